/*
 * Runs bound callbacks when a value is assigned through Value, which goes to the virtual GetValue
 * and SetValue. CustomProperty overrides both to read and write through delegates, and disposing
 * what Bind returns removes the callback.
 */
namespace Tavix.Framework;

/// <summary>A value with bound callbacks, whose first assignment always counts as a change.</summary>
public class Property<T>(T initValue = default!)
{
    protected T mValue = initValue;

    bool mSetted;
    Action<T>? mSetter;

    public T Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public IDisposable Bind(Action<T> callback)
    {
        mSetter += callback;
        return new CustomDisposable(() => mSetter -= callback);
    }

    protected virtual T GetValue() => mValue;

    protected virtual void SetValue(T value)
    {
        if (!IsValueChanged(value)) return;
        mValue = value;
        DispatchValueChangeEvent();
        mSetted = true;
    }

    /// <summary>
    /// Null counts as a change each time, even over null. A property made with 5 and set to 5 twice
    /// dispatches only the first time.
    /// </summary>
    protected bool IsValueChanged(T value) => value == null || !EqualityComparer<T>.Default.Equals(value, mValue) || !mSetted;

    void DispatchValueChangeEvent() => mSetter?.Invoke(mValue);
}

public class IntProperty(int initValue = 0) : Property<int>(initValue);

/// <summary>A property whose value lives elsewhere.</summary>
public sealed class CustomProperty<T>(Func<T> getter, Action<T>? setter = null) : Property<T>
{
    protected override T GetValue() => mValue = getter();

    protected override void SetValue(T value)
    {
        // Checked before the base call, which overwrites mValue; afterwards the setter could not
        // tell whether to run.
        if (!IsValueChanged(value)) return;
        // The bound callbacks run in here, so they get the new value before the setter does.
        base.SetValue(value);
        setter?.Invoke(value);
    }
}

public sealed class CustomDisposable(Action onDispose) : IDisposable
{
    readonly CustomUnRegister mOnDispose = new(onDispose);

    public void Dispose() => mOnDispose.UnRegister();
}
