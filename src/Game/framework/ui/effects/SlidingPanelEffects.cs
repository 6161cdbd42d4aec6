/*
 * Slides a panel's views between a parked place and a resting place, on top of the fade that
 * PanelEffect gives. Subclasses call Park for their views in Awake, which has to come before Open,
 * because Open and Close only walk the list that Park fills. An unset view is skipped.
 */
namespace Tavix.Framework;

/// <summary>An effect whose views slide in from beyond the screen's edges while the panel fades in.</summary>
public abstract class SlidingPanelEffect : PanelEffect
{
    const float FadeInSeconds = 0.6f;

    readonly List<(Node View, Vector2 RestingPlace, Vector2 Away)> mViews = [];

    protected virtual Node Faded => Node;

    public override void Open()
    {
        // FadeIn first kills the tweens this effect owns, so the slides must start after it. Close
        // keeps the same order.
        FadeIn(Faded, FadeInSeconds);
        foreach (var (view, rest, _) in mViews) Slide(view, rest);
    }

    public override void Close(Action callback)
    {
        base.Close(callback);
        foreach (var (view, _, away) in mViews) Slide(view, away);
    }

    /// <summary>Takes a view's resting place, once, and parks it outside.</summary>
    protected void Park(Node? view, Vector2 direction, Vector2? distance = null, float lowered = 0)
    {
        if (view == null) return;
        var rest = view.LocalPosition - new Vector2(0, lowered);
        // The direction blanks the other axis: a view at (0, 500), sized (800, 100), lowered by 40
        // and parked along UnitY rests at (0, 460) and waits at (0, 560).
        view.LocalPosition = rest + direction * (distance ?? view.Size);
        mViews.Add((view, rest, view.LocalPosition));
    }

    void Slide(Node view, Vector2 to) => Own(view.TweenLocalMove(to, Seconds)).SetEase(Ease.InSine);
}

public sealed class PanelFadeMove : SlidingPanelEffect
{
    public Node? TopView;

    protected override void Awake() => Park(TopView, Vector2.UnitY);
}

public sealed class PanelHallMove : SlidingPanelEffect, IGameMember
{
    public Node? TopView, LeftView, RightView, BottomView, TopMenuView;

    /// <summary>What fades in; the whole panel when unset.</summary>
    public Node? Container;

    protected override Node Faded => Container ?? Node;

    protected override void Awake()
    {
        Park(TopView, Vector2.UnitY, lowered: this.GetModel<UserModel>().ScreenSafeY.Value);
        // Travels as far as the top view, or by its own size when there is none.
        Park(TopMenuView, Vector2.UnitY, TopView?.Size);
        Park(LeftView, -Vector2.UnitX);
        Park(RightView, Vector2.UnitX);
        Park(BottomView, -Vector2.UnitY);
    }
}
