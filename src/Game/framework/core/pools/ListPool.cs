/*
 * Keeps released lists on one static stack per element type, and makes a new list when that stack
 * is empty.
 */
namespace Tavix.Framework;

/// <summary>Lends out empty lists that keep their capacity.</summary>
public static class ListPool<T>
{
    const int InitialCapacity = 8;

    static readonly Stack<List<T>> mListStack = new(InitialCapacity);

    public static List<T> Get() => mListStack.TryPop(out var list) ? list : new(InitialCapacity);

    /// <summary>
    /// Release a list once and then drop it, or two borrowers could share it.
    /// </summary>
    public static void Release(List<T> list)
    {
        list.Clear();
        mListStack.Push(list);
    }
}

public static class ListPoolExtension
{
    public static void Release2Pool<T>(this List<T> list) => ListPool<T>.Release(list);
}
