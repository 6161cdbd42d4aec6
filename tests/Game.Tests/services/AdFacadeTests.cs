/*
 * Runs the advertising facade on placeholder advertisements and follows it through callbacks, log
 * lines, stored totals and report files. Each test calls Begin first, which writes the settings
 * and restarts the runtime on a manual clock. Pass runs the game's frames, while After moves only
 * that clock, by which the cooldowns are measured. Show notes its callbacks in mCalls, and
 * NoteReport gathers the facade's log lines in mReports.
 */
using Device;
using Sdk.Ad;
using static Sdk.Ad.AdSdkDef.ENUM_AD_TYPE;

namespace Tests;

public sealed class AdFacadeTests : GameTest
{
    readonly ManualClock mClock = new();
    readonly List<string> mCalls = [];
    readonly List<string> mReports = [];

    public AdFacadeTests() => Log.Written += NoteReport;

    static AdSdk Ads => AdSdk.Instance;

    PourTideReportModel Totals => this.GetModel<PourTideReportModel>();

    /// <summary>
    /// Log.Written outlives the test, so without this the handler would go on receiving the lines
    /// of later tests.
    /// </summary>
    public override void Dispose()
    {
        Log.Written -= NoteReport;
        base.Dispose();
    }

    [Fact]
    public void A_rewarded_advertisement_pauses_the_game_from_the_next_frame_and_pays_before_it_is_closed()
    {
        Begin();
        this.RegisterEvent<AdClosedEvent>(_ => mCalls.Add("closed"));
        Assert.True(Show(Reward));
        Assert.False(Runtime.IsPaused);
        Frames();
        Assert.True(Runtime.IsPaused);
        CloseAfter(3.1f);
        Assert.Equal(["paid", "closed"], mCalls);

        Assert.True(Show(Reward));
        // Closed after 2.8 seconds, too soon to earn the prize, so only "closed" is added.
        CloseAfter(2.8f);
        Assert.Equal(["paid", "closed", "closed"], mCalls);
        // Both showings count, including the one that paid nothing.
        Assert.Equal("""{"1401":2}""", Prefs.GetString("_adLocationPlaySuccessCountMap"));
    }

    [Fact]
    public void An_interstitial_waits_out_its_cooldown_and_more_than_nine_seconds_after_a_rewarded_one()
    {
        Begin();
        Ads.SetInterstitialCoolCount(12.9f);
        Assert.True(Show(Interstitial));
        CloseAfter(0.1f);
        mReports.Clear();
        // Refused at 11 seconds and allowed at 12, although the cooldown was set to 12.9: the
        // fraction does not count. The refusal writes no report.
        Assert.False(After(11).Show(Interstitial));
        Assert.Empty(mReports);
        Assert.True(After(1).Show(Interstitial));
        CloseAfter(0.1f);

        // Sixty seconds take the interstitial's own cooldown out of play, so the refusal nine
        // seconds later comes from the rewarded advertisement alone.
        Assert.True(After(60).Show(Reward));
        CloseAfter(0.1f);
        Assert.False(After(9).Show(Interstitial));
        Assert.True(After(1).Show(Interstitial));
    }

    [Fact]
    public void A_failed_load_is_tried_again_every_five_seconds_until_it_fills()
    {
        Begin("""{"RewardedAds": "no-fill"}""");
        Assert.False(Show(Reward));
        Assert.EndsWith("extra: NO_AD, NoFill, No advertisement is on offer.", mReports[^1]);
        mReports.Clear();
        Pass(11);
        // Eleven seconds hold two further tries, at about five and ten seconds, and each reports
        // its failure.
        Assert.Equal(2, mReports.Count(report => report.Contains("AD_PLAY_FAILED, adType: Reward, adLocation: unknown")));

        Data.Write("settings.json", "{}");
        // Loads the new settings into the running game, so that the next try, due within 5.5
        // seconds, finds an advertisement.
        Settings.Load(Runtime.Host.ProgramFolder, Data.Path);
        Pass(5.5f);
        Assert.True(Ads.IsAdLoaded(Reward));
        // The refused Show above called none of its callbacks; its false was the only answer.
        Assert.Empty(mCalls);
    }

    [Fact]
    public void A_failed_display_tells_the_caller_once_starts_no_cooldown_and_loads_the_next()
    {
        Begin("""{"InterstitialAds": "fail-to-display"}""");
        // True means only that a display was begun; the failure arrives later through the
        // callback.
        Assert.True(Show(Interstitial));
        Pass(1);
        Assert.Equal(["failed"], mCalls);
        Assert.True(Show(Interstitial));
    }

    [Fact]
    public void An_interstitial_that_fails_to_display_ends_once_and_is_counted_nowhere()
    {
        Begin("""{"InterstitialAds": "fail-to-display"}""");
        // The end callback has to run even when nothing was displayed, because the caller waits
        // for it before going on.
        this.SendCommand(new TryShowInterstitialAdCommand { adLocation = ENUM_AD_LOCATION.InterstitialsBack, endCall = () => mCalls.Add("ended") });
        Pass(1);
        Assert.Equal(["ended"], mCalls);
        Assert.Equal((0, 0), (this.GetModel<UserModel>().InterstitialAdCount, Totals.interstitialCount.Value));
    }

    [Fact]
    public void Banner_revenue_gathers_until_it_rides_on_the_next_full_screen_event()
    {
        Begin("""{"PlaceholderAdRevenue": 0.25}""");
        Sdk.ThinkingAnalytics.ThinkingAnalyticsSdk.Instance.Init();
        Assert.True(Show(Banner));
        Pass(31);
        Ads.BannerAdDestroy();
        Pass(31);
        // In 31 seconds the banner earns twice, 2 x 0.25, and the 31 after its removal add
        // nothing.
        Assert.Equal("0.5", Totals.ReportBannerAdRevenue.Value);

        Show(Reward);
        CloseAfter(0.1f);
        var shown = Assert.Single(File.ReadLines(Data["reports/analytics.jsonl"]), line => line.Contains("\"AdShow\""));
        Assert.Contains("""revenueNum":0.25,"showResult":1,"failReason":"","bannerRevenueNum":0.5""", shown);
        // The event carried the banner's 0.5 away, so that total is back at zero, while the
        // lifetime value holds 0.5 + 0.25.
        Assert.Equal(("0", "0.25", 0.75f), (Totals.ReportBannerAdRevenue.Value, Totals.LifeTimeRewardRevenue.Value, Totals.ltv.Value));
        // One line for each of the two banner earnings and one for the rewarded advertisement.
        Assert.Equal(3, File.ReadLines(Data["reports/attribution.jsonl"]).Count(line => line.Contains("\"Revenue\":0.25")));
    }

    [Fact]
    public void An_unknown_revenue_lowers_no_total()
    {
        // A negative revenue stands for an unknown one: the showing still ends normally, but
        // neither total may fall below zero.
        Begin("""{"PlaceholderAdRevenue": -1}""");
        Show(Interstitial);
        CloseAfter(0.1f);
        Assert.Equal(["ended"], mCalls);
        Assert.Equal(("0", 0f), (Totals.LifeTimeInterstitialRevenue.Value, Totals.ltv.Value));
    }

    [Fact]
    public void A_blocked_banner_is_hidden_and_refused_until_the_last_block_goes()
    {
        Begin();
        Show(Banner);
        Pass(1);
        Ads.ChangeBlockBannerAdCount(2, canShowBanner: true);
        Ads.ChangeBlockBannerAdCount(-1, canShowBanner: true);
        // One of the two blocks is left. When it goes, the banner returns by itself, without
        // another Show.
        Assert.False(Show(Banner));
        Assert.Null(Scene.Find<BannerPlaceholder>());
        Ads.ChangeBlockBannerAdCount(-1, canShowBanner: true);
        Assert.NotNull(Scene.Find<BannerPlaceholder>());
    }

    /// <summary>
    /// Lets the advertisement run, closes it with the back key and checks that the game goes on
    /// afterwards.
    /// </summary>
    static void CloseAfter(float seconds)
    {
        Pass(seconds);
        Input.QueueBack();
        Pass(0.5f);
        Assert.False(Runtime.IsPaused);
    }

    /// <summary>
    /// The settings are written before the restart so that the new run starts with them. The host
    /// is copied before Shutdown, with only its clock replaced, and the last half second lets the
    /// first advertisements load.
    /// </summary>
    void Begin(string settings = "{}")
    {
        Data.Write("settings.json", settings);
        var host = Runtime.Host with { Clock = mClock };
        Runtime.Shutdown();
        Runtime.Start(host);
        Relaunch();
        Ads.Init(onComPlete: null);
        Pass(0.5f);
    }

    /// <summary>
    /// Returns the test itself so that a call can be chained, as in After(11).Show(Interstitial).
    /// </summary>
    AdFacadeTests After(int seconds)
    {
        mClock.Now += TimeSpan.FromSeconds(seconds);
        return this;
    }

    bool Show(ENUM_AD_TYPE adType) => Ads.ShowAd(new ShowAdData(adType, ENUM_AD_LOCATION.RewardPourTideAdUndoProp,
        () => mCalls.Add("ended"), () => mCalls.Add("paid"), showFailedCall: () => mCalls.Add("failed")));

    void NoteReport(LogSeverity severity, string text)
    {
        if (text.StartsWith("AdSdkManager")) mReports.Add(text);
    }

    sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2027, 3, 10, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
