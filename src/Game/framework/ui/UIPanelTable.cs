namespace Tavix.Framework;

/// <summary>The open panels. A panel leaves the table when its close begins.</summary>
public sealed class UIPanelTable
{
    readonly UIKitTableIndex<string, IPanel> PanelNameIndex = new(panel => panel.Transform.Name);

    public void Add(IPanel panel) => PanelNameIndex.Add(panel);

    public void Remove(IPanel panel) => PanelNameIndex.Remove(panel);

    /// <summary>Oldest first. A panel that was destroyed behind the kit's back counts as closed.</summary>
    public IEnumerable<IPanel> GetPanelsByPanelSearchKeys(PanelSearchKeys keys) => PanelNameIndex
        .Get(keys.Panel?.Transform.Name ?? keys.GameObjName)
        .Where(panel => panel.Transform.IsAlive() && (keys.Panel == null || panel == keys.Panel));

    public IEnumerable<IPanel> All => PanelNameIndex.All.Where(panel => panel.Transform.IsAlive());
}

/// <summary>Items in lists by a key that each of them gives.</summary>
sealed class UIKitTableIndex<TKey, TData>(Func<TData, TKey> getKeyByDataItem) where TKey : notnull
{
    readonly Dictionary<TKey, List<TData>> mIndex = [];

    public void Add(TData item)
    {
        var key = getKeyByDataItem(item);
        if (!mIndex.TryGetValue(key, out var items)) mIndex[key] = items = ListPool<TData>.Get();
        items.Add(item);
    }

    public void Remove(TData item) => mIndex.GetValueOrDefault(getKeyByDataItem(item))?.Remove(item);

    public IEnumerable<TData> Get(TKey key) => mIndex.GetValueOrDefault(key) ?? Enumerable.Empty<TData>();

    public IEnumerable<TData> All => mIndex.Values.SelectMany(items => items);
}
