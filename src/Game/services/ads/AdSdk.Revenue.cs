/*
 * Passes the earnings of one advertisement to the ad report, Firebase and the attribution service,
 * then adds them to the stored totals. Rewarded and interstitial earnings also go out in a
 * tracking event, which carries the banner sum gathered since the previous one and then clears it.
 */
using System.Globalization;
using Device;

namespace Sdk.Ad;

// Everyone who is told what an advertisement earned.
public sealed partial class AdSdk
{
    /// <summary>
    /// Text that is empty or not a number counts as 0. Both helpers use the invariant culture, so a
    /// total saved as "0.5" reads back the same on a device that writes decimals with a comma.
    /// </summary>
    static double AmountIn(PrefsStringProperty total) => double.TryParse(total.Value, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    static string AsText(double amount) => amount.ToString(CultureInfo.InvariantCulture);

    void OnAdRevenue(ENUM_AD_TYPE adType, AdRevenue paid)
    {
        Report(ENUM_AD_REPORT_TYPE.AD_PLAY_EARN, adType, JsonUtils.ToJson(new AdsRevenueConfig(
            paid.monetizationNetwork, AsText(paid.eventRevenue), paid.revenueCurrency, paid.precision, paid.adUnitId, paid.adTypeName)));
        FireBaseSDK.Instance.FireBaseReport("ad_impression", new Dictionary<string, object?>
        {
            ["ad_platform"] = Settings.GetString("AdPlatformName"),
            ["ad_source"] = paid.monetizationNetwork,
            ["ad_unit_name"] = paid.adUnitIdentifier,
            ["ad_format"] = paid.adFormat,
            ["value"] = paid.eventRevenue,
            ["currency"] = MaxAdSdk.Currency,
        });
        DeviceServices.Attribution.TrackAdRevenue(new AdRevenueRecord(
            Settings.GetString("AdRevenueSource"), paid.eventRevenue, paid.revenueCurrency, paid.monetizationNetwork, paid.adUnitId, paid.adTypeName));
        RecordRevenue(adType, paid.eventRevenue);
        if (adType != ENUM_AD_TYPE.Banner) TrackRevenue(adType, paid.eventRevenue);
    }

    void RecordRevenue(ENUM_AD_TYPE adType, double revenue)
    {
        var totals = this.GetModel<PourTideReportModel>();
        totals.ltv.Value += (float)revenue;
        if (adType == ENUM_AD_TYPE.Banner)
        {
            // Banner earnings stop here: they join ltv and the pending banner sum, but neither of
            // the two lifetime totals below.
            this.SendCommand(new AddReportBannerRevenueCommand { addNum = revenue });
            return;
        }

        var total = adType == ENUM_AD_TYPE.Reward ? totals.LifeTimeRewardRevenue : totals.LifeTimeInterstitialRevenue;
        // The total is kept as text, so it is parsed, raised and written back: "0.25" and a
        // revenue of 0.5 give "0.75".
        total.Value = AsText(AmountIn(total) + revenue);
    }

    // Banners have no event of their own: what they earned since the last one rides on this.
    void TrackRevenue(ENUM_AD_TYPE adType, double revenue)
    {
        // The pending banner sum is read while the event is built, so the clearing command must
        // come after it; the other way round, the banner earnings would be lost.
        new AdShowTAEvent
        {
            adScene = SceneOf(adType),
            adType = (int)adType,
            revenueNum = revenue,
            channel = AppConfig.Channel,
            showResult = 1,
            failReason = "",
            bannerRevenueNum = AmountIn(this.GetModel<PourTideReportModel>().ReportBannerAdRevenue),
        }.Track();
        this.SendCommand<ClearReportBannerRevenueCommand>();
    }
}
