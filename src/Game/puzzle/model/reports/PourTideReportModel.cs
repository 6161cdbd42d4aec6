/*
 * Keeps the numbers and the lists of points already sent that the report commands read before they
 * send and change as they do. Each single counter is a property with its own store key, while the
 * prop counts and the two lists are plain collections, read as JSON in OnInit and written back
 * whole. An Add method saves its list by itself, but whoever changes an entry of PropUseCountDic
 * in place must call SavePropUseCountDic afterwards.
 */
namespace PourTide;

/// <summary>
/// The numbers are what enterGameLevelType puts in the store, so changing one would change the
/// meaning of values already saved.
/// </summary>
public enum ENUM_ENTER_GAME_LEVEL_TYPE { NextLevel = 26, Reload = 27, ClickPlay = 28 }

public enum VivarLevelEndType { Victory = 1, DieExit, NoDieExit, VictoryNoUseProp }

/// <summary>The points on a new player's way into the first level.</summary>
public enum NewPlayerGuideState { AppStart = 1, UserLoginStart, LoadResourceStart, LoadResourceEnd, BattleGuide1, BattleGuide2, BattleGuide3 }

/// <summary>The stored counters behind the reports.</summary>
public sealed class PourTideReportModel : AbstractModel
{
    const string PropUseKey = "VIVAR_REPORT_PROP_USE_COUNT_DIC";
    const string GuideStatesKey = "VIVAR_REPORT_NEW_PLAYER_GUIDE_STATES";
    const string EnterLevelKey = "VIVAR_REPORT_ENTER_LEVEL";

    // From a level's first entry to its victory.
    public readonly PrefsIntProperty thisLevelPlayCount = new("VIVAR_REPORT_THIS_LEVEL_PLAY_COUNT");
    public readonly PrefsIntProperty thisLevelUsePropCount = new("VIVAR_REPORT_THIS_LEVEL_USE_PROP_COUNT");
    /// <summary>
    /// GameController.Pour adds one for each pour that leaves no move, hints included, so undoing
    /// such a pour and making another counts twice.
    /// </summary>
    public readonly PrefsIntProperty deadEndCount = new("VIVAR_REPORT_DEAD_COUNT");

    // Over the player's lifetime.
    public readonly PrefsIntProperty levelCount = new("VIVAR_REPORT_LEVEL_COUNT");
    public readonly PrefsLongProperty durationTime = new("VIVAR_REPORT_DURATION_TIME");
    public readonly PrefsIntProperty rewardCount = new("VIVAR_REPORT_REWARD_COUNT");
    public readonly PrefsIntProperty interstitialCount = new("VIVAR_REPORT_INTERSTITIAL_COUNT");
    public readonly PrefsIntProperty dayCount = new("VIVAR_REPORT_DAY_COUNT");
    public readonly PrefsIntProperty unlockGirl = new("VIVAR_REPORT_UNLOCK_GIRL");
    public readonly PrefsFloatProperty ltv = new("VIVAR_REPORT_LTV");
    public readonly PrefsStringProperty LifeTimeInterstitialRevenue = new("VIVAR_REPORT_LIFE_TIME_INTERSTITIAL_REVENUE", "0");
    public readonly PrefsStringProperty LifeTimeRewardRevenue = new("VIVAR_REPORT_LIFE_TIME_REWARD_REVENUE", "0");
    public readonly PrefsStringProperty LifeTimeBannerRevenue = new("VIVAR_REPORT_LIFE_TIME_BANNER_REVENUE", "0");

    public readonly PrefsLongProperty lastLaunchTime = new("VIVAR_REPORT_LAST_LAUNCH_TIME");
    public readonly PrefsIntProperty watchAdToday = new("VIVAR_REPORT_WATCH_AD_TODAY");

    /// <summary>Banner revenue that has not been reported yet.</summary>
    public readonly PrefsStringProperty ReportBannerAdRevenue = new("VIVAR_REPORT_BANNER_REVENUE", "0");

    readonly PrefsIntProperty mEnterGameLevelType = new("VIVAR_REPORT_ENTER_GAME_LEVEL_TYPE", (int)ENUM_ENTER_GAME_LEVEL_TYPE.ClickPlay);

    StorageUtillity mUtil = null!;
    /// <summary>
    /// The coin gets no entry here; RecordCurrencyConsumeChannelCommand creates it when it records
    /// a price. What OnInit loads replaces this dictionary whole, so a prop can be missing and
    /// readers should allow for that, as RecordPropConsumeChannelCommand does.
    /// </summary>
    Dictionary<PropId, int> mPropUseCountDic = PourTideModel.ReportedProps.Where(id => id != PropId.coin).ToDictionary(id => id, _ => 0);
    List<NewPlayerGuideState> newPlayerGuideStates = [];
    List<int> mEnterLevel = [];

    /// <summary>Lifetime uses of each prop; under the coin, the price last paid for one.</summary>
    public Dictionary<PropId, int> PropUseCountDic
    {
        get => mPropUseCountDic;
        set
        {
            mPropUseCountDic = value;
            SavePropUseCountDic();
        }
    }

    /// <summary>How the level in play was entered.</summary>
    public ENUM_ENTER_GAME_LEVEL_TYPE enterGameLevelType
    {
        get => (ENUM_ENTER_GAME_LEVEL_TYPE)mEnterGameLevelType.Value;
        set => mEnterGameLevelType.Value = (int)value;
    }

    public void SavePropUseCountDic() => mUtil.SaveJson(PropUseKey, PropUseCountDic);

    public bool NewPlayerGuideStatesContainsState(NewPlayerGuideState state) => newPlayerGuideStates.Contains(state);

    /// <summary>
    /// Adds without looking for a duplicate; ReportNewPlayerGuideTACommand asks
    /// NewPlayerGuideStatesContainsState first. Saving at once is what keeps a point from being
    /// tracked again after a restart.
    /// </summary>
    public void AddNewPlayerGuideState(NewPlayerGuideState state)
    {
        newPlayerGuideStates.Add(state);
        mUtil.SaveJson(GuideStatesKey, newPlayerGuideStates);
    }

    /// <summary>Whether the milestone of this level number has been sent.</summary>
    public bool EnterLevelContains(int level) => mEnterLevel.Contains(level);

    /// <summary>
    /// As with the guide states, the caller checks first, here through EnterLevelContains.
    /// </summary>
    public void AddEnterLevel(int level)
    {
        mEnterLevel.Add(level);
        mUtil.SaveJson(EnterLevelKey, mEnterLevel);
    }

    /// <summary>
    /// The utility comes first, as the loads and every later save go through it. Each load is
    /// handed the field's starting value as its second argument.
    /// </summary>
    protected override void OnInit()
    {
        mUtil = this.GetUtility<StorageUtillity>();
        mPropUseCountDic = mUtil.LoadJson(PropUseKey, PropUseCountDic);
        newPlayerGuideStates = mUtil.LoadJson(GuideStatesKey, newPlayerGuideStates);
        mEnterLevel = mUtil.LoadJson(EnterLevelKey, mEnterLevel);
    }
}
