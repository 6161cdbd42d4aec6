namespace Tavix.Framework;

public sealed record AfterOpenUIEvent(PanelSearchKeys PanelSearchKeys);

/// <summary>Does the work behind <see cref="UIKit"/>.</summary>
public sealed class UIManager : MonoSingleton<UIManager>, IGameMember
{
    public override void OnSingletonInit() => LogUtils.Log("currentUIRoot:" + UIKit.Root.Node);

    public IPanel? OpenUI(PanelSearchKeys keys)
    {
        var panel = (keys.OpenType == PanelOpenType.Single ? GetUI(keys) : null) ?? CreateUI(keys);

        // A panel may close itself in any of its hooks, and must then not be shown again.
        if (panel?.Info != null) panel.Open(keys.UIData);
        if (panel?.Info != null) panel.Show();
        this.SendEvent(new AfterOpenUIEvent(keys));
        return panel;
    }

    public UIPanel? GetUI(PanelSearchKeys keys) => UIKit.Table.GetPanelsByPanelSearchKeys(keys).FirstOrDefault() as UIPanel;

    public void ShowUI(PanelSearchKeys keys) => GetUI(keys)?.Show();

    public void CloseUI(PanelSearchKeys keys, bool closeAction)
    {
        if (UIKit.Table.GetPanelsByPanelSearchKeys(keys).LastOrDefault() is not { } panel) return;

        // Out of the table first, so that its close hook can neither close it twice nor reopen it.
        UIKit.Table.Remove(panel);
        panel.Close(closeAction);
    }

    static void KeepOnTop(IPanel over)
    {
        foreach (var question in UIKit.Table.All.Where(open => open.StaysOnTop && open != over).ToArray())
            UIKit.Root.PutAbove(question.Transform, over.Transform);
    }

    static IPanel? CreateUI(PanelSearchKeys keys)
    {
        if (UIKit.Config.LoadPanel(keys) is not { } panel) return null;
        panel.Transform.Name = keys.GameObjName;
        (panel.OpenAction, panel.OpenAudio, panel.CloseAudio) = (keys.OpenAction, keys.OpenAudio, keys.CloseAudio);
        UIKit.Table.Add(panel);
        panel.Init(keys.UIData);
        if (panel.Info != null) KeepOnTop(over: panel);
        return panel;
    }
}
