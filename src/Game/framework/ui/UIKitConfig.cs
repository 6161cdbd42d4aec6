namespace Tavix.Framework;

/// <summary>Where the kit gets its panels from, and where it puts them.</summary>
public sealed class UIKitConfig
{
    public IPanelLoaderPool PanelLoaderPool { get; } = new DefaultPanelLoaderPool();
    public UIRoot Root => UIRoot.Instance;

    /// <summary>A new panel on its layer, holding its template. Null when the template is missing or is no panel.</summary>
    public IPanel? LoadPanel(PanelSearchKeys keys)
    {
        var (loader, info) = (PanelLoaderPool.AllocateLoader(), PanelInfo.Allocate(keys));

        // Placed before its components wake, because they measure their rectangles then.
        var node = loader.LoadPanelTemplate(keys)?.Instantiate(prepare: root =>
        {
            Root.SetLevelOfPanel(keys.Level, root);
            SetDefaultSizeOfPanel(root);
        });
        if (node?.Get<IPanel>() is { } panel)
        {
            (panel.Loader, panel.Info) = (loader, info);
            return panel;
        }

        LogUtils.LogError($"There is no panel for {keys}");
        node?.Destroy();
        UnloadPanel(loader, info);
        return null;
    }

    /// <summary>
    /// Builds a panel out of sight, as it stands when opened, starts decoding its pictures on the worker thread, and takes
    /// it down again, so that the frame that opens it soon after finds them ready. Its components never wake.
    /// </summary>
    public void PreparePanel(PanelSearchKeys keys)
    {
        var (loader, info) = (PanelLoaderPool.AllocateLoader(), PanelInfo.Allocate(keys));
        var hidden = new Node("Prepared", active: false);
        Root.SetLevelOfPanel(keys.Level, hidden);
        hidden.Stretch();
        if (loader.LoadPanelTemplate(keys)?.Instantiate(hidden, SetDefaultSizeOfPanel) is { } panel)
        {
            panel.Get<IPanel>()?.Prepare();
            Renderer.Prepare(panel);
        }

        hidden.Destroy();
        UnloadPanel(loader, info);
    }

    /// <summary>Gives back what <see cref="LoadPanel"/> took.</summary>
    public void UnloadPanel(IPanelLoader loader, PanelInfo info)
    {
        loader.Unload(info);
        PanelLoaderPool.RecycleLoader(loader);
        info.Recycle2Cache();
    }

    static void SetDefaultSizeOfPanel(Node panel)
    {
        panel.Stretch();
        panel.SetScale(1);
    }
}
