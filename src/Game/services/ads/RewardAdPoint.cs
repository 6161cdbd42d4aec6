namespace Sdk.Ad;

/// <summary>Sits on a rewarded-advertisement button and reports each time that it is shown.</summary>
public sealed class RewardAdPoint : Component
{
    public ENUM_AD_LOCATION adLocation = ENUM_AD_LOCATION.unknown;

    protected override void OnEnable() => AdSdkManager.Instance.OnReportAdEvent(ENUM_AD_REPORT_TYPE.AD_LOCATION_SHOW, ENUM_AD_TYPE.Reward, adLocation);
}
