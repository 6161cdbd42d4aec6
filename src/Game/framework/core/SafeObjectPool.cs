namespace Tavix.Framework;

public interface IPoolable
{
    bool IsRecycled { get; set; }

    void OnRecycled();
}

/// <summary>The one pool of a type. It refuses an object that is already in it.</summary>
public sealed class SafeObjectPool<T> : Singleton<SafeObjectPool<T>> where T : class, IPoolable, new()
{
    readonly Stack<T> mCacheStack = new();
    Func<T> mFactory = () => new T();
    int mMaxCount = 12;

    SafeObjectPool() { }

    public int CurCount => mCacheStack.Count;

    /// <summary>Zero or less means no limit.</summary>
    public int MaxCacheCount
    {
        set
        {
            mMaxCount = value;
            while (value > 0 && CurCount > value) mCacheStack.Pop();
        }
    }

    public void SetFactoryMethod(Func<T> factoryMethod) => mFactory = factoryMethod;

    public void Init(int maxCount, int initCount)
    {
        MaxCacheCount = maxCount;
        while (CurCount < (maxCount > 0 ? Math.Min(maxCount, initCount) : initCount)) Recycle(mFactory());
    }

    public T Allocate()
    {
        var item = mCacheStack.TryPop(out var idle) ? idle : mFactory();
        item.IsRecycled = false;
        return item;
    }

    /// <summary>False when the object was not kept.</summary>
    public bool Recycle(T? item)
    {
        if (item == null || item.IsRecycled) return false;
        var hasRoom = mMaxCount <= 0 || CurCount < mMaxCount;
        item.IsRecycled = hasRoom;
        item.OnRecycled();
        if (hasRoom) mCacheStack.Push(item);
        return hasRoom;
    }
}
