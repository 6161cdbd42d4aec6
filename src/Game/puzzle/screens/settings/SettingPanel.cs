/*
 * Lays out the settings sheet for the hall or for play, and passes each button on to a command, a
 * panel or a link. OnInit fixes the mode once: in play it pauses the play timer, which OnClose
 * starts again, and shows the home button; in the hall it shows the privacy link, and the consent
 * button if there is a form. The switches hold no state of their own, as ShowSwitches rereads the
 * audio and vibration settings.
 */
using System.Collections;
using Device;

namespace PourTide;

public sealed class SettingPanelData : UIPanelData
{
    /// <summary>
    /// False by default, so a panel opened without this data behaves as the pause menu.
    /// </summary>
    public bool isInHall;
}

/// <summary>The switches and links, which in play are also the pause menu. Ten quick taps on the title ask for the test panel's code.</summary>
public sealed class SettingPanel : UIPanel
{
    /// <summary>
    /// Indexes into toggles, whose bound order must match.
    /// </summary>
    const int Sound = 0, Music = 1, Vibration = 2;
    const int SecretTaps = 10;
    const float SecretSeconds = 5;

    // The sheet's measures are for a screen 1080 wide.
    const float SheetWidth = 982, PlayHeight = 1190, HallHeight = 1340, ConsentHeight = 1490, ToDesign = 1440 / 1080f;

    [Bind] Node bgTrans = null!, debugObj = null!;
    [Bind] Button euObj = null!, privacyPolicyObj = null!, homeBtnObj = null!;
    [Bind] Button mCloseBtn = null!, mContinueBtn = null!, mRateUsBtn = null!, mContactUsBtn = null!, mSecretBtn = null!, mDebugBtn = null!;
    [Bind] PourTideSetToggle[] toggles = [];
    [Bind] InputField inputField = null!;

    bool mIsInHall;
    int mActiveCount;

    protected override void OnInit(IUIData? uiData)
    {
        BindButtons();
        ShowSwitches();
        mIsInHall = uiData is SettingPanelData { isInHall: true };
        var hasConsent = mIsInHall && Platform.Instance.GoogleCmpHasConsentForm();
        (privacyPolicyObj.Node.Active, euObj.Node.Active, homeBtnObj.Node.Active) = (mIsInHall, hasConsent, !mIsInHall);
        // The sheet grows with the rows shown. In play it is 982 by 1190 times 4/3, about 1309 by
        // 1587; in the hall the height is about 1787, or 1987 with the consent row.
        bgTrans.Size = new Vector2(SheetWidth, hasConsent ? ConsentHeight : mIsInHall ? HallHeight : PlayHeight) * ToDesign;
        if (!mIsInHall) this.SendCommand<PauseCorePlayTimerCommand>();
    }

    protected override void OnClose()
    {
        // Balances the pause in OnInit, whichever way the panel closes; without it the play timer
        // would stay paused.
        if (!mIsInHall) this.SendCommand<ContinueCorePlayTimerCommand>();
    }

    void BindButtons()
    {
        mCloseBtn.onClick += () => CloseSelf();
        mContinueBtn.onClick += () => CloseSelf();
        toggles[Sound].Button.onClick += OnClickSound;
        toggles[Music].Button.onClick += OnClickMusic;
        toggles[Vibration].Button.onClick += OnClickVibrate;
        mRateUsBtn.onClick += OnClickRateUs;
        mContactUsBtn.onClick += OnClickContactUs;
        privacyPolicyObj.onClick += OnClickPrivacyPolicy;
        euObj.onClick += OnClickCmp;
        homeBtnObj.onClick += OnClickHome;
        mSecretBtn.onClick += OnClickActiveTest;
        mDebugBtn.onClick += OnClickShowDebug;
    }

    void OnClickSound() => Flip<SetSoundCommand>();

    void OnClickMusic() => Flip<SetMusicCommand>();

    void OnClickVibrate() => Flip<SetVibrateCommand>();

    void OnClickPrivacyPolicy() => this.SendCommand<SetPrivacyCommand>();

    void OnClickCmp() => this.SendCommand<SetGoogleCmpPresentFormCommand>();

    /// <summary>
    /// The command changes the setting, and all three switches are then redrawn from what is stored
    /// rather than from the tap.
    /// </summary>
    void Flip<TCommand>() where TCommand : AbstractCommand, new()
    {
        this.SendCommand<TCommand>();
        ShowSwitches();
    }

    void ShowSwitches()
    {
        toggles[Sound].SetState(AudioKit.Settings.IsSoundOn.Value);
        toggles[Music].SetState(AudioKit.Settings.IsMusicOn.Value);
        toggles[Vibration].SetState(VibrateKit.IsVibrateOn.Value);
    }

    void OnClickRateUs()
    {
        CloseSelf();
        UIKit.OpenPanel(PrefabRes.GAME_RAGE_US_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.COMMON_AB);
    }

    void OnClickContactUs()
    {
        CloseSelf();
        DeviceServices.Links.Open(SupportMail.Link());
    }

    // The HUD closes on the event, and takes the dead-end tip with it.
    void OnClickHome()
    {
        this.SendCommand<CancelLevelDurationTimerCommand>();
        this.SendEvent<ShowHallEvent>();
        AdSdk.Instance.BannerAdDestroy();
        CloseSelf();
    }

    /// <summary>
    /// Counts taps within five seconds of the first one; later taps do not extend the time. The
    /// tenth shows debugObj and sets the count back to zero. Nothing is counted while the test
    /// panel is open.
    /// </summary>
    void OnClickActiveTest()
    {
        if (UIKit.GetPanel(PrefabRes.GAME_TEST) != null) return;
        if (mActiveCount++ == 0)
        {
            // After a full ten the old timer may still be running, and would wipe out the new
            // count too early.
            StopAllRoutines();
            StartRoutine(ForgetTaps());
        }

        if (mActiveCount == SecretTaps) (debugObj.Active, mActiveCount) = (true, 0);
    }

    IEnumerator ForgetTaps()
    {
        yield return Wait.Seconds(SecretSeconds);
        mActiveCount = 0;
    }

    void OnClickShowDebug()
    {
        // An empty field is turned away before the code is compared.
        if (inputField.Value == "" || inputField.Value != AppConfig.TestPanelAccessCode) return;
        UIKit.OpenPanel(
            PrefabRes.GAME_TEST, UILevel.AlwayTop, PanelOpenAction.Normal, ABRes.COMMON_AB, isReport: false, openAudio: false, closeAudio: false);
    }
}

/// <summary>The switch at the end of a settings row. The whole row is its button.</summary>
public sealed class PourTideSetToggle : Component
{
    [Bind] Image mImageOn = null!, mImageOff = null!;

    public Button Button => Node.Require<Button>();

    /// <summary>
    /// Exactly one of the two images is active after each call.
    /// </summary>
    public void SetState(bool isOn) => (mImageOn.Node.Active, mImageOff.Node.Active) = (isOn, !isOn);
}
