/*
 * Implements a priority queue in an array, where the mode decides whether the lowest or the
 * highest score comes out first. Insert lets an element rise from the end, and Pop lets the last
 * element sink from the top, both shifting others into the gap instead of swapping. Scores are
 * compared only during these moves, so a score must not change while its element is inside.
 */
namespace Tavix.Framework;

public interface IBinaryHeapElement
{
    float SortScore { get; }

    /// <summary>Written by the heap whenever it places the element.</summary>
    int HeapIndex { set; }
}

public enum BinaryHeapSortMode { kMin, kMax }

/// <summary>Keeps the element with the best score on top. The top is at index 1, and the children of i at 2i and 2i + 1.</summary>
public sealed class BinaryHeap<T>(int minSize, BinaryHeapSortMode sortMode) where T : class, IBinaryHeapElement
{
    const float GrowthFactor = 1.6f;
    const int LeastGrowth = 4, ClearedSize = 10;

    T[] mArray = new T[minSize];
    int mLastChildIndex;

    public T? Top() => mLastChildIndex > 0 ? mArray[1] : null;

    public void Insert(T element)
    {
        if (element == null) throw new ArgumentNullException(nameof(element), "BinaryHeap Not Support Insert Null Object");
        // Index 0 is unused, so 128 slots hold 127 elements, and the next insert grows the array
        // to 205. The fixed minimum lets even an array of length 0 grow.
        if (mLastChildIndex + 1 >= mArray.Length)
            Array.Resize(ref mArray, Math.Max(mArray.Length + LeastGrowth, (int)Math.Round(mArray.Length * GrowthFactor)));

        var index = ++mLastChildIndex;
        for (; index > 1 && IsBetter(element, mArray[index / 2]); index /= 2) Place(mArray[index / 2], index);
        Place(element, index);
    }

    public T? Pop()
    {
        if (Top() is not { } top) return null;
        var sinking = mArray[mLastChildIndex--];
        var index = 1;
        while (BetterChildOf(index) is { } child && IsBetter(mArray[child], sinking))
        {
            Place(mArray[child], index);
            index = child;
        }

        Place(sinking, index);
        return top;
    }

    public void Clear() => (mArray, mLastChildIndex) = (new T[ClearedSize], 0);

    int? BetterChildOf(int index)
    {
        var left = index * 2;
        if (left > mLastChildIndex) return null;
        // The last parent may have only a left child, so the right one is read only when it lies
        // inside the heap.
        return left < mLastChildIndex && IsBetter(mArray[left + 1], mArray[left]) ? left + 1 : left;
    }

    bool IsBetter(T a, T b) => sortMode == BinaryHeapSortMode.kMin ? a.SortScore < b.SortScore : a.SortScore > b.SortScore;

    void Place(T element, int index) => (mArray[index], element.HeapIndex) = (element, index);
}
