/*
 * Keeps a value and passes each new one to the registered handlers. Register does not call the
 * handler with the current value; it returns an object whose UnRegister takes that handler off
 * again.
 */
namespace Tavix.Framework;

/// <summary>A value that can be read and watched.</summary>
public interface IReadonlyBindableProperty<T>
{
    T Value { get; }

    IUnRegister Register(Action<T> handler);

    void UnRegister(Action<T> handler);
}

public interface IBindableProperty<T> : IReadonlyBindableProperty<T>
{
    new T Value { get; set; }
}

/// <summary>A value that tells its handlers when it changes.</summary>
public class BindableProperty<T>(T defaultValue = default!) : IBindableProperty<T>
{
    Action<T>? mOnValueChanged;

    public T Value
    {
        get;
        set
        {
            // Assigning an equal value stops here: a property made with 1 and set to 1 calls
            // nobody.
            if (EqualityComparer<T>.Default.Equals(value, field)) return;
            field = value;
            mOnValueChanged?.Invoke(value);
        }
    } = defaultValue;

    public IUnRegister Register(Action<T> handler)
    {
        mOnValueChanged += handler;
        return new BindablePropertyUnRegister<T>(this, handler);
    }

    public void UnRegister(Action<T> handler) => mOnValueChanged -= handler;

    public override string ToString() => $"{Value}";
}

/// <summary>Undoes one registration, once.</summary>
sealed class BindablePropertyUnRegister<T>(IReadonlyBindableProperty<T> property, Action<T> onValueChanged) : IUnRegister
{
    IReadonlyBindableProperty<T>? mProperty = property;

    public void UnRegister()
    {
        mProperty?.UnRegister(onValueChanged);
        // Forgetting the property makes a second call do nothing; otherwise it could remove
        // another registration of the same handler.
        mProperty = null;
    }
}
