namespace Tavix.Common;

public enum DevicePlan { unKown, planA, planB }

public enum DevicePlan2 { unKown, planA, planB }

public enum UserGroupType { IsNoob = 1, IsMaster, GardenLover, MagicLover, HintLover }

/// <summary>Who the device is, what the backend said about it, and what its player owns.</summary>
public sealed class UserModel : AbstractModel, IGameMember
{
    const int LastCountedProp = 9999;
    const int StartCoinCounter = 200;
    const int DefaultCountryGroup = 3;

    // The most of the screen's height that the top inset may take. The inset lowers the play area by half its height and
    // leaves the buttons where they are, and the lowest tubes of the tightest boards (three rows, a decal level's single
    // row in a window wider than a phone, two rows above a banner) stand only a few percent of the height above the buttons:
    // this share keeps every board clear on the tallest and the squattest windows.
    const float MostScreenSafeShare = 0.015f;

    public string DeviceId { get; private set; } = "";
    public string Sessionid { get; set; } = "";
    public int Userid { get; set; }
    public string FirebaseMessiagingToken { get; set; } = "";
    public string FirebaseNotifyData { get; set; } = "";

    /// <summary>The advertising id; empty until it is known.</summary>
    public string AdID { get; set; } = "";

    public DevicePlan DevicePlan { get; set; }
    public DevicePlan2 DevicePlan2 { get; set; }
    public PrefsIntProperty PlanCount { get; } = new(StorageKeys.PlanCount, Platform.PlanCount);

    /// <summary>Both test groups as they were at the start: 11, 12, 21 or 22.</summary>
    public int ReportPlan { get; private set; }

    /// <summary>The height of the screen's top that a notch may hide.</summary>
    public PrefsFloatProperty ScreenSafeY { get; private set; } = new(StorageKeys.ScreenSafeY);

    /// <summary>Interstitials shown in this run.</summary>
    public int InterstitialAdCount { get; set; }

    /// <summary>Counters for the login report. The puzzle keeps the props that are played with.</summary>
    public Dictionary<PropId, PrefsIntProperty> PropInfo { get; } = [];

    /// <summary>The balances. Change them through <see cref="CurrencyManager"/>.</summary>
    public Dictionary<CurrencyType, PrefsIntProperty> CurrencyInfo { get; } = [];

    public List<int> UnlockBg { get; private set; } = [];
    public List<int> UnlockCardBack { get; private set; } = [];
    public List<int> UnlockCardFace { get; private set; } = [];
    public Dictionary<int, Dictionary<int, bool>> NowUnlockCardFace { get; private set; } = [];
    public List<int> UnlockAnimation { get; private set; } = [];
    public Dictionary<UserGroupType, bool> UserGroupDic { get; private set; } = [];

    /// <summary>Advertisements watched today to multiply a win's coins.</summary>
    public PrefsIntProperty LevelAdTimes { get; } = new(StorageKeys.LevelAdTimes);

    /// <summary>A decimal number.</summary>
    public PrefsStringProperty FirstDayRevenue { get; } = new(StorageKeys.FirstDayRevenue, "0");

    public Dictionary<string, bool> FirstDayRevenueRecordDic { get; private set; } = [];

    // When advertisement revenue was last reported, and how much.
    public int RewardAndInsertAdsReportTime { get; } = Prefs.GetInt(StorageKeys.RewardAndInsertAdsReportTime);
    public float RewardAndInsertAdsMoney { get; } = Prefs.GetFloat(StorageKeys.RewardAndInsertAdsMoney);
    public int BannerAdsReportTime { get; } = Prefs.GetInt(StorageKeys.BannerAdsReportTime);
    public float BannerAdsReportsMoney { get; } = Prefs.GetFloat(StorageKeys.BannerAdsReportsMoney);

    public PrefsIntProperty TotalDeadCount { get; } = new(StorageKeys.TotalDeadCount);
    public PrefsBooleanProperty IsReportHintLover { get; } = new(StorageKeys.IsReportHintLover);
    public PrefsStringProperty AreaCode { get; } = new(StorageKeys.AreaCode, "US");
    public PrefsIntProperty CountryGroup { get; } = new(StorageKeys.CountryGroup, DefaultCountryGroup);

    StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public bool IsUserLogin() => !string.IsNullOrEmpty(Sessionid);

    public int GetPropNum(PropId id) => PropInfo.GetValueOrDefault(id)?.Value ?? 0;

    /// <summary>
    /// A stored inset that is no number gives way to the screen's own, and one below zero or larger than a board leaves room
    /// for gives way to the nearest that it does.
    /// </summary>
    public void InitScreenSafeY()
    {
        // In the interface's units, in which the inset lowers the top bar and the play area.
        var most = MostScreenSafeShare * Screen.Height / Canvas.ScaleFactor;
        var own = Math.Clamp(Platform.Instance.GetSafeAreaMaxY(), 0, most);
        ScreenSafeY = new(StorageKeys.ScreenSafeY, Storage.LoadFloat(StorageKeys.ScreenSafeY, own, 0, most));
    }

    /// <param name="planIndex">Which of the two test groups, from 1.</param>
    public void SaveDevicePlan(int planIndex)
    {
        if (planIndex == 1) Storage.SaveInt(StorageKeys.DevicePlan, (int)DevicePlan);
        if (planIndex == 2) Storage.SaveInt(StorageKeys.DevicePlan2, (int)DevicePlan2);
    }

    protected override void OnInit()
    {
        CountryGroup.Bind(_ => this.SendCommand<TuneAdsToGroupCommand>());
        DeviceId = Storage.LoadString(StorageKeys.DeviceId);
        if (!Platform.IsUsable(DeviceId))
        {
            if (DeviceId != "")
                LogUtils.LogWarning("The stored device id is no text that a header can carry; the device takes a new one.");
            Storage.SaveString(StorageKeys.DeviceId, DeviceId = Platform.Instance.DeviceId);
        }
        AssignTestGroups();

        foreach (var id in Enum.GetValues<PropId>().Where(id => (int)id is >= 0 and <= LastCountedProp))
            PropInfo[id] = new(string.Format(StorageKeys.PropInfo, (int)id), id == PropId.coin ? StartCoinCounter : 0);
        var currencies = CurrencyConfig.Load();
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            // A balance below zero gives way to the start amount before the balance reads its key.
            var key = string.Format(StorageKeys.CurrencyInfo, (int)type);
            CurrencyInfo[type] = new(key, Storage.LoadCount(key, currencies.InitialAmountOf(type)));
        }

        var lists = this.GetModel<HallStorageModel>();
        UnlockBg = lists.LoadUnlockBgList();
        UnlockCardBack = lists.LoadUnlockCardBackList();
        UnlockCardFace = lists.LoadUnlockCardFaceList();
        NowUnlockCardFace = lists.LoadNowUnlockCardFaceList();
        UnlockAnimation = lists.LoadUnlockAnimationList();
        FirstDayRevenueRecordDic = lists.GetFirstDayRevenueRecordDic();
        UserGroupDic = lists.GetUserGroupDic();
    }

    void AssignTestGroups()
    {
        DevicePlan = (DevicePlan)Storage.LoadInt(StorageKeys.DevicePlan);
        if (DevicePlan == DevicePlan.unKown)
        {
            DevicePlan = (DevicePlan)Platform.Instance.GetDevicePlan();
            // The count shares the group's key, so the group must be written after it.
            PlanCount.Value = Platform.PlanCount;
            SaveDevicePlan(1);
        }

        DevicePlan2 = (DevicePlan2)Storage.LoadInt(StorageKeys.DevicePlan2);
        if (DevicePlan2 == DevicePlan2.unKown)
        {
            DevicePlan2 = (DevicePlan2)Platform.Instance.GetDevicePlan2();
            SaveDevicePlan(2);
        }

        ReportPlan = (int)DevicePlan * 10 + (int)DevicePlan2;
    }
}
