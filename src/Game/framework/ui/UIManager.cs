namespace Tavix.Framework;

/// <summary>The table of open panels. A panel leaves it when its close begins.</summary>
public sealed class UIManager : MonoSingleton<UIManager>, IGameMember
{
    readonly Dictionary<string, UIPanel> mTable = [];

    public UIPanel? GetUI(string name) => mTable.GetValueOrDefault(name) is { IsDestroyed: false } panel ? panel : null;

    public UIPanel? OpenUI(PanelSearchKeys keys)
    {
        var panel = GetUI(keys.GameObjName) ?? CreateUI(keys);

        // A panel may close itself in any of its hooks, and must then not be shown again.
        if (panel?.Info != null) panel.Open(keys.UIData);
        if (panel?.Info != null) panel.Show();
        this.SendEvent(new AfterOpenUIEvent(keys));
        return panel;
    }

    public void CloseUI(string name, bool closeAction)
    {
        if (GetUI(name) is not { } panel) return;
        mTable.Remove(name);
        panel.Close(closeAction);
    }

    UIPanel? CreateUI(PanelSearchKeys keys)
    {
        var node = ResourcesLoad.Instance.GetAsset<Template>(keys.GameObjName, keys.AssetBundleName)?.Instantiate(UIKit.Root.Layer(keys.Level), SetDefaultSizeOfPanel);
        if (node?.Get<UIPanel>() is not { } panel)
        {
            LogUtils.LogError($"{keys.GameObjName} in \"{keys.AssetBundleName}\" is not a panel.");
            node?.Destroy();
            return null;
        }

        node.Name = keys.GameObjName;
        mTable[keys.GameObjName] = panel;
        panel.Init(keys);
        return panel;
    }

    static void SetDefaultSizeOfPanel(Node panel) => panel.Stretch();
}
