/*
 * Lends out panel loaders from a stack of idle ones, making a new loader when the stack is empty.
 * A loader gets its template through ResourcesLoad, which counts a reference on the bundle, and
 * Unload gives that reference back. Unload a loader before recycling it, or its next load
 * overwrites the template while the old reference stays counted.
 */
namespace Tavix.Framework;

/// <summary>Holds a panel's template, and with it the template's bundle, for as long as the panel lives.</summary>
public interface IPanelLoader
{
    Template? LoadPanelTemplate(PanelSearchKeys keys);

    void Unload(PanelInfo info);
}

public interface IPanelLoaderPool
{
    IPanelLoader AllocateLoader();

    void RecycleLoader(IPanelLoader loader);
}

public abstract class AbstractPanelLoaderPool : IPanelLoaderPool
{
    readonly Stack<IPanelLoader> mPool = new();

    public IPanelLoader AllocateLoader() => mPool.TryPop(out var idle) ? idle : CreatePanelLoader();

    public void RecycleLoader(IPanelLoader loader) => mPool.Push(loader);

    protected abstract IPanelLoader CreatePanelLoader();
}

public sealed class DefaultPanelLoaderPool : AbstractPanelLoaderPool
{
    protected override IPanelLoader CreatePanelLoader() => new DefaultPanelLoader();
}

public sealed class DefaultPanelLoader : IPanelLoader
{
    Template? mPanelTemplate;

    public Template? LoadPanelTemplate(PanelSearchKeys keys) =>
        mPanelTemplate = ResourcesLoad.Instance.GetAsset<Template>(keys.GameObjName, keys.AssetBundleName);

    public void Unload(PanelInfo info)
    {
        // A failed load counted no reference, so there is none to release. The info must name the
        // same asset and bundle as the keys used for loading.
        if (mPanelTemplate != null) ResourcesLoad.Instance.ReleaseAsset(info.GameObjName, info.AssetBundleName);
        mPanelTemplate = null;
    }
}
