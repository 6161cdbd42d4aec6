/*
 * Covers helpers that the hall and play screens share: the click mask, the camera order, the play
 * area, the recycling list, a curve flight, cached effects and link escaping. The tests are
 * independent, and each builds its own nodes or uses the running UIKit root. Expected positions
 * are worked out from sizes given in the test, so a change to a cell size, a margin or a duration
 * means working them out again.
 */
using System.Xml.Linq;

namespace Tests;

public class ViewHelperTests : GameTest
{
    [Fact]
    public void The_click_mask_stays_until_every_situation_has_ended()
    {
        var mask = CommonClickMaskController.Instance;
        mask.ShowCommonClickMask("A");
        // Shows are counted by name: two for "A" need two hides, and hiding "B", which was never
        // shown, takes nothing away.
        mask.ShowCommonClickMask("A");
        mask.HideCommonClickMask("A");
        mask.HideCommonClickMask("B");
        Pass(1);
        Assert.NotNull(Raycast.At(Screen.Size / 2));
        mask.HideCommonClickMask("A");
        Pass(0.5f);
        Assert.Null(Raycast.At(Screen.Size / 2));
    }

    [Fact]
    public void The_game_camera_moves_around_the_interface_but_stays_over_the_background()
    {
        var root = UIKit.Root;
        var usual = Camera.Stack.ToArray();
        // The first camera, which draws the background, keeps its place; only the other two change
        // order.
        CameraController.Instance.SetGameCameraUpUICamera();
        Assert.Equal([usual[0], root.UICamera, root.GameCamera], Camera.Stack);
        CameraController.Instance.SetGameCameraDownUICamera();
        Assert.Equal(usual, Camera.Stack);
    }

    [Fact]
    public void The_play_area_keeps_its_margins_and_follows_the_cameras_fit()
    {
        var adapter = UIKit.Root.GameCamera.Node.GetOrAdd<CameraResolutionAdapter>();
        adapter.Adapter = CameraResolutionAdapter.AdapterType.Height;
        this.GetModel<UserModel>().ScreenSafeY.Value = 80;
        var layout = new Node().Add<GameLayout>(added => (added.MarginWidth, added.MarginHeight) = (new(40, 40), new(100, 60)));
        adapter.UpdateAdapter(1080, 2400);
        // The camera shows 11.52 by 25.6 units, at 100 pixels to a unit. Side margins take 40 +
        // 40, and height loses 100 + 60 plus the safe 80. The safe part adds to the top, 180
        // against 60 below, so the centre sinks by 60 pixels, or 0.6.
        Assert.True(Vector2.Distance(new(11.52f - 0.8f, 25.6f - 2.4f), layout.Size) < 0.001f, $"{layout.Size}");
        Assert.True(Vector2.Distance(new(0, -0.6f), layout.Node.Position) < 0.001f, $"{layout.Node.Position}");
    }

    [Fact]
    public void A_long_list_recycles_about_a_screen_of_cells()
    {
        var xml = XElement.Parse("""<ScrollView name="List" size="300,250" content="Content"><Node name="Content"><Node name="Cell" size="100"/></Node></ScrollView>""");
        var view = new Template(xml, (_, _) => throw new InvalidOperationException()).Instantiate<ScrollView>(UIKit.Root.Panel);
        var list = new CustomList(view.Node);
        // 100 cells in rows of three make 34 rows, 3400 high. A view of 250 touches three rows at
        // the top, which is cells 0 to 8.
        list.initList((cell, index) => cell.Name = $"{index}", cellCount: 100, rowOrCol: 3);
        Assert.Equal(Enumerable.Range(0, 9), Shown());

        var arrivals = 0;
        list.moveTo(99, duration: 0.5f, onComplete: () => arrivals++);
        Pass(1);
        Assert.Equal((3400 - 250f, 1), (view.Content.AnchoredPosition.Y, arrivals));
        // From 3150 down the view touches rows 31 to 33, counted from 0. The last row holds only
        // cell 99, so seven cells show.
        Assert.Equal(Enumerable.Range(93, 7), Shown());
        Assert.Equal(new Vector2(0, -3300), list.getCellFormIndex(99)!.AnchoredPosition);

        // Cell 30 starts at 1000, and 30 less gives 970. The view then touches four rows, cells 27
        // to 38. Index 100 is out of range, so the next call returns zero and moves nothing.
        list.moveTo(30, duration: 0, exMoveLength: 30);
        Assert.Equal(Vector2.Zero, list.moveTo(100, duration: 0));
        Assert.Equal(Enumerable.Range(27, 12), Shown());
        Assert.InRange(view.Content.Children.Count, 12, 13);

        // The view shows from 970 down, so 140 below its top lies in the twelfth row.
        Assert.Equal([35, 2, 12], Enum.GetValues<ItemIndexType>().Select(type => ItemAt(new(150, -140), gap: 0, type)));
        // Results count from one, so 0 is free to mean a point in the gap between cells.
        Assert.Equal(0, ItemAt(new(105, -140), gap: 10, ItemIndexType.Column));

        // With this set, cells outside the view are kept as well, so all 100 exist.
        list.outOfRangeState = true;
        list.CheckContent();
        Assert.Equal(100, Shown().Count());

        int ItemAt(Vector2 point, float gap, ItemIndexType type) => list.judgeClickItemIndex(point, 0, 0, gap, gap, 0, 0, 100 - gap, 100 - gap, type);

        // Names are sorted as numbers, because recycled cells do not stand among the children in
        // index order.
        IEnumerable<int> Shown() => view.Content.Children.Where(cell => cell.Active).Select(cell => int.Parse(cell.Name)).Order();
    }

    [Fact]
    public void A_curve_flight_waits_at_its_start_bends_and_ends_once()
    {
        var (flyer, ends) = (new Node().Add<BezierCurveUtil>(), 0);
        flyer.InitPos(new(0, 0), new(0, 4), new(8, 4), new(8, 0), fFlyTime: 1, fStayTime: 0.5f, () => ends++);
        // Half a second of waiting leaves half of the flight. A cubic curve is then at x = (3 * 8
        // + 8) / 8 = 4 and y = (3 * 4 + 3 * 4) / 8 = 3.
        Pass(1);
        Assert.InRange(Vector2.Distance(new(4, 3), flyer.Node.Position), 0, 0.5f);
        Pass(0.6f);
        Assert.Equal((1, false), (ends, flyer.IsAlive()));
    }

    [Fact]
    public void A_cached_effect_is_shared_and_any_other_is_a_copy()
    {
        // Until an effect is cached each request makes a new one; caching this copy makes later
        // requests return that very object.
        var materials = new MaterialManager();
        var grey = materials.GetOneMaterial("UIGray");
        Assert.NotSame(grey, materials.GetOneMaterial("UIGray"));
        materials.CacheMaterial(grey);
        Assert.Same(grey, materials.GetOneMaterial("UIGray"));
        Assert.IsType<DissolveEffect>(materials.GetOneMaterial("DissolveMat"));
    }

    /// <summary>
    /// A space must become %20, not a plus sign, and a real plus %2B, or the two could not be told
    /// apart.
    /// </summary>
    [Fact]
    public void A_mail_link_escapes_spaces_and_plus_signs_apart() => Assert.Equal("a%20b%2Bc", ShellUtil.MyEscapeURL("a b+c"));
}
