namespace Tavix.Framework;

public interface IObjectFactory<out T>
{
    T Create();
}

public sealed class DefaultObjectFactory<T> : IObjectFactory<T> where T : new()
{
    public T Create() => new();
}

public sealed class CustomObjectFactory<T>(Func<T> factoryMethod) : IObjectFactory<T>
{
    public T Create() => factoryMethod();
}

/// <summary>Makes objects whose parameterless constructor is hidden from other code.</summary>
public sealed class NonPublicObjectFactory<T> : IObjectFactory<T> where T : class
{
    public T Create() => SingletonCreator.CreateNonPublicConstructorObject<T>();
}

public interface IPool<T>
{
    T Allocate();

    /// <summary>False when the object was not kept.</summary>
    bool Recycle(T item);
}

/// <summary>A stack of idle objects, and a factory for when it is empty.</summary>
public abstract class Pool<T>(IObjectFactory<T> factory) : IPool<T>
{
    protected readonly Stack<T> mCacheStack = new();
    protected IObjectFactory<T> mFactory = factory;

    public int CurCount => mCacheStack.Count;

    public void SetFactoryMethod(Func<T> factoryMethod) => mFactory = new CustomObjectFactory<T>(factoryMethod);

    public virtual T Allocate() => mCacheStack.TryPop(out var idle) ? idle : mFactory.Create();

    public abstract bool Recycle(T item);
}
