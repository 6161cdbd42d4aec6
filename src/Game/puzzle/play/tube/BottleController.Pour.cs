using System.Collections;

namespace PourTide;

// The pour: over to the target while tipping, the stream, and back. Several may run at once, also into one tube.
public sealed partial class BottleController
{
    const float timeToMove = 0.2f;
    const float SoundDelay = 0.05f, SettleSeconds = 0.15f;

    // The stream's head needs this long to reach the target's surface, and so does its tail.
    const float FallSeconds = 0.09f;

    // The lip hangs this far above the target's mouth, and this far short of its middle.
    const float LipHeight = 0.8f, LipSetBack = 0.26f;

    // How much higher a tube pours when another is already pouring in from the same side.
    const float TierHeight = 1.2f;

    // How far the liquid stands above the lip while it runs.
    const float SpillDepth = 0.14f;

    // A tube that runs dry is tipped no further than for this share of a layer.
    const float LastDrops = 0.1f;

    // Near the screen's edge the tube swings away from the viewer, and so looks shorter, to stay in sight.
    const float EdgeGap = 0.3f, MostForeshortened = 0.45f;

    const int ReceivingOrder = 10, PouringOrder = 20;

    // A finished tube stands in front of every pouring one, so that a tube passing over it never cuts across its cork. Its
    // celebration is drawn as far up again.
    const int FinishedOrder = 1000;

    // By the number of layers poured.
    static readonly (float Seconds, string Sound)[] Pours =
        [(0.35f, AudioRes.VIVAR_POUR), (0.6f, AudioRes.VIVAR_POUR_1), (0.7f, AudioRes.VIVAR_POUR_2)];

    [Bind] PourTideParticleColorSwitch vivarFlowSwitch = null!;
    [Bind] Node vivarFaceTrans = null!;

    readonly List<Transfer> mIncoming = [];
    Transfer? mTransfer;
    Routine? mPouring;
    VivarFlowController? mVivarFlow;
    int mSortingOffset;

    public bool IsColorTransferring => mTransfer != null;

    bool IsOneBottleDropping => mIncoming.Count > 0;

    List<BottleController> AllBottles => Node.Parent!.Require<LevelController>().Bottles;

    /// <summary>Shows a move that the model has already made.</summary>
    public void StartColorTransfer(BottleController target, int count)
    {
        if (this.SendQuery(new IsVivarLevelFinishQuery())) CommonClickMaskController.Instance.ShowCommonClickMask("GameOver");
        CameraController.Instance.SetGameCameraUpUICamera();
        mShake?.Complete();
        mLift?.Complete();
        mCollider.Enabled = false;
        SetSortingOffset(PouringOrder + ReceivingOrder * AllBottles.Count(bottle => bottle.IsColorTransferring));

        var (direction, tier) = ChooseSide(target);
        mTransfer = new Transfer(target, GetTopColor(), count, direction, tier);
        numberOfColorInBottle -= count;
        target.Expect(mTransfer);
        mPouring = StartRoutine(Pour(mTransfer));
    }

    /// <summary>Ends this tube's pour, if one is running, as if it had played out.</summary>
    public void QuickCompleteColorTransfer()
    {
        if (mTransfer is not { } transfer) return;
        AudioKit.StopAllSound();
        mPouring?.Stop();
        EndStream(transfer);
        MoveBackEnd(transfer);
        AnnounceSettled(transfer);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RecycleStream();
    }

    static IEnumerable Over(float seconds, Action<float> show)
    {
        for (var time = 0f; time < seconds;)
        {
            yield return null;
            time += Time.DeltaTime;
            show(Math.Min(time, seconds));
        }
    }

    IEnumerator Pour(Transfer transfer)
    {
        yield return MoveTo(PouringPose(transfer), Ease.OutSine);

        var (seconds, sound) = Pours[transfer.Count - 1];
        BeginStream(transfer);
        Tweens.Sequence().InsertCallback(SoundDelay, () => PlaySound(sound)).SetId(mVivarFlow!);
        yield return Over(SoundDelay + seconds, time => ShowFlow(transfer, time, SoundDelay + seconds - FallSeconds)).GetEnumerator();
        EndStream(transfer);

        yield return MoveTo(new Pose(mOriginPos, 0, Vector2.One), Ease.InSine);
        MoveBackEnd(transfer);
        yield return Wait.Seconds(SettleSeconds);
        AnnounceSettled(transfer);
    }

    // The tube rises before it tips and rights itself before it sinks, which keeps its mouth clear of the target's.
    IEnumerator MoveTo(Pose end, Ease travel)
    {
        var (place, tilt, scale) = (Node.LocalPosition, Node.Rotation, Node.Scale);
        return Over(timeToMove, time =>
        {
            var share = time / timeToMove;
            Node.LocalPosition = Vector2.Lerp(place, end.Place, travel.At(share));
            Node.Rotation = float.Lerp(tilt, end.Tilt, Ease.InOutSine.At(share));
            Node.Scale = Vector2.Lerp(scale, end.Scale, travel.At(share));
        }).GetEnumerator();
    }

    /// <summary>
    /// The tube pours from its own side of the target, unless it would have to shrink there to stay in sight, or another stream
    /// already runs in from there; then from the far side, when that is free and has the room. A tube that must share a side
    /// holds its lip above the other's.
    /// </summary>
    (float Direction, int Tier) ChooseSide(BottleController target)
    {
        float near = mOriginPos.X > target.mOriginPos.X ? -1 : 1, far = -near;
        int Pouring(float direction) => target.mIncoming.Count(transfer => transfer.Direction == direction);
        bool Fits(float direction) => Room(target, direction) >= GetBottleHeight();

        var farIsBetter = Pouring(far) == 0 && (Pouring(near) > 0 ? Fits(far) : !Fits(near) && Room(target, far) > Room(target, near));
        var side = farIsBetter ? far : near;
        return (side, Pouring(side));
    }

    static Vector2 LipOver(Transfer transfer) => LipOver(transfer.Target, transfer.Direction) + new Vector2(0, transfer.Tier * TierHeight);

    static Vector2 LipOver(BottleController target, float direction) =>
        target.mOriginPos + new Vector2(-direction * LipSetBack, target.bottleMaskSR.LocalBounds.YMax + LipHeight);

    /// <summary>How much of the screen lies behind the lip, where the tipped tube's body will be.</summary>
    static float Room(BottleController target, float direction) =>
        UIKit.Root.GameCamera.WorldRect.Width / 2 + direction * LipOver(target, direction).X - EdgeGap;

    /// <summary>Where the tube must be, and how far tipped, for what it still holds to run over its lip into the target.</summary>
    Pose PouringPose(Transfer transfer)
    {
        var vessel = bottleMaskSR.Vessel;
        var scale = Foreshortening(transfer);
        var spill = vessel.SpillTilt(bottleMaskSR.VolumeOf(Math.Max(bottleMaskSR.Fill, LastDrops)), transfer.Direction, SpillDepth);

        // A shorter tube spills at a gentler tilt.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(spill));
        var tilt = float.RadiansToDegrees(MathF.Atan2(sin * scale.Y, cos * scale.X));
        var lip = (transfer.Direction < 0 ? vessel.LeftLip : vessel.RightLip) * scale;
        return new Pose(LipOver(transfer) - Vessel.Tilted(lip, tilt), tilt, scale);
    }

    /// <summary>The scale at which the tube lies between the target and the edge of the screen.</summary>
    Vector2 Foreshortening(Transfer transfer)
    {
        var length = Math.Clamp(Room(transfer.Target, transfer.Direction) / GetBottleHeight(), MostForeshortened, 1);
        return new Vector2(MathF.Sqrt(length), length);
    }

    void BeginStream(Transfer transfer)
    {
        bottleMaskSR.Slosh(0);
        mVivarFlow = SafeObjectPool<VivarFlowController>.Instance.Allocate();
        mVivarFlow.SetColor(Utility.LayerColorToFlowColors(transfer.Color));
        var overSource = Node.GetAllInChildren<Graphic>().Max(graphic => graphic.SortingOrder) + 1;
        mVivarFlow.Begin(Node.Parent!.ToWorld(LipOver(transfer) + new Vector2(0, SpillDepth / 2)), transfer.Direction * LipSetBack, overSource);
        if (transfer.Target.CheckIsFinish()) transfer.Target.RefreshChallengeMaskCountWithAnimation();
    }

    void ShowFlow(Transfer transfer, float time, float flowSeconds)
    {
        transfer.Left = Math.Clamp(time / flowSeconds, 0, 1);
        transfer.Arrived = Math.Clamp((time - FallSeconds) / flowSeconds, 0, 1);
        UpdateFill();
        transfer.Target.UpdateFill();
        (Node.LocalPosition, Node.Rotation, Node.Scale) = PouringPose(transfer);

        var (tail, head) = (Ease.InQuad.At((time - flowSeconds) / FallSeconds), Ease.InQuad.At(time / FallSeconds));
        mVivarFlow!.SetScaleY(mVivarFlow.Node.Position.Y - transfer.Target.vivarFaceTrans.Position.Y);
        mVivarFlow.SetFlowing(new Interval(tail, head));
    }

    void EndStream(Transfer transfer)
    {
        RecycleStream();
        transfer.Left = 1;
        UpdateFill();
        transfer.Target.ControlBottle(transfer);
    }

    void RecycleStream()
    {
        if (mVivarFlow == null) return;
        Tweens.Kill(mVivarFlow);
        mVivarFlow.Recycle();
        mVivarFlow = null;
    }

    void MoveBackEnd(Transfer transfer)
    {
        mTransfer = null;
        (Node.LocalPosition, Node.Rotation, Node.Scale, mCollider.Enabled) = (mOriginPos, 0, Vector2.One, true);
        SetSortingOffset(0);
        Settle(transfer.Direction);

        // Not before, or this tube, still over the target's mouth, would slip behind it.
        if (transfer.Target is { IsOneBottleDropping: false, Node.Tag: BottleTag.Finish } finished)
            finished.SetSortingOffset(FinishedOrder);
        if (!AllBottles.Exists(bottle => bottle.IsColorTransferring)) CameraController.Instance.SetGameCameraDownUICamera();
        RefreshChallengeMaskCountWithAnimation();
    }

    void AnnounceSettled(Transfer transfer) => this.SendEvent(new FinishOneBottleEvent
    {
        isAllBottlesFinish = AllBottles.TrueForAll(bottle => bottle.Node.Tag == BottleTag.Finish || bottle.CheckBottleEmpty()),
        bottleController = transfer.Target,
    });

    void Expect(Transfer transfer)
    {
        mIncoming.Add(transfer);
        Stack(transfer.Color, transfer.Count);
        UpdateColorsOnShaders();
        UpdateColorsOnPartial();
        SetTag(BottleTag.Selected);
        SetSortingOffset(ReceivingOrder);
    }

    void UpdateColorsOnPartial() => vivarFlowSwitch.SetColors(Utility.LayerColorToSprayColors(GetTopColor()));

    /// <summary>A stream into this tube is over. Only the last of several frees the tube, or finishes it.</summary>
    void ControlBottle(Transfer transfer)
    {
        if (!mIncoming.Remove(transfer)) return;
        UpdateFill();
        if (IsOneBottleDropping) return;
        SetSortingOffset(0);
        Settle(transfer.Direction / 2);
        SetTag(CheckIsFinish() ? BottleTag.Finish : BottleTag.Bottle);
        if (CheckIsFinish()) Celebrate();
    }

    void Celebrate()
    {
        RefreshChallengeMaskCountWithAnimation();
        mStopper.Play("finish");
        SafeObjectPool<PourTideVictoryEffect>.Instance.Allocate().Play(Node.Position, GetTopColor());
        PlaySound(AudioRes.VIVAR_COMPLETE);
        VibrateKit.WeekBoom();
        this.SendEvent(new BottleFullEvent { bottleController = this, CurrencyType = CurrencyType.SantaHat });
    }

    /// <summary>Draws the layers it counts as its own, plus what has yet to leave, less what has yet to arrive.</summary>
    void UpdateFill()
    {
        var leaving = mTransfer?.Count * (1 - mTransfer?.Left) ?? 0;
        bottleMaskSR.Fill = numberOfColorInBottle + leaving - mIncoming.Sum(transfer => transfer.Count * (1 - transfer.Arrived));
        bottleMaskSR.IsRippling = mIncoming.Exists(transfer => transfer.Arrived > 0);
        vivarFlowSwitch.IsSplashing = bottleMaskSR.IsRippling;
    }

    void SetSortingOffset(int offset)
    {
        foreach (var graphic in Node.GetAllInChildren<Graphic>()) graphic.SortingOrder += offset - mSortingOffset;
        mSortingOffset = offset;
    }

    readonly record struct Pose(Vector2 Place, float Tilt, Vector2 Scale);

    /// <summary>
    /// A pour under way. The direction is -1 over the left lip and 1 over the right; the tier counts the tubes that were already
    /// pouring into the target from the same side when it began.
    /// </summary>
    sealed class Transfer(BottleController target, Color color, int count, float direction, int tier)
    {
        public BottleController Target => target;
        public Color Color => color;
        public int Count => count;
        public float Direction => direction;
        public int Tier => tier;

        /// <summary>The share that has run out of the source.</summary>
        public float Left { get; set; }

        /// <summary>The share that has landed in the target.</summary>
        public float Arrived { get; set; }
    }
}
