/*
 * Gives the running step its drag, pinch and tap surfaces and its guide hands. Showing or closing
 * the panel switches everything off, so a step must activate what it needs and subscribe to it.
 * Steps drop hints with HideHints while the player works, and clear the whole panel with HideAll
 * when they finish.
 */
namespace Treatment;

/// <summary>The input surfaces of a clean level and the hands that show how to use them. Positions are on the interface.</summary>
public sealed class TreatmentTouchLevelPanel : UIPanel
{
    public DragHandler dragHandler = null!;
    public PinchHandler pinchHandler = null!;
    public Button button = null!;

    /// <summary>
    /// These nodes may be missing, so the code below tests for null and a missing hint simply does
    /// not show.
    /// </summary>
    [Bind] Button? skipButton = null;
    [Bind] Node? squeezeHintCircle = null, clickHintCircle = null;
    [Bind] SkeletonAnimation? clickGuideHand = null, dragGuideHand = null, squeezeGuideHand = null, eraseGuideHand = null;

    public void ShowClickHintHand(Vector2 position)
    {
        ShowAt(clickHintCircle, position);
        ShowHand(clickGuideHand, "guide_click", position);
    }

    /// <summary>
    /// Kept apart from the hand because SqueezeStep shows the circle only with its first hint;
    /// later reminders bring back the hand alone.
    /// </summary>
    public void ShowSqueezeHintCircle(Vector2 position) => ShowAt(squeezeHintCircle, position);

    public void ShowSqueezeHintHand(Vector2 position) => ShowHand(squeezeGuideHand, "guide_squeeze", position);

    public void ShowDragHintHand(Vector2 position) => ShowHand(dragGuideHand, "guide_slide", position);

    public void ShowEraseHintHand(Vector2 position) => ShowHand(eraseGuideHand, "guide_Hua", position);

    public void HideClickHint() => Hide(clickGuideHand, clickHintCircle);

    public void HideSqueezeHint() => Hide(squeezeGuideHand, squeezeHintCircle);

    public void HideDragHint() => Hide(dragGuideHand);

    public void HideEraseHint() => Hide(eraseGuideHand);

    /// <summary>
    /// Leaves the surfaces on, so a gesture in progress goes on working while its hints vanish.
    /// </summary>
    public void HideHints()
    {
        HideClickHint();
        HideSqueezeHint();
        HideDragHint();
        HideEraseHint();
    }

    /// <summary>Switches off every surface and hint; each step then switches on its own.</summary>
    public void HideAll()
    {
        dragHandler.Hide();
        pinchHandler.Hide();
        // Hiding the button does not remove its click handlers; the step that added one must take
        // it off.
        button.Node.Active = false;
        HideHints();
    }

    protected override void OnInit(IUIData? uiData)
    {
        skipButton?.Node.Active = false;
        skipButton?.onClick += Skip;
    }

    protected override void OnShow() => HideAll();

    protected override void OnClose() => HideAll();

    static void Hide(SkeletonAnimation? hand, Node? circle = null)
    {
        hand?.Node.Active = false;
        circle?.Active = false;
    }

    static void ShowAt(Node? hint, Vector2 position)
    {
        hint?.Active = true;
        hint?.Position = position;
    }

    static void ShowHand(SkeletonAnimation? hand, string animation, Vector2 position)
    {
        // A missing hand passes a null node, which ShowAt ignores.
        ShowAt(hand?.Node, position);
        hand?.SetAnimation(0, animation, loop: true);
    }

    void Skip()
    {
        // The handler is added only when the button exists, so it cannot be null here. Hiding it
        // first keeps a second tap from ending the level again.
        skipButton!.Node.Active = false;
        this.SendEvent<OnLevelEndEvent>();
    }
}
