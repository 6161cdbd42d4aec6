namespace PourTide;

public static class BottleTag
{
    public const string Bottle = "bottle";

    /// <summary>The target of a running pour: it can receive more, but cannot be lifted.</summary>
    public const string Selected = "selected";

    public const string Finish = "finish";
}

/// <summary>One tube on the board. Its layers change with the model at the moment of a move; only the liquid drawn lags behind.</summary>
public sealed partial class BottleController : PlayBehaviour
{
    const float UP_OFFSET_Y = 0.85f, LiftSeconds = 1 / 40f;
    const float LiftSloshDegrees = 9, SettleSloshDegrees = 13;
    const float RevealSeconds = 0.5f, PopInSeconds = 0.3f;

    // Degrees and seconds; a swap shows after the fourth swing.
    static readonly (float Angle, float Seconds)[] Swings = [(20, 0.1f), (-20, 0.1f), (10, 0.05f), (-5, 0.05f), (3, 0.02f), (-2, 0.02f), (0, 0.01f)];
    const int SwingsBeforeSwap = 4;

    // Hidden layers catch a little of the dusk, alternately more and less, so that they can be counted and are no hole in the picture.
    static readonly Color MaskSheen = Color.Parse("#262A40");

    /// <summary>The hat that hangs on the tube which carries the level's Santa hat.</summary>
    public Node tagPos = null!;

    [Bind] Liquid bottleMaskSR = null!;
    [Bind] BoxCollider mCollider = null!;
    [Bind] CanvasGroup mGroup = null!;
    [Bind] Animator mStopper = null!;

    readonly Color[] bottleColors = new Color[Bottle.Capacity];

    // For each slot: 1 while it is hidden, falling to 0 as it is revealed.
    readonly float[] mMasks = new float[Bottle.Capacity];
    readonly Node?[] mHintObject = new Node?[2];
    int numberOfColorInBottle;
    Vector2 mOriginPos;
    Tween? mShake, mLift;

    public int BottleIndex { get; private set; } = -1;
    public IReadOnlyList<Color> BottleColors => bottleColors;

    /// <summary>Whether finishing this tube would still earn the level's Santa hat.</summary>
    public bool CarriesSantaHat =>
        BottleIndex == Model.GetSelectBottleIndex() && Model.gotSantaHatCnt <= 0 && !IsReplayedChallenge &&
        this.SendQuery(new GetIsActivityUnLockQuery { activityType = ActivityType.Christmas });

    bool IsReplayedChallenge
    {
        get
        {
            var calendar = this.GetModel<ChallengeCalendarModel>();
            var (year, month, day) = calendar.SelectedDay;
            return Model.GetIsChallengeLevel() && calendar.GetTargetDayIsChallenged(year, month, day);
        }
    }

    /// <param name="colors">The layers it holds, bottom first.</param>
    /// <param name="masks">For each slot, 1 when it is hidden.</param>
    public void Init(int nowBottleIndex, IEnumerable<Color> colors, IEnumerable<int> masks)
    {
        (BottleIndex, Node.Name) = (nowBottleIndex, $"Tube{nowBottleIndex}");
        bottleMaskSR.Layers = new LiquidLayer[Bottle.Capacity];
        foreach (var color in colors) bottleColors[numberOfColorInBottle++] = color;
        foreach (var (slot, flag) in masks.Index()) mMasks[slot] = flag;
        QuickRefreshView();
    }

    public Color GetTopColor() => numberOfColorInBottle > 0 ? bottleColors[numberOfColorInBottle - 1] : Utility.ColorXX;

    public bool CheckBottleEmpty() => numberOfColorInBottle == 0;

    public bool CheckIsFinish() => numberOfColorInBottle == Bottle.Capacity && bottleColors.All(color => color == bottleColors[0]);

    public bool CheckBottleColorSame() => Model.CheckSameColor(BottleIndex);

    public float GetBottleHeight() => bottleMaskSR.LocalBounds.Height;

    /// <summary>Gives the tube its resting place in the row.</summary>
    public void RefreshOriginPos(Vector2 place) => Node.LocalPosition = mOriginPos = place;

    public void Lift()
    {
        mLift = Node.TweenLocalMoveY(mOriginPos.Y + UP_OFFSET_Y, LiftSeconds).SetEase(Ease.Linear);
        bottleMaskSR.Slosh(LiftSloshDegrees);
    }

    public void Lower()
    {
        mLift?.Kill();
        Node.LocalPosition = mOriginPos;
        bottleMaskSR.Slosh(-LiftSloshDegrees);
    }

    /// <summary>Rocks the liquid, as when the tube comes to a stop.</summary>
    public void Settle(float direction = -1) => bottleMaskSR.Slosh(SettleSloshDegrees * direction);

    public void PopIn()
    {
        Node.SetScale(0.5f);
        Node.TweenScale(1, PopInSeconds).SetEase(Ease.OutBack);
    }

    public void HideBottle() => mGroup.Alpha = 0;

    public void ShowBottle(float time)
    {
        if (time > 0) mGroup.TweenFade(1, time);
        else mGroup.Alpha = 1;
    }

    public void AddColorToTop(Color color, int count)
    {
        Stack(color, count);
        QuickRefreshView();
        Settle();
    }

    public void RemoveColorFromTop(int count)
    {
        numberOfColorInBottle -= count;
        QuickRefreshView();
        Settle();
    }

    public void PlayBottleShakeAni(float shakeDegree, Action? callBack = null)
    {
        mShake?.Complete();
        var shake = Tweens.Sequence();
        foreach (var (index, swing) in Swings.Index())
        {
            if (index == SwingsBeforeSwap) shake.AppendCallback(callBack);
            shake.Append(Node.TweenRotation(swing.Angle * shakeDegree, swing.Seconds));
        }

        mShake = shake.SetId(this);
    }

    /// <summary>Shakes the tube and shows its layers reversed. Hidden slots stay hidden, whatever now lies in them.</summary>
    public void SwapColorByAni(Action onSwapped) => PlayBottleShakeAni(1, () =>
    {
        SwapColor();
        onSwapped();
    });

    protected override void OnEnable() => Listen<FirstBottleEvent>(e => ShowMoveMark(e.bottleController));

    // Not before the start, because the layer picks the hat's tube after it has made the tubes.
    protected override void Start() => tagPos.Active = CarriesSantaHat;

    void Stack(Color color, int count)
    {
        Array.Fill(bottleColors, color, numberOfColorInBottle, count);
        numberOfColorInBottle += count;
    }

    void SwapColor()
    {
        Array.Reverse(bottleColors, 0, numberOfColorInBottle);
        UpdateColorsOnShaders();
        Settle();
    }

    /// <summary>Shows the tube at rest with the layers it holds.</summary>
    void QuickRefreshView()
    {
        UpdateColorsOnShaders();
        UpdateFill();
        SetTag(CheckIsFinish() ? BottleTag.Finish : BottleTag.Bottle);
        SetSortingOffset(CheckIsFinish() ? FinishedOrder : 0);
        mStopper.Play(CheckIsFinish() ? "idleFinish" : "open");
    }

    void SetTag(string tag) => (Node.Tag, mCollider.Enabled) = (tag, tag != BottleTag.Finish);

    void UpdateColorsOnShaders()
    {
        for (var slot = 0; slot < Bottle.Capacity; slot++) SetColorOnShader(slot, bottleColors[slot], mMasks[slot]);
    }

    void SetColorOnShader(int slot, Color color, float hidden)
    {
        var dark = Color.Lerp(Utility.ColorMask, MaskSheen, slot % 2 == 0 ? 0.8f : 1);
        bottleMaskSR.Layers[slot] = new LiquidLayer(
            Color.Lerp(color, dark, hidden), Color.Lerp(Utility.LayerColorToFaceColor(color), Utility.ColorMastTop, hidden), hidden);
    }

    /// <summary>Fades in the layers that the board no longer hides.</summary>
    void RefreshChallengeMaskCountWithAnimation()
    {
        // A level that was skipped has no board any more.
        var bottle = Model.GetBoardData()?.mBottles[BottleIndex];
        foreach (var slot in Enumerable.Range(0, Bottle.Capacity).Where(slot => mMasks[slot] == 1 && bottle?.GetMask(slot) == 0))
            Tweens.To(() => mMasks[slot], hidden => mMasks[slot] = hidden, 0, RevealSeconds).SetId(this).OnUpdate(UpdateColorsOnShaders);
    }

    /// <summary>In the first levels, a tick or a cross says whether the lifted tube can pour into this one.</summary>
    void ShowMoveMark(BottleController? lifted)
    {
        if (Model.GetLevelNum() > TableMgr.Tables.TbGlobal.GuideLevel) return;
        foreach (var shown in mHintObject) shown?.Active = false;
        if (lifted == null || lifted == this) return;
        var mark = Model.CanTransfer(lifted.BottleIndex, BottleIndex) ? 0 : 1;
        if (mHintObject[mark] == null)
        {
            mHintObject[mark] = LoadTemplate($"pourtide/prefab/prefab_pour_tide_legal_hint_{mark}.prefab").Instantiate(Node);
            foreach (var graphic in mHintObject[mark]!.GetAllInChildren<Graphic>()) graphic.SortingOrder += mSortingOffset;
        }

        mHintObject[mark]!.Active = true;
    }
}
