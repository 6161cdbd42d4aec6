/*
 * Plays four pooled sparkles at once and passes time to either side of two seconds, to see that
 * they end together and how many the pool takes back.
 */
namespace Tests.Puzzle;

public sealed class CelebrationTests : GameTest
{
    [Fact]
    public void Four_tubes_finished_together_each_sparkle_for_two_seconds_and_three_sparkles_are_kept_for_later()
    {
        this.GetUtility<PourTideUtility>();
        var pool = SafeObjectPool<PourTideVictoryEffect>.Instance;
        var sparkles = Enumerable.Range(0, 4).Select(_ => pool.Allocate()).ToArray();
        foreach (var (tube, sparkle) in sparkles.Index()) sparkle.Play(new Vector2(tube, 0), Color.White);

        Pass(1.9f);
        Assert.All(sparkles, sparkle => Assert.True(sparkle.Node.Active));

        Pass(0.2f);
        Assert.Equal(3, pool.CurCount);
        Assert.All(sparkles, sparkle => Assert.False(sparkle.Node.Active));
        // The pool gives the last one returned first, so the first three come out as 2, 1, 0.
        Assert.Equal(sparkles[..3].Reverse(), Enumerable.Range(0, 3).Select(_ => pool.Allocate()));
    }
}
