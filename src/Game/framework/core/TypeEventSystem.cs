/*
 * Keeps one multicast delegate per event type and invokes it synchronously on Send. Registering
 * creates the entry, while sending or unregistering for a type without one does nothing. The type
 * is the compile-time one, so an event sent through a base-type variable reaches only the handlers
 * of that base type.
 */
namespace Tavix.Framework;

public interface IUnRegister
{
    void UnRegister();
}

public sealed class CustomUnRegister(Action onUnRegister) : IUnRegister
{
    Action? mOnUnRegister = onUnRegister;

    public void UnRegister()
    {
        mOnUnRegister?.Invoke();
        // Cleared so that a second call does nothing; otherwise it could remove another
        // registration of the same handler.
        mOnUnRegister = null;
    }
}

public interface IEasyEvent;

/// <summary>Handlers in order. A delivery calls those that were there when it began.</summary>
public sealed class EasyEvent<T> : IEasyEvent
{
    Action<T>? mOnEvent;

    public IUnRegister Register(Action<T> handler)
    {
        mOnEvent += handler;
        return new CustomUnRegister(() => UnRegister(handler));
    }

    public void UnRegister(Action<T> handler) => mOnEvent -= handler;

    /// <summary>
    /// An exception from one handler stops the later ones and reaches the sender.
    /// </summary>
    public void Trigger(T e) => mOnEvent?.Invoke(e);
}

public sealed class EasyEvents
{
    readonly Dictionary<Type, IEasyEvent> mTypeEvents = [];

    public T? GetEvent<T>() where T : class, IEasyEvent => mTypeEvents.GetValueOrDefault(typeof(T)) as T;

    public T GetOrAddEvent<T>() where T : class, IEasyEvent, new() => GetEvent<T>() ?? (T)(mTypeEvents[typeof(T)] = new T());
}

/// <summary>Delivers an event at once to the handlers of exactly its type.</summary>
public sealed class TypeEventSystem
{
    readonly EasyEvents mEvents = new();

    public IUnRegister Register<T>(Action<T> handler) => mEvents.GetOrAddEvent<EasyEvent<T>>().Register(handler);

    public void UnRegister<T>(Action<T> handler) => mEvents.GetEvent<EasyEvent<T>>()?.UnRegister(handler);

    public void Send<T>() where T : new() => mEvents.GetEvent<EasyEvent<T>>()?.Trigger(new T());

    public void Send<T>(T e) => mEvents.GetEvent<EasyEvent<T>>()?.Trigger(e);
}
