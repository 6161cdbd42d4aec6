/*
 * Tests the tutorial's dimmed mask and the holes in it that let touches through to a button. The
 * constructor gives each test a fresh button with the mask above it, and the tests ask Raycast or
 * the mask's filter what a touch would hit. Holes come in two kinds: with index 0 AddUnmask opens
 * one at once, while with index 1 it only prepares one that UpdateUnmask opens. OpenHoles counts
 * the active ones under the node "Sheet".
 */
namespace Tests;

public sealed class SpotlightTests : GameTest
{
    static readonly Vector2 ButtonSize = new(120, 80);

    readonly Node mButton;
    readonly ShadowRects mSpotlight;

    public SpotlightTests()
    {
        // The button has to be made before the mask: later siblings lie on top, and a button above
        // the dim would be reached without a hole.
        mButton = MakeButton(new Vector2(200, 300));
        mSpotlight = ResourcesLoad.Require<Template>("Tutor/Prefab/prefab_tutor_mask.prefab", ABRes.TUTOR_AB)
            .Instantiate(UIKit.Root.Panel).Require<ShadowRects>();
        Frames();
    }

    [Fact]
    public void A_touch_reaches_the_button_only_through_an_open_hole()
    {
        Assert.False(Raycast.Reaches(mButton));

        mSpotlight.AddUnmask(mButton, Vector2.Zero, indexUnmask: 1, spriteIndex: 0);
        Assert.False(Raycast.Reaches(mButton));

        mSpotlight.UpdateUnmask(mButton, Vector2.Zero, 1);
        Assert.True(Raycast.Reaches(mButton));

        // A null target closes the indexed hole; the target that was added earlier is not used in
        // its place.
        mSpotlight.UpdateUnmask(null, Vector2.Zero, 1);
        Assert.False(Raycast.Reaches(mButton));

        mSpotlight.AddUnmask(mButton, Vector2.Zero, indexUnmask: 0, spriteIndex: 0);
        Assert.True(Raycast.Reaches(mButton));
        mSpotlight.RemoveUnmask(mButton);
        Assert.False(Raycast.Reaches(mButton));
    }

    [Fact]
    public void A_second_hole_for_a_button_stands_beside_the_first_and_only_the_newest_is_removed()
    {
        var other = MakeButton(new Vector2(-200, -300));
        // This button was made after the mask, so it is moved to the bottom; otherwise touches
        // would reach it whether or not it had a hole.
        other.SiblingIndex = 0;
        mSpotlight.AddUnmask(mButton, Vector2.Zero, 0, 0);
        mSpotlight.AddUnmask(mButton, new Vector2(10), 0, 0);
        mSpotlight.AddUnmask(other, Vector2.Zero, 0, 0);
        Assert.Equal(3, OpenHoles().Length);

        // The first call removes the newer hole and the second finds nothing to remove, so three
        // holes become two and the button is still reached through the older one.
        mSpotlight.RemoveUnmask(mButton);
        mSpotlight.RemoveUnmask(mButton);
        Assert.True(Raycast.Reaches(mButton));
        Assert.Equal(2, OpenHoles().Length);

        // The older hole for the button was forgotten when the newer one was made.
        mSpotlight.RemoveAllUnmask();
        Assert.Single(OpenHoles());
        Assert.False(Raycast.Reaches(other));
    }

    [Fact]
    public void An_indexed_hole_and_its_frame_lie_over_the_button_however_it_is_pivoted()
    {
        mButton.Pivot = new Vector2(0, 1);
        // Read after the pivot is changed, so that the expected centre is that of the rectangle as
        // it now lies.
        var covered = mButton.WorldRect;
        mSpotlight.frameRect!.Active = true;
        mSpotlight.AddUnmask(mButton, Vector2.Zero, 1, 0);
        Assert.Empty(OpenHoles());

        mSpotlight.UpdateUnmask(mButton, new Vector2(100), 1);
        var hole = Assert.Single(OpenHoles());
        // The 100 is added on each side, so 120 by 80 becomes 320 by 280. The frame is 5 smaller
        // on each side, 310 by 270. Both must grow around the button's centre, not around its
        // pivot.
        Assert.Equal(ButtonSize + new Vector2(200), hole.Size);
        Assert.Equal(ButtonSize + new Vector2(190), mSpotlight.frameRect.Size);
        AssertClose(covered.Center, hole.WorldRect.Center);
        AssertClose(covered.Center, mSpotlight.frameRect.WorldRect.Center);
    }

    [Fact]
    public void A_hole_can_take_its_shapes_own_size_and_the_whole_spotlight_can_be_put_away()
    {
        mSpotlight.AddUnmask(mButton, Vector2.Zero, 1, 0);
        mSpotlight.UpdateUnmask(mButton, Vector2.Zero, 1);
        var hole = Assert.Single(OpenHoles());
        var place = hole.LocalPosition;

        // The offset is given twice, yet the hole ends 40 above its place, not 80: each call
        // starts from the fitted place.
        mSpotlight.SetUnMaskSprite(1, new Vector2(0, 40));
        mSpotlight.SetUnMaskSprite(2, new Vector2(0, 40));
        Assert.Equal(hole.Require<Image>().Sprite!.Size, hole.Size);
        Assert.Equal(place + new Vector2(0, 40), hole.LocalPosition);

        mSpotlight.Hide();
        Assert.True(Raycast.Reaches(mButton));
        mSpotlight.Show();
        // Hiding must not reset the hole, so the size taken from the sprite is still there.
        Assert.Equal(hole.Size, Assert.Single(OpenHoles()).Size);
    }

    [Fact]
    public void A_hole_fitted_to_a_turned_and_scaled_button_covers_it_and_follows_it_only_when_asked()
    {
        // Turning the parent and scaling it unevenly makes a match of size and centre
        // insufficient; hence the check of all four corners.
        var holder = new Node { Size = new Vector2(400), Scale = new Vector2(2, 0.5f), Rotation = 30 };
        holder.SetParent(UIKit.Root.Panel);
        mButton.SetParent(holder);
        mButton.LocalPosition = new Vector2(100, 50);
        var hole = mSpotlight.Node.Find("Sheet/Hole")!.Require<Unmask>();
        hole.Node.Active = true;

        hole.fitTarget = mButton;
        // No frame has passed: assigning fitTarget fits the hole at once.
        AssertCovers(hole.Node, mButton);

        // The button is 120 wide, so a shift of 200 takes its centre out of the hole, which stays
        // behind until fitOnLateUpdate is set.
        mButton.LocalPosition += new Vector2(200, 0);
        Frames();
        Assert.False(hole.Node.Contains(mButton.WorldRect.Center));

        hole.fitOnLateUpdate = true;
        Frames();
        AssertCovers(hole.Node, mButton);
    }

    [Fact]
    public void A_dim_without_holes_or_switched_off_leaves_the_decision_to_the_rest()
    {
        var filter = mSpotlight.UnmaskRaycastFilter;
        var camera = UIKit.Root.UICamera;
        var point = camera.WorldToScreen(mButton.WorldRect.Center);
        // True means that the dim itself takes the touch at this point, false that the touch
        // passes through a hole.
        Assert.True(filter.IsRaycastLocationValid(point, camera));

        mSpotlight.AddUnmask(mButton, Vector2.Zero, 0, 0);
        Assert.False(filter.IsRaycastLocationValid(point, camera));
        // Destroys the hole's node without RemoveUnmask, so the filter has to cope with a hole
        // that is gone.
        mSpotlight.Node.Find("Sheet/Hole")!.Destroy();
        Frames();
        Assert.True(filter.IsRaycastLocationValid(point, camera));

        filter.Enabled = false;
        Assert.True(filter.IsRaycastLocationValid(camera.WorldToScreen(Vector2.Zero), camera));
    }

    Node[] OpenHoles() => [.. mSpotlight.Node.Find("Sheet")!.Children.Where(node => node.Active && node.Get<Unmask>() != null)];

    static Node MakeButton(Vector2 position)
    {
        var button = new Node { Size = ButtonSize };
        button.SetParent(UIKit.Root.Panel);
        button.Add<Button>();
        button.LocalPosition = position;
        return button;
    }

    static void AssertCovers(Node hole, Node target)
    {
        // Each unit corner is scaled into both rectangles and compared in world space, so a hole
        // of the right outline but turned the wrong way also fails.
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
            AssertClose(target.ToWorld(target.Rect.Min + corner * target.Rect.Size), hole.ToWorld(hole.Rect.Min + corner * hole.Rect.Size));
    }

    static void AssertClose(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
