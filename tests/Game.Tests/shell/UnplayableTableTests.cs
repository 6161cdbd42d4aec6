/*
 * Checks that tables which parse, but which the game could not be played with, are refused with an
 * ArgumentException whose inner message gives the reason. Simple cases edit the packaged text by
 * pattern; the longer ones edit its rows as JSON nodes. A reloaded table stays in force for the
 * rest of the test, so some tests first reload the table that the second one refers to and expect
 * the refusal there. The last tests look at what an accepted reload does to the player's level and
 * to loaded scenes.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Treatment;

namespace Tests.Shell;

public sealed class UnplayableTableTests : GameTest
{
    /// <summary>
    /// The (?s) lets the dot cross line ends, so the whole text is one match and is replaced once.
    /// </summary>
    const string Everything = "(?s).+";

    [Theory]
    [InlineData("tbbgcfg", Everything, "[]")]
    [InlineData("tbbgcfg", "bg_0_s", "gone")]
    [InlineData("tbcontainercfg", Everything, "[]")]
    [InlineData("tbcontainercfg", "classic/tube", "gone/tube")]
    [InlineData("tbglobal", @"ChangeTimes"": \d+", @"ChangeTimes"": -1")]
    [InlineData("tbpropcfg", @"""id"": 1103", @"""id"": 7")]
    [InlineData("tblevelchestcfg", @"Recycle"": 1", @"Recycle"": 0")]
    [InlineData("tblevelchestcfg", "1101", "1005")]
    [InlineData("tbchallengecalendar", @"""id"": 20", @"""id"": 30")]
    [InlineData("tbtreatmentcfg", Everything, "[]")]
    [InlineData("tbtreatmentcfg", @"""id"": 2,", @"""id"": 200,")]
    [InlineData("tbtreatmentcfg", @"StepNum"": \[[^]]*", @"StepNum"": [")]
    [InlineData("tbtreatmentcfg", @"chapter1/level1""", @"chapter1/level99""")]
    [InlineData("tbtreatmentcfg", @"StepNum"": \[1, 2, 1\]", @"StepNum"": [1, 2, 2]")]
    [InlineData("tbtreatmentcfg", "step0_loop", "step0_gone")]
    [InlineData("tbtreatmentcfg", "step1_clean", "step1_gone")]
    [InlineData("tbtreatmentcfg", @"Animation"": ""step2_clean""", @"Animation"": """"")]
    [InlineData("tbtreatmentselectioncfg", Everything, "[]")]
    [InlineData("tbtreatmentselectioncfg", "step3_right", "step3_gone")]
    [InlineData("tbtreatmentchaptercfg", Everything, "[]")]
    [InlineData("tbchristmascfg", @"Gift"": \d+", @"Gift"": 999")]
    public void A_table_that_would_break_the_game_is_refused(string name, string pattern, string replacement)
    {
        var packaged = ConfigUtillity.LoadPackagedTable(name);

        // A pattern that matches nothing would leave the packaged text, which reloads without an
        // exception and so fails here.
        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload(name, Regex.Replace(packaged, pattern, replacement)));

        Assert.Contains("is unplayable", refusal.InnerException!.Message);
    }

    // Shapes on which the check itself fails: a sum past the int limit, and a level whose scene is a skeleton.
    [Theory]
    [InlineData(@"StepNum"": \[1, 2, 1\]", @"StepNum"": [2147483647, 2147483647, 1]")]
    [InlineData(@"chapter1/level1""", @"chapter1/level1_rig""")]
    public void A_table_that_cannot_be_checked_gives_way_at_start_and_is_refused_on_arrival(string pattern, string replacement)
    {
        const string Levels = "tbtreatmentcfg";
        var changed = Regex.Replace(ConfigUtillity.LoadPackagedTable(Levels), pattern, replacement);
        // The text must be stored before the start, which then reads it as a newer download.
        Downloads.Store(Levels, changed);

        var log = Downloads.Start();
        var atStart = TableMgr.Tables.TbTreatmentCfg;
        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload(Levels, changed));

        // The first row must be the packaged one; each of these two values exposes one of the
        // cases if its text had been taken.
        Assert.Equal([1, 2, 1], atStart.DataList[0].MiniStepNum);
        Assert.Equal("chapter1/level1", atStart.DataList[0].ResourcePath);
        Assert.Contains(log, line => line.Contains($"{Levels} gives way to the packaged one"));
        Assert.Contains("is unplayable", refusal.InnerException!.Message);
        Assert.Same(atStart, TableMgr.Tables.TbTreatmentCfg);
    }

    // A downloaded chapter's levels cannot be held to its scenes, but their steps are still counted in an int.
    [Fact]
    public void A_downloaded_chapter_whose_steps_pass_the_int_limit_is_refused()
    {
        var chapters = PackagedRows("tbtreatmentchaptercfg");
        chapters[^1]!["isLocal"] = false;
        // The chapter goes in first, because the levels are checked against the chapter table then
        // in force.
        TableMgr.Reload("tbtreatmentchaptercfg", chapters.ToJsonString());
        var levels = PackagedRows("tbtreatmentcfg");
        var last = chapters[^1]!["id"]!.GetValue<int>();
        // The three steps add up to 4294967295, beyond the int limit of 2147483647, so an
        // unchecked sum would wrap round.
        levels.Last(level => level!["story"]!.GetValue<int>() == last && level["type"]!.GetValue<int>() == 2)!["miniStepNum"] =
            new JsonArray(int.MaxValue, int.MaxValue, 1);

        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload("tbtreatmentcfg", levels.ToJsonString()));

        // The wording ties the refusal to the step count, not to some other fault in the edited
        // rows.
        Assert.Contains("its steps", refusal.InnerException!.Message);
    }

    [Fact]
    public void A_treatment_level_beyond_the_spots_of_its_hall_is_refused()
    {
        // The last chapter's last clean level once more, after its last level.
        var levels = PackagedRows("tbtreatmentcfg");
        // A node that already has a parent cannot be added again, hence the copy.
        var extra = levels.Last(level => level!["type"]!.GetValue<int>() == 2)!.DeepClone();
        (extra["id"], extra["level"]) = (levels.Count, levels[^2]!["level"]!.GetValue<int>() + 1);
        // The extra level goes before the last row, which stays last and is renumbered, so the ids
        // run on without a gap and cannot be the cause of the refusal.
        levels.Insert(levels.Count - 1, extra);
        levels[^1]!["id"] = levels.Count;

        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload("tbtreatmentcfg", levels.ToJsonString()));

        Assert.Contains("a spot", refusal.InnerException!.Message);
    }

    [Fact]
    public void A_chapter_that_the_game_has_no_photos_of_is_refused()
    {
        var chapters = PackagedRows("tbtreatmentchaptercfg");
        var fourth = chapters[^1]!.DeepClone();
        fourth["id"] = 4;
        chapters.Add(fourth);
        // The chapter table by itself is accepted with the fourth chapter; the refusal comes once
        // a level belongs to it.
        TableMgr.Reload("tbtreatmentchaptercfg", chapters.ToJsonString());
        var levels = PackagedRows("tbtreatmentcfg");
        var opening = levels.Last(level => level!["type"]!.GetValue<int>() == 2)!.DeepClone();
        (opening["id"], opening["story"], opening["level"]) = (levels.Count, 4, 0);
        // The copy opens chapter 4 at level 0, and the last row moves on to story 5, which keeps
        // ids and stories in order.
        levels.Insert(levels.Count - 1, opening);
        (levels[^1]!["id"], levels[^1]!["story"]) = (levels.Count, 5);

        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload("tbtreatmentcfg", levels.ToJsonString()));

        Assert.Contains("photos", refusal.InnerException!.Message);
    }

    [Fact]
    public void A_right_tool_that_the_selection_panel_has_no_button_for_is_refused()
    {
        var choices = PackagedRows("tbtreatmentselectioncfg");
        var first = choices[0]!;
        // Both lists grow by a copy of their first entry, so they stay equally long and the table
        // is accepted before a level points to the added tool.
        first["animation"]!.AsArray().Add(first["animation"]![0]!.DeepClone());
        first["resourcePath"]!.AsArray().Add(first["resourcePath"]![0]!.DeepClone());
        TableMgr.Reload("tbtreatmentselectioncfg", choices.ToJsonString());
        var levels = PackagedRows("tbtreatmentcfg");
        // A selection row and its level share an id; Single fails the test if that level is
        // missing or repeated.
        levels.Single(level => level!["id"]!.GetValue<int>() == first["id"]!.GetValue<int>())!["rightSelection"] = 3;

        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload("tbtreatmentcfg", levels.ToJsonString()));

        Assert.Contains("a button", refusal.InnerException!.Message);
    }

    /// <summary>
    /// This backs the refusals above: unchanged tables pass, so it is the edits that are refused.
    /// The prefix leaves out the level files, which the version record lists as well.
    /// </summary>
    [Fact]
    public void The_packaged_tables_would_pass_as_downloads() => Assert.All(
        new ConfigUtillity().LoadVersionConfig().pourtide.Keys.Where(name => name.StartsWith(FileRes.TABLE_PREFIX)),
        name => TableMgr.Reload(name, ConfigUtillity.LoadPackagedTable(name)));

    [Fact]
    public void A_player_whose_treatment_level_a_download_drops_is_moved_at_once()
    {
        var model = this.GetModel<TreatmentModel>();
        model.SetLevelId(TreatmentTables.Levels.DataList[^1].Id);
        // The id is read before the command, which replaces the level table.
        var firstOfChapter2 = TreatmentTables.Levels.DataList.First(level => level.Story == 2).Id;
        var rows = JsonUtils.FormJson<object[]>(ConfigUtillity.LoadPackagedTable("tbtreatmentcfg"))!;

        // Ids count from 1 in row order, so this keeps the rows up to and including the first
        // level of chapter 2. The player's level, the last one, is dropped.
        this.SendCommand(new PourTide.UpdateTableCfgCommand { tableName = "tbtreatmentcfg", jsonStr = JsonUtils.ToJson(rows[..firstOfChapter2]) });

        // The model is asked without a relaunch, so the command itself must have moved the player
        // to the last level left.
        Assert.Equal(firstOfChapter2, model.GetActiveLevelConfig().Id);
    }

    [Theory]
    [InlineData("tbtreatmentselectioncfg", PrefabRes.TREATMENT_SELECTION_PANEL, ABRes.TREATMENT_AB)]
    [InlineData("tbchristmastreecfg", PrefabRes.CHRISTMAS_TREE, ABRes.CHRISTMAS_AB)]
    public void Screening_a_table_against_a_packaged_scene_lets_the_scene_go_again(string name, string scene, string bundle)
    {
        // The test takes its own hold on the scene first, so that the template can be watched
        // after the reload.
        var template = ResourcesLoad.Require<Template>(scene, bundle);

        TableMgr.Reload(name, ConfigUtillity.LoadPackagedTable(name));
        // This gives back the test's own hold; if the screening had kept one, the template would
        // still be loaded below.
        ResourcesLoad.Instance.ReleaseAsset(scene, bundle);

        Assert.False(template.IsLoaded);
    }

    /// <summary>
    /// Each call parses the text anew, so the edits of one array reach neither another array nor
    /// the packaged table.
    /// </summary>
    static JsonArray PackagedRows(string table) => JsonNode.Parse(ConfigUtillity.LoadPackagedTable(table))!.AsArray();
}
