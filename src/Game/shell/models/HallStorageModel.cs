namespace Tavix.Common;

/// <summary>The gateway to the shell's stored lists and records. It keeps no state, so other models may use it while they initialise.</summary>
public sealed class HallStorageModel : AbstractModel
{
    StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public int LoadNowGameId(int defaultValue) => Storage.LoadInt(StorageKeys.NowGameId, defaultValue);

    public FirstDayStatisticData LoadFirstDayStatisticData() => Storage.LoadJson(StorageKeys.FirstDayStatisticData, new FirstDayStatisticData());

    public void SaveFirstDayStatisticData(FirstDayStatisticData record) => Storage.SaveJson(StorageKeys.FirstDayStatisticData, record);

    public List<int> LoadUnlockBgList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockBg, [1, 2, 3, 4, 41]);

    public List<int> LoadUnlockCardBackList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockCardBack, [1, 2, 3, 4]);

    public List<int> LoadUnlockCardFaceList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockCardFace, [1, 2]);

    public Dictionary<int, Dictionary<int, bool>> LoadNowUnlockCardFaceList() =>
        Storage.LoadJson(StorageKeys.NowUnlockCardFace, new Dictionary<int, Dictionary<int, bool>> { [3] = [] });

    public List<int> LoadUnlockAnimationList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockAnimation, [1, 10]);

    public Dictionary<UserGroupType, bool> GetUserGroupDic() => Storage.LoadJson<Dictionary<UserGroupType, bool>>(StorageKeys.UserGroupDic, []);

    public void SaveUserGroupDic(Dictionary<UserGroupType, bool> groups) => Storage.SaveJson(StorageKeys.UserGroupDic, groups);

    protected override void OnInit() { }
}
