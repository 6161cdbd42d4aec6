/*
 * Checks the tutorial panel and its finger, tip and mask widgets inside a stepped engine. The
 * first class presents the panel over nodes it places itself, fetches widgets from
 * TutorController, changes them and reads the resulting node tree. The second opens the hall panel
 * and runs a tutorial's logic as a routine until the click that ends it. The panel has to be
 * presented before its widgets are fetched, and frames have to be stepped before anything that
 * takes time is asserted.
 */
using Treatment;
using Tutor;

namespace Tests;

public sealed class TutorWidgetTests : GameTest
{
    [Fact]
    public void The_finger_points_from_beside_its_target_and_the_tip_can_be_put_away()
    {
        var target = new Node { Size = new Vector2(120, 80) };
        target.SetParent(UIKit.Root.Panel);
        target.Position = new Vector2(200, 300);
        var panel = TutorPanel.Present(target, [TutorWidget.Tip, TutorWidget.Finger]);
        var (hand, tip) = (panel.Node.Find("Widgets/GuideHand")!, panel.Node.Find("Widgets/Tip")!);

        TutorController.Instance.Widget<TutorFinger>().SetFingerPos(new Vector2(30, -20));
        TutorController.Instance.Widget<TutorTip>().SetTipActive(false);

        // The finger's offset counts from the target's centre, converted into the space of the
        // hand's parent, so (30, -20) holds wherever the target stands on the screen.
        Assert.Equal(hand.Parent!.ToLocal(target.WorldRect.Center) + new Vector2(30, -20), hand.LocalPosition);
        Assert.False(tip.Active);
        TutorPanel.Dismiss();
        Pass(1);
        Assert.Null(panel.Node.Find("Widgets/GuideHand"));
    }
    [Fact]
    public void The_hole_closes_in_on_its_target_with_the_frame_on_its_edge_and_lets_only_the_target_be_tapped()
    {
        var size = new Vector2(120, 80);
        var (target, beside) = (MakeButton(size, new Vector2(200, 300)), MakeButton(size, new Vector2(200, 420)));
        TutorPanel.Present(target, [TutorWidget.Mask]);
        var mask = TutorController.Instance.Widget<TutorMask>();
        mask.SetUnmask(Vector2.Zero, TutorMask.AnimatedHole, spriteIndex: 0);
        var spotlight = UIKit.GetPanel(PrefabRes.GAME_TUTOR)!.Node.Find("Widgets/Spotlight")!;
        var (hole, frame) = (spotlight.Find("Sheet")!.Children[0], spotlight.Find("Frame")!);

        // SetUnmask with AnimatedHole only prepares the hole, which stays inactive until
        // PlayUnMaskAni.
        Assert.False(hole.Active);

        mask.PlayUnMaskAni(0.2f);
        Frames();
        // One frame in, the hole is still 290 to 320 wide around a target of 120, and the
        // neighbour can still be tapped.
        Assert.InRange(hole.Size.X, size.X + 170, size.X + 200);
        Assert.True(Raycast.Reaches(beside));

        Pass(0.6f);
        // After 0.6 seconds the 0.2 second animation is over: the hole rests at 160 by 120 and the
        // frame at 150 by 110, both larger than the 120 by 80 target.
        Assert.Equal(size + new Vector2(40), hole.Size);
        Assert.Equal(size + new Vector2(30), frame.Size);
        Assert.Equal(target.WorldRect.Center, frame.WorldRect.Center);
        Assert.True(Raycast.Reaches(target));
        Assert.False(Raycast.Reaches(beside));
    }

    static Node MakeButton(Vector2 size, Vector2 position)
    {
        var button = new Node { Size = size };
        button.SetParent(UIKit.Root.Panel);
        button.Add<Button>();
        button.LocalPosition = position;
        return button;
    }
}

public sealed class DoorTutorialTests : GameTest
{
    [Fact]
    public void The_forced_door_tutorial_dims_all_but_the_door_without_a_tip_and_is_finished_by_its_click()
    {
        // Past the beginner's arrows and the hall's own first lesson, so that the hall asks for nothing of its own.
        var puzzle = this.GetModel<PourTideModel>();
        puzzle.SetActiveLevelIndex(10);
        puzzle.SetNextLevelChestId(3);
        puzzle.UpdateNextLevelChestUnlockLevel();
        TutorController.Instance.SaveTutorModel(nameof(StartGameTutorLogic));
        var logic = new TreatmentForceTutorLogic();
        TreatmentController.Instance.ShowTreatmentHall();
        var hall = (HallPanel)UIKit.OpenPanel(PrefabRes.GAME_HALL, UILevel.Panel, PanelOpenAction.Scale, ABRes.COMMON_AB, new HallPanelData())!;
        Assert.False(logic.CheckCanShow(hall));

        // The level id is all that changes between the refusal above and the acceptance below, so
        // it alone decides here. A null hall is refused even at the right level.
        this.GetModel<TreatmentModel>().SetLevelId(2);
        Assert.False(logic.CheckCanShow(null));
        Assert.True(logic.CheckCanShow(hall));

        Action callBack = () => { };
        TutorController.Instance.StartRoutine(logic.ShowTutorLogic(callBack));
        PassUntil(() => TutorPanel.IsOpen);
        var panel = UIKit.GetPanel<TutorPanel>(PrefabRes.GAME_TUTOR)!;
        var widgets = panel.Node.Find("Widgets")!.Children;
        Assert.Equal([("Spotlight", true), ("Arrow", true), ("Tip", false)], widgets.Select(widget => (widget.Name, widget.Active)));
        Assert.IsType<TutorMask>(panel.tutor);
        Assert.Same(callBack, panel.panelData!.closeCb);

        // The handler is called directly, without a raycast. No frame runs before the asserts, so
        // the click itself must record the tutorial as shown and close the panel.
        hall.CharacterChangeWidget.Node.GetInChildren<Button>()!.OnPointerClick(new PointerEvent(0, Vector2.Zero));
        Assert.True(TutorController.Instance.GetIsTutorShowed(nameof(TreatmentForceTutorLogic)));
        Assert.False(TutorPanel.IsOpen);
        // The level id is still 2, so it is the record of having been shown that now refuses the
        // tutorial.
        Assert.False(logic.CheckCanShow(hall));
    }
}
