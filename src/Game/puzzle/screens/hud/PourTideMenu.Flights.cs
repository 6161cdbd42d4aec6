namespace PourTide;

// What flies from a finished tube: the Santa hat to its counter, and a drop of paint to the decal picture.
public sealed partial class PourTideMenu
{
    const string DecalPath = "pourTide/prefab/decal/prefab_decal_{0}.prefab";
    const string PaintDrop = "common/prefab/Paint_particle.prefab", PaintSplash = "common/prefab/Paint_boom_particle.prefab";
    const string HatSound = "christmas/sound/k7q9_sound_combo_8.wav";
    const float HatPopSeconds = 0.2f, HatRestSeconds = 0.5f, HatFlySeconds = 0.5f, HatScale = 0.75f;
    const float DropEndScale = 0.25f, ShakeSeconds = 0.2f, ShakeStrength = 0.2f;
    static readonly Vector2 HatSwing = new(0.5f, -0.5f);

    [Bind] Node currencyNode = null!, decalNode = null!;
    [Bind] Template mFlyingHat = null!;

    DecalWidget? decalWidget;

    void RefreshDecal()
    {
        decalNode.DestroyChildren();
        decalWidget = null;

        if (Model.mIsDecalLevel.Value && DecalOf(Model.GetActiveLevelIndex()) is { } picture)
            decalWidget = picture.Instantiate<DecalWidget>(decalNode);
        this.SendEvent(new ShowDecalLevelBg { isShow = decalWidget != null });
        decalWidget?.InitDecalWidget();
    }

    /// <summary>
    /// Decodes the picture of the level about to start on the picture worker, built out of sight where it will stand, so
    /// that the frame that starts the level finds its pieces ready, and each painted piece ready when its tube is finished.
    /// The level's own data decides, as when its board is built.
    /// </summary>
    public void PrepareDecal()
    {
        if (DecalOf(Model.GetActiveLevelIndex()) is not { } picture) return;
        var hidden = new Node("Prepared", decalNode, active: false);
        Renderer.Prepare(picture.Instantiate(hidden));
        hidden.Destroy();
    }

    Template? DecalOf(int index)
    {
        if (!this.SendQuery(new GetLevelIsDecalQuery { Index = index })) return null;

        // Past the end of the list the levels come round again, and each keeps the picture of its own number.
        var path = string.Format(DecalPath, Model.GetNormalLevelData(index)!.num);
        return ResourcesLoad.Instance.GetAsset<Template>(path, ABRes.POUR_TIDE);
    }

    void OnBottleFinished(BottleFullEvent e)
    {
        if (!e.bottleController.CheckIsFinish()) return;
        DealChristmasCurrency(e);
        DealDecal(e.bottleController);
    }

    void DealChristmasCurrency(BottleFullEvent e)
    {
        var carriesHat = e.bottleController.BottleIndex == Model.GetSelectBottleIndex() && Model.gotSantaHatCnt > 0 &&
            Model.GetCurrencyCache(e.CurrencyType).Count > 0;
        if (!carriesHat || Model.GetIsGetSantaHat()) return;
        Model.SetIsGetSantaHat(true);
        PlayCurrencyCollectAni(e.bottleController.tagPos);
    }

    void PlayCurrencyCollectAni(Node tag)
    {
        var hat = mFlyingHat.Instantiate(Content);
        tag.Active = true;
        hat.Position = UIKit.Root.GameToInterface(tag.Position);
        hat.SetScale(0);

        // The tag shrinks apart from the flight, which must not die with a board that is rebuilt meanwhile.
        tag.TweenScale(0, HatPopSeconds).SetEase(Ease.InBack);
        Tweens.Sequence()
            .AppendInterval(HatPopSeconds)
            .Append(hat.TweenScale(HatScale, HatPopSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HatRestSeconds)
            .Append(hat.TweenPath([hat.Position + HatSwing, currencyNode.Position], HatFlySeconds).SetEase(Ease.InQuad))
            .OnComplete(() =>
            {
                hat.Destroy();
                currencyNode.Active = Model.GetIsGetSantaHat();
                currencyNode.SetScale(0);
                currencyNode.TweenScale(1, HatPopSeconds).SetEase(Ease.OutBack);
                AudioKit.PlaySound(HatSound, ABRes.CHRISTMAS_AB);
            });
    }

    void DealDecal(BottleController tube)
    {
        var color = tube.GetTopColor().WithAlpha(1);
        var letter = this.GetUtility<PourTideUtility>().ColorToChar(color);
        if (decalWidget is not { } picture || !picture.IsHaveDecal(letter)) return;

        // The picture jolts larger when the drop lands, which would need its pieces decoded whole again in that frame.
        Renderer.PrepareEnlarged(picture.Node, 1 + ShakeStrength);
        AudioKit.PlaySound(AudioRes.DECAL_FLY, ABRes.COMMON_AB);
        var drop = ResourcesLoad.Require<Template>(PaintDrop, ABRes.COMMON_AB).Instantiate(Content, Paint);
        this.SendEvent(new PropFlyEvent
        {
            Param = new PropFlyParam
            {
                Obj = drop,
                Start = UIKit.Root.GameToInterface(tube.Node.Position),
                End = picture.Node.Position,
                EndScale = DropEndScale,
                IsPop = false,
                tweenEase = Ease.InOutQuart,
                endEffectPath = PaintSplash,
                TargetLayer = Content,
                EndSoundCallback = () => AudioKit.PlaySound(AudioRes.DECAL_COLLECTED, ABRes.COMMON_AB),
                ParamCallback = Paint,
                FlyToTargetCallback = () => Land(picture, letter),
            },
        });

        void Paint(Node effect) => effect.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.StartColor = color);
    }

    void Land(DecalWidget picture, char letter)
    {
        // After a restart the drop belongs to a picture that is gone, and must not colour the new one.
        if (picture != decalWidget) return;
        this.SendEvent(new TintageDecalEvent { color = letter, curLevelIndex = Model.GetLevelNum() });
        Tweens.Kill(picture.Node, complete: true);
        picture.Node.TweenShakeScale(ShakeSeconds, ShakeStrength);
    }
}
