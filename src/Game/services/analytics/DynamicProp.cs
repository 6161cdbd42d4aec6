/*
 * Collects the player's progress, advertisement count and revenue, and the client's identity, from
 * the game's models. Each call reads the models afresh, so an event carries the values of its own
 * moment. The separate number properties also serve the user profile written by
 * ThinkingAnalyticsSdk, which keeps the two in agreement.
 */
using Device;

namespace Sdk.ThinkingAnalytics;

/// <summary>Where the player stands now, which every analytics event carries.</summary>
public sealed class DynamicProp : IDynamicSuperProperties, IGameMember
{
    public int Level => this.GetModel<PourTideModel>().GetLevelNum();
    public int TreatmentLevel => this.GetModel<Treatment.TreatmentModel>().GetLevelId();
    public int Stars => this.GetModel<ChallengeCalendarModel>().GetTotalRewardStars();

    /// <summary>
    /// Rewarded and interstitial views together: 3 and 4 give 7. Banners are not counted.
    /// </summary>
    public int AdsWatched =>
        this.GetModel<CommonDataModel>().RewardAdsCount.Value + this.GetModel<CommonDataModel>().InterstitialAdsCount.Value;

    public Dictionary<string, object?> GetDynamicSuperProperties()
    {
        var (user, puzzle) = (this.GetModel<UserModel>(), this.GetModel<PourTideModel>());
        var properties = new Dictionary<string, object?>
        {
            ["deviceId"] = user.DeviceId,
            ["version"] = AppConfig.ClientVersion,
            ["plan"] = user.ReportPlan,
            ["channel"] = AppConfig.Channel,
            ["sever_id"] = "",
            ["watch_video"] = AdsWatched,
            ["adrevenue"] = this.GetModel<PourTideReportModel>().ltv.Value,
            ["level"] = Level,
            ["Asmrlevel"] = TreatmentLevel,
            ["bottle"] = puzzle.GetNowUsingBottleId(),
            ["backdrop"] = puzzle.GetNowUsingBgId(),
            ["star"] = Stars,
        };
        // Until a version list is there, only the fixed keys are sent. If both lists name the same
        // file, the version from pourtide stands, because it is added first.
        if (this.GetModel<ConfigModel>().Version is not { } files) return properties;

        // The backend chooses the files' names, which must not displace a key above.
        foreach (var (file, version) in files.pourtide.Concat(files.common)) properties.TryAdd(file, version);
        return properties;
    }
}
