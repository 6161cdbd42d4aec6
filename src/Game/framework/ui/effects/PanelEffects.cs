namespace Tavix.Framework;

public interface IPanelOpenEffect
{
    void Open();

    /// <summary>Calls back exactly once, when the effect is over.</summary>
    void Close(Action callback);
}

public sealed class PanelOpenEffectFactory : Singleton<PanelOpenEffectFactory>
{
    PanelOpenEffectFactory() { }

    public Type Create(PanelOpenAction action) => action switch
    {
        PanelOpenAction.Scale => typeof(PanelOpenScale),
        PanelOpenAction.Nothing => typeof(PanelOpenNothing),
        _ => typeof(PanelOpenFade),
    };
}

/// <summary>An effect that fades the whole panel out when it closes.</summary>
public abstract class PanelEffect : Component, IPanelOpenEffect
{
    protected const float Seconds = 0.3f;

    public abstract void Open();

    public virtual void Close(Action callback)
    {
        Tweens.Kill(this);
        Own(Node.GetOrAdd<CanvasGroup>().TweenFade(0, Seconds)).OnComplete(callback);
    }

    protected void FadeIn(Node faded, float seconds)
    {
        Tweens.Kill(this);
        var group = faded.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        Own(group.TweenFade(1, seconds));
    }

    // Without a target, so that a panel killing the tweens of its own nodes cannot stop its close half way.
    protected Tween Own(Tween tween) => tween.SetTarget(null).SetId(this).SetUnscaled();
}

public sealed class PanelOpenFade : PanelEffect
{
    /// <summary>What fades in; the whole panel when unset.</summary>
    public Node? Container;

    public override void Open() => FadeIn(Container ?? Node, Seconds);
}

public sealed class PanelOpenNothing : PanelEffect
{
    public override void Open() { }
}

public sealed class PanelOpenScale : PanelEffect
{
    const float FirstScale = 0.03f, LastScale = 0.01f;
    const float GrowSeconds = 0.35f, ShrinkSeconds = 0.28f;

    /// <summary>What is scaled; the whole panel when unset.</summary>
    public Node? Container;

    Node Scaled => Container ?? Node;

    public override void Open()
    {
        FadeIn(Node, Seconds);
        Scaled.SetScale(FirstScale);
        Own(Scaled.TweenScale(1, GrowSeconds)).SetEase(Ease.OutBack);
    }

    public override void Close(Action callback)
    {
        base.Close(callback);
        Own(Scaled.TweenScale(LastScale, ShrinkSeconds)).SetEase(Ease.InBack);
    }
}
