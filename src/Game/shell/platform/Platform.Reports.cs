using Device;

namespace Tavix.Common;

public sealed partial class Platform
{
    /// <summary>Reports an event to the backend and to the analytics layer.</summary>
    public void OnReportEvent(ReportEvent eventType, ReportKey parsemKey = ReportKey.unkown, string parsemValue = "",
        string extra1 = "", string extra2 = "", string extra3 = "", bool IsSendToSdk = true)
    {
        var keyText = parsemKey == ReportKey.unkown ? "" : $"{parsemKey}";
        LogUtils.LogFormat("NR Report: {0}, {1}, {2}", eventType, keyText, Log.Quote(parsemValue));
        Report(new() { eventType = $"{eventType}", key = keyText, value = parsemValue, extra1 = extra1, extra2 = extra2, extra3 = extra3 }, IsSendToSdk);
    }

    /// <summary>Reports a milestone in the same way, and to the attribution service too.</summary>
    public void OnAFReportEvent(AFReportEvent eventType)
    {
        var name = $"{eventType}";
        if (GetAdjustCode(name) is { Length: > 0 } code)
        {
            LogUtils.Log("Attribution event: " + name);
            DeviceServices.Attribution.TrackEvent(code);
        }

        Report(new() { eventType = name }, isSendToSdk: true);
    }

    static string GetAdjustCode(string eventName)
    {
        var code = AdjustEventMap.GetCodeByEevnt(eventName);
        // A build without the service has no codes to miss.
        if (code == "" && AttributionAppToken != "") LogUtils.LogError("There is no attribution event code for " + eventName);
        return code;
    }

    void Report(WebPostReportEvent report, bool isSendToSdk)
    {
        this.SendEvent(report);
        if (isSendToSdk) FireBaseSDK.Instance.FireBaseReport(report.eventType, report.key, report.value);
    }
}
