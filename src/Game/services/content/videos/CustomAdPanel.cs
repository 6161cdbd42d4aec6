/*
 * Shows a downloaded video with a countdown, and pays out through a callback when the player
 * closes it. OnInit takes the data, hides a shown banner, pauses the music, and starts the video
 * and CountDown, which brings the close button back at its end. OnClose undoes what OnInit did to
 * the banner and music.
 */
using System.Collections;
using Device;

namespace Tavix.Common;

/// <param name="duration">The seconds that are counted down before the video may be closed.</param>
public sealed record CustomAdData(string adFilePath, string adAppId, Action? successCb, int duration) : IUIData;

/// <summary>Plays one of our own promotional videos in place of a rewarded advertisement.</summary>
public sealed class CustomAdPanel : UIPanel
{
    const int AdScene = (int)ENUM_AD_LOCATION.CustomAd, AdType = (int)ENUM_AD_TYPE.Reward;
    const float SpinnerDegreesPerSecond = 360;

    [Bind] VideoPlayer videoPlayer = null!;
    [Bind] Button closeBtn = null!, storeBtn = null!;
    [Bind] Node timeBg = null!;
    [Bind] Text timeText = null!;
    [Bind] Node loading = null!, spinner = null!;

    /// <summary>
    /// The store button uses this value when the panel opens without CustomAdData.
    /// </summary>
    string mAppId = "com.tavix.cardgame";
    int mDuration = 10;
    Action? mSuccessCb;
    /// <summary>
    /// Remembers whether this panel added to the banner's block count, so that OnClose takes back
    /// only what was added.
    /// </summary>
    bool mHidBanner;

    protected override void OnInit(IUIData? uiData)
    {
        // Bound before the data check, so the buttons answer even without data.
        closeBtn.onClick += OnClickClose;
        storeBtn.onClick += OnClickStore;
        if (uiData is not CustomAdData data) return;
        (mAppId, mDuration, mSuccessCb) = (data.adAppId, data.duration, data.successCb);
        mHidBanner = AdSdk.Instance.IsBannerShown;
        if (mHidBanner) AdSdk.Instance.ChangeBlockBannerAdCount(1, canShowBanner: false);
        AudioKit.MusicPlayer?.IsPaused = true;
        videoPlayer.Play(data.adFilePath, withSound: AudioKit.Settings.IsSoundOn.Value);
        StartRoutine(CountDown());
        new AdShowTAEvent { adScene = AdScene, adType = AdType, showResult = 1, channel = "", failReason = "" }.Track();
    }

    // Decoding takes a moment to begin, and an empty dark screen would look broken meanwhile.
    protected override void Update()
    {
        loading.Active = videoPlayer.IsStarting;
        // Scaled by the frame time, so the spinner makes one turn a second at any frame rate.
        if (loading.Active) spinner.Rotation += SpinnerDegreesPerSecond * Time.DeltaTime;
    }

    protected override void OnClose()
    {
        if (mHidBanner) AdSdk.Instance.ChangeBlockBannerAdCount(-1, canShowBanner: true);
        videoPlayer.Stop();
        AudioKit.MusicPlayer?.IsPaused = false;
    }

    IEnumerator CountDown()
    {
        (closeBtn.Node.Active, timeBg.Active) = (false, true);
        // Zero is shown for a second too: a duration of 10 counts 10 to 0, eleven waits of one
        // second. A negative duration skips the loop.
        for (var secondsLeft = mDuration; secondsLeft >= 0; secondsLeft--)
        {
            timeText.Value = $"{secondsLeft}";
            yield return Wait.Seconds(1);
        }

        (closeBtn.Node.Active, timeBg.Active) = (true, false);
    }

    void OnClickStore()
    {
        Platform.Instance.OpenAppStore(mAppId);
        new AdClickTAEvent { adScene = AdScene, adType = AdType, channel = "" }.Track();
    }

    /// <summary>
    /// The callback is taken out and cleared before closing, so a second click finds null and
    /// cannot pay twice.
    /// </summary>
    void OnClickClose()
    {
        (var pay, mSuccessCb) = (mSuccessCb, null);
        CloseSelf();
        pay?.Invoke();
    }
}
