/*
 * Counts successful plays by type and by placement, and sends every advertisement report to the
 * log and the web service. AdSdk calls OnReportAdEvent, which raises both counts on a success
 * before it logs and posts, so a report includes the play it tells of. The counts are loaded from
 * storage when the singleton is set up and saved again at every increase.
 */
namespace Sdk.Ad;

/// <summary>Posts the advertisement reports, with stored counts of the plays of each type and placement.</summary>
public sealed class AdSdkManager : MonoSingleton<AdSdkManager>, IGameMember
{
    /// <summary>
    /// Unset until OnSingletonInit runs; the counters and reports below depend on it.
    /// </summary>
    StoredCounts adTypePlaySuccessCountMap = null!, adLocationPlaySuccessCountMap = null!;

    public override void OnSingletonInit()
    {
        var storage = this.GetUtility<StorageUtillity>();
        adTypePlaySuccessCountMap = new("_adTypePlaySuccessCountMap", storage);
        adLocationPlaySuccessCountMap = new("_adLocationPlaySuccessCountMap", storage);
    }

    /// <summary>
    /// Counts are stored under the enum's number, so renumbering its members would attach old
    /// counts to the wrong type.
    /// </summary>
    public int GetAdTypePlaySuccessCount(ENUM_AD_TYPE adType) => adTypePlaySuccessCountMap[(int)adType];

    public int GetAdLocationPlaySuccessCount(ENUM_AD_LOCATION adLocation) => adLocationPlaySuccessCountMap[(int)adLocation];

    public void OnReportAdEvent(ENUM_AD_REPORT_TYPE reportType, ENUM_AD_TYPE adType, ENUM_AD_LOCATION adLocation,
        string extra1 = "", string extra2 = "", string extra3 = "")
    {
        // Only this report type changes the counts. If 4 plays are stored, the fifth is saved
        // first and posted as 5.
        if (reportType == ENUM_AD_REPORT_TYPE.AD_PLAY_SUCCESS)
        {
            AddAdTypePlaySuccessCount(adType);
            AddAdLocationPlaySuccessCount(adLocation);
        }

        LogAdEvent(reportType, adType, adLocation, extra1, extra2, extra3);
        WebManager.Instance.Report("/adshow/report", fields => fields
            .InputInt("type", (int)reportType)
            .InputInt("adtype", (int)adType)
            .InputInt("adlocation", (int)adLocation)
            .InputInt("typecount", GetAdTypePlaySuccessCount(adType))
            .InputInt("locationcount", GetAdLocationPlaySuccessCount(adLocation))
            .InputString("extra1", extra1)
            .InputString("extra2", extra2)
            .InputString("extra3", extra3));
    }

    /// <summary>
    /// Writes to the log alone, without counting or posting; AdSdk calls it directly when a load
    /// starts.
    /// </summary>
    internal void LogAdEvent(ENUM_AD_REPORT_TYPE reportType, ENUM_AD_TYPE adType, ENUM_AD_LOCATION adLocation, params string[] extras) => LogUtils.Log(
        $"AdSdkManager OnReportAdEvent reportType: {reportType}, adType: {adType}, adLocation: {adLocation}, " +
        $"successCount: {GetAdTypePlaySuccessCount(adType)}, locationCount: {GetAdLocationPlaySuccessCount(adLocation)}, " +
        $"extra: {string.Join(", ", extras)}");

    void AddAdTypePlaySuccessCount(ENUM_AD_TYPE adType) => adTypePlaySuccessCountMap.Increment((int)adType);

    void AddAdLocationPlaySuccessCount(ENUM_AD_LOCATION adLocation) => adLocationPlaySuccessCountMap.Increment((int)adLocation);

    /// <summary>
    /// One stored table of counts, read once when built and then kept in memory.
    /// </summary>
    sealed class StoredCounts(string key, StorageUtillity storage)
    {
        readonly Dictionary<int, int> mCounts = storage.LoadJson(key, new Dictionary<int, int>());

        /// <summary>
        /// A number never counted reads as 0, so its first increment stores 1.
        /// </summary>
        public int this[int number] => mCounts.GetValueOrDefault(number);

        public void Increment(int number)
        {
            mCounts[number] = this[number] + 1;
            // The whole table is saved at each increment, so a count is not left waiting for a
            // later save.
            storage.SaveJson(key, mCounts);
        }
    }
}
