namespace Tests.Shell;

public sealed class TableTests : GameTest
{
    const string Countries = "tbcountrycfg";
    const string Atlantis = """[{"id":"AA","country":"Atlantis","group":2.9,"note":null}]""";

    static bool KnowsAtlantis => TableMgr.Tables.TbCountryCfg.GetOrDefault("AA") != null;

    ConfigUtillity Files { get; } = new();

    [Theory]
    [InlineData(Countries, "[{")]
    [InlineData(Countries, "{}")]
    [InlineData(Countries, "[3]")]
    [InlineData(Countries, """[{"id":"AA","country":"A"}]""")]
    [InlineData(Countries, """[{"id":"AA","country":null,"group":1}]""")]
    [InlineData(Countries, """[{"id":"AA","country":"A","group":"1"}]""")]
    [InlineData(Countries, """[{"id":"AA","country":"A","group":1},{"id":"AA","country":"B","group":1}]""")]
    [InlineData("tbchristmastreestepcfg", """[{"id":1,"step":1,"reward":[1,"2"]}]""")]
    [InlineData("tbglobal", "[]")]
    public void A_table_that_does_not_read_is_refused(string name, string text)
    {
        var before = TableMgr.Tables.TbCountryCfg;

        Assert.StartsWith("Table Reload Fail tableName : " + name, Assert.Throws<ArgumentException>(() => TableMgr.Reload(name, text)).Message);
        Assert.Same(before, TableMgr.Tables.TbCountryCfg);
    }

    [Fact]
    public void A_reload_swaps_only_the_table_it_names()
    {
        TableMgr.Reload("tbnothing", Atlantis);
        Assert.False(KnowsAtlantis);

        TableMgr.Reload(Countries, Atlantis);
        Assert.Equal(2, TableMgr.Tables.TbCountryCfg["AA"].Group);
    }

    [Theory]
    [InlineData("1.0.1", Atlantis, true)]
    [InlineData("1.1", Atlantis, true)]
    [InlineData("1.0.0", Atlantis, false)]
    [InlineData("0.9.9", Atlantis, false)]
    [InlineData("1.0.1", "", false)]
    [InlineData("1.0.1", "<html>", false)]
    public void A_downloaded_table_is_used_when_it_is_newer_and_reads(string version, string text, bool isUsed)
    {
        Download(version, text);

        Assert.Equal(isUsed, KnowsAtlantis);
        Assert.NotEmpty(TableMgr.Tables.TbCountryCfg.DataList);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"pourtide":null,"common":null}""")]
    public void An_unusable_version_record_counts_as_absent(string record)
    {
        Download("1.0.1", Atlantis);
        Data.Write("config/configVersion.json", record);

        Assert.False(KnowsAtlantis);
        Assert.Equal("1.0.0", Files.LoadVersionConfig().pourtide[Countries]);
    }

    [Fact]
    public void An_empty_version_record_lets_every_downloaded_table_in()
    {
        Download("1.0.0", Atlantis);
        Data.Write("config/configVersion.json", "");

        Assert.True(KnowsAtlantis);
        Assert.Equal("1.0.0", Files.LoadVersionConfig().pourtide[Countries]);
    }

    [Fact]
    public void A_later_release_discards_the_downloads_before_they_are_read()
    {
        Download("1.0.1", Atlantis, timestamp: 1);

        Assert.False(KnowsAtlantis);
        Assert.False(Directory.Exists(Data["config"]));
    }

    [Fact]
    public void The_packaged_version_record_lists_every_table_and_level_file()
    {
        var files = new[] { "table_export", "config" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(Built.Repository, "content/builtin", folder)))
            .Select(Path.GetFileNameWithoutExtension);

        Assert.Equal(files.Order(), Files.LoadVersionConfig().pourtide.Keys.Append(FileRes.CONFIG_VERSION).Order());
    }

    void Download(string version, string text, long timestamp = long.MaxValue)
    {
        var record = Files.LoadVersionConfig() with { timestamp = timestamp };
        record.pourtide[Countries] = version;
        Files.SaveConfig(FileRes.CONFIG_VERSION, JsonUtils.ToJson(record));
        Files.SaveConfig(Countries, text);
    }
}
