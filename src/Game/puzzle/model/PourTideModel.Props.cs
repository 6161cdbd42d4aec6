namespace PourTide;

// The props the player holds. Operations by id ignore any id but those of the four props.
public sealed partial class PourTideModel
{
    static readonly Dictionary<PropId, (string key, int startCount)> PropStorage = new()
    {
        [PropId.vivarAddEmpty] = ("ADD_EMPTY_PROP_COUNT", 1),
        [PropId.vivarUndo] = ("UNDO_PROP_COUNT", 3),
        [PropId.vivarHint] = ("HINT_PROP_COUNT", 3),
        [PropId.vivarSwap] = ("SWAP_PROP_COUNT", 1),
    };

    readonly Dictionary<PropId, BindableProperty<int>> mPropCounts = PropStorage.Keys.ToDictionary(id => id, _ => new BindableProperty<int>());

    public int GetPropCountById(PropId id) => mPropCounts.GetValueOrDefault(id)?.Value ?? 0;

    public void SetPropCountById(PropId id, int cnt)
    {
        if (!mPropCounts.TryGetValue(id, out var count)) return;
        mUtil.SaveInt(PropStorage[id].key, cnt);
        count.Value = cnt;
    }

    /// <param name="cnt">Negative to spend.</param>
    public void IncreasePropCountById(PropId id, int cnt) => SetPropCountById(id, GetPropCountById(id) + cnt);

    /// <param name="callback">Gets the new count after every change.</param>
    public void RegisterPropChangeById(PropId id, Action<int> callback) => mPropCounts.GetValueOrDefault(id)?.Register(callback);

    public void UnRegisterPropChangeById(PropId id, Action<int> callback) => mPropCounts.GetValueOrDefault(id)?.UnRegister(callback);

    public int GetUndoPropCount() => GetPropCountById(PropId.vivarUndo);
    public void IncreaseUndoPropCount(int value) => IncreasePropCountById(PropId.vivarUndo, value);
    public void RegisterUndoPropChange(Action<int> callback) => RegisterPropChangeById(PropId.vivarUndo, callback);
    public void UnRegisterUndoPropChange(Action<int> callback) => UnRegisterPropChangeById(PropId.vivarUndo, callback);

    public int GetHintPropCount() => GetPropCountById(PropId.vivarHint);
    public void IncreaseHintPropCount(int value) => IncreasePropCountById(PropId.vivarHint, value);
    public void RegisterHintPropChange(Action<int> callback) => RegisterPropChangeById(PropId.vivarHint, callback);
    public void UnRegisterHintPropChange(Action<int> callback) => UnRegisterPropChangeById(PropId.vivarHint, callback);

    public int GetAddEmptyPropCount() => GetPropCountById(PropId.vivarAddEmpty);
    public void IncreaseAddEmptyPropCount(int value) => IncreasePropCountById(PropId.vivarAddEmpty, value);
    public void RegisterAddEmptyPropChange(Action<int> callback) => RegisterPropChangeById(PropId.vivarAddEmpty, callback);
    public void UnRegisterAddEmptyPropChange(Action<int> callback) => UnRegisterPropChangeById(PropId.vivarAddEmpty, callback);

    public int GetSwapPropCount() => GetPropCountById(PropId.vivarSwap);
    public void IncreaseSwapPropCount(int value) => IncreasePropCountById(PropId.vivarSwap, value);
    public void RegisterSwapPropChange(Action<int> callback) => RegisterPropChangeById(PropId.vivarSwap, callback);
    public void UnRegisterSwapPropChange(Action<int> callback) => UnRegisterPropChangeById(PropId.vivarSwap, callback);

    /// <summary>How many props one advertisement or one purchase gives.</summary>
    public int GetPropByAd(PropId propId) => TableMgr.Tables.TbPropCfg.Get((int)propId).RvGetNum;

    void LoadProps()
    {
        foreach (var (id, (key, startCount)) in PropStorage) mPropCounts[id].Value = mUtil.LoadInt(key, startCount);
    }
}
