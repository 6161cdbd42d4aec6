using System.Text.RegularExpressions;
using Treatment;

namespace Tests.Shell;

public sealed class UnplayableTableTests : GameTest
{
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
    [InlineData("tbtreatmentselectioncfg", Everything, "[]")]
    [InlineData("tbtreatmentchaptercfg", Everything, "[]")]
    [InlineData("tbchristmascfg", @"Gift"": \d+", @"Gift"": 999")]
    public void A_table_that_would_break_the_game_is_refused(string name, string pattern, string replacement)
    {
        var packaged = ConfigUtillity.LoadPackagedTable(name);

        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload(name, Regex.Replace(packaged, pattern, replacement)));

        Assert.Contains("is unplayable", refusal.InnerException!.Message);
    }

    [Fact]
    public void The_packaged_tables_would_pass_as_downloads() => Assert.All(
        new ConfigUtillity().LoadVersionConfig().pourtide.Keys.Where(name => name.StartsWith(FileRes.TABLE_PREFIX)),
        name => TableMgr.Reload(name, ConfigUtillity.LoadPackagedTable(name)));

    [Fact]
    public void A_player_whose_treatment_level_a_download_drops_is_moved_at_once()
    {
        var model = this.GetModel<TreatmentModel>();
        model.SetLevelId(TreatmentTables.Levels.DataList[^1].Id);
        var firstOfChapter2 = TreatmentTables.Levels.DataList.First(level => level.Story == 2).Id;
        var rows = JsonUtils.FormJson<object[]>(ConfigUtillity.LoadPackagedTable("tbtreatmentcfg"))!;

        this.SendCommand(new PourTide.UpdateTableCfgCommand { tableName = "tbtreatmentcfg", jsonStr = JsonUtils.ToJson(rows[..firstOfChapter2]) });

        Assert.Equal(firstOfChapter2, model.GetActiveLevelConfig().Id);
    }
}
