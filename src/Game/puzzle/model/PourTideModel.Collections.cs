namespace PourTide;

// Backgrounds and tube skins.
public sealed partial class PourTideModel
{
    const string UnlockBgKey = "UN_LOCK_BG_LIST", UnlockBottleKey = "UN_LOCK_BOTTLE_LIST", DownloadBgKey = "DOWNLOAD_BG_ID_LIST";

    readonly PrefsIntProperty mNowUseBgId = new("NOW_USE_BG_ID");
    readonly PrefsIntProperty mNowUseBottleId = new("NOW_USE_BOTTLE_ID");
    readonly PrefsBooleanProperty mIsAdapter115 = new("VIVAR_ADAPTER_115");

    List<int> mUnlockBgList = [0], mUnlockBottleList = [0], mDownloadBgIdList = [];

    static Tables Tables => TableMgr.Tables;

    /// <summary>The unlocked backgrounds that the table has, in the order unlocked.</summary>
    public List<int> GetUnlockBgList() => Tables.TbBgCfg.Known(mUnlockBgList);

    /// <summary>The unlocked skins that the table has, in the order unlocked.</summary>
    public List<int> GetUnlockBottleList() => Tables.TbContainerCfg.Known(mUnlockBottleList);

    public void UnlockBg(int id)
    {
        if (mUnlockBgList.Contains(id)) return;
        mUnlockBgList.Add(id);
        mUtil.SaveJson(UnlockBgKey, mUnlockBgList);
        new BackgroundUnlockEvent { BackgroundID = id }.Track();
    }

    public void UnlockBottle(int id)
    {
        if (mUnlockBottleList.Contains(id)) return;
        mUnlockBottleList.Add(id);
        mUtil.SaveJson(UnlockBottleKey, mUnlockBottleList);
        new BottleUnlockEvent { BottleID = id }.Track();
    }

    public int GetNowUsingBgId() => mNowUseBgId.Value;

    public void SetNowUsingBgId(int value) => mNowUseBgId.Value = value;

    public int GetNowUsingBottleId() => mNowUseBottleId.Value;

    public void SetNowUsingBottleId(int value) => mNowUseBottleId.Value = value;

    public BgCfg GetDefaultBgData() => Tables.TbBgCfg.DataList[0];

    public ContainerCfg GetDefaultBottleData() => Tables.TbContainerCfg.DataList[0];

    public ContainerCfg GetNowBottleData() => Tables.TbContainerCfg.GetOrDefault(GetNowUsingBottleId()) ?? GetDefaultBottleData();

    /// <summary>The backgrounds whose picture the player has saved.</summary>
    public List<int> GetDownloadIdList() => mDownloadBgIdList;

    public void SaveDownloadIdList(List<int> list)
    {
        mDownloadBgIdList = list;
        mUtil.SaveJson(DownloadBgKey, list);
    }

    public void RecordDownloadId(int id) => SaveDownloadIdList([.. mDownloadBgIdList, id]);

    void LoadCollections()
    {
        // A row that a download dropped may come back with the next one, so what the player owns stays stored, and only the
        // lists that the screens see leave out what the table has not.
        mUnlockBgList = mUtil.LoadJson(UnlockBgKey, mUnlockBgList, StorageUtillity.EachOnce);
        mUnlockBottleList = mUtil.LoadJson(UnlockBottleKey, mUnlockBottleList, StorageUtillity.EachOnce);
        mDownloadBgIdList = mUtil.LoadJson(DownloadBgKey, mDownloadBgIdList);
    }

    // A newer table may hold rewards for levels that the player has long passed.
    void UnlockPassedLooks()
    {
        foreach (var row in Tables.TbBgCfg.DataList.Where(IsPassed)) UnlockBg(row.Id);
        foreach (var row in Tables.TbContainerCfg.DataList.Where(IsPassed)) UnlockBottle(row.Id);

        bool IsPassed(UnlockableCfg row) => row.UnlockWay == UnlockWays.ByLevel && row.UnlockLevel < GetActiveLevelIndex();
    }

    // Versions before 1.1.6 had skins that the table no longer lists.
    void DropRetiredBottles()
    {
        if (mIsAdapter115.Value || !GetArchitecture().SendQuery(new NeedAdapter115Query())) return;
        mUnlockBottleList.RemoveAll(IsRetired);
        mUtil.SaveJson(UnlockBottleKey, mUnlockBottleList);
        if (IsRetired(GetNowUsingBottleId())) SetNowUsingBottleId(mUnlockBottleList.LastOrDefault());
        mIsAdapter115.Value = true;

        static bool IsRetired(int id) => Tables.TbContainerCfg.GetOrDefault(id) == null;
    }
}
