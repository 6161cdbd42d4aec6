using System.Collections;

namespace PourTide;

// The start of a level with its banner, and its end with the win phrase.
public sealed partial class PourTideMenu
{
    const float AppreciateSeconds = 0.01f;
    const float BannerHeadStart = 0.1f, BannerSeconds = 1.3f;
    const float DecalAdmireSeconds = 2.5f, PhraseSeconds = 2.5f, BlurSeconds = 0.4f;

    static readonly string[] mGameEndTipStr =
    [
        "excellent", "unbelievable", "very good", "awesome", "wonderful", "brilliant", "incredible", "fabulous", "spectacular", "tremendous",
        "amazing",
    ];

    [Bind] Image mLevelHard = null!;
    [Bind] Sprite mNormalTitle = null!, mHardTitle = null!;
    [Bind] Node mGameStartTipObj = null!, mGameEndTipObj = null!;
    [Bind] Text mGameStartLevelText = null!, mGameStartNumText = null!, mGameEndTipText1 = null!, mGameEndTipText2 = null!;
    [Bind] SkeletonAnimation titleSkeleton = null!;

    /// <summary>Shields the empty board from touches until the level has been entered.</summary>
    [Bind] Button fullScreenBtn = null!;

    /// <summary>Counts down the moment in which the background is shown alone.</summary>
    [Bind] Slider timeProObj = null!;

    [Bind] Text timeText = null!;

    /// <summary>False for a level that was skipped by watching an advertisement.</summary>
    bool mNeedShowInterAd = true;

    Routine? mPhase;
    Tween? mHideStartTipSeq, mFadeSequence, mTween;

    public void SkipFade()
    {
        mFadeSequence?.Kill();
        mTween?.Kill();
        mFadeSequence = mTween = null;
    }

    /// <summary>The faded HUD takes no clicks.</summary>
    public void DoFadeOut(float time)
    {
        SkipFade();
        canvasGroup.BlocksRaycasts = false;
        if (time > 0) mFadeSequence = canvasGroup.TweenFade(0, time);
        else canvasGroup.Alpha = 0;
    }

    void OnFadeToStartGameEvent(FadeToStartGameEvent _)
    {
        mPhase?.Stop();
        isCompleted = mGameStartTipObj.Active = mGameEndTipObj.Active = false;
        this.SendCommand<ReportLevelCommand>();
        this.SendCommand<StartLevelDurationTimerCommand>();
        this.SendEvent<RefreshPourTideLayerEvent>();
        PrepareBanner();
        this.SendEvent(new ChangePourTideBgImgEvent { bgId = Model.GetNowUsingBgId() });
        SetBlur(0);

        if (Model.GetLevelNum() == 1) SkipAppreciate();
        else mPhase = StartRoutine(DelayEnterGaming());
    }

    IEnumerator DelayEnterGaming()
    {
        this.SendEvent<HideBottlesEvent>();
        DoFadeOut(0);
        fullScreenBtn.Node.Active = timeProObj.Node.Active = true;
        for (var left = AppreciateSeconds; left > 0;)
        {
            left = Math.Max(0, left - Time.DeltaTime);
            (timeProObj.Value, timeText.Value) = (left / AppreciateSeconds, $"{MathF.Ceiling(left)}");
            yield return Wait.EndOfFrame;
        }

        SkipAppreciate();
    }

    void SkipAppreciate()
    {
        this.SendEvent<SetBlurEvent>();
        fullScreenBtn.Node.Active = timeProObj.Node.Active = false;
        DoFadeIn();
        this.SendEvent<ShowBottlesEvent>();
        ShowBounceTip();
        this.SendEvent<AppreciateEndEvent>();
    }

    void ShowBounceTip()
    {
        AudioKit.PlaySound(AudioRes.BALL_START_TIP, ABRes.COMMON_AB);
        mHideStartTipSeq?.Complete();
        (mGameStartLevelText.Value, var number) = PoseBanner();
        mGameStartNumText.Value = $"{number}";
        mGameStartTipObj.Active = true;
        mHideStartTipSeq = Tweens.Sequence().AppendInterval(BannerSeconds).SetTarget(mGameStartTipObj)
            .OnComplete(() => mGameStartTipObj.Active = false);
    }

    /// <summary>Sets the banner at the start of this level's animation; gives its caption and number.</summary>
    (string Caption, int Number) PoseBanner()
    {
        var (animation, caption, number) = ChooseBanner();
        titleSkeleton.SetAnimation(0, animation, loop: false).TrackTime = BannerHeadStart;
        return (caption, number);
    }

    // Once the level is built, which tells its banner: that shows when the appreciation ends, at the end of this frame or a
    // few later, and its pictures are decoded on the picture worker meanwhile.
    void PrepareBanner()
    {
        _ = PoseBanner();
        Renderer.Prepare(mGameStartTipObj);
    }

    (string Animation, string Caption, int Number) ChooseBanner()
    {
        if (Model.GetIsChallengeLevel()) return ("Challenge", "Challenge ", Calendar.curSelectDay.Value);
        var index = Model.GetActiveLevelIndex();
        var isHard = this.SendQuery(new GetLevelGradeQuery { Index = index }) == LevelGrade.Hard;
        var hidesLayers = this.SendQuery(new GetLevelModeQuery { Index = index }) == LevelMode.Mask;
        var caption = isHard ? "common_hard_level" : hidesLayers ? "special_level" : "common_level";
        return (isHard ? "Hard" : "Normal", Localization.GetString(caption), Model.GetLevelNum());
    }

    void OnShowGameEndTipEvent(ShowGameEndTipEvent e)
    {
        isCompleted = true;
        mPhase?.Stop();
        mPhase = StartRoutine(DelayToVictory(e.Currencies));
    }

    IEnumerator DelayToVictory(List<ActivityCurrency> currencies)
    {
        if (decalWidget != null) yield return Wait.Seconds(DecalAdmireSeconds);

        var phrase = mGameEndTipStr[Dice.Range(0, mGameEndTipStr.Length)];
        mGameEndTipText1.Value = mGameEndTipText2.Value = Localization.GetString($"win_{phrase}");
        AudioKit.PlaySound($"{AudioRes.Win_Speak}{phrase}.wav", ABRes.COMMON_AB);
        mGameEndTipObj.Active = true;
        StartRoutine(PrepareVictoryPanel());
        yield return Wait.Seconds(PhraseSeconds);

        mGameEndTipObj.Active = false;
        this.SendCommand(new TryShowGameVictoryPanelCommand { needShowInterAd = mNeedShowInterAd, currencies = currencies });
        mNeedShowInterAd = true;
        CommonClickMaskController.Instance.HideCommonClickMask("GameOver");
    }

    /// <summary>Decodes the win phrase's pictures on the picture worker, while the winning pour still runs.</summary>
    public void PrepareWinPhrase() => Renderer.Prepare(mGameEndTipObj);

    // A frame after the phrase, which shows pictures of its own, so that the two are not made in one frame.
    static IEnumerator PrepareVictoryPanel()
    {
        yield return null;
        UIKit.PreparePanel(PrefabRes.POUR_TIDE_VICTORY_PANEL, UILevel.Panel, ABRes.POUR_TIDE);
    }

    void OnShowVictoryEvent(ShowVictoryEvent _)
    {
        DoFadeOut(0);
        mTween = Tweens.Over(BlurSeconds, SetBlur);
        this.SendEvent<DestroyPourTideLayerEvent>();
    }

    void DoFadeIn()
    {
        SkipFade();
        var isHard = Model.GetLevelGrade() == LevelGrade.Hard;
        mLevelHard.Sprite = isHard ? mHardTitle : mNormalTitle;
        (mLevelNumHardText.Node.Active, mLevelNumText.Node.Active) = (isHard, !isHard);
        (canvasGroup.Alpha, canvasGroup.BlocksRaycasts) = (1, true);
    }

    void SetBlur(float alpha) => this.SendEvent(new AdjustBlurByAlphaEvent { AlphaValue = alpha });
}
