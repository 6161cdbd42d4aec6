/*
 * Holds four prop counts in memory and stores each under its own key. CountOf turns an id into its
 * count, and PropStorage gives the key and the starting number. The methods named after a prop
 * pass their changes to the ones by id, so a change is set and then saved by SetPropCountById.
 * LoadProps has to run before counts are read or changed, as they are 0 until then.
 */
namespace PourTide;

// The props the player holds. Operations by id ignore any id but those of the four props.
public sealed partial class PourTideModel
{
    /// <summary>
    /// Needs the same ids as CountOf: an id missing here makes SavePropCountById throw, and one
    /// missing there makes LoadProps fail on null.
    /// </summary>
    static readonly Dictionary<PropId, (string key, int startCount)> PropStorage = new()
    {
        [PropId.vivarAddEmpty] = ("ADD_EMPTY_PROP_COUNT", 1),
        [PropId.vivarUndo] = ("UNDO_PROP_COUNT", 3),
        [PropId.vivarHint] = ("HINT_PROP_COUNT", 3),
        [PropId.vivarSwap] = ("SWAP_PROP_COUNT", 1),
    };

    readonly BindableProperty<int> mUndoPropCount = new(), mHintPropCount = new(), mAddEmptyPropCount = new(), mSwapPropCount = new();

    /// <summary>
    /// Any other id, coin for one, comes back as 0.
    /// </summary>
    public int GetPropCountById(PropId id) => CountOf(id)?.Value ?? 0;

    public void SetPropCountById(PropId id, int cnt)
    {
        // Set before saving, because SavePropCountById writes what the property holds. The value
        // is taken as given; the limits are applied in IncreasePropCount.
        CountOf(id)?.Value = cnt;
        SavePropCountById(id);
    }

    /// <param name="value">Negative to spend. The count stops at zero and at the int limit.</param>
    public void IncreasePropCount(PropId id, int value) => SetPropCountById(id, CurrencyManager.Sum(GetPropCountById(id), value));

    /// <inheritdoc cref="IncreasePropCount"/>
    public void IncreasePropCountById(PropId id, int cnt) => IncreasePropCount(id, cnt);

    public void SavePropCountById(PropId id)
    {
        // The null check also guards the lookup, which would throw for an id that PropStorage
        // lacks.
        if (CountOf(id) is { } count) mUtil.SaveInt(PropStorage[id].key, count.Value);
    }

    /// <param name="callback">Gets the new count after every change.</param>
    public void RegisterPropChangeById(PropId id, Action<int> callback) => CountOf(id)?.Register(callback);

    public void UnRegisterPropChangeById(PropId id, Action<int> callback) => CountOf(id)?.UnRegister(callback);

    /// <summary>How many props one advertisement or one purchase gives.</summary>
    public int GetPropByAd(PropId propId) => Tables.TbPropCfg.Get((int)propId).RvGetNum;

    public int GetUndoPropCount() => mUndoPropCount.Value;
    public void SetUndoPropCount(int value) => SetPropCountById(PropId.vivarUndo, value);
    /// <summary>
    /// With 3 held, -1 stores 2; with none held, -1 leaves 0. TakeBack spends nothing itself.
    /// </summary>
    public void IncreaseUndoPropCount(int value) => IncreasePropCount(PropId.vivarUndo, value);
    public void SaveUndoPropCount() => SavePropCountById(PropId.vivarUndo);
    public void RegisterUndoPropChange(Action<int> callback) => mUndoPropCount.Register(callback);
    public void UnRegisterUndoPropChange(Action<int> callback) => mUndoPropCount.UnRegister(callback);
    public int GetUndoPropByAd() => GetPropByAd(PropId.vivarUndo);

    public int GetHintPropCount() => mHintPropCount.Value;
    public void SetHintPropCount(int value) => SetPropCountById(PropId.vivarHint, value);
    public void IncreaseHintPropCount(int value) => IncreasePropCount(PropId.vivarHint, value);
    public void SaveHintPropCount() => SavePropCountById(PropId.vivarHint);
    public void RegisterHintPropChange(Action<int> callback) => mHintPropCount.Register(callback);
    public void UnRegisterHintPropChange(Action<int> callback) => mHintPropCount.UnRegister(callback);
    public int GetHintPropByAd() => GetPropByAd(PropId.vivarHint);

    /// <summary>
    /// Counts the props held, apart from GetIsAddEmptyBottle, which tells whether the level has had
    /// its extra tube. AddEmptyBottle changes neither.
    /// </summary>
    public int GetAddEmptyPropCount() => mAddEmptyPropCount.Value;
    public void SetAddEmptyPropCount(int value) => SetPropCountById(PropId.vivarAddEmpty, value);
    public void IncreaseAddEmptyPropCount(int value) => IncreasePropCount(PropId.vivarAddEmpty, value);
    public void SaveAddEmptyPropCount() => SavePropCountById(PropId.vivarAddEmpty);
    public void RegisterAddEmptyPropChange(Action<int> callback) => mAddEmptyPropCount.Register(callback);
    public void UnRegisterAddEmptyPropChange(Action<int> callback) => mAddEmptyPropCount.UnRegister(callback);
    public int GetAddEmptyPropByAd() => GetPropByAd(PropId.vivarAddEmpty);

    public int GetSwapPropCount() => mSwapPropCount.Value;
    public void SetSwapPropCount(int value) => SetPropCountById(PropId.vivarSwap, value);
    /// <summary>
    /// Reversing a tube with SwapColor leaves this count alone, so spending is a separate call.
    /// </summary>
    public void IncreaseSwapPropCount(int value) => IncreasePropCount(PropId.vivarSwap, value);
    public void SaveSwapPropCount() => SavePropCountById(PropId.vivarSwap);
    public void RegisterSwapPropChange(Action<int> callback) => mSwapPropCount.Register(callback);
    public void UnRegisterSwapPropChange(Action<int> callback) => mSwapPropCount.UnRegister(callback);
    public int GetSwapPropByAd() => GetPropByAd(PropId.vivarSwap);

    /// <summary>
    /// The null for other ids is what lets the callers skip them with a null check.
    /// </summary>
    BindableProperty<int>? CountOf(PropId id) => id switch
    {
        PropId.vivarUndo => mUndoPropCount,
        PropId.vivarHint => mHintPropCount,
        PropId.vivarAddEmpty => mAddEmptyPropCount,
        PropId.vivarSwap => mSwapPropCount,
        _ => null,
    };

    void LoadProps()
    {
        // Sets the property directly, since going through SetPropCountById would write back each
        // count just read.
        foreach (var (id, (key, startCount)) in PropStorage) CountOf(id)!.Value = mUtil.LoadCount(key, startCount);
    }
}
