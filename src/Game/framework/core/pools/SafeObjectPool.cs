/*
 * Keeps idle objects of a type for reuse, up to a limit of 12 unless changed. Allocate clears the
 * recycled mark and Recycle sets it on objects it keeps, which is how a second return is refused.
 */
namespace Tavix.Framework;

public interface IPoolable
{
    bool IsRecycled { get; set; }

    void OnRecycled();
}

/// <summary>The one pool of a type. It refuses an object that is already in it.</summary>
public sealed class SafeObjectPool<T> : Pool<T>, ISingleton where T : class, IPoolable, new()
{
    int mMaxCount = 12;

    SafeObjectPool() : base(new DefaultObjectFactory<T>()) { }

    public static SafeObjectPool<T> Instance => SingletonProperty<SafeObjectPool<T>>.Instance;

    /// <summary>Zero or less means no limit.</summary>
    public int MaxCacheCount
    {
        set
        {
            mMaxCount = value;
            while (value > 0 && CurCount > value) mCacheStack.Pop();
        }
    }

    public void OnSingletonInit() { }

    public void Init(int maxCount, int initCount)
    {
        // Must come before the filling loop: under the default limit of 12, Init(20, 20) would
        // never end, since Recycle refuses the thirteenth object.
        MaxCacheCount = maxCount;
        while (CurCount < (maxCount > 0 ? Math.Min(maxCount, initCount) : initCount)) Recycle(mFactory.Create());
    }

    public override T Allocate()
    {
        var item = base.Allocate();
        item.IsRecycled = false;
        return item;
    }

    public override bool Recycle(T? item)
    {
        if (item == null || item.IsRecycled) return false;
        var hasRoom = mMaxCount <= 0 || CurCount < mMaxCount;
        // An object that finds no room stays unmarked and is not stored, but it is still reset
        // below.
        item.IsRecycled = hasRoom;
        item.OnRecycled();
        if (hasRoom) mCacheStack.Push(item);
        return hasRoom;
    }
}

public static class PoolableExtension
{
    public static void Recycle2Cache<T>(this T item) where T : class, IPoolable, new() => SafeObjectPool<T>.Instance.Recycle(item);
}
