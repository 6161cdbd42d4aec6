/*
 * Puts the first chapter's bundle through download, storage and loading, whole or with one fault
 * worked into it. The constructor starts a loopback server that answers with mServed and rewrites
 * the chapter table so that the chapter counts as not local. A test then sets mServed, or writes a
 * copy to disk with Keep, before it opens the select level panel. The button's sign, the stored
 * file and the warnings gathered by Note show what became of the bundle.
 */
using System.Text;
using Treatment;

namespace Tests;

/// <summary>The first chapter as a downloaded one, served by the test. Its first level is open to a new player.</summary>
public sealed class ChapterBundleTests : GameTest
{
    const string Chapters = "tbtreatmentchaptercfg", FirstLevel = "chapter1/level1", Stored = "AssetBundles/chapter1.ab";

    /// <summary>
    /// As an element name this puts 100,000 characters into the content, to show that a warning
    /// about it still keeps within three times Log.LongestQuote.
    /// </summary>
    static readonly string LongName = new('x', 100_000);

    readonly LoopbackServer mServer;
    readonly List<string> mWarnings = [];
    byte[] mServed = [];

    public ChapterBundleTests()
    {
        // The lambda reads mServed at each request, so a test may set the bytes after the server
        // has started.
        mServer = new LoopbackServer(context => context.Response.Body.WriteAsync(mServed).AsTask());
        ServeFirstChapterAs("chapter1");
        Log.Written += Note;
    }

    /// <summary>
    /// Pairs a variant known to Bundle with the text its warning must contain. A name that Bundle
    /// does not know yields the whole chapter, so the two lists have to be changed together.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "level1 as a text", "holds no Template chapter1/level1" },
        { "the second chapter", "holds no Template chapter1/level1" },
        { "no level8", "holds no Template chapter1/level8" },
        { "level1 with a long name", "holds no Template chapter1/level1" },
    };

    static TreatmentController Controller => TreatmentController.Instance;

    public override void Dispose()
    {
        Log.Written -= Note;
        mServer.Dispose();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_download_that_lacks_a_level_of_the_chapter_is_not_kept_and_offered_again(string served, string said)
    {
        mServed = Bundle(served);
        var item = OpenSelectLevelPanel();
        Assert.Equal("Download", Offered(item));

        Download(item);

        Assert.False(File.Exists(Data[Stored]));
        Assert.Contains(mWarnings, line => line.Contains(said));
        Assert.Equal("Download", Offered(item));
        Assert.Null(Scene.Find<CleanLevel>());
        Assert.All(mWarnings, line => Assert.InRange(line.Length, 0, 3 * Log.LongestQuote));
    }

    [Fact]
    public void A_download_of_the_whole_chapter_is_kept_and_starts_the_level()
    {
        mServed = Bundle("the first chapter");
        Download(OpenSelectLevelPanel());
        // Nothing clicks the button a second time: the finished download itself leads into the
        // level.
        Pass(1);

        Assert.True(File.Exists(Data[Stored]));
        Assert.NotNull(Scene.Find<CleanLevel>());
        Assert.Equal("Play", Offered(OpenSelectLevelPanel()));
    }

    [Fact]
    public void A_kept_copy_that_lacks_a_level_is_set_aside_and_the_download_offered_again()
    {
        // The copy has to be on disk before the panel opens, since the test never clicks: the bad
        // content must be noticed while the button is being set up.
        Keep(Bundle("level1 as a text"));

        Assert.Equal("Download", Offered(OpenSelectLevelPanel()));
        Assert.False(File.Exists(Data[Stored]));
        Assert.Contains(mWarnings, line => line.Contains("chapter1.ab does not hold the chapter's levels"));
    }

    [Fact]
    public void A_level_that_cannot_load_goes_back_to_the_hall_and_offers_the_download_again()
    {
        // The entry keeps its key and kind, so the copy is accepted and Play is offered. That it
        // holds no CleanLevel comes out only when the level is started.
        Keep(Bundle("level1 as no clean level"));
        var item = OpenSelectLevelPanel();
        Assert.Equal("Play", Offered(item));

        item.OnClick();
        Pass(1);

        Assert.Null(Scene.Find<CleanLevel>());
        Assert.True(Controller.treatmentHall!.Node.Active);
        Assert.Equal("Download", Offered(Scene.Find<TreatmentSelectLevelItem>()!));
        Assert.False(File.Exists(Data[Stored]));
        Assert.Contains(mWarnings, line => line.Contains("level 1 cannot load from chapter1.ab, so the hall is shown again"));
    }

    [Fact]
    public void A_bundle_name_that_leads_out_of_the_folder_deletes_nothing_there()
    {
        // Taken from the AssetBundles folder, this name leads to chapter1.ab directly under Data,
        // which is where the next line puts a file that must survive.
        ServeFirstChapterAs("../chapter1");
        File.WriteAllText(Data["chapter1.ab"], "not a bundle");

        Assert.Equal("Download", Offered(OpenSelectLevelPanel()));
        Assert.True(File.Exists(Data["chapter1.ab"]));
    }

    /// <summary>A bundle sealed with the game's key.</summary>
    static byte[] Bundle(string what)
    {
        // Starts from the shipped archive, changes at most one thing and seals the result again,
        // so a refusal is due to the content and not to the sealing.
        var entries = Entries("chapter1");
        var level = entries.FindIndex(entry => entry.Key == FirstLevel);
        switch (what)
        {
            case "the second chapter":
                return Archive.Write(Entries("chapter2"), AppConfig.AssetBundleEncryptKey);
            case "level1 as a text":
                entries[level] = entries[level] with { Kind = AssetKind.Text };
                break;
            case "level1 as no clean level":
                entries[level] = entries[level] with { Data = "<Node/>"u8.ToArray() };
                break;
            case "level1 with a long name":
                entries[level] = entries[level] with { Data = Encoding.UTF8.GetBytes($"<Node><{LongName}/></Node>") };
                break;
            case "no level8":
                entries.RemoveAll(entry => entry.Key == "chapter1/level8");
                break;
        }

        return Archive.Write(entries, AppConfig.AssetBundleEncryptKey);
    }

    /// <summary>
    /// The pattern keeps the text between the values as $1 to $3 and replaces the values: isLocal
    /// true becomes false, abName becomes the given name, and the empty abUrl becomes the server's
    /// address. It matches only a row that is still local and has no address.
    /// </summary>
    void ServeFirstChapterAs(string name) => Downloads.Store(Chapters, Downloads.Changed(Chapters,
        """("isLocal": )true(, "abName": )"chapter1"(, "abUrl": )"",""", $"""$1false$2"{name}"$3"{mServer.Url}/chapter1","""));

    void Keep(byte[] bundle)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Data[Stored])!);
        File.WriteAllBytes(Data[Stored], bundle);
    }

    static List<ArchiveEntry> Entries(string chapter) => Archive.Read(
        File.ReadAllBytes(AssetBundleUtility.GetStreamingAssetsFilePath($"{chapter}.ab")), AppConfig.AssetBundleEncryptKey)!;

    static TreatmentSelectLevelItem OpenSelectLevelPanel()
    {
        Controller.ShowTreatmentHall();
        TreatmentAssets.OpenSelectLevelPanel();
        Frames();
        return Scene.Find<TreatmentSelectLevelItem>()!;
    }

    /// <summary>What the level's button offers: to play, to download or the download's progress.</summary>
    static string Offered(TreatmentSelectLevelItem item) =>
        Assert.Single(item.Node.Find("Level/Unlocked")!.Children, sign => sign.Active && sign.Name != "Icon").Name;

    /// <summary>
    /// Clicks once and waits for the download to end. The check for Downloading comes first because
    /// a click that began nothing would end the wait at once and look like a finished download.
    /// </summary>
    void Download(TreatmentSelectLevelItem item)
    {
        item.OnClick();
        Assert.Equal("Downloading", Offered(item));
        PassUntil(() => !AssetBundleDownload.Instance.IsAssetDownloading($"{mServer.Url}/chapter1"));
    }

    /// <summary>
    /// Errors are gathered with the warnings, so the checks on text and length cover both; lower
    /// severities are dropped.
    /// </summary>
    void Note(LogSeverity severity, string line)
    {
        if (severity is LogSeverity.Warning or LogSeverity.Error) mWarnings.Add(line);
    }
}
