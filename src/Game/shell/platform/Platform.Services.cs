using Device;

namespace Tavix.Common;

public sealed partial class Platform
{
    static string AttributionAppToken => Settings.GetString(nameof(AttributionAppToken));

    public void InitAllSdk()
    {
        ThinkingAnalyticsSdk.Instance.Init();
        FireBaseSDK.Instance.InitBaseFireSdk();
    }

    /// <param name="onComplete">Runs once the advertisement layer has started.</param>
    public void InitAds(Action onComplete) => AdSdk.Instance.Init(onComplete);

    public void InitAdjust()
    {
        DeviceServices.Attribution.SessionParameters["customid"] = this.GetModel<UserModel>().DeviceId;
        DeviceServices.Attribution.Start(AttributionAppToken);
    }

    /// <summary>The attribution service's own id of this device.</summary>
    public string GetAdjustId() => DeviceServices.Attribution.DeviceId;

    /// <param name="callback">May run on any thread.</param>
    public void GetAdId(Action<string> callback) => DeviceServices.Attribution.RequestAdvertisingId(callback);

    public void GoogleCmpPresentForm() => DeviceServices.Ads.ShowConsentForm(error =>
    {
        if (error != null) LogUtils.LogError("The consent form reported an error: " + error.Message);
    });

    /// <summary>The form's new answer replaces the old one.</summary>
    public void GoogleCmpResetConsent() => GoogleCmpPresentForm();

    public bool GoogleCmpHasConsentForm()
    {
        var hasForm = DeviceServices.Ads.IsInConsentRegion;
        LogUtils.Log($"Platform GoogleCmpHasConsentForm: {hasForm}");
        return hasForm;
    }
}
