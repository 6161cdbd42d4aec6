/*
 * Opens panels through UIKit, lets time run in measured steps, and checks what is on screen,
 * audible and loaded after each step. Tests go through Open, which fixes the bundle and casts to
 * SpyPanel, whose Calls list records the order of the panel's callbacks. The times given to Pass
 * carry meaning: they place each check before, during or after an opening or closing effect.
 * Bundle tests watch IsLoaded on assets they requested themselves, since that shows whether any
 * hold is left.
 */
namespace Tests;

public sealed class PanelKitTests : FrameworkTest
{
    const string Panel = "extra/panel.prefab";

    public static TheoryData<PanelOpenAction> Effects => [.. Enum.GetValues<PanelOpenAction>()];

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_panel_opens_on_its_layer_with_its_sounds_and_lingers_while_it_closes(PanelOpenAction effect)
    {
        var panel = Open(effect);
        Assert.Same(UIKit.Root.PopUI, panel.Node.Parent);
        Assert.Equal(AudioRes.PANEL_OPEN, Assert.Single(PlayingSounds()).Name);
        // Only Nothing starts fully visible; the other effects start at alpha 0, so the end state
        // can be checked only after time has passed.
        Assert.Equal(effect == PanelOpenAction.Nothing ? 1 : 0, CanvasGroup.AlphaOf(panel.Node));
        Pass(1);
        Assert.Equal((1, Vector2.One), (CanvasGroup.AlphaOf(panel.Node), panel.Node.Scale));

        panel.CloseSelf(isReport: false);
        // The second close must do nothing: one closing sound plays, and "close" stands once in
        // Calls.
        panel.CloseSelf(isReport: false);
        Assert.Equal(AudioRes.PANEL_CLOSE, Assert.Single(PlayingSounds()).Name);
        // After 0.25 s the panel can no longer be looked up, but its node still lives with its
        // button disabled. "clear" has come by 0.35 s.
        Pass(0.25f);
        Assert.Null(UIKit.GetPanel(Panel));
        Assert.True(panel.IsAlive());
        Assert.False(panel.Node.GetInChildren<Button>()!.IsInteractable);
        Pass(0.1f);
        Assert.Equal(["init", "open", "close", "clear"], panel.Calls);
    }

    [Fact]
    public void An_open_panel_is_reused_as_it_was_created_but_a_closing_one_is_not()
    {
        var first = Open(PanelOpenAction.Fade);
        // Asking for another effect and layer changes neither on a panel that is already open; it
        // gets a second "open" call but no second "init".
        Assert.Same(first, Open(PanelOpenAction.Scale, UILevel.Tip));
        Assert.Equal((UIKit.Root.PopUI, Vector2.One), (first.Node.Parent, first.Node.Scale));
        Assert.Equal(["init", "open", "open"], first.Calls);

        first.CloseSelf(isReport: false);
        // The closing panel is already unregistered, so this makes a new one. When the old one
        // finishes, it must not take the new one's registration with it.
        var second = Open(PanelOpenAction.Fade);
        Pass(1);
        Assert.Equal((false, true), (first.IsAlive(), UIKit.GetPanel(Panel) == second));
    }

    [Fact]
    public void A_question_stays_above_the_panels_that_open_after_it_also_on_a_higher_layer()
    {
        var question = UIKit.OpenPanel(PrefabRes.POUR_TIDE_QUIT_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.POUR_TIDE, isReport: false)!;
        Open(PanelOpenAction.Fade, UILevel.Panel);
        Assert.Same(UIKit.Root.Panel.Children[^1], question.Node);

        // A panel on a higher layer pulls the question up with it: it becomes the last child of
        // Tip and takes that layer's size.
        Open(PanelOpenAction.HallMove, UILevel.Tip, name: "extra/slider");
        Assert.Same(UIKit.Root.Tip.Children[^1], question.Node);
        Assert.Equal(UIKit.Root.Tip.Size, question.Node.Size);
    }

    [Fact]
    public void Sliding_views_rest_in_one_place_however_often_it_opens_and_it_closes_without_a_graphic()
    {
        var panel = Open(PanelOpenAction.HallMove, name: "extra/slider");
        var view = panel.Node.Find("Left")!;
        Assert.Equal(-700, view.LocalPosition.X);
        Pass(0.1f);
        // Reopened 0.1 s into the slide from -700 to -500. If the resting place were read from the
        // position at that moment, the view would settle short of -500.
        Open(PanelOpenAction.HallMove, name: "extra/slider");
        Pass(1);
        Assert.Equal(-500, view.LocalPosition.X, 0.01f);
        panel.CloseSelf(isReport: false);
        Pass(0.4f);
        Assert.False(panel.IsAlive());
    }

    [Fact]
    public void A_bundle_and_what_it_needs_unload_when_the_last_user_lets_go()
    {
        var panel = Open(PanelOpenAction.Fade);
        // Both assets are released below yet stay loaded, because the open panel still holds its
        // bundle and that bundle needs base.ab. Closing the panel lets go of both.
        var sound = ResourcesLoad.Require<AudioClip>("extra/one", Extra);
        var note = ResourcesLoad.Require<TextAsset>("base/note", "base.ab");
        ResourcesLoad.Instance.ReleaseAsset("extra/one", Extra);
        ResourcesLoad.Instance.ReleaseAsset("base/note", "base.ab");
        Assert.Equal((true, true), (sound.IsLoaded, note.IsLoaded));

        panel.CloseSelf(isReport: false);
        Pass(0.4f);
        Assert.Equal((false, false), (sound.IsLoaded, note.IsLoaded));
    }

    [Fact]
    public void A_missing_template_or_bundle_opens_nothing()
    {
        Assert.Null(UIKit.OpenPanel("extra/absent", UILevel.Panel, PanelOpenAction.Fade, Extra, isReport: false));
        Assert.Null(UIKit.OpenPanel(Panel, UILevel.Panel, PanelOpenAction.Fade, "absent.ab", isReport: false));
    }

    [Fact]
    public void A_template_that_is_no_panel_opens_nothing_and_keeps_no_hold_on_its_bundle()
    {
        // The test takes its own hold to have something to watch. After that one release the
        // template unloads only if the failed opening gave its hold back.
        var template = ResourcesLoad.Require<Template>("extra/plain", Extra);
        Assert.Null(Open(PanelOpenAction.Fade, name: "extra/plain"));
        ResourcesLoad.Instance.ReleaseAsset("extra/plain", Extra);
        Assert.False(template.IsLoaded);
    }

    /// <summary>
    /// A null result passes through the cast, so callers can assert on a refused opening; a panel
    /// of another type would throw.
    /// </summary>
    static SpyPanel Open(PanelOpenAction effect, UILevel level = UILevel.PopUI, string name = Panel) =>
        (SpyPanel)UIKit.OpenPanel(name, level, effect, Extra, isReport: false)!;
}
