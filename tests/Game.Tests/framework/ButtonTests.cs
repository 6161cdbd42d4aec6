/*
 * Presses buttons through queued touch input and checks clicks, long presses, scaling and the
 * click sound. Add places a button under the centre of the screen, where the touches land, and
 * notes its clicks in mHeard.
 */
namespace Tests;

public sealed class ButtonTests : FrameworkTest
{
    readonly List<string> mHeard = [];

    /// <summary>
    /// The time needed for a long press lies between these two durations.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "click")]
    [InlineData(1.2f, "long")]
    public void A_long_press_takes_the_place_of_the_click(float seconds, string expected)
    {
        var button = Add<ScaleAniBtn>();
        button.UnSupportLongTouch = false;
        button.onLongTouch += () => mHeard.Add("long");
        Input.QueueDown(0, Screen.Size / 2, isMouse: true);
        Pass(seconds);
        // While the finger is down the button stays shrunk, even after the long press has fired.
        Assert.Equal(button.clickDownScale, button.Node.Scale);
        Input.QueueUp(0, Screen.Size / 2);
        Pass(0.5f);
        Assert.Equal((expected, Vector2.One), (Assert.Single(mHeard), button.Node.Scale));
    }

    [Fact]
    public void Two_quick_taps_on_a_bubble_click_once()
    {
        Add<BubbleAniBtn>();
        // No time passes between the taps, so the second arrives while the bubble is still busy
        // with the first.
        for (var i = 0; i < 2; i++)
        {
            Input.QueueDown(0, Screen.Size / 2, isMouse: true);
            Input.QueueUp(0, Screen.Size / 2);
        }

        Pass(0.5f);
        Assert.Single(mHeard);
    }

    [Fact]
    public void A_button_hidden_under_the_finger_comes_back_at_its_size()
    {
        var button = Add<ScaleAniBtn>();
        Input.QueueDown(0, Screen.Size / 2, isMouse: true);
        Pass(0.2f);
        // Hiding the button interrupts its animation. It must return to full size by itself, and
        // the release that follows must not count as a click.
        button.Node.Active = false;
        Input.QueueUp(0, Screen.Size / 2);
        Pass(0.2f);
        Assert.Equal(Vector2.One, button.Node.Scale);
        Assert.Empty(mHeard);
    }

    /// <summary>
    /// With no sound of its own the button plays the standard click; otherwise only its own sound
    /// is heard.
    /// </summary>
    [Theory]
    [InlineData(null, AudioRes.BTN_CLICK)]
    [InlineData("extra/one", "extra/one")]
    public void A_button_clicks_unless_what_it_does_makes_a_sound(string? own, string heard)
    {
        var button = Add<ScaleAniBtn>();
        if (own != null) button.onClick += () => AudioKit.PlaySound(own, Extra);
        Input.QueueDown(0, Screen.Size / 2, isMouse: true);
        Input.QueueUp(0, Screen.Size / 2);
        // A few frames are enough to start the sound and too short for it to end.
        Frames(3);
        Assert.Equal(heard, Assert.Single(PlayingSounds()).Name);
    }

    T Add<T>() where T : Button, new()
    {
        var button = new Node("Button", UIKit.Root.Panel) { Size = new Vector2(300) }.Add<T>();
        button.onClick += () => mHeard.Add("click");
        return button;
    }
}
