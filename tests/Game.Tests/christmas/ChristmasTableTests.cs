using System.Text.RegularExpressions;

namespace Tests;

public sealed class ChristmasTableTests : GameTest
{
    const string Decorations = "tbchristmastreecfg", Steps = "tbchristmastreestepcfg";
    const string LastRow = @",\s*\{[^{]*\}\s*\]$", End = @"\]$";
    const string Star = @"""IconPath"": ""christmas/texture/offers/star.png"", ""loopAnimation"": """", ""sound"": """"";
    const string Snow = @"""loopAnimation"": """", ""sound"": ""deco_snow";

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

        var refusal = Assert.Throws<ArgumentException>(() => TableMgr.Reload(name, changed));

        Assert.Contains("is unplayable", refusal.InnerException!.Message);
    }

    [Fact]
    public void Steps_may_pay_coins_and_hats()
    {
        var changed = ConfigUtillity.LoadPackagedTable(Steps).Replace("1101", "1001").Replace("1104", "1050");

        TableMgr.Reload(Steps, changed);

        Assert.Equal([1001, 1103, 1050, 1102], TableMgr.Tables.TbChristmasTreeStepCfg.DataList.Select(row => row.Reward[0]));
    }
}
