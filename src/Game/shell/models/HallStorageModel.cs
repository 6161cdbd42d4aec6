/*
 * Translates between the key-value store and the types that the shell works with, and supplies the
 * value to use when nothing is stored. Each call goes straight to the storage utility, so two
 * loads give separate results and a change counts only once it is saved. Values that belong to one
 * game get a key built from a prefix, the game's number and an optional further number.
 */
namespace Tavix.Common;

/// <summary>The stored display switches.</summary>
public sealed record SetPanelInfo(
    bool Ads, bool DrawThreeCards, bool Moves, bool RightHand, bool BoldText,
    bool QuickPlay, bool Notifications, bool AutoHint, bool Toolbar, bool LargerNum);

/// <summary>The gateway to the shell's stored lists and records. It keeps no state, so other models may use it while they initialise.</summary>
public sealed class HallStorageModel : AbstractModel
{
    /// <summary>
    /// Looked up at each use rather than kept in OnInit, because HallModel calls in before this
    /// model's turn to initialise.
    /// </summary>
    StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    /// <summary>The key of a value that each game keeps for itself.</summary>
    /// <param name="extra">Tells several such values apart; negative for none.</param>
    public string GetGameStorageKey(string key, GAME_ID gameId, int extra = -1) =>
        extra < 0 ? $"{key}_gameid_{gameId:D}" : $"{key}_gameid_{gameId:D}_extra_{extra}";

    /// <param name="ext">Tells several such records apart; negative for none.</param>
    public StatisticsData LoadStatisticsInfo(GAME_ID id, int ext = -1)
    {
        // For PourTide, StaGameWon is read from "StaGameWon_gameid_6", and with an ext of 0 from
        // "StaGameWon_gameid_6_extra_0". A missing value counts as 0.
        int Int(string key) => Storage.LoadInt(GetGameStorageKey(key, id, ext), 0);
        return new StatisticsData(GameWon: Int(StaStorageKeys.StaGameWon), GamePlayed: Int(StaStorageKeys.StaGamePlayed));
    }

    /// <summary>
    /// The names make the order here free, but HallModel takes the record apart by position. As all
    /// ten values are bools, reordering the parameters of SetPanelInfo would still compile and mix
    /// up the switches.
    /// </summary>
    public SetPanelInfo LoadSetPanelStorageInfo() => new(
        Ads: Storage.LoadBool(StorageKeys.SetViewAds, true),
        DrawThreeCards: Storage.LoadBool(StorageKeys.SetViewDrawThreeCards, false),
        Moves: Storage.LoadBool(StorageKeys.SetViewMoves, true),
        RightHand: Storage.LoadBool(StorageKeys.SetViewRighthand, true),
        BoldText: Storage.LoadBool(StorageKeys.SetViewBoldText, true),
        QuickPlay: Storage.LoadBool(StorageKeys.SetViewQuickplay, true),
        Notifications: Storage.LoadBool(StorageKeys.SetViewNotifications, true),
        AutoHint: Storage.LoadBool(StorageKeys.SetViewAutoHint, true),
        Toolbar: Storage.LoadBool(StorageKeys.SetViewToolbar, true),
        LargerNum: Storage.LoadBool(StorageKeys.SetViewLargerNum, false));

    public void SavePrivacyCheck(bool value) => Storage.SaveBool(StorageKeys.PrivacyCheck, value);

    /// <summary>
    /// The default comes from the caller, so this class need not know which game comes first.
    /// </summary>
    public int LoadNowGameId(int defaultValue) => Storage.LoadInt(StorageKeys.NowGameId, defaultValue);

    public FirstDayStatisticData LoadFirstDayStatisticData() => Storage.LoadJson(StorageKeys.FirstDayStatisticData, new FirstDayStatisticData());

    public void SaveFirstDayStatisticData(FirstDayStatisticData record) => Storage.SaveJson(StorageKeys.FirstDayStatisticData, record);

    /// <summary>
    /// A new player owns these ids from the start. The default list is built anew at each call, so
    /// changing the result does not alter the default for the next one.
    /// </summary>
    public List<int> LoadUnlockBgList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockBg, [1, 2, 3, 4, 41]);

    public List<int> LoadUnlockCardBackList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockCardBack, [1, 2, 3, 4]);

    public List<int> LoadUnlockCardFaceList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockCardFace, [1, 2]);

    /// <summary>
    /// The default has one outer entry, 3, with an empty inner map, so a lookup of 3 succeeds for a
    /// new player.
    /// </summary>
    public Dictionary<int, Dictionary<int, bool>> LoadNowUnlockCardFaceList() =>
        Storage.LoadJson(StorageKeys.NowUnlockCardFace, new Dictionary<int, Dictionary<int, bool>> { [3] = [] });

    public List<int> LoadUnlockAnimationList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockAnimation, [1, 10]);

    public Dictionary<string, bool> GetFirstDayRevenueRecordDic() => Storage.LoadJson<Dictionary<string, bool>>(StorageKeys.FirstDayRevenueRecord, []);

    /// <summary>
    /// Replaces the stored map as a whole. Load it, add to it and save it back, or the earlier
    /// entries are lost.
    /// </summary>
    public void SaveFirstDayRevenueRecordDic(Dictionary<string, bool> record) => Storage.SaveJson(StorageKeys.FirstDayRevenueRecord, record);

    public Dictionary<UserGroupType, bool> GetUserGroupDic() => Storage.LoadJson<Dictionary<UserGroupType, bool>>(StorageKeys.UserGroupDic, []);

    /// <summary>
    /// Also replaces the whole map, so pass the loaded groups together with the new ones.
    /// </summary>
    public void SaveUserGroupDic(Dictionary<UserGroupType, bool> groups) => Storage.SaveJson(StorageKeys.UserGroupDic, groups);

    /// <summary>
    /// Must not come to load anything that the methods above rely on, since HallModel uses them
    /// before this runs.
    /// </summary>
    protected override void OnInit() { }
}
