/*
 * Checks which decorations the Christmas tree shows for a given number of unlocked items, and the
 * rhythm in which its finishing animation reveals them. Build puts the unlock list into the model
 * before it instantiates the prefab and calls Init, so the tree meets the list already in place.
 * The decorations come back in node order: index 0 is the snow, index 1 the ribbon that replaces
 * it, and the rest follow.
 */
using Christmas;

namespace Tests;

public sealed class ChristmasTreeTests : GameTest
{
    const float FrameSeconds = 1 / 60f, FinishInterval = 0.35f;

    [Theory]
    [InlineData(0, true, false, 0f)]
    [InlineData(1, true, false, 1f)]
    [InlineData(2, false, true, 1f)]
    public void The_snow_stands_bare_or_fallen_until_the_ribbon_takes_its_place(int owned, bool snow, bool ribbon, float snowShare)
    {
        var (tree, decorations) = Build(owned);

        Assert.Equal((snow, ribbon), (decorations[0].Node.Active, decorations[1].Node.Active));
        Assert.All(decorations[2..], decoration => Assert.False(decoration.Node.Active));
        Assert.False(tree.Node.Find("Finale")!.Active);
        var pose = decorations[0].Node.GetInChildren<SkeletonAnimation>()!.GetCurrent(0)!;
        // A share of 0 means the snow animation rests on its first frame, and 1 means it has run
        // to its end.
        Assert.Equal(snowShare, pose.TrackTime / pose.Animation.Duration, 3);
    }

    [Fact]
    public void The_finished_tree_starts_bare_then_dresses_one_decoration_at_a_time_and_lights_up()
    {
        var (tree, decorations) = Build(owned: 14);
        var finale = tree.Node.Find("Finale")!;
        var shownAt = new float[decorations.Length];
        tree.StartRoutine(tree.PlayFinishAnimation());
        Frames();
        Assert.Equal([true, false], decorations[..2].Select(decoration => decoration.Node.Active));

        var time = 0f;
        // The limit of 30 seconds ends the loop if the finale does not appear; the last gap below
        // then comes out wrong and fails the test.
        for (; !finale.Active && time < 30; time += FrameSeconds)
        {
            Frames();
            for (var i = 0; i < decorations.Length; i++)
                if (shownAt[i] == 0 && decorations[i].Node.Active) shownAt[i] = time;
        }

        Assert.True(shownAt[1] > 0.5f, "the snow falls on the bare tree before the ribbon comes");
        // The finale counts as one more step. The loop adds a frame after seeing it, about 0.017
        // s, which the tolerance of 0.02 covers.
        float[] later = [.. shownAt[2..], time];
        Assert.All(later.Zip(later[1..], (shown, next) => next - shown), gap => Assert.Equal(FinishInterval, gap, 0.02f));
    }

    (ChristmasTree, BaseDecoration[]) Build(int owned)
    {
        this.GetModel<ChristmasModel>().SetUnlockDecoList(Enumerable.Range(1, owned));
        var tree = ResourcesLoad.Require<Template>(PrefabRes.CHRISTMAS_TREE, ABRes.CHRISTMAS_AB).Instantiate<ChristmasTree>(null);
        tree.Init();
        return (tree, [.. tree.Node.GetAllInChildren<BaseDecoration>()]);
    }
}
