namespace Tavix.Framework;

public enum PanelOpenAction { Normal, Scale, Fade, HallMove, FadeMove, Nothing }

/// <summary>What a caller asked the kit to open.</summary>
public sealed record PanelSearchKeys(
    string GameObjName, UILevel Level, PanelOpenAction OpenAction, string AssetBundleName, IUIData? UIData, bool OpenAudio, bool CloseAudio);

public sealed record AfterOpenUIEvent(PanelSearchKeys PanelSearchKeys);

/// <summary>Opens, finds and closes panels by their template names.</summary>
public static class UIKit
{
    public static UIRoot Root => UIRoot.Instance;

    /// <summary>A panel that is already open is opened again, keeping its first level, effect and sounds.</summary>
    public static UIPanel? OpenPanel(string panelName, UILevel level, PanelOpenAction panelOpenAction, string assetBundleName,
        IUIData? uiData = null, bool isReport = true, bool openAudio = true, bool closeAudio = true)
    {
        if (isReport) Platform.Instance.OnReportEvent(ReportEvent.OpenPanel, ReportKey.name, panelName);
        return UIManager.Instance.OpenUI(new PanelSearchKeys(panelName, level, panelOpenAction, assetBundleName, uiData, openAudio, closeAudio));
    }

    /// <param name="closeAction">Whether the close effect plays.</param>
    public static void ClosePanel(string panelName, bool closeAction = true, bool isReport = true)
    {
        if (isReport) Platform.Instance.OnReportEvent(ReportEvent.ClosePanel, ReportKey.name, panelName);
        UIManager.Instance.CloseUI(panelName, closeAction);
    }

    public static void ClosePanel(UIPanel? panel, bool isReport = true)
    {
        if (panel?.Info is { } info) ClosePanel(info.GameObjName, closeAction: true, isReport);
    }

    public static UIPanel? GetPanel(string panelName) => UIManager.Instance.GetUI(panelName);

    public static T? GetPanel<T>(string panelName) where T : UIPanel => GetPanel(panelName) as T;

    public static void ShowPanel(string panelName) => GetPanel(panelName)?.Show();
}
