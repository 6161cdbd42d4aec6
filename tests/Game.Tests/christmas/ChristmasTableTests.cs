/*
 * Checks which edits to the Christmas tables are refused. Each case changes the packaged text with
 * one regular expression and feeds it in, either by a direct reload or as a stored download picked
 * up on relaunch. A refused reload throws, while a refused download leaves the packaged table in
 * force and logs a line.
 */
using System.Text.RegularExpressions;

namespace Tests;

public sealed class ChristmasTableTests : GameTest
{
    const string Decorations = "tbchristmastreecfg", Steps = "tbchristmastreestepcfg";
    const string Settings = "tbchristmascfg", Windows = "tbactivity";
    /// <summary>
    /// LastRow matches the final object with the comma before it, as no other brace may open before
    /// the end; replacing it with "]" removes a row. End matches the closing bracket alone, so that
    /// a row can be appended.
    /// </summary>
    const string LastRow = @",\s*\{[^{]*\}\s*\]$", End = @"\]$";
    const string Star = @"""IconPath"": ""christmas/texture/offers/star.png"", ""loopAnimation"": """", ""sound"": """"";
    const string Snow = @"""loopAnimation"": """", ""sound"": ""deco_snow";

    /// <summary>
    /// The decoration cases remove or add a row, leave a gap in the ids, or name files that do not
    /// exist. The step cases empty the table, break its ids, end at 13 instead of 14, or repeat the
    /// threshold 7.
    /// </summary>
    [Theory]
    [InlineData(Decorations, LastRow, "]")]
    [InlineData(Decorations, End, @", {""id"": 15, ""preId"": [], ""cost"": 1, " + Star + @", ""particle"": """"}]")]
    [InlineData(Decorations, @"""id"": 14", @"""id"": 15")]
    [InlineData(Decorations, "offers/lamps", "offers/gone")]
    [InlineData(Decorations, "fx_confetti", "fx_gone")]
    [InlineData(Decorations, Snow, @"""loopAnimation"": ""dance"", ""sound"": ""deco_snow")]
    [InlineData(Steps, "(?s).+", "[]")]
    [InlineData(Steps, @"""id"": 0", @"""id"": 4")]
    [InlineData(Steps, @"""step"": 14", @"""step"": 13")]
    [InlineData(Steps, @"""step"": 11", @"""step"": 7")]
    [InlineData(Steps, "1103", "1005")]
    public void A_christmas_table_that_does_not_fit_the_tree_is_refused(string name, string pattern, string replacement)
    {
        var changed = Regex.Replace(ConfigUtillity.LoadPackagedTable(name), pattern, replacement);

        // Reload wraps the refusal, so the reason is in the inner exception.
        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload(name, changed));

        Assert.Contains("is unplayable", refusal.InnerException!.Message);
    }

    /// <summary>
    /// Rows ending in true are harmless edits that must be taken, so the check cannot simply refuse
    /// each change. 4294967299 and 4294967297 are 2^32 plus 3 and plus 1: cut to 32 bits they would
    /// pass as 3 and 1. A decoration that needs itself, or one that is not in the table, could
    /// never be bought.
    /// </summary>
    [Theory]
    [InlineData(Steps, @"\[1101, 3\]", "[1001, -500]", false)]
    [InlineData(Steps, @"\[1103, 2\]", "[1103, -2]", false)]
    [InlineData(Steps, @"\[1104, 3\]", "[1050, -5]", false)]
    [InlineData(Steps, @"\[1101, 3\]", "[1101, 4294967299]", false)]
    [InlineData(Steps, @"\[1101, 3\]", "[1001, 50]", true)]
    [InlineData(Decorations, @"""cost"": 1,", @"""cost"": -3,", false)]
    [InlineData(Decorations, @"""cost"": 1,", @"""cost"": 4294967297,", false)]
    [InlineData(Decorations, @"""preId"": \[8\]", @"""preId"": [99]", false)]
    [InlineData(Decorations, @"""id"": 1, ""preId"": \[\]", @"""id"": 1, ""preId"": [3]", false)]
    [InlineData(Decorations, @"""id"": 4, ""preId"": \[\]", @"""id"": 4, ""preId"": [4]", false)]
    [InlineData(Decorations, @"""id"": 4, ""preId"": \[\], ""cost"": 2", @"""id"": 4, ""preId"": [1], ""cost"": 0", true)]
    [InlineData(Settings, @"""WatchAdGetHat"": 2", @"""WatchAdGetHat"": -2", false)]
    [InlineData(Settings, @"""WatchAdMaxTime"": 3", @"""WatchAdMaxTime"": -1", false)]
    [InlineData(Settings, @"""InitSantaHatCount"": 0", @"""InitSantaHatCount"": -1", false)]
    [InlineData(Settings, @"""ChristmasEventOpenLevel"": 10", @"""ChristmasEventOpenLevel"": -1", false)]
    [InlineData(Settings, @"""WatchAdGetHat"": 2", @"""WatchAdGetHat"": 5", true)]
    [InlineData(Windows, "1801439999", "1796083199", false)]
    [InlineData(Windows, "1798070400", "-1", false)]
    [InlineData(Windows, "1801439999", "1801526399", true)]
    public void A_christmas_download_that_takes_from_the_player_or_can_never_be_finished_gives_way_to_the_packaged_one(
        string name, string pattern, string replacement, bool isTaken)
    {
        var changed = Downloads.Changed(name, pattern, replacement);
        // Read before the relaunch, while the packaged table is still the one in use, to have
        // something to compare with afterwards.
        var packaged = Downloads.Held(name, TableMgr.Tables);
        Downloads.Store(name, changed);

        // Storing the download changes nothing by itself; the new run reads it, so the order of
        // store, relaunch and start matters.
        Relaunch();
        var log = Downloads.Start();

        Assert.Equal(isTaken, Downloads.Held(name, TableMgr.Tables) != packaged);
        Assert.Equal(!isTaken, log.Any(line => line.Contains($"{name} gives way to the packaged one")));
        // The same text must also be refused by a direct reload, so both ways in keep the same
        // rules.
        if (!isTaken) Assert.Throws<ArgumentException>(() => TableMgr.Reload(name, changed));
    }

    [Fact]
    public void Steps_may_pay_coins_and_hats()
    {
        // Two of the four reward ids are swapped and the other two stay, so the list below also
        // shows that the order of the steps is kept.
        var changed = ConfigUtillity.LoadPackagedTable(Steps).Replace("1101", "1001").Replace("1104", "1050");

        TableMgr.Reload(Steps, changed);

        Assert.Equal([1001, 1103, 1050, 1102], TableMgr.Tables.TbChristmasTreeStepCfg.DataList.Select(row => row.Reward[0]));
    }
}
