/*
 * Times the hint's search directly instead of drawing frames, so it replaces the usual Measure.
 * Each level gives two times, one for its opening board and one after a few pours, and only their
 * 99th percentile is printed, because the rare slow search is what a player would notice.
 */
using System.Diagnostics;
using Tavix.Common;

namespace Drive;

/// <summary>The search inside a tap on the hint: on every shipped level as it starts, and again after some thoughtless pours.</summary>
sealed class HintScene : BenchScene
{
    const int ThoughtlessPours = 4;

    public override string Name => "hint";

    protected override void Prepare() => Do("wait 0.1");

    protected override void Measure()
    {
        var configs = GameArchitecture.Interface.GetUtility<ConfigUtillity>();
        var variants = cfg.TableMgr.Tables.TbGlobal.PourTideDifficultyLevelBottles.Select(LevelFiles.Variants);
        string[] files = [.. LevelFiles.Normal, LevelFiles.Challenge, .. variants];

        List<double> times = [];
        foreach (var level in files.SelectMany(name => configs.LoadConfig<PourTideLevelConfig>(name).configs))
        {
            var board = LevelText.ReadBoard(level.level, level.mask);
            times.Add(TimeHint(board));
            // Takes the first pour on offer, good or bad; a board with none left stays as it is.
            for (var pour = 0; pour < ThoughtlessPours; pour++) board = board.GetNextBoards().FirstOrDefault() ?? board;
            times.Add(TimeHint(board));
        }

        Bench.Print($"{Name}.p99_ms", Bench.Percentile(times, 99));
    }

    static double TimeHint(Board board)
    {
        var start = Stopwatch.GetTimestamp();
        // An empty list from the solver leads to the second search, whose time then counts as
        // well.
        if (Solver.GetOpList(board).Count == 0) board.GetAllExeSteps();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
