/*
 * Carries out a win in a fixed order. HandleModelData reports the result, clears the level's data
 * and counters, collects the unpaid hats, then branches to the challenge or the normal settlement.
 * Both end in Pay, except for a challenge day already won. UnlockLooks comes last because it
 * compares against the level index that SettleNormalLevel has just raised. The currencies list
 * links the steps: HandleModelData fills it, Pay counts it and HandleEvent passes it on.
 */
namespace PourTide;

/// <summary>Settles a won level: reports it, moves on, pays, and unlocks what has come due.</summary>
public sealed class PourTideVictoryCommand : AbstractCommand
{
    List<ActivityCurrency> currencies = [];

    static Tables Tables => TableMgr.Tables;

    PourTideModel Model => this.GetModel<PourTideModel>();
    PourTideReportModel Counters => this.GetModel<PourTideReportModel>();

    protected override void HandleModelData()
    {
        // First, while the board and the counters are still those of the level.
        var result = Counters.thisLevelUsePropCount.Value != 0 ? VivarLevelEndType.Victory : VivarLevelEndType.VictoryNoUseProp;
        this.SendCommand(new ReportVivarLevelEndCommand { resultType = result });

        Model.ClearLevelData();
        Model.SetIsGetSantaHat(false);
        Counters.thisLevelPlayCount.Value = Counters.thisLevelUsePropCount.Value = Counters.deadEndCount.Value = 0;

        // Must precede the settlement, because Pay credits one hat for each entry of this list.
        currencies = Model.GetUnpaidCurrency(CurrencyType.SantaHat);
        currencies.ForEach(hat => hat.canReward = true);
        Model.SaveCurrencyCache();

        if (Model.GetIsChallengeLevel()) SettleChallenge();
        else SettleNormalLevel();

        this.SendCommand<CancelNoOperateTimerCommand>();
        UnlockLooks();
    }

    protected override void HandleEvent() => this.SendEvent(new ShowGameEndTipEvent { Currencies = currencies });

    void SettleNormalLevel()
    {
        // Graded before the index moves, or the reward would follow the next level's grade.
        var grade = this.SendQuery(new GetLevelGradeQuery { Index = Model.GetActiveLevelIndex() });
        Model.IncreaseActiveLevelIndex(1);
        Pay(grade == LevelGrade.Hard ? Tables.TbGlobal.HardLevelCoinReward : Tables.TbGlobal.NormalLevelCoinReward);
    }

    // A day pays only the first time it is won.
    void SettleChallenge()
    {
        var calendar = this.GetModel<ChallengeCalendarModel>();
        var (year, month, day) = calendar.SelectedDay;
        calendar.isNeedOpen.Value = true;
        // A repeat win returns early, so neither coins nor hats are credited.
        if (calendar.GetTargetDayIsChallenged(year, month, day))
        {
            calendar.SetDayIsRepeatPlay(year, month, day, true);
            return;
        }

        calendar.SetDayIsChallenged(year, month, day, true);
        Pay(Tables.TbGlobal.NormalLevelCoinReward);
    }

    // The victory panel reports the coins, once it is known whether the player multiplies them.
    void Pay(int coins)
    {
        var wallet = CurrencyManager.Instance;
        wallet.AddCurrencyAmount(CurrencyType.Coin, coins, true);
        // Coins are credited regardless; hats need at least one entry and an open Christmas
        // activity.
        if (currencies.Count == 0 || !this.GetModel<ActivityModel>().GetActivityOpenedState(ActivityType.Christmas)) return;

        wallet.AddCurrencyAmount(CurrencyType.SantaHat, currencies.Count, true);
        // Sent after the credit, so newNum includes the hats: 3 on top of 10 give changeNum 3 and
        // newNum 13.
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = PropId.santaHat,
            source = PropSource.pourTideVictoryAddSantaHat,
            changeNum = currencies.Count,
            newNum = wallet.GetCurrencyAmount(CurrencyType.SantaHat),
        });
    }

    void UnlockLooks()
    {
        if (Tables.TbBgCfg.DataList.FirstOrDefault(row => IsDue(row.UnlockLevel, row.UnlockWay)) is { } background)
        {
            // Tested before UnlockBg, so that a background already owned does not raise the
            // counter.
            if (!Model.GetUnlockBgList().Contains(background.Id)) Counters.unlockGirl.Value++;
            Model.UnlockBg(background.Id);
        }

        if (Tables.TbContainerCfg.DataList.FirstOrDefault(row => IsDue(row.UnlockLevel, row.UnlockWay)) is { } skin) Model.UnlockBottle(skin.Id);

        // An exact match, not a threshold: when a win moves the index from 9 to 10, only rows for
        // level 10 come due.
        bool IsDue(int level, int way) => level == Model.GetActiveLevelIndex() && way == UnlockWays.ByLevel;
    }
}
