/*
 * Loads the shipped level lists by name and checks each kind: all lists for soundness, the normal
 * ones for order and rising difficulty, the variants against the normal levels they stand in for,
 * and the challenges against the calendar. Tubes turns a level's text into one string per tube,
 * and Letters and FewestPours work from those strings. FindFault builds a board as well and plays
 * a found solution on it, answering with a text instead of asserting, so that a whole list can be
 * checked in parallel and its faults gathered under one assertion.
 */
namespace Tests;

public sealed class ShippedLevelTests : PuzzleTest
{
    /// <summary>
    /// Level number and colour count of each decal level, in list order, because the test compares
    /// sequences: (12, 4) asks for level 12 with the letters "abcd" and no others.
    /// </summary>
    static readonly (int Num, int Colors)[] Decals = [(12, 4), (25, 5), (45, 6), (70, 6), (100, 7), (140, 8), (190, 8), (250, 9)];

    [Fact]
    public void Every_level_is_sound_unrepeated_and_can_be_won()
    {
        foreach (var name in Global.PourTideDifficultyLevelBottles.Select(LevelFiles.Variants).Concat([.. LevelFiles.Normal, LevelFiles.Challenge]))
        {
            var levels = Load(name);
            Assert.Null(LevelCheck.FindFault(name, new() { configs = levels }));
            // Sorting the tubes makes levels equal when they differ only in the order of their
            // tubes: "ab ba" and "ba ab" give the same key.
            Assert.Distinct(levels.Select(level => string.Join(' ', Tubes(level).Order())));
            Assert.Empty(levels.AsParallel().Select(level => FindFault(level) is { } fault ? $"{name} {level.num}: {fault}" : null).OfType<string>());
        }
    }

    [Fact]
    public void The_normal_lists_teach_then_rise_and_agree_on_their_decals()
    {
        foreach (var levels in LevelFiles.Normal.Select(Load))
        {
            Assert.Equal(Enumerable.Range(1, 500), levels.Select(level => level.num));
            Assert.Equal([(0, 1)], CompleteSolver.Solve(Tubes(levels[0])));
            Assert.Equal(3, Tubes(levels[1]).Length);
            Assert.Equal(14, levels.Max(level => level.colorCount));
            Assert.Equal(Decals.Select(decal => (decal.Num, FirstLetters(decal.Colors))),
                levels.Where(level => level.sticker == 1).Select(level => (level.num, Letters(level))));
            Assert.Contains(levels.Take(30), level => level.mode == LevelMode.Mask);

            var stretches = levels.Chunk(100).ToArray();
            // Pairs levels 1 to 100 with 101 to 200 and so on, four pairs in all, and the average
            // must rise strictly. FewestPours is a lower bound and not a solution's length: "bbbk
            // kkkb -" has four runs and two colours, which gives 2, though three pours are needed
            // to win it.
            Assert.All(stretches.Zip(stretches.Skip(1)), pair => Assert.True(pair.First.Average(FewestPours) < pair.Second.Average(FewestPours)));
            // Average throws on an empty sequence, so a stretch without a hard level fails here
            // too.
            Assert.All(stretches, stretch =>
                Assert.True(stretch.Where(level => level.grade == LevelGrade.Hard).Average(FewestPours) > stretch.Average(FewestPours)));
        }
    }

    [Fact]
    public void Variants_keep_the_decal_colours_and_are_easier_than_the_levels_they_replace()
    {
        var levels = LevelFiles.Normal.SelectMany(Load).ToLookup(level => level.colorCount);
        // Holds both ways: a colour count above 3 without variants fails, and so do variants for a
        // count that no normal level has. The array must also be in ascending order.
        Assert.Equal(levels.Select(group => group.Key).Where(colors => colors > 3).Order(), Global.PourTideDifficultyLevelBottles);
        foreach (var colors in Global.PourTideDifficultyLevelBottles)
        {
            var variants = Load(LevelFiles.Variants(colors));
            Assert.True(variants.Count >= 20);
            Assert.All(variants, variant => Assert.Equal(FirstLetters(colors), Letters(variant)));
            Assert.True(variants.Max(FewestPours) < levels[colors].Average(FewestPours), $"{colors} colours");
        }
    }

    [Fact]
    public void There_is_a_challenge_for_every_day()
    {
        // Days become numbers such as 241201 for 1 December 2024. Day 2221, the last, is 31
        // December 2030, which the next line confirms before the list is compared.
        var days = Enumerable.Range(0, 2222).Select(day => int.Parse($"{new DateTime(2024, 12, 1).AddDays(day):yyMMdd}")).ToArray();
        Assert.Equal(301231, days[^1]);
        Assert.Equal([10001, .. days], Load(LevelFiles.Challenge).Select(level => level.num));
    }

    /// <summary>
    /// Returns the first fault found, or null for a sound level. The checks of the text come before
    /// the searches, and the board must still be as it was read when the solution is played on it.
    /// </summary>
    static string? FindFault(PourTideLevelData level)
    {
        var (tubes, board) = (Tubes(level), LevelText.ReadBoard(level.level, level.mask));
        var hides = board.mBottles.Exists(tube => tube.HasHiddenLayer());
        if (string.Concat(tubes).CountBy(layer => layer).Any(color => color.Value != 4)) return "a colour without four layers";
        if (Letters(level).Length != level.colorCount) return "a wrong colour count";
        if (board.mBottles.Exists(tube => tube.IsFinished())) return "a finished tube";
        if (hides != (level.mode == LevelMode.Mask)) return "a mode that its mask belies";
        // Levels with hidden layers skip this check; for them only the complete solver has to find
        // a way.
        if (!hides && Solver.GetOpList(board).Count == 0) return "no hint";
        if (CompleteSolver.Solve(tubes) is not { } solution) return "no solution";

        // Played by the game's own rules, where a run with hidden layers takes several pours.
        foreach (var (source, target) in solution.Select(pour => (board.mBottles[pour.From], board.mBottles[pour.To])))
        {
            // Pours until another colour or nothing is on top. A count of zero would leave the
            // source unchanged and the loop endless, so it is returned as a fault.
            for (var color = source.GetTopColor(); source.GetTopColor() == color;)
            {
                var count = source.GetTopColorCount();
                if (count == 0 || !board.HasValidStep() || !target.CanPush(source.GetTopColors())) return "a pour that the rules refuse";
                source.RemoveTopColor(count);
                target.AddColorToTop(count, color);
            }
        }

        return board.IsBoardsFinished() ? null : "a solution that does not win";
    }

    /// <summary>
    /// With the trailing '*' gone, an empty tube is "" and the length of a string is its number of
    /// layers.
    /// </summary>
    static string[] Tubes(PourTideLevelData level) => Array.ConvertAll(LevelText.Split(level.level), tube => tube.TrimEnd('*'));

    static string Letters(PourTideLevelData level) => string.Concat(string.Concat(Tubes(level)).Distinct().Order());

    /// <summary>
    /// FirstLetters(4) is "abcd"; a count above 19 throws, as the alphabet here ends at s.
    /// </summary>
    static string FirstLetters(int count) => "abcdefghijklmnopqrs"[..count];

    /// <summary>A pour joins at most two runs, and a won board has one run of each colour.</summary>
    static int FewestPours(PourTideLevelData level) =>
        Tubes(level).Sum(tube => tube.Where((layer, slot) => slot == 0 || layer != tube[slot - 1]).Count()) - level.colorCount;

    List<PourTideLevelData> Load(string name) => this.GetUtility<ConfigUtillity>().LoadConfig<PourTideLevelConfig>(name).configs;
}
