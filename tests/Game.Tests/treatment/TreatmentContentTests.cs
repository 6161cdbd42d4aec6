/*
 * Walks the level, chapter and selection tables and loads the prefabs, pictures, sounds and
 * animations that their rows name, comparing the counts and times on both sides. The theories run
 * once for each number in Chapters, and Levels leaves out the end marker. Build, Clip and
 * TreatmentPicture are meant to throw when content is missing, so a bare call to one of them is
 * itself a check. Explain puts the level's id before a failure, and CheckChoices takes the rows
 * that are not clean levels.
 */
using Treatment;

namespace Tests;

/// <summary>The contract of docs/treatment.md. A level that breaks it does not fail: it waits for ever.</summary>
public sealed class TreatmentContentTests : GameTest
{
    const float ShortestSegment = 0.3f;

    /// <summary>
    /// The last row is the end marker and has no level to build.
    /// </summary>
    static IEnumerable<TreatmentCfg> Levels => TreatmentTables.Levels.DataList.SkipLast(1);

    /// <summary>
    /// The table test compares this count with the last chapter's index, so a new chapter fails
    /// there until its number is added here.
    /// </summary>
    public static TheoryData<int> Chapters => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Clean_levels_have_the_steps_of_their_rows_and_the_segments_of_their_steps(int chapter) =>
        Assert.All(Levels.Where(row => row.Story == chapter && row.IsCleanLevel), row => Explain(row, () =>
        {
            var level = Build(row);
            var steps = level.stepsNode.GetAllInChildren<BaseStep>();
            // A row lists the small steps of each big step: [1, 2, 1] means three big steps and
            // asks for four BaseStep components in the prefab.
            Assert.Equal(row.MiniStepNum.Sum(), steps.Count);
            Assert.InRange(row.MiniStepNum.Count, 2, 4);
            Assert.Equal(row.MiniStepNum.Count, row.StepIconPath.Count);
            // These indexes count small steps through the whole level from 0, not within a big
            // step.
            Assert.All(row.Ad, step => Assert.InRange(step, 0, steps.Count - 1));
            Assert.All(steps.OfType<ClickStep>().Where(step => step.loopAnimation != ""), step => Clip(level.skeletonAnimation, step.loopAnimation));

            var timeline = level.skeletonAnimation.GetCurrent(0)!.Animation;
            var (starts, ends) = (Times(timeline, CleanLevel.EVENT_START), Times(timeline, CleanLevel.EVENT_END));
            // Each step says how many segments it plays. A surplus or missing event would shift
            // the segments of the steps after it, so both counts must match the sum exactly.
            var segments = steps.Sum(step => step.GetAnimationCount());
            Assert.Equal((segments, segments), (starts.Length, ends.Length));
            Assert.All(starts.Zip(ends), segment => Assert.True(segment.Second - segment.First > ShortestSegment, $"{segment} is too short."));
            // Pairs each end with the start of the next segment; touching is allowed. With starts
            // 0, 1 and 2 the first end may be 1 but not 1.1. The last end has no partner and is
            // held against the duration instead.
            Assert.All(ends.Zip(starts[1..]), gap => Assert.True(gap.First <= gap.Second, $"The segments overlap at {gap}."));
            Assert.True(ends[^1] <= timeline.Duration);
        }));

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_hall_has_a_spot_and_the_animations_of_every_level(int chapter)
    {
        var hall = TreatmentAssets.Template(TreatmentTables.Chapters.Get(chapter).HallPath).Instantiate<TreatmentHall>();
        var rig = hall.characterAnimations[0];
        Assert.Equal(TreatmentTables.Levels.GetChapterLevelCount(chapter), hall.selectLevelItemNode.Children.Count);
        // An effect may belong to any of the hall's characters, whereas the animations of the rows
        // are looked up on the first one.
        Assert.All(hall.animationsNode.GetAllInChildren<TreatmentAnimation>(), effects =>
            Assert.Contains(hall.characterAnimations, character => character.Data.FindAnimation(effects.animationName) != null));

        Assert.All(Levels.Where(row => row.Story == chapter), row => Explain(row, () =>
        {
            Assert.All(row.StepIconPath.Append(row.IconPath), path => TreatmentPicture(path));
            // An empty name means that the row has no such animation, so it is left out of the
            // check.
            Assert.All(new[] { row.IdleAnimation, row.LoopAnimation }.Except([""]), name => Assert.True(Clip(rig, name).Duration > 0));
            if (row.IsCleanLevel) Clip(rig, row.CleanAnimation);
            else CheckChoices(row, hall);
        }));
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_has_its_stories_photos_and_avatar(int chapter)
    {
        var row = TreatmentTables.Chapters.Get(chapter);
        Assert.InRange(row.Reward.Count, 1, 3);
        Assert.Equal(TreatmentAssets.OldPhoto(chapter).Size, TreatmentAssets.NewPhoto(chapter).Size);
        TreatmentPicture($"treatment/texture/hall/treatment_hall_avatar_{chapter}.png");

        Assert.All([row.StartAnimation, row.EndAnimation], name =>
        {
            var story = ResourcesLoad.Require<Template>(name, ABRes.PLOT_AB).Instantiate<TreatmentStoryBasePanel>();
            Clip(story.skeleton, story.animationName);
            if (story is TreatmentStoryPanelOneStart start) Clip(story.skeleton, start.loopAnimationName);
            // The two arrays are read side by side: the sound at an index belongs to the time at
            // the same index.
            Assert.Equal(story.soundTime.Length, story.soundName.Length);
            Assert.All(story.soundName, sound => ResourcesLoad.Require<AudioClip>($"plot/sound/{sound}", ABRes.PLOT_AB));
            Assert.All(story.Node.GetAllInChildren<LocalizationText>(), text => Assert.NotEqual("", Localization.GetString(text.Key)));
        });
    }

    [Fact]
    public void The_table_runs_from_two_open_levels_through_the_choices_of_clothes_to_an_end_marker()
    {
        var rows = TreatmentTables.Levels.DataList;
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Id));
        Assert.Equal(Chapters.Count, TreatmentTables.Levels.GetLastChapterIndex());
        Assert.All(rows.GroupBy(row => row.Story), chapter => Assert.Equal(Enumerable.Range(0, chapter.Count()), chapter.Select(row => row.Level)));
        // The keys of Outfits must be the ids of each chapter's last level, in chapter order, so
        // adding or removing a level means renumbering them.
        Assert.Equal(TreatmentHall.Outfits.Keys, Levels.GroupBy(row => row.Story).Select(chapter => chapter.Last().Id));
        // Equal to its own sorted copy means that the unlock level never falls from row to row;
        // repeats are allowed.
        Assert.Equal(rows.Select(row => row.UnlockLevel).Order(), rows.Select(row => row.UnlockLevel));
        Assert.Equal(rows[^2].UnlockLevel, rows[^1].UnlockLevel);
        // A level that the player may not leave has to be open from the start and must not ask for
        // a pinch.
        Assert.All(rows.Where(row => !row.MayBeLeft), row =>
        {
            Assert.Equal(0, row.UnlockLevel);
            Assert.Null(Build(row).Node.GetInChildren<SqueezeStep>());
        });
    }

    /// <summary>
    /// Reflection finds the public fields whose names end in Sound, so a new constant is covered
    /// only if it keeps that ending.
    /// </summary>
    [Fact]
    public void The_sounds_that_the_code_names_exist() => Assert.All(
        typeof(TreatmentAssets).GetFields().Where(constant => constant.Name.EndsWith("Sound")),
        constant => ResourcesLoad.Require<AudioClip>((string)constant.GetValue(null)!, ABRes.TREATMENT_AB));

    static void CheckChoices(TreatmentCfg row, TreatmentHall hall)
    {
        var choices = TreatmentTables.Selections.Get(row.Id);
        Assert.Equal((3, 3), (choices.Animation.Count, choices.ResourcePath.Distinct().Count()));
        Assert.All(choices.ResourcePath, path => TreatmentPicture(path));

        var rig = hall.characterAnimations[0];
        // Only the right choice may move the camera. In a level without an outfit it does so
        // exactly once; in one with an outfit, the clean animation is looked up on the outfit's
        // own skeleton and must hold no camera event.
        Assert.All(choices.Animation.Where((_, index) => index != row.RightSelection), wrong => Assert.Empty(CameraEvents(rig, wrong)));
        if (!TreatmentHall.Outfits.TryGetValue(row.Id, out var outfit))
        {
            Assert.Single(CameraEvents(rig, choices.Animation[row.RightSelection]));
            return;
        }

        Assert.Empty(CameraEvents(hall.characterAnimations[outfit.Skeleton], row.CleanAnimation));
        Clip(hall.characterAnimations[outfit.Skeleton], outfit.Idle);
    }

    /// <summary>
    /// Catches the failure and raises it again with the level's id, which the bare message of a
    /// check would not give.
    /// </summary>
    static void Explain(TreatmentCfg row, Action check)
    {
        if (Record.Exception(check) is { } failure) Assert.Fail($"Level {row.Id}: {failure.Message}");
    }

    static CleanLevel Build(TreatmentCfg row) =>
        ResourcesLoad.Require<Template>(row.ResourcePath, AssetBundleUtility.FileNameOf(row.Chapter.AbName)).Instantiate<CleanLevel>();

    static Sprite TreatmentPicture(string path) => ResourcesLoad.Require<Sprite>(path, ABRes.TREATMENT_AB);

    static SkeletonClip Clip(SkeletonAnimation rig, string name) =>
        rig.Data.FindAnimation(name) ?? throw new ContentException($"There is no animation {name}.");

    /// <summary>
    /// Events after the clip's end are dropped, since playback does not get that far; one placed
    /// there shows up as a wrong count.
    /// </summary>
    static float[] Times(SkeletonClip clip, string name) =>
        [.. clip.Events.Where(moment => moment.Name == name && moment.Time <= clip.Duration).Select(moment => moment.Time)];

    static float[] CameraEvents(SkeletonAnimation rig, string animation) => Times(Clip(rig, animation), TreatmentHall.EVENT_CAMERA);
}
