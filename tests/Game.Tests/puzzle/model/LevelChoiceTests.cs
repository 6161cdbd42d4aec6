/*
 * Checks which level file, level and variant a player gets, and what a downloaded file may
 * replace. Most tests load the lists, ask for a level through the private Choose helper and
 * compare boards as text, where an upper-case letter is a hidden layer. Prefs, the restart count
 * and the selected calendar day steer the choice, so a test sets them before it asks. The download
 * tests send the update command and then look at both the list in use and the saved game.
 */
namespace Tests;

public sealed class LevelChoiceTests : PuzzleTest
{
    /// <summary>
    /// Level 1 passes and level 2 has a tube of three slots, so the refusal has to name level 2 and
    /// one bad level refuses the whole file.
    /// </summary>
    const string Malformed = """{"configs":[{"num":1,"level":"['aa**','aa**']"},{"num":2,"level":"['aab']"}]}""";

    string OwnFile => this.SendQuery(new GetLevelCfgNameQuery());

    /// <summary>
    /// The first number picks the A or B in the name and the second picks the a or b. The pair (2,
    /// 7) shows that an unlisted value falls back to Aa for both letters, not just for its own.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "pourTideLevelAa")]
    [InlineData(1, 2, "pourTideLevelAb")]
    [InlineData(2, 1, "pourTideLevelBa")]
    [InlineData(2, 2, "pourTideLevelBb")]
    [InlineData(2, 7, "pourTideLevelAa")]
    public void The_test_groups_choose_the_file(int plan, int plan2, string file)
    {
        Prefs.SetInt("DevicePlan", plan);
        Prefs.SetInt("DevicePlan2", plan2);
        Assert.Equal(file, OwnFile);
    }

    /// <summary>
    /// The list holds 500 levels, so index 501 wraps to 1 and index 511 to 11. Level 11 is a decal
    /// level only while the normal type is selected, hence the second query after
    /// SetLevelType(true).
    /// </summary>
    [Fact]
    public void The_list_starts_again_after_its_last_level()
    {
        LoadLevels();
        Assert.Equal(Choose(1), Choose(501));
        Assert.True(this.SendQuery(new GetLevelIsDecalQuery { Index = 511 }));
        Model.SetLevelType(true);
        Assert.False(this.SendQuery(new GetLevelIsDecalQuery { Index = 511 }));
    }

    [Fact]
    public void Every_fourth_restart_brings_another_variant_with_its_own_mask()
    {
        const int hiddenLevel = 17;
        LoadLevels();
        var original = Choose(hiddenLevel);
        Assert.Contains(original, char.IsUpper);

        // boards[i] is the board after i + 1 restarts, so boards[3] follows the fourth and
        // boards[7] the eighth. The ninth keeps the variant of the eighth.
        var boards = Enumerable.Range(1, 9).Select(_ =>
        {
            Model.IncreaseFailCnt();
            return Choose(hiddenLevel);
        }).ToArray();
        Assert.Equal([original, original, original, boards[3], boards[3], boards[3], boards[3], boards[7], boards[7]], boards);
        Assert.Distinct([original, boards[3], boards[7]]);
        // The first board hides layers and this variant hides none, so a variant that kept the
        // first board's mask would fail here.
        Assert.DoesNotContain(boards[3], char.IsUpper);

        // The picked variant is stored, so the same board has to come back after a relaunch.
        Relaunch();
        LoadLevels();
        Assert.Equal(boards[8], Choose(hiddenLevel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    public void A_pick_of_zero_or_outside_the_list_means_no_variant(int pick)
    {
        LoadLevels();
        var original = Choose(30);
        Model.SetLevelRandomIIndex(pick);
        Assert.Equal(original, Choose(30));
    }

    /// <summary>
    /// The day played first is tied to entry 10001, and the tie outlives isFirstPlay turning false.
    /// Eight restarts would change a normal level's variant twice, yet this board stays the same.
    /// </summary>
    [Fact]
    public void The_first_challenge_keeps_its_day_and_no_other()
    {
        LoadLevels();
        Assert.Equal(new DateTime(2024, 12, 1), this.SendQuery(new GetChallengeLevelStartTimeQuery()));
        Model.SetLevelType(true);
        Calendar.SetCurSelectDay(2025, 1, 11);
        var first = Choose(0);
        Calendar.isFirstPlay.Value = false;
        for (var restart = 0; restart < 8; restart++) Model.IncreaseFailCnt();
        Assert.Equal(first, Choose(0));

        // Other days are numbered from the date as year, month and day, two digits each: 1
        // November 2025 gives 251101.
        Assert.Equal([10001, 251101, 250112], [NumOn(2025, 1, 11), NumOn(2025, 11, 1), NumOn(2025, 1, 12)]);
        Assert.Equal(NumOn(2031, 5, 5), NumOn(2031, 5, 5));

        int NumOn(int year, int month, int day)
        {
            Calendar.SetCurSelectDay(year, month, day);
            return this.SendQuery(new GetLevelEntryQuery()).num;
        }
    }

    [Fact]
    public void A_download_replaces_only_the_players_own_list()
    {
        const string file = """{"version":"9","configs":[{"num":1,"level":"['b***','bbb*']"}]}""";
        LoadLevels();
        // A file for another test group is accepted but leaves the list in use alone, so level 0
        // still reads "aa aa".
        this.SendCommand(new UpdatePourTideLevelCfgCommand { FileName = LevelFiles.Normal.First(name => name != OwnFile), Content = file });
        Assert.Equal("aa aa", Choose(0));
        this.SendCommand(new UpdatePourTideLevelCfgCommand { FileName = OwnFile, Content = file });
        Assert.Equal("b bbb", Choose(0));
    }

    [Fact]
    public void A_malformed_download_is_refused_now_and_at_the_next_start_and_the_saved_game_stays()
    {
        LoadLevels();
        Begin("aab bba ab");
        var refusal = Assert.Throws<ContentException>(
            () => this.SendCommand(new UpdatePourTideLevelCfgCommand { FileName = OwnFile, Content = Malformed }));
        Assert.StartsWith($"Level 2 of {OwnFile}", refusal.Message);

        // Writing the file straight to storage goes round the command's check, so the next load
        // has to find the fault by itself. It logs the same sentence, falls back to the 500 levels
        // and leaves the saved board as it was.
        Data.Write($"config/{OwnFile}.json", Malformed);
        Relaunch();
        List<string> log = [];
        Log.Written += Note;
        LoadLevels();
        Log.Written -= Note;
        Assert.Contains(refusal.Message, log);
        Assert.Equal((500, "aab bba ab"), (Model.GetAllLevelData().Count, Shown));

        void Note(LogSeverity severity, string line) => log.Add(line);
    }

    [Fact]
    public void A_colour_count_without_a_variant_file_is_skipped()
    {
        // Puts 99 in front of the colour counts. No variant file exists for 99, so its config is
        // null, while the 4 behind it must still load.
        var table = ConfigUtillity.LoadPackagedTable("tbglobal").Replace("[4, ", "[99, 4, ");
        this.SendCommand(new UpdateTableCfgCommand { tableName = "tbglobal", jsonStr = table });
        LoadLevels();
        Assert.Equal([false, true], Global.PourTideDifficultyLevelBottles.Take(2).Select(colors => Model.GetDifficultyLevelCfg(colors) != null));
    }

    string Choose(int index) =>
        this.GetUtility<PourTideUtility>().LevelToBoard(this.SendQuery(new GetLevelCfgQuery { Index = index, needRandom = true })).Write();
}
