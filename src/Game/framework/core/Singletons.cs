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

/// <summary>Makes every singleton. The scene lives for the whole run, so what it makes is never lost to a scene change.</summary>
public static class SingletonCreator
{
    const string PathlessPrefix = "Singleton of ";

    public static T CreateSingleton<T>() where T : ISingleton
    {
        var instance = CreateNonPublicConstructorObject<T>();
        instance.OnSingletonInit();
        return instance;
    }

    /// <summary>The one in the scene, else a new one at the class's path, else on a new top node named after the class.</summary>
    public static T CreateMonoSingleton<T>() where T : Component, new() =>
        Scene.Find<T>() ??
        (typeof(T).GetCustomAttribute<MonoSingletonPathAttribute>() is { } path
            ? CreateComponentOnSceneObject<T>(path.PathInHierarchy)
            : new Node(typeof(T).Name).Add<T>());

    /// <exception cref="InvalidOperationException">The type has no hidden parameterless constructor.</exception>
    public static T CreateNonPublicConstructorObject<T>()
    {
        var constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, []) ??
            throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).FullName);
        return (T)constructor.Invoke(null);
    }

    public static T CreateComponentOnSceneObject<T>(string? path) where T : Component, new() =>
        (FindSceneObject(path, build: true) ?? new Node(PathlessPrefix + typeof(T).Name)).Add<T>();

    /// <summary>
    /// The node at a path of names joined by slashes: the first named anywhere in the scene, each later one a child of the one
    /// before. A missing one is made when <paramref name="build"/> is set, and otherwise gives null.
    /// </summary>
    public static Node? FindSceneObject(string? path, bool build)
    {
        Node? node = null;
        foreach (var name in path?.Split('/', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            var found = node == null ? FindAnywhere(name) : node.Children.FirstOrDefault(child => child.Name == name);
            if (found == null && !build) return null;
            node = found ?? new Node(name, node);
        }

        return node;
    }

    static Node? FindAnywhere(string name)
    {
        var waiting = new Queue<Node>(Scene.Roots);
        while (waiting.TryDequeue(out var node))
        {
            if (node.Name == name) return node;
            foreach (var child in node.Children) waiting.Enqueue(child);
        }

        return null;
    }
}
