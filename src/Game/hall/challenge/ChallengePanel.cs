/*
 * Shows one month at a time and lets the arrows slide to its neighbours. FirstView picks the day
 * on opening and DayToOffer picks it after an arrow; both results go to ShowMonth, which sets
 * mMonth, refreshes the bar and selects the day. ShowCup reads mMonth, so it has to follow
 * ShowMonth. Pages are made on first sight of a month and kept in dateWidgetDic.
 */
namespace Tavix.Common;

/// <summary>The challenge page's open data. It carries nothing yet; the page keeps what it is given.</summary>
public sealed class ChallengePanelData : UIPanelData;

/// <summary>The hall's daily-challenge page: a month of levels with its gift boxes and its cup.</summary>
public sealed class ChallengePanel : UIPanel
{
    const float WideScreenAspect = 0.5f, WideScreenCupScale = 0.9f;

    /// <summary>By the month's first day.</summary>
    readonly Dictionary<DateTime, ChallengeCalendarPageWidget> dateWidgetDic = [];

    [Bind] Image cubImage = null!;
    [Bind] Button rightBtn = null!, leftBtn = null!, playBtn = null!, cupBtn = null!;
    [Bind] Node dateContent = null!;
    [Bind] Text dateText = null!;
    [Bind] ChallengeProgressWidget progressWidget = null!;

    ChallengeDays mDays = null!;
    DateTime mMonth;

    ChallengeCalendarModel Calendar => this.GetModel<ChallengeCalendarModel>();

    public ChallengePanelData? PanelData { get; private set; }

    /// <summary>The date of a level number, which reads yymmdd. A number that is no date gives a day before every row.</summary>
    public static DateTime KeyToDate(int key) => ChallengeDays.DateOf(key / 10000 + 2000, key / 100 % 100, key % 100) ?? DateTime.MinValue;

    protected override void OnInit(IUIData? uiData)
    {
        mDays = new ChallengeDays();
        rightBtn.onClick += OnRightBtnClick;
        leftBtn.onClick += OnLeftBtnClick;
        playBtn.onClick += OnClickPlayBtn;
        cupBtn.onClick += OnClickCupBtn;
        if (uiData is ChallengePanelData data) PanelData = data;
        Calendar.isNeedOpen.Value = false;
        InitView();
        new ChallengeOpenEvent().Track();
        TutorController.Instance.TryShowTutor(this);
    }

    /// <summary>
    /// Ends the box opening that may be under way. Boxes whose popup has not opened are still
    /// unmarked in the model, so a later refresh finds them due again.
    /// </summary>
    protected override void OnClose() => progressWidget.StopAllRoutines();

    static void OnClickCupBtn() => UIKit.OpenPanel(PrefabRes.CHALLENGE_CUP_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.COMMON_AB);

    void InitView()
    {
        if (Screen.Aspect >= WideScreenAspect) cubImage.Node.SetScale(WideScreenCupScale);
        ShowMonth(mDays.FirstView());
        // The answer is set by RefreshProgress inside ShowMonth, so it cannot be asked for
        // earlier. It stays true once a complete month has been shown, which is why the arrows use
        // the month's stored claim instead.
        ShowCup(isWon: progressWidget.GetIsAllFinished());
    }

    void OnRightBtnClick() => ChangeCalendarView(isLeft: false);

    void OnLeftBtnClick() => ChangeCalendarView(isLeft: true);

    void ChangeCalendarView(bool isLeft)
    {
        var month = mMonth.AddMonths(isLeft ? -1 : 1);
        if (!mDays.CheckIsVisible(month)) return;
        // Must run before ShowMonth moves mMonth on, or the wrong page would slide out. The old
        // page leaves on the side opposite to the new one's entry: a step left sends it right
        // while the new month comes in from the left.
        dateWidgetDic[mMonth].PlayCalendarExitAni(!isLeft);
        ShowMonth(mDays.DayToOffer(month));
        ShowCup(isWon: Calendar.GetCurMontCupReward(month.Year, month.Month));
        // The visible check proved that the month's first day is playable, so DayToOffer stays
        // within that month and ShowMonth has stored a page under this key.
        dateWidgetDic[month].PlayCalendarEnterAni(isLeft);
    }

    void ShowCup(bool isWon) => cubImage.ShowNative(ChallengeDays.RowOf(mMonth)!.Calendarcup, isGrey: !isWon);

    void ShowMonth(DateTime selected)
    {
        mMonth = new DateTime(selected.Year, selected.Month, 1);
        dateText.Value = $"{this.GetUtility<TimeUtility>().GetMonthWord(mMonth.Month)} {mMonth.Year}";
        progressWidget.RefreshProgress(mMonth);

        // Cells are filled only when the page is made. A month seen before is reused as it is, and
        // has to be activated again below because its slide out ended by hiding it.
        if (!dateWidgetDic.TryGetValue(mMonth, out var page))
        {
            page = dateWidgetDic[mMonth] = CommonAssets.Make<ChallengeCalendarPageWidget>(PrefabRes.CHALLENGE_CALENDER_PAGE, dateContent);
            page.RefreshCalendarPageView(mMonth, mDays);
        }

        page.Node.Active = true;
        page.SelectDate(selected.Day);
    }

    void OnClickPlayBtn()
    {
        this.SendCommand(new LeaveHallToPlayCommand(isChallenge: true));
        new ChallengePlayEvent().Track();
    }
}
