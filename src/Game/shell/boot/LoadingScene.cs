using System.Collections;
using Device;

namespace Tavix.Common;

/// <summary>
/// The behaviour of the start scene. It starts the game, and stays for the whole run to switch between hall and play and to
/// follow the application's lifecycle. This file is the start-up.
/// </summary>
public sealed partial class LoadingScene : Component, IGameMember
{
    const float SlowestDisplayRate = 30;
    const int FallbackFrameRate = 60;
    const float ProgressPerFrame = 0.005f;
    const float ProgressBeforeAds = 0.6f;
    const float LongestAdWaitSeconds = 5;
    const float SettleSeconds = 0.05f;

    [Bind] string[] bundles = [];
    [Bind] CameraResolutionAdapter GameCamera = null!;
    [Bind] Node vivarGameLayer = null!;

    IUnRegister[] mHandlers = [];
    LoginPanel mLoginPanel = null!;

    /// <summary>The advertisement layer has started, or has been waited for long enough.</summary>
    bool isMaxSdkSuccess;

    protected override void Awake()
    {
        Runtime.KeepScreenAwake = true;
        Input.MultiTouchEnabled = false;
        updateTime = NextMidnight;
        GameApp.OpenContent(AppConfig.AssetBundleEncryptKey);
        foreach (var bundle in bundles) ResourcesLoad.Instance.SetBundleResident(bundle);
        this.SendCommand(new ReportNewPlayerGuideTACommand { state = NewPlayerGuideState.LoadResourceEnd });
        Runtime.TargetFrameRate = Runtime.Host.RefreshRate > SlowestDisplayRate ? (int)MathF.Round(Runtime.Host.RefreshRate) : FallbackFrameRate;

        EnterAppFrontOrLogin();
        Platform.Instance.InitAllSdk();
        Platform.Instance.OnReportEvent(ReportEvent.LoadingStart);
        TryRecordLaunchTime();
        RequestAdId();
        DeviceServices.Ads.ConsentFormClosed += RequestAdId;
        this.SendEvent<WebUserLoginEvent>();
        this.SendEvent<WebGetClientConfigEvent>();

        mLoginPanel = (LoginPanel)UIKit.OpenPanel(
            PrefabRes.GAME_LOGIN, UILevel.AlwayTop, PanelOpenAction.Scale, ABRes.COMMON_AB, new LoginPanelData(), openAudio: false, closeAudio: false)!;
        Renderer.Prepare(mLoginPanel.Node);
        Platform.Instance.OnReportEvent(ReportEvent.ShowStartBtn);
        StartRoutine(Load());
        TryReportNewUserLogInToAf();

        mHandlers =
        [
            this.RegisterEvent<LeaveAppEvent>(OnLeaveApp),
            this.RegisterEvent<SetBlurEvent>(_ => GrabBlurAgain()),
            this.RegisterEvent<ShowHallEvent>(_ => ReturnToHall()),
            this.RegisterEvent<ShowChristmasHallEvent>(_ => LeavePlay()),
            this.RegisterEvent<CloseHallToPlayPourTideEvent>(_ => CloseHallToPlay()),
            this.RegisterEvent<ChangePourTideBgImgEvent>(e => ShowBackground(e.bgId)),
            this.RegisterEvent<ShowDecalLevelBg>(e => decalBgImage.Active = e.isShow),
        ];
    }

    protected override void OnDestroy() => Array.ForEach(mHandlers, handler => handler.UnRegister());

    void RequestAdId() => Platform.Instance.GetAdId(id => MonoEventExecutor.ExecuteInUpdate(() => OnAdId(id)));

    void OnAdId(string id)
    {
        LogUtils.Log("获取广告ID：" + id);
        this.GetModel<UserModel>().AdID = id;
    }

    IEnumerator Load()
    {
        var bar = StartRoutine(ShowProgress());
        yield return Init();
        yield return bar;

        // Much of what the loading made and keeps is still young, and the first collection that moves it on to the old would
        // fall in play, most likely as the first level starts: it is made here, in a frame of its own while the full bar shows.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        yield return null;
        CloseLoading();
    }

    IEnumerator Init()
    {
        Platform.Instance.InitAds(() => isMaxSdkSuccess = true);
        AdSdk.Instance.SetInterstitialCoolCount(this.GetModel<ConfigModel>().AdsConfig.cooldown);
        // The game is playable without advertisements, so a service that never answers must not hold it back.
        // Its consent form may: the opening story would play unseen behind it.
        Tweens.DelayedCall(LongestAdWaitSeconds, () => isMaxSdkSuccess |= !DeviceServices.Ads.IsConsentFormOpen);

        this.SendCommand<LoadVersionConfigCommand>();
        this.SendEvent<WebGetVersionConfigEvent>();
        this.SendCommand<InitPourTideLevelCfgCommand>();
        this.SendCommand<InitPourTideChallengeLevelCfgCommand>();
        pourTideRawImg.Node.Active = true;
        decalBgImage.Active = false;
        yield return Wait.Until(() => isMaxSdkSuccess);

        // The default first: it stays in view while a remote picture is on its way.
        ShowBackground(Puzzle.GetDefaultBgData().Id);
        ShowBackground(Puzzle.GetNowUsingBgId());
        this.GetModel<UserModel>().InitScreenSafeY();
        InitPourTideGame();
        TreatmentController.Instance.PrepareHall();
        grabPass.Prepare();
        _ = FirstLevelWarmUp.Begin();
        ActivityManager.Instance.InitActive();
        AudioKit.PlayHallBgm();
        yield return Wait.Seconds(SettleSeconds);

        Platform.Instance.OnReportEvent(ReportEvent.LoadingEnd);
        ReportVivarLifeTimeData();
        this.SendCommand<TryDownloadCustomAdVideoCommand>();
    }

    IEnumerator ShowProgress()
    {
        mLoginPanel.ShowProgress();
        for (var progerss = 0f; progerss <= 1;)
        {
            if (progerss <= ProgressBeforeAds || isMaxSdkSuccess) mLoginPanel.SetProgressValue(progerss += ProgressPerFrame);
            yield return null;
        }
    }

    void InitPourTideGame()
    {
        GameCamera.UpdateAdapter();
        vivarGameLayer.Active = true;
    }

    void CloseLoading()
    {
        mLoginPanel.HideProgress();
        mLoginPanel.CloseLoading();
        TreatmentController.Instance.ShowTreatmentHall();
        ShowPlayBackdrop(false);
        if (this.GetModel<CommonDataModel>().IsFirstLaunch) OpenFirstStory();
        else OpenHall();
    }

    void OpenFirstStory()
    {
        var chapter = TableMgr.Tables.TbTreatmentChapterCfg.Get(this.SendQuery(new GetTreatmentChapterQuery()));
        UIKit.OpenPanel(chapter.StartAnimation, UILevel.Panel, PanelOpenAction.Nothing, ABRes.PLOT_AB, openAudio: false, closeAudio: false);
    }

    void ReportVivarLifeTimeData()
    {
        var lifetime = this.GetModel<PourTideReportModel>();
        this.SendEvent(new WebVivarLifeTimeDataReportEvent
        {
            total_end_num = lifetime.levelCount.Value,
            prop_info = JsonUtils.ToJson(lifetime.PropUseCountDic),
            total_login_day = lifetime.dayCount.Value,
            total_bg_unlock_num = lifetime.unlockGirl.Value,
            total_interstitial_num = lifetime.interstitialCount.Value,
            total_reward_num = lifetime.rewardCount.Value,
            total_ltv = lifetime.ltv.Value,
        });
    }
}
