/*
 * Update calls CheckActive about once a second, and InitActive does so at once. For each activity
 * in the table, Check compares the time left with the opened state kept in ActivityModel, and only
 * a difference leads to Open or Close, so an event marks a change and is not repeated. Opening
 * shares its level rule with the query.
 */
namespace Tavix.Common;

/// <summary>Whether an activity is running and the player has come far enough for it.</summary>
public sealed class GetIsActivityUnLockQuery : AbstractQuery<bool>
{
    public ActivityType activityType { get; init; }

    protected override bool OnDo() => IsUnlocked(GetArchitecture(), activityType);

    internal static bool IsUnlocked(IArchitecture game, ActivityType type)
    {
        // The comparison below is strict: an open level of 10 needs level number 11, and 0 needs
        // at least 1.
        var unlockLevel = type is ActivityType.Christmas or ActivityType.ChristmasEve ? TableMgr.Tables.TbChristmasCfg.ChristmasEventOpenLevel : 0;
        return game.GetModel<ActivityModel>().GetActivityRemainTime(type) > 0 && unlockLevel < game.GetModel<PourTideModel>().GetLevelNum();
    }
}

/// <summary>Watches the clock, and announces each activity as it opens and closes.</summary>
public sealed class ActivityManager : MonoSingleton<ActivityManager>, IGameMember
{
    const float CheckSeconds = 1;

    float updateTime;

    ActivityModel Model => this.GetModel<ActivityModel>();

    public void InitActive() => CheckActive();

    public void CheckActive()
    {
        var activities = TableMgr.Tables.TbActivity.DataList;
        for (var i = 0; i < activities.Count; i++) Check((ActivityType)activities[i].Id);
    }

    protected override void Update()
    {
        updateTime += Time.DeltaTime;
        if (updateTime < CheckSeconds) return;
        // Drops the excess instead of carrying it over, so a long frame causes one check, not
        // several.
        updateTime = 0;
        CheckActive();
    }

    void Check(ActivityType type)
    {
        var isRunning = Model.GetActivityRemainTime(type) > 0;
        if (isRunning == Model.GetActivityOpenedState(type)) return;
        // Closing ignores the level. A running activity that is still locked keeps its closed
        // state and is tried again at the next check.
        if (!isRunning) Close(type);
        else if (GetIsActivityUnLockQuery.IsUnlocked(GameArchitecture.Interface, type)) Open(type);
    }

    void Open(ActivityType type)
    {
        // Set before the event, so a listener that triggers another check does not open the
        // activity twice.
        Model.SetActivityOpenedState(type, true);
        this.SendEvent(new ActivityStartEvent { ActivityType = type });
    }

    void Close(ActivityType type)
    {
        Model.SetActivityOpenedState(type, false);
        if (type == ActivityType.Christmas)
        {
            this.GetModel<PourTideModel>().ClearCurrencyCacheByType(CurrencyType.SantaHat);
            // Adds the negated balance, so 35 hats get -35; this precedes the end event, whose
            // listeners run after the hats are taken.
            CurrencyManager.Instance.AddCurrencyAmount(CurrencyType.SantaHat, -CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SantaHat));
        }

        this.SendEvent(new ActivityEndEvent { ActivityType = type });
    }
}
