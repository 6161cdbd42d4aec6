/*
 * Plays levels, the hall and the panels in a running scene through queued input and passing time,
 * then reads the nodes, the model and the events sent. Begin brings the game to a given big step:
 * it sets the model, shows the hall, sends StartLevelEvent and lets three seconds pass before
 * input makes sense. Touch, Lift and Stroke queue input and run the frames that handle it. Tests
 * of masks need no level and build their own nodes.
 */
using Treatment;

namespace Tests;

/// <summary>The rules of steps, the hall and the developer tools, on the first chapter's content.</summary>
public sealed class TreatmentSceneTests : GameTest
{
    static readonly Vector2 Middle = new(270, 480);

    static TreatmentController Controller => TreatmentController.Instance;

    TreatmentModel Model => this.GetModel<TreatmentModel>();

    [Theory]
    [InlineData(0.88f, false)]
    [InlineData(0.91f, true)]
    public void A_drag_released_at_nine_tenths_finishes_by_itself_and_one_before_is_reminded(float share, bool finishes)
    {
        var step = Begin<DragStep>(level: 1, big: 1);
        var level = Scene.Find<CleanLevel>()!;
        // The index counts small steps from the level's start, and 1 is the first of the second
        // big step. A start animation takes up one segment that the drag does not control.
        var first = level.GetAnimationIndex(1) + (step.playStartAnimation ? 1 : 0);
        var seconds = Enumerable.Range(first, step.animationCount).Sum(i => level.GetAnimationEndTime(i) - level.GetAnimationStartTime(i));

        // The step turns inches dragged into seconds of animation by its speed, so this is the sum
        // reversed: for 2 seconds at speed 4, a share of 0.9 takes 0.45 inches, times the dots per
        // inch.
        Stroke(Middle + new Vector2(seconds * share / step.speed * Screen.Dpi, 0));
        Assert.False(Hand(level, "DragHand").Active);
        Pass(3.1f);

        Assert.Equal(finishes ? 1 : 0, Model.GetActiveSmallStepIndex());
        // The hand shows in both cases: as a reminder of the unfinished drag, or for the small
        // step that follows.
        Assert.True(Hand(level, "DragHand").Active);
    }

    [Fact]
    public void A_pinch_counts_closing_fingers_and_survives_a_release_after_a_reset()
    {
        var surface = Begin<SqueezeStep>(level: 6, big: 1).Node.GetInParents<CleanLevel>()!.TouchPanel.pinchHandler;
        List<string> heard = [];
        surface.OnPinchStart += () => heard.Add("start");
        surface.OnPinch += amount => heard.Add($"{amount}");
        surface.OnPinchEnd += () => heard.Add("end");

        Touch(0, 100);
        // Showing the surface again makes it forget the finger that is down, so the release that
        // follows must neither raise an event nor upset the count of fingers.
        surface.Show();
        Lift(0, 100);
        Touch(0, 100);
        Touch(1, 400);
        Touch(2, 250);
        // Fingers 0 and 1 start 300 apart. Moving to 370 leaves 270 and reports 30; going back to
        // 380 makes it 280 and reports -10. Finger 2 came third, so its move reports nothing.
        foreach (var (finger, x) in new[] { (1, 370), (2, 200), (1, 380) }) Input.QueueMove(finger, Middle with { X = x });
        Lift(1, 380);
        Assert.Equal(["start", "30", "-10"], heard);

        // Lifting one finger of the pair raised no end; only the last one up does.
        Lift(0, 100);
        Assert.Equal("end", heard[^1]);
    }

    [Fact]
    public void Pinching_again_with_one_finger_still_down_leaves_one_looping_sound()
    {
        var step = Begin<SqueezeStep>(level: 6, big: 1);
        (step.audioClip, step.loopSound) = (ResourcesLoad.Require<AudioClip>(TreatmentAssets.StampSound, ABRes.TREATMENT_AB), true);

        Touch(0, 100);
        // Finger 0 stays down, so the second pinch starts before the first has ended. A loop
        // started again without stopping the earlier one would play on after the release.
        for (var pinches = 0; pinches < 2; pinches++)
        {
            Touch(1, 400);
            Lift(1, 385);
        }

        Lift(0, 100);
        Pass(3);
        // The callback runs for each sound still held, so a single call is already a failure.
        AudioManager.Instance.ForEachAllSound(_ => Assert.Fail("A sound is still playing."));
    }

    [Fact]
    public void A_wipe_needs_every_smudge_and_takes_the_other_surfaces_away()
    {
        var step = Begin<WipeStep>(level: 2, big: 1);
        // The screen positions are taken before the first rub, so they do not depend on what
        // wiping does to the targets.
        var smudges = step.wiper.targets.ConvertAll(target => Controller.GameCamera.WorldToScreen(target.Node.Position));

        // Three rubs over the same smudge count as one, so the step must not move on.
        for (var rubs = 0; rubs < 3; rubs++) Stroke(smudges[0], from: new Vector2(20, 900));
        Assert.Equal(1, Model.GetActiveBigStepIndex());

        smudges.ForEach(smudge => Stroke(smudge, from: new Vector2(20, 900)));
        Assert.Equal(2, Model.GetActiveBigStepIndex());
    }

    [Fact]
    public void A_tap_of_two_segments_and_a_finish_reports_its_step_only_at_the_finish_end()
    {
        var step = Begin<ClickStep>(level: 1, big: 0);
        (step.animationCount, step.playFinishAnimation) = (2, true);
        var level = Scene.Find<CleanLevel>()!;
        // The tap plays segments 0 and 1 in one go, including any gap between them, so its time
        // runs from the first start to the second end. Segment 2 is the finish.
        var (tapped, finish) = (level.GetAnimationEndTime(1) - level.GetAnimationStartTime(0), level.GetAnimationEndTime(2) - level.GetAnimationStartTime(2));
        var tap = UIKit.Root.UICamera.WorldToScreen(level.TouchPanel.button.Node.Position);

        Stroke(tap, from: tap);
        Pass(tapped + finish / 2);
        Assert.Equal(0, Model.GetActiveBigStepIndex());

        Pass(finish / 2 + 0.2f);
        Assert.Equal(1, Model.GetActiveBigStepIndex());
        // The same tap on the next step, which is a drag, must change nothing.
        Stroke(tap, from: tap);
        Assert.Equal((1, 0), (Model.GetActiveBigStepIndex(), Model.GetActiveSmallStepIndex()));
    }

    [Fact]
    public void The_step_bar_shows_big_steps_done_under_way_and_to_come_and_is_full_at_the_end()
    {
        Begin<DragStep>(level: 1, big: 1);
        var bar = Scene.Find<TreatmentStepProgressBar>()!;
        var icons = Model.GetActiveLevelConfig().StepIconPath;
        var (line, full) = (bar.Node.Find("Line/Fill")!, bar.Node.Find("Line")!.Size.X);

        // The second of three big steps is under way, so the line reaches the second of three
        // icons, half its length. An index equal to the count, as in the next event, means that
        // everything is done.
        this.SendEvent(new UpdateStepProgressEvent(1, 3, 2, 4, icons));
        Pass(1);
        Assert.Equal(["done", "2 / 4", "to come"], Nodes(bar));
        Assert.Equal(full / 2, line.Size.X, 0.01f);

        this.SendEvent(new UpdateStepProgressEvent(3, 3, 1, 1, icons));
        Pass(1);
        Assert.Equal(["done", "done", "done"], Nodes(bar));
        Assert.Equal(full, line.Size.X, 0.01f);

        static IEnumerable<string> Nodes(TreatmentStepProgressBar bar) => bar.Node.GetAllInChildren<StepProgressBarItem>().Select(item =>
            item.Node.Find("Done")!.Active ? "done" : item.Node.Find("Current")!.Active ? item.Node.GetInChildren<Text>()!.Value : "to come");
    }

    [Fact]
    public void A_level_of_one_big_step_shows_no_bar()
    {
        var table = Bundle.BuiltIn.Load<TextAsset>("table_export/tbtreatmentcfg")!.Text;
        // One big step of four keeps the number of small steps, so the prefab still fits its row.
        // The table has to be reloaded before the level begins.
        TableMgr.Reload("tbtreatmentcfg", table.Replace("[1, 2, 1]", "[4]"));

        Begin<ClickStep>(level: 1, big: 0);

        Assert.Null(Scene.Find<TreatmentStepProgressBar>());
    }

    [Fact]
    public void The_idle_character_reaches_its_loop_animation_again_and_again()
    {
        Controller.ShowTreatmentHall();
        var loops = 0;
        Controller.treatmentHall!.characterAnimations[0].Complete += entry => loops += entry.Animation.Name == "step0_loop" ? 1 : 0;

        Pass(60);

        Assert.True(loops >= 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wrong_tool_brings_the_tools_back_once_with_the_failed_panel(bool isHallHidden)
    {
        const int Level = 3;
        Model.SetLevelId(Level);
        Controller.ShowTreatmentHall();
        this.SendEvent(new StartLevelEvent(Level));
        var failures = 0;
        this.RegisterEvent<AfterOpenUIEvent>(opened => failures += opened.PanelSearchKeys.GameObjName == PrefabRes.TREATMENT_SELECTION_FAILED_PANEL ? 1 : 0);
        var tools = Scene.Find<TreatmentSelectionPanel>()!;
        // Picks an index that is certain to be wrong: 1 if the right choice is 0, otherwise 0.
        var wrong = TreatmentTables.Levels.Get(Level).RightSelection == 0 ? 1 : 0;

        tools.OnClickSelection(wrong);
        Assert.False(tools.Node.Active);
        // Hiding the hall while the wrong choice plays must not keep the tools from coming back.
        if (isHallHidden) Controller.treatmentHall!.Hide();
        Pass(10);

        Assert.Equal((1, true, Level), (failures, tools.Node.Active, Model.GetLevelId()));
    }

    [Fact]
    public void A_hall_without_camera_effects_still_calls_back()
    {
        Controller.ShowTreatmentHall();
        Controller.treatmentHall!.hallEffects = [];
        var isCalled = false;

        Controller.treatmentHall.PlayCleanLevelFinishAnimation(TreatmentTables.Levels.Get(1), TreatmentTables.Levels.Get(2), () => isCalled = true);

        // No time passes after the call, so without effects the callback has to run within it.
        Assert.True(isCalled);
    }

    [Fact]
    public void Zooms_that_overlap_or_are_cut_short_end_in_the_rest_pose()
    {
        var (camera, rest) = (Controller.GameCamera, Controller.GameCamera.WorldRect);
        var zoom = CameraZoom.Of(camera);

        zoom.In(new Vector2(50, 50), 0.5f, 1);
        Pass(1);
        // The point (50, 50) lies far outside the view, so the zoomed view is stopped at the
        // corner of the rest view instead of leaving it.
        Assert.Equal(rest.Max, camera.WorldRect.Max);

        zoom.Out(1);
        Pass(0.3f);
        zoom.In(Vector2.Zero, 0.5f, 1);
        Pass(0.3f);
        // Both zooms are still under way here. The second that follows shows that neither moves
        // the camera again after the reset.
        zoom.Reset();
        Pass(1);
        Assert.Equal(rest, camera.WorldRect);
    }

    [Theory]
    [InlineData(ProgressMask.Direction.Up, 4, -2, -3, 4, 7)]
    [InlineData(ProgressMask.Direction.Up, -5, -2, -3, 4, 0)]
    [InlineData(ProgressMask.Direction.Down, 1, -2, 1, 4, 2)]
    [InlineData(ProgressMask.Direction.Right, 1, -2, -3, 3, 6)]
    [InlineData(ProgressMask.Direction.Left, 1, 1, -3, 1, 6)]
    public void A_cut_mask_clips_the_skeletons_of_its_group(ProgressMask.Direction direction, float cut, float x, float y, float width, float height)
    {
        // The mask spans -2 to 2 across and -3 to 3 upwards. Up to 4 gives a height of 7, past the
        // mask's own edge, and up to -5 gives 0 rather than a negative height; left from 1 leaves
        // a width of 1.
        var mask = new Node { Size = new Vector2(4, 6) }.Add<ProgressMask>(added => added.direction = direction);
        mask.Node.Add<CustomerRectMaskGroup>();
        var skeleton = new Node().Add<SkeletonAnimation>();
        skeleton.Node.Add<CustomerSkeletonMasked>();
        skeleton.Node.SetParent(mask.Node);

        mask.SetProgress(new Vector2(cut));
        Frames();

        Assert.Equal(new Rect(x, y, width, height), skeleton.ClipRect);
    }

    [Fact]
    public void A_masked_skeleton_moves_between_groups_only_by_its_parent_unless_told_otherwise()
    {
        var (first, second) = (Group(new Rect(0, 0, 2, 2)), Group(new Rect(10, 0, 4, 4)));
        var skeleton = new Node().Add<SkeletonAnimation>();
        var masked = skeleton.Node.Add<CustomerSkeletonMasked>();
        skeleton.Node.SetParent(first.Node);
        Frames();

        // While the parent decides, a group that is not above the skeleton is ignored.
        masked.SetGroupMask(second);
        Assert.Equal(first.GetWorldRect(), skeleton.ClipRect);

        skeleton.Node.SetParent(second.Node);
        Frames();
        Assert.Equal(second.GetWorldRect(), skeleton.ClipRect);

        masked.ValidParentMaskGroup = false;
        // With the parent's say switched off, the given group applies at once, without a frame,
        // although the skeleton still hangs under the second one.
        masked.SetGroupMask(first);
        Assert.Equal(first.GetWorldRect(), skeleton.ClipRect);

        static CustomerRectMaskGroup Group(Rect area) =>
            new Node { Position = area.Center, Size = area.Size }.Add<CustomerRectMaskGroup>();
    }

    [Fact]
    public void A_masked_skeleton_takes_up_a_soft_mask_set_late_and_lets_it_go_without_losing_its_tint()
    {
        var skeleton = new Node().Add<SkeletonAnimation>();
        var masked = skeleton.Node.Add<CustomerSkeletonMasked>();
        var tint = new Color(1, 0.5f, 0.5f);
        masked.M_Color = tint;
        Frames();

        // The mask arrives after the first frames have run, so it has to be noticed during a later
        // update and not only at the start.
        var softMask = new Node { Size = new Vector2(3) }.Add<SpriteRenderer>();
        masked.m_SelfSoftMask = softMask;
        Frames();
        Assert.Equal(((Graphic?)softMask, tint), ((skeleton.Effect as MaskEffect)?.Mask, skeleton.Color));

        masked.m_SelfSoftMask = null;
        Frames();
        Assert.Null(skeleton.Effect);
    }

    [Theory]
    [InlineData(5, "Asmr5 Asmr5_Lifetime")]
    [InlineData(9, "")]
    public void A_level_finished_on_the_first_day_reports_its_milestones(int level, string expected)
    {
        List<string> reported = [];
        Model.SetLevelId(level);
        Controller.ShowTreatmentHall();
        this.SendEvent(new StartLevelEvent(level));
        this.RegisterEvent<WebPostReportEvent>(report => reported.Add(report.eventType));

        // The end is sent twice, but the level may go up by one only and each milestone may be
        // reported once.
        this.SendEvent<OnLevelEndEvent>();
        this.SendEvent<OnLevelEndEvent>();

        Assert.Equal((level + 1, expected), (Model.GetLevelId(), string.Join(' ', reported.Where(name => name.StartsWith("Asmr")))));
    }

    [Fact]
    public void The_chapter_bar_grows_from_empty_and_is_counted_when_it_arrives()
    {
        Controller.ShowTreatmentHall();
        TreatmentAssets.OpenSelectLevelPanel();
        var bar = Scene.Find<TreatmentLevelProgressBar>()!;
        var (fill, count) = (bar.Node.Find("Fill")!, bar.Node.GetInChildren<Text>()!);

        bar.DoProgressInc(5, 10, 1);
        Pass(0.5f);
        // Half way through its second the fill is already growing while the text still says 0/10;
        // the number changes only when the bar arrives at 374.
        Assert.Equal((true, "0/10"), (fill.Active, count.Value));
        Assert.InRange(fill.Size.X, 1, 373);

        Pass(0.6f);
        Assert.Equal((374, "5/10"), (fill.Size.X, count.Value));
    }

    [Fact]
    public void The_fail_panel_closes_only_once_it_may()
    {
        var closes = 0;
        var data = new DisgustFailPanelData(() => closes++);
        var panel = (DisgustFailPanel)TreatmentAssets.OpenChapterEndPanel("disgust/prefab/prefab_disgust_fail", data)!;
        Pass(1);
        var again = UIKit.Root.UICamera.WorldToScreen(panel.Node.GetInChildren<ScaleAniBtn>()!.Node.Position);

        // The button is in place but the panel does not accept clicks yet, so this stroke must not
        // close it; the same stroke counts once isCanClick is set.
        Stroke(again, from: again);
        Pass(1);
        Assert.Equal(0, closes);

        panel.isCanClick = true;
        Stroke(again, from: again);
        Pass(1);
        Assert.Equal(1, closes);
    }

    [Theory]
    [InlineData(1, false, 2)]
    [InlineData(3, true, 3)]
    public void The_photo_story_ends_on_the_new_photo_and_names_the_chapter_that_follows_unless_it_was_the_last(int chapter, bool isLast, int titled)
    {
        var closes = 0;
        var data = new DisgustStoryPanelData(chapter, isLast, () => closes++);
        var panel = TreatmentAssets.OpenChapterEndPanel(PrefabRes.DISGUST_STORY_PANEL, data)!;
        var (photo, title) = (panel.Node.Find("Stage/Old/Photo")!.Require<Image>(), panel.Node.GetAllInChildren<Text>().Single(text => text.Node.Name == "Title"));

        Pass(3);

        // The node that showed the old photo ends with the new one and no effect left on it. The
        // title names chapter 2 after chapter 1, but stays at 3 when 3 is the last. The panel has
        // not closed by itself.
        Assert.Equal((TreatmentAssets.NewPhoto(chapter), null, string.Format(Localization.GetString("Chapter"), titled), 0),
            (photo.Sprite, photo.Effect, title.Value, closes));
    }

    [Theory]
    [InlineData("6 1", 6, 1)]
    [InlineData("6 9 9", 6, 2)]
    [InlineData("6 x", 2, 0)]
    [InlineData("six", 2, 0)]
    [InlineData("99", 2, 0)]
    [InlineData("NaN", 2, 0)]
    public void The_developer_panel_jumps_only_to_a_place_that_exists(string typed, int level, int big)
    {
        // Level 2 is where input that cannot be read must leave the player, whereas a step that is
        // too high is cut: 6 9 9 ends at big step 2.
        Model.SetLevelId(2);
        Controller.ShowTreatmentHall();
        TreatmentAssets.OpenSelectLevelPanel();
        var tools = Scene.Find<TreatmentSelectLevelPanel>()!.Node.GetInChildren<TreatmentDebugPanel>()!;
        tools.Node.GetInChildren<InputField>()!.Value = typed;

        tools.OnClickSetLevel();
        // The speed button gets the same text, and none of these may change TestSpeed. 99 is left
        // out because it is a plain number.
        if (typed != "99") tools.OnClickSetCleanLevelOperatorTimeRatio();

        Assert.Equal((level, big, 1f), (Model.GetLevelId(), Model.GetActiveBigStepIndex(), DragStep.TestSpeed));
    }

    [Theory]
    [InlineData(0.25f, 0.5f, "2 x 0.25 = 0.50")]
    [InlineData(0.125f, 0.25f, "2 x 0.12 = 0.25")]
    public void The_developer_slider_scales_time_by_its_multiplier_and_says_so(float slid, float scale, string said)
    {
        Controller.ShowTreatmentHall();
        TreatmentAssets.OpenSelectLevelPanel();
        var tools = Scene.Find<TreatmentSelectLevelPanel>()!.Node.GetInChildren<TreatmentDebugPanel>()!;
        try
        {
            tools.Node.GetInChildren<Slider>()!.Value = slid;

            // The scale uses the exact value and only the label is rounded: 0.125 is shown as 0.12
            // but still gives 0.25.
            Assert.Equal((scale, said), (Time.Scale, tools.Node.Find("Controls/Rate/Label")!.Require<Text>().Value));
        }
        finally
        {
            // The scale is static and would change the speed of the tests that run afterwards.
            Time.Scale = 1;
        }
    }

    static Node Hand(CleanLevel level, string name) => level.TouchPanel.Node.Find(name)!;

    /// <summary>
    /// Each touch gets its own frame, so the order in which the fingers come down is certain.
    /// </summary>
    static void Touch(int finger, float x)
    {
        Input.QueueDown(finger, Middle with { X = x }, isMouse: false);
        Frames();
    }

    static void Lift(int finger, float x)
    {
        Input.QueueUp(finger, Middle with { X = x });
        Frames();
    }

    /// <summary>
    /// Press and release are queued together with no move between them, so the drag must be read
    /// from where the release happens. Without a start point it begins at Middle.
    /// </summary>
    static void Stroke(Vector2 to, Vector2? from = null)
    {
        Input.QueueDown(0, from ?? Middle, isMouse: true);
        Input.QueueUp(0, to);
        Frames(2);
    }

    T Begin<T>(int level, int big) where T : BaseStep
    {
        Model.TestInit(level, big, 0);
        Controller.ShowTreatmentHall();
        this.SendEvent(new StartLevelEvent(level));
        Pass(3);
        // IsType asks for the exact type, so a wrong level or big step fails here and not later in
        // the test.
        return Assert.IsType<T>(Scene.Find<BaseStep>());
    }
}
