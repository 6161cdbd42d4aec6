using System.Globalization;

namespace PourTide;

public sealed class TryShowBannerAdCommand : AbstractCommand
{
    /// <summary>Only a screen narrower than 1:2 has room for a banner under the buttons.</summary>
    public static bool ScreenHasRoom => Screen.Aspect < 0.5f;

    protected override void HandleModelData()
    {
        if (ScreenHasRoom && this.SendQuery(new VivarPlayBannerAdsQuery()))
            AdSdk.Instance.ShowAd(new ShowAdData(ENUM_AD_TYPE.Banner, ENUM_AD_LOCATION.Banner));
    }
}

public sealed class AddReportBannerRevenueCommand : AbstractCommand
{
    public double addNum { get; init; }

    protected override void HandleModelData()
    {
        var report = this.GetModel<PourTideReportModel>();
        AddTo(report.ReportBannerAdRevenue);
        AddTo(report.LifeTimeBannerRevenue);
    }

    void AddTo(Property<string> total) =>
        total.Value = (double.Parse(total.Value, CultureInfo.InvariantCulture) + addNum).ToString(CultureInfo.InvariantCulture);
}

/// <summary>Forgets the banner revenue that has been reported; the lifetime total stays.</summary>
public sealed class ClearReportBannerRevenueCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<PourTideReportModel>().ReportBannerAdRevenue.Value = "0";
}
