/*
 * Checks the device services by what they leave behind: report files, saved pictures, log lines
 * and decoded media. Most tests write into the data folder and read the result back from there, so
 * the names and the form of those files are part of what is checked.
 */
using Device;

namespace Tests;

public sealed class DeviceTests : EngineTest
{
    [Fact]
    public void A_report_file_never_outgrows_its_cap_and_keeps_the_newest_lines()
    {
        // The cap is in bytes. The "í" in each line takes two in UTF-8, so counting characters
        // instead would let a file grow too large.
        const int Cap = 1000;
        var file = new ReportFile("capped", Cap);
        for (var i = 0; i < 200; i++) file.Write("line", $"línea {i}");
        var written = new DirectoryInfo(Data["reports"]).GetFiles();
        // Two hundred lines need far more than two files of 1000 bytes, so older ones must have
        // been dropped, while the newest line ends the current file.
        Assert.Equal(2, written.Length);
        Assert.All(written, part => Assert.InRange(part.Length, 1, Cap));
        Assert.Contains("línea 199", File.ReadLines(Data["reports/capped.jsonl"]).Last());
    }

    [Fact]
    public void Analytics_keeps_what_was_tracked_before_its_start()
    {
        var analytics = DeviceServices.Analytics;
        analytics.Track("early", new Dictionary<string, object?>());
        analytics.Flush();
        analytics.Start("", "", TimeZoneInfo.Utc);
        // Set after the event was tracked and still found on it, so these properties are added no
        // earlier than the start.
        analytics.SuperProperties["game_id"] = 21;
        analytics.Flush();
        Assert.Contains("\"game_id\":21", Assert.Single(File.ReadLines(Data["reports/analytics.jsonl"]), line => line.Contains("early")));
    }

    [Fact]
    public void An_exception_that_repeats_is_one_crash_report_with_the_log_before_it()
    {
        DeviceServices.Telemetry.AddCrashLog("entering the level");
        for (var i = 0; i < 3; i++) Log.Exception(new InvalidOperationException("broken"));
        LoggedExceptions.Clear();
        // Three equal exceptions give a single line, and the pattern wants the earlier log text in
        // that same line, after the message.
        Assert.Matches("broken.*entering the level", Assert.Single(File.ReadLines(Data["reports/crashes.jsonl"])));
    }

    [Fact]
    public void The_gallery_never_overwrites_a_picture()
    {
        List<string> paths = [];
        // Saves two one-byte pictures under the same name. The first keeps the name, the second
        // must get a path of its own, and both contents must survive.
        foreach (var content in (byte[])[1, 2]) DeviceServices.Gallery.SaveImage([content], "Album", "1.png", (_, path) => paths.Add(path));
        Assert.Equal([1, 2], paths.Select(path => File.ReadAllBytes(path)[0]));
        Assert.Equal(Data["Pictures/Album/1.png"], paths[0]);
    }

    [Fact]
    public void Only_web_mail_and_store_links_reach_the_opener()
    {
        List<string> opened = [];
        Log.Written += Note;
        // Only the last address is opened. The mail link without a recipient is refused, and so is
        // the web address with a quote and an option behind it.
        string[] urls = ["", "mailto:?subject=", "file:///bin/sh", "--help", "https://example.org/\" --run", "https://example.org/"];
        Array.ForEach(urls, DeviceServices.Links.Open);
        // The & and = are escaped, so the whole text stays one id and cannot add a parameter to
        // the store link.
        Platform.Instance.OpenAppStore("a.b&referrer=c");
        Log.Written -= Note;
        Assert.Equal(["Link: https://example.org/", "Link: market://details?id=a.b%26referrer%3Dc"], opened);

        void Note(LogSeverity severity, string text)
        {
            if (severity == LogSeverity.Info) opened.Add(text);
        }
    }

    [Fact]
    public async Task A_video_plays_all_its_frames_and_has_sound_but_a_playlist_in_disguise_opens_nothing()
    {
        File.WriteAllBytes(Data["clip.mp4"], TestMedia.Video);
        var screen = new Node { Size = new Vector2(240, 480) }.Add<Image>();
        var player = screen.Node.Add<VideoPlayer>();
        player.Play(Data["clip.mp4"], withSound: true);
        PassUntil(() => player.FramesPlayed == 30);
        Assert.Equal(1, Assert.IsType<RenderTexture>(screen.Texture).Coverage());
        // The clip's sound lasts about a second; the range allows for the padding of the encoded
        // sound.
        Assert.InRange((await MediaDecoder.ReadSound(Data["clip.mp4"], "mp4"))!.Length, 0.95f, 1.1f);

        // A text script with a video's extension, naming a clip that does exist beside it, so the
        // null comes from refusing the format and not from a missing file.
        Data.Write("list.mp4", "ffconcat version 1.0\nfile clip.mp4\n");
        Assert.Null(await MediaDecoder.ReadSound(Data["list.mp4"], "mp4"));
    }
}
