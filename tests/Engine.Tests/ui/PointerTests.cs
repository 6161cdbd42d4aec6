/*
 * Checks which interface element gets a press, click, drag or wheel turn, and that drawing follows
 * the same order. Each test builds a small tree from XML, drives it with the input helpers of the
 * base class, and looks at the names of clicked buttons, at pixels or at positions. The middle of
 * the screen is where most taps land, so elements overlap there on purpose.
 */
namespace Tests;

public sealed class PointerTests : ScreenTest
{
    readonly List<string> mClicks = [];

    [Fact]
    public void Listeners_run_in_order_from_a_snapshot()
    {
        var button = Build("""<Button name="A" size="300,300"/>""").Require<Button>();
        button.onClick += () =>
        {
            mClicks.Add("first");
            // Changing the list while it is being run must not affect this click: the removed
            // listener still runs, and the one added waits for a later click.
            button.onClick -= Second;
            button.onClick += () => mClicks.Add("late");
        };
        button.onClick += Second;
        Tap();
        Assert.Equal(["first", "second"], mClicks);

        void Second() => mClicks.Add("second");
    }

    /// <summary>
    /// A disabled button and a raycast box still take the tap, so nothing is clicked. An inactive
    /// or zero-scaled button, or one in a group that does not block, lets it through. The mask
    /// covers x from 75 to 125, so the large button inside it cannot be hit at 0.
    /// </summary>
    [Theory]
    [InlineData("""<Button name="Over" size="300,300"/>""", "Over")]
    [InlineData("""<Button name="Over" size="300,300" interactable="false"/>""", null)]
    [InlineData("""<Button name="Over" size="300,300" active="false"/>""", "Under")]
    [InlineData("""<Button name="Over" size="300,300" scale="0"/>""", "Under")]
    [InlineData("""<CanvasGroup name="Group" blocksRaycasts="false"><Button name="Over" size="300,300"/></CanvasGroup>""", "Under")]
    [InlineData("""<Mask name="Window" pos="100,0" size="50,50"><Button name="Over" size="900,900"/></Mask>""", "Under")]
    [InlineData("""<Box name="Dim" stretch="0" raycastTarget="true"/>""", null)]
    public void A_tap_goes_to_the_top_thing_that_takes_it(string over, string? clicked)
    {
        Listen(Build("""<Button name="Under" size="300,300"/>"""));
        Listen(Build(over));
        Tap();
        // SingleOrDefault throws if both buttons were clicked, so a tap that reaches two of them
        // fails as well.
        Assert.Equal(clicked, mClicks.SingleOrDefault());
    }

    [Fact]
    public void Drawing_and_hit_order_follow_a_reparenting()
    {
        var root = Listen(Build("""
            <Node>
              <Button name="Red" size="300,300"><Box color="#FF0000"/></Button>
              <Button name="Blue" size="300,300"><Box color="#0000FF"/></Button>
              <Node name="Top"/>
            </Node>
            """));
        Assert.Equal(255, PixelAt().Blue);
        // Top is the last sibling, so Red, once below it, is drawn after Blue and is hit first.
        root.Find("Red")!.SetParent(root.Find("Top"), keepWorldPose: true);
        Tap();
        Assert.Equal((255, "Red"), (PixelAt().Red, mClicks.Single()));
    }

    [Fact]
    public void A_camera_moved_up_the_stack_draws_over_the_interface()
    {
        new Node { Size = Vector2.One }.Add<Box>().Color = Color.Parse("#FF0000");
        Build("""<Box name="Cover" stretch="0" color="#0000FF"/>""");
        Assert.Equal(255, PixelAt().Blue);
        // The world camera was added first and so lay below. Reversed, it draws its red box on
        // top; the box ends between 45 and 55 design pixels from the middle, and beyond it the
        // blue cover still shows.
        Camera.Stack.Reverse();
        Assert.Equal((255, 255), (PixelAt(45, 45).Red, PixelAt(55, 55).Blue));
    }

    [Fact]
    public void A_drag_cancels_the_click_and_the_list_glides_on_to_its_end()
    {
        var list = Listen(Build("""
            <ScrollView name="List" size="600,1000" content="Content">
              <Button name="Content" anchor="top" pivot="0.5,1" size="600,1800"/>
            </ScrollView>
            """));
        // Eight points drag upwards by 350 in all, from -200 to 150. The content is itself a
        // button, so a drag not told from a click would show up. The glide must stop at 800, which
        // is the content height of 1800 less the 1000 in view.
        Drag([.. Enumerable.Range(0, 8).Select(step => new Vector2(0, step * 50 - 200))]);
        Assert.Empty(mClicks);
        Pass(4);
        Assert.Equal(800, list.Find("Content")!.AnchoredPosition.Y, 1f);

        // One notch scrolls back from the end at 800, by between 100 and 500.
        Input.QueueWheel(OnScreen(0, 0), 1);
        Pass(2);
        Assert.InRange(list.Find("Content")!.AnchoredPosition.Y, 300, 700);
    }

    [Fact]
    public void A_press_that_the_interface_took_can_still_be_polled()
    {
        var presses = 0;
        // The probe polls in each update, and a tap takes two frames, so a count of 1 shows that
        // the press is reported in one frame alone.
        Listen(Build("""<Button name="A" size="300,300"/>""")).Add<Probe>().WhenUpdated = () => presses += Input.PrimaryDown ? 1 : 0;
        Tap();
        Assert.Equal((1, 1, true), (presses, mClicks.Count, Input.PrimaryOverInterface));
    }

    [Fact]
    public void With_multi_touch_a_mouse_drag_is_two_fingers_closing_by_the_distance_dragged()
    {
        Input.MultiTouchEnabled = true;
        var surface = Build("""<Box name="Surface" stretch="0" raycastTarget="true"/>""").Add<Fingers>();
        // The path is 200 up and 200 across, so the fingers close by 400, the length travelled,
        // and not by the 283 of the straight line.
        Drag(Vector2.Zero, new Vector2(0, 200), new Vector2(200, 200));
        var (first, second) = (surface.Seen[0], surface.Seen[1]);
        var closed = Vector2.Distance(first.PressPosition, second.PressPosition) - Vector2.Distance(first.Position, second.Position);
        Assert.Equal(400 * Canvas.ScaleFactor, closed, 0.1f);
    }

    /// <summary>
    /// Hooks up the buttons in the tree, the root's own included, and returns the root so that
    /// calls can be chained.
    /// </summary>
    Node Listen(Node root)
    {
        foreach (var button in root.GetAllInChildren<Button>()) button.onClick += () => mClicks.Add(button.Node.Name);
        return root;
    }

    sealed class Fingers : Component, IPressHandler, IDragHandler
    {
        /// <summary>
        /// Holds the event objects from the press. The test reads their positions after the drag,
        /// so it relies on each object following its pointer.
        /// </summary>
        public List<PointerEvent> Seen { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Seen.Add(pointer);
    }
}
