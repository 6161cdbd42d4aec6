namespace Tavix.Framework;

/// <summary>A value that tells its handlers when it changes.</summary>
public class BindableProperty<T>(T defaultValue = default!)
{
    readonly EasyEvent<T> mOnValueChanged = new();

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(value, field)) return;
            field = value;
            mOnValueChanged.Trigger(value);
        }
    } = defaultValue;

    public IUnRegister Register(Action<T> handler) => mOnValueChanged.Register(handler);

    public void UnRegister(Action<T> handler) => mOnValueChanged.UnRegister(handler);

    public override string ToString() => $"{Value}";
}
