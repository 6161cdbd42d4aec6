using System.Reflection;

namespace Tavix.Framework;

public interface ISingleton
{
    void OnSingletonInit();
}

/// <summary>A plain object made on first use through its private constructor.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    public static T Instance => SingletonProperty<T>.Instance;

    public virtual void OnSingletonInit() { }
}

/// <summary>A component that is found in the scene or created on first use.</summary>
public abstract class MonoSingleton<T> : Component, ISingleton where T : MonoSingleton<T>, new()
{
    public static T Instance => MonoSingletonProperty<T>.Instance;

    public virtual void OnSingletonInit() { }
}

/// <summary>Where a component singleton is created, as node names joined by slashes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MonoSingletonPathAttribute(string pathInHierarchy) : Attribute
{
    public string PathInHierarchy => pathInHierarchy;
}

public static class SingletonProperty<T> where T : class, ISingleton
{
    static readonly System.Threading.Lock mLock = new();
    static T? mInstance;

    public static T Instance
    {
        get
        {
            lock (mLock) return mInstance ??= SingletonCreator.CreateSingleton<T>();
        }
    }
}

public static class MonoSingletonProperty<T> where T : Component, ISingleton, new()
{
    static T? mInstance;

    /// <summary>While the application quits, the last instance is given even when it is already destroyed.</summary>
    public static T Instance
    {
        get
        {
            if (mInstance.IsAlive() || (mInstance != null && Runtime.IsQuitting)) return mInstance;
            mInstance = SingletonCreator.CreateMonoSingleton<T>();
            mInstance.OnSingletonInit();
            return mInstance;
        }
    }
}

static class SingletonCreator
{
    public static T CreateSingleton<T>() where T : ISingleton
    {
        var instance = CreateNonPublicConstructorObject<T>();
        instance.OnSingletonInit();
        return instance;
    }

    public static T CreateMonoSingleton<T>() where T : Component, new() =>
        Scene.Find<T>() ?? CreateComponentOnSceneObject<T>(typeof(T).GetCustomAttribute<MonoSingletonPathAttribute>()?.PathInHierarchy);

    static T CreateNonPublicConstructorObject<T>()
    {
        var constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, []) ??
            throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).FullName);
        return (T)constructor.Invoke(null);
    }

    static T CreateComponentOnSceneObject<T>(string? path) where T : Component, new() => (FindSceneObject(path) ?? new Node(typeof(T).Name)).Add<T>();

    /// <summary>The node at a path from the scene's top, made where it is missing.</summary>
    static Node? FindSceneObject(string? path)
    {
        Node? node = null;
        foreach (var name in path?.Split('/', StringSplitOptions.RemoveEmptyEntries) ?? [])
            node = (node?.Children ?? Scene.Roots).FirstOrDefault(child => child.Name == name) ?? new Node(name, node);
        return node;
    }
}
