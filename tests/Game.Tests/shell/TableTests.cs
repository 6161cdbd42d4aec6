/*
 * Checks which table texts TableMgr accepts, both through Reload in a running game and from files
 * in the data folder at start. Download writes a version record and a table file, and the next
 * read of TableMgr.Tables builds the tables from them, so a test must download before it first
 * reads. A refused text leaves the packaged table in force at start, while Reload throws an
 * ArgumentException and keeps the table it had. Held turns tables into text, so that separately
 * built ones can be compared.
 */
namespace Tests.Shell;

public sealed class TableTests : GameTest
{
    const string Countries = "tbcountrycfg";
    /// <summary>
    /// The row carries a fraction in a whole-number field and a member the table does not need, and
    /// it must still read.
    /// </summary>
    const string Atlantis = """[{"id":"AA","country":"Atlantis","group":2.9,"note":null}]""";

    /// <summary>
    /// The first call builds the tables, so it has to come after whatever the test puts into the
    /// data folder.
    /// </summary>
    static bool KnowsAtlantis => TableMgr.Tables.TbCountryCfg.GetOrDefault("AA") != null;

    ConfigUtillity Files { get; } = new();

    /// <summary>
    /// The texts fail in turn on broken JSON, a wrong root, a row that is no object, a missing,
    /// null or wrongly typed field, a repeated id, a text among numbers, and a missing global row.
    /// </summary>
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
        // Comparing references shows that the refused reload did not even swap in an equal table.
        Assert.Same(before, TableMgr.Tables.TbCountryCfg);
    }

    [Fact]
    public void A_reload_swaps_only_the_table_it_names()
    {
        // A name that no table has is passed over without an exception.
        TableMgr.Reload("tbnothing", Atlantis);
        Assert.False(KnowsAtlantis);

        TableMgr.Reload(Countries, Atlantis);
        // The fraction is cut off, not rounded: 2.9 becomes 2.
        Assert.Equal(2, TableMgr.Tables.TbCountryCfg["AA"].Group);
    }

    /// <summary>
    /// The packaged version is 1.0.0, so an equal or older download is ignored, and the two-part
    /// 1.1 still counts as newer. The last two are new enough but do not read.
    /// </summary>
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
        // This overwrites the record Download has just saved; the table file stays, so only the
        // record can keep it out.
        Data.Write("config/configVersion.json", record);

        Assert.False(KnowsAtlantis);
        // The packaged record takes over, with its own 1.0.0 instead of the downloaded 1.0.1.
        Assert.Equal("1.0.0", Files.LoadVersionConfig().pourtide[Countries]);
    }

    [Fact]
    public void An_empty_version_record_lets_every_downloaded_table_in()
    {
        // Under a readable record this version would be ignored as no newer than the packaged one;
        // here the same file gets in.
        Download("1.0.0", Atlantis);
        Data.Write("config/configVersion.json", "");

        Assert.True(KnowsAtlantis);
        Assert.Equal("1.0.0", Files.LoadVersionConfig().pourtide[Countries]);
    }

    [Fact]
    public void A_later_release_discards_the_downloads_before_they_are_read()
    {
        Download("1.0.1", Atlantis, timestamp: 1);

        // This read makes the start happen, so the folder can be checked only after it.
        Assert.False(KnowsAtlantis);
        Assert.False(Directory.Exists(Data["config"]));
    }

    [Fact]
    public void The_packaged_version_record_lists_every_table_and_level_file()
    {
        var files = new[] { "table_export", "config" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(Built.Repository, "content/builtin", folder)))
            .Select(Path.GetFileNameWithoutExtension);

        // The record does not list itself although its file lies in one of the folders, so its
        // name is added before comparing.
        Assert.Equal(files.Order(), Files.LoadVersionConfig().pourtide.Keys.Append(FileRes.CONFIG_VERSION).Order());
    }

    /// <summary>
    /// The text stops before the duration, so that each case adds its number and the closing
    /// brackets and puts the row in place of the packaged empty list.
    /// </summary>
    const string HouseVideoOf =
        """[{"id": 1, "video_url": "https://example.org/v.mp4", "android_app_id": "a.b", "ad_duration": """;

    /// <summary>
    /// Several cases sit just past a limit whose near side is taken in the next theory: 1798070399
    /// is refused and 1798070400 taken. 4294967298 is two to the 32nd plus 2, which would pass as a
    /// harmless 2 if it were cut to an int.
    /// </summary>
    [Theory]
    [InlineData("tblevelchestcfg", @"""propCount"": 2", @"""propCount"": -2")]
    [InlineData("tblevelchestcfg", @"""currencyCount"": 50", @"""currencyCount"": -50")]
    [InlineData("tblevelchestcfg", @"""multiple"": 2", @"""multiple"": 0")]
    [InlineData("tblevelchestcfg", @"""currencyCount"": 200", @"""currencyCount"": 2000000000")]
    [InlineData("tblevelchestcfg", @"""propCount"": 2", @"""propCount"": 4294967298")]
    [InlineData("tblevelchestcfg", @"""id"": 3,", @"""id"": 30,")]
    [InlineData("tblevelchestcfg", @"""unLockLevel"": 16", @"""unLockLevel"": 8")]
    [InlineData("tbchallengecalendar", @"""propCount"": 1", @"""propCount"": -1")]
    [InlineData("tbchallengecalendar", @"""unLockLevel"": 5", @"""unLockLevel"": -5")]
    [InlineData("tbchallengecalendar", @"""unLockLevel"": 28", @"""unLockLevel"": 29")]
    [InlineData("tbchallengecalendar", @"""reward"": \[",
        @"""reward"": [{""unLockLevel"": 1, ""propReward"": [], ""currencyReward"": []}, ")]
    [InlineData("tbtreatmentchaptercfg", @"\[1103, 1\]", "[1103, -1]")]
    [InlineData("tbglobal", @"NormalLevelCoinReward"": 40", @"NormalLevelCoinReward"": -40")]
    [InlineData("tbglobal", @"HardLevelCoinReward"": 80", @"HardLevelCoinReward"": -80")]
    [InlineData("tbglobal", @"ADMultiple"": 3", @"ADMultiple"": 0")]
    [InlineData("tbglobal", @"ADMultiple"": 3", @"ADMultiple"": 30000000")]
    [InlineData("tbglobal", @"ADTimes"": 5", @"ADTimes"": -1")]
    [InlineData("tbglobal", @"ATimeCD"": 180", @"ATimeCD"": -1")]
    [InlineData("tbglobal", @"ADNoOperationCD"": 300", @"ADNoOperationCD"": 0")]
    [InlineData("tbglobal", @"ADUnlockLevel"": 15", @"ADUnlockLevel"": -1")]
    [InlineData("tbglobal", "240,210", "240,-210")]
    [InlineData("tbglobal", "240,210", "NaN,210")]
    [InlineData("tbglobal", "20,18", "20,-18")]
    [InlineData("tbpropcfg", @"""coinNum"": 80", @"""coinNum"": -80")]
    [InlineData("tbpropcfg", @"""rvGetNum"": 3", @"""rvGetNum"": 0")]
    [InlineData("tbbgcfg", @"""cost"": 150", @"""cost"": -150")]
    [InlineData("tbbgcfg", @"""unlock_level"": 2,", @"""unlock_level"": -2,")]
    [InlineData("tbbgcfg", @"""unlock_way"": 2", @"""unlock_way"": 7")]
    [InlineData("tbbgcfg", @"""activity"": 2", @"""activity"": 9")]
    [InlineData("tbcontainercfg", @"""cost"": 150", @"""cost"": -150")]
    [InlineData("tbcontainercfg", @"""unlock_way"": 1,", @"""unlock_way"": -1,")]
    [InlineData("tbcustomadcfg", @"\[\]", HouseVideoOf + "-1}]")]
    [InlineData("tbcustomadcfg", @"\[\]", HouseVideoOf + "2147483647}]")]
    [InlineData("tbactivity", "1798329600", "1798070399")]
    [InlineData("tbcountrycfg", @"""group"": 1}", @"""group"": 0}")]
    public void A_download_that_takes_from_the_player_or_holds_what_cannot_be_gives_way_to_the_packaged_table(
        string name, string pattern, string replacement)
    {
        // Changed fails when the pattern matches nothing, so a case cannot quietly test the
        // packaged text.
        var text = Downloads.Changed(name, pattern, replacement);
        Download("1.0.1", text, name: name);
        List<string> errors = [];
        // The listener must be in place before the next line, whose read builds the tables and
        // logs the refusal.
        Log.Written += Note;

        var held = Downloads.Held(name, TableMgr.Tables);

        Log.Written -= Note;
        Assert.Contains(errors, line => line.Contains($"{name} gives way to the packaged one"));
        Assert.Equal(Downloads.Held(name, Read(name, ConfigUtillity.LoadPackagedTable(name))), held);
        // The same text must also be refused when it arrives in a running game.
        Assert.Throws<ArgumentException>(() => TableMgr.Reload(name, text));

        void Note(LogSeverity severity, string line)
        {
            // Keeping errors alone makes the test require that severity for the fallback line.
            if (severity == LogSeverity.Error) errors.Add(line);
        }
    }

    /// <summary>
    /// These are the near sides of the limits above: 0 where a negative amount is refused, or a
    /// multiple of 1 where 0 is. An unreadable "x" in the list of waits is accepted although NaN is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("tblevelchestcfg", @"""propCount"": 2", @"""propCount"": 0")]
    [InlineData("tbchallengecalendar", @"""unLockLevel"": 5,", @"""unLockLevel"": 0,")]
    [InlineData("tbchallengecalendar", @"""unLockLevel"": 28", @"""unLockLevel"": 27")]
    [InlineData("tbtreatmentchaptercfg", @"\[1103, 1\]", "[1103, 0]")]
    [InlineData("tbglobal", @"NormalLevelCoinReward"": 40", @"NormalLevelCoinReward"": 0")]
    [InlineData("tbglobal", @"ADMultiple"": 3", @"ADMultiple"": 1")]
    [InlineData("tbglobal", "240,210", "0,x")]
    [InlineData("tbpropcfg", @"""coinNum"": 80", @"""coinNum"": 0")]
    [InlineData("tbbgcfg", @"""cost"": 150", @"""cost"": 0")]
    [InlineData("tbcontainercfg", @"""unlock_level"": 7,", @"""unlock_level"": 0,")]
    [InlineData("tbcustomadcfg", @"\[\]", HouseVideoOf + "0}]")]
    [InlineData("tbactivity", "1798329600", "1798070400")]
    [InlineData("tbcountrycfg", @"""group"": 1}", @"""group"": 3}")]
    public void A_download_with_other_amounts_that_can_be_is_taken(string name, string pattern, string replacement)
    {
        var text = Downloads.Changed(name, pattern, replacement);
        Download("1.0.1", text, name: name);

        var held = Downloads.Held(name, TableMgr.Tables);

        Assert.Equal(Downloads.Held(name, Read(name, text)), held);
        // Without this, a change to a member that the table never reads would pass as taken.
        Assert.NotEqual(Downloads.Held(name, Read(name, ConfigUtillity.LoadPackagedTable(name))), held);
    }

    // The tables read from this text, and from the packaged ones for the rest.
    static Tables Read(string name, string text) =>
        new(file => TableMgr.LoadText(file == name ? text : ConfigUtillity.LoadPackagedTable(file)));

    void Download(string version, string text, long timestamp = long.MaxValue, string name = Countries)
    {
        // The default timestamp is the largest there is, so that no release counts as later and
        // discards the download; a test of that passes a small one.
        var record = Files.LoadVersionConfig() with { timestamp = timestamp };
        record.pourtide[name] = version;
        Files.SaveConfig(FileRes.CONFIG_VERSION, JsonUtils.ToJson(record));
        Files.SaveConfig(name, text);
    }
}
