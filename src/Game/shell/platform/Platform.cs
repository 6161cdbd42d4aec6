namespace Tavix.Common;

/// <summary>The shell's door to the device, and the hub through which named events are reported.</summary>
public sealed class Platform : Singleton<Platform>, IGameMember
{
    Platform() { }

    public string GetSystemLanguageName() => Runtime.Host.Language;

    public void MoveTaskToBack() => Runtime.RequestQuit();

    public void OnReportEvent(ReportEvent eventType, ReportKey parsemKey = ReportKey.unkown, string parsemValue = "",
        string extra1 = "", string extra2 = "", string extra3 = "", bool IsSendToSdk = true)
    {
        var keyText = parsemKey == ReportKey.unkown ? "" : $"{parsemKey}";
        LogUtils.LogFormat("NR Report: {0}, {1}, {2}", eventType, keyText, parsemValue);
    }
}
