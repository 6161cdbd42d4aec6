/*
 * Turns each static call into a pooled PanelSearchKeys, hands it to UIManager, or to Config when
 * only preparing, and recycles it before returning. UIManager comes back here for the shared
 * state: Table holds the open panels by name, Config loads and unloads them, and Root gives their
 * layers. Both ways of closing meet in Close, where the keys carry either a name alone or a
 * certain panel as well.
 */
namespace Tavix.Framework;

/// <summary>Opens, finds and closes panels by their template names.</summary>
public static class UIKit
{
    public static UIKitConfig Config { get; } = new();
    public static UIPanelTable Table { get; } = new();
    public static UIRoot Root => Config.Root;

    /// <summary>A panel that is already open is opened again, keeping its first level, effect and sounds.</summary>
    public static UIPanel? OpenPanel(string panelName, UILevel level, PanelOpenAction panelOpenAction, string assetBundleName,
        IUIData? uiData = null, bool isReport = true, bool openAudio = true, bool closeAudio = true)
    {
        // Reported before the load, so an open that fails for want of a template is reported too.
        if (isReport) Report(ReportEvent.OpenPanel, panelName);
        // Recycling keys does not reset the open effect or the two sounds, so an open has to set
        // all three.
        var keys = PanelSearchKeys.Allocate(panelName);
        (keys.Level, keys.AssetBundleName, keys.UIData) = (level, assetBundleName, uiData);
        (keys.OpenAction, keys.OpenAudio, keys.CloseAudio) = (panelOpenAction, openAudio, closeAudio);
        var panel = UIManager.Instance.OpenUI(keys);
        keys.Recycle2Cache();
        return panel as UIPanel;
    }

    /// <summary>Decodes ahead the pictures of a panel that is about to open on this level.</summary>
    public static void PreparePanel(string panelName, UILevel level, string assetBundleName)
    {
        var keys = PanelSearchKeys.Allocate(panelName);
        (keys.Level, keys.AssetBundleName) = (level, assetBundleName);
        Config.PreparePanel(keys);
        keys.Recycle2Cache();
    }

    /// <param name="closeAction">Whether the close effect plays.</param>
    public static void ClosePanel(string panelName, bool closeAction = true, bool isReport = true) => Close(panelName, null, closeAction, isReport);

    public static void ClosePanel(UIPanel? panel, bool isReport = true)
    {
        // Info is null once a close has begun, so closing the same panel again does nothing and
        // reports nothing.
        if (panel?.Info is { } info) Close(info.GameObjName, panel, closeAction: true, isReport);
    }

    public static UIPanel? GetPanel(string panelName)
    {
        var keys = PanelSearchKeys.Allocate(panelName);
        // If several open panels share the name, this gives the oldest, while closing by name
        // takes the newest.
        var panel = UIManager.Instance.GetUI(keys);
        keys.Recycle2Cache();
        return panel;
    }

    /// <summary>
    /// Null when no such panel is open, and also when the open one is not a T.
    /// </summary>
    public static T? GetPanel<T>(string panelName) where T : UIPanel => GetPanel(panelName) as T;

    public static void ShowPanel(string panelName)
    {
        var keys = PanelSearchKeys.Allocate(panelName);
        // Unlike OpenPanel, this neither loads a missing panel nor runs the open hook.
        UIManager.Instance.ShowUI(keys);
        keys.Recycle2Cache();
    }

    static void Close(string panelName, IPanel? panel, bool closeAction, bool isReport)
    {
        if (isReport) Report(ReportEvent.ClosePanel, panelName);
        var keys = PanelSearchKeys.Allocate(panelName);
        keys.Panel = panel;
        UIManager.Instance.CloseUI(keys, closeAction);
        keys.Recycle2Cache();
    }

    static void Report(ReportEvent happening, string panelName) => Platform.Instance.OnReportEvent(happening, ReportKey.name, panelName);
}
