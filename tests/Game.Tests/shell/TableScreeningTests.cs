using System.Text.RegularExpressions;

namespace Tests.Shell;

/// <summary>What checking a table against the packaged scenes leaves behind and opens on the way.</summary>
public sealed partial class TableScreeningTests : GameTest
{
    // Each looks at packaged scenes: the clean levels and halls, the selection panel, the challenge panel, the tree.
    [Theory]
    [InlineData("tbtreatmentcfg")]
    [InlineData("tbtreatmentselectioncfg")]
    [InlineData("tbtreatmentchaptercfg")]
    [InlineData("tbchallengecalendar")]
    [InlineData("tbchristmastreecfg")]
    public void A_checked_table_leaves_no_scene_it_looked_at_even_within_the_frame(string name)
    {
        _ = TableMgr.Tables;
        var roots = Scene.Roots.Count;

        TableMgr.Reload(name, ConfigUtillity.LoadPackagedTable(name));

        Assert.Equal(roots, Scene.Roots.Count);
    }

    [Fact]
    public void A_start_with_a_downloaded_treatment_table_opens_each_bundle_once()
    {
        const string Levels = "tbtreatmentcfg";
        Downloads.Store(Levels, ConfigUtillity.LoadPackagedTable(Levels));

        var log = Downloads.Start();

        var opened = log.Select(line => DependencyLoaded().Match(line)).Where(match => match.Success)
            .Select(match => match.Groups[1].Value);
        Assert.Contains("treatment.ab", opened);
        Assert.All(opened.CountBy(bundle => bundle), bundle => Assert.Equal(1, bundle.Value));
        Assert.DoesNotContain(log, line => line.Contains("gives way to the packaged one"));
    }

    [GeneratedRegex("^Start sync loading depend bundle, name : (\\S+)")]
    private static partial Regex DependencyLoaded();
}
