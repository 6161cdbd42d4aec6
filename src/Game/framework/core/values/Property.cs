namespace Tavix.Framework;

/// <summary>A value with bound callbacks, whose first assignment always counts as a change.</summary>
public class Property<T>(T initValue = default!)
{
    T mValue = initValue;
    bool mSetted;
    Action<T>? mSetter;

    public T Value
    {
        get => mValue;
        set
        {
            if (!IsValueChanged(value)) return;
            mValue = value;
            mSetter?.Invoke(value);
            mSetted = true;
        }
    }

    public IDisposable Bind(Action<T> callback)
    {
        mSetter += callback;
        return new CustomDisposable(() => mSetter -= callback);
    }

    bool IsValueChanged(T value) => value == null || !EqualityComparer<T>.Default.Equals(value, mValue) || !mSetted;
}

public class IntProperty(int initValue = 0) : Property<int>(initValue);

public sealed class CustomDisposable(Action onDispose) : IDisposable
{
    readonly CustomUnRegister mOnDispose = new(onDispose);

    public void Dispose() => mOnDispose.UnRegister();
}
