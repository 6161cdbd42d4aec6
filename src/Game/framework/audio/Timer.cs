/*
 * Runs callbacks after a delay, once or repeatedly, on scaled or unscaled time. A caller takes an
 * item from TimeItem.Allocate and posts it to one of two heaps ordered by due time. Each Update
 * pops what is due, unscaled heap first, fires it, then posts it again or returns it to the pool.
 * Cancelling only marks an item, and the heap drops it once it reaches the top.
 */
namespace Tavix.Framework.Audio;

/// <summary>A call that is due after a delay. It goes back to its pool after its last firing, so keep it no longer.</summary>
public sealed class TimeItem : IBinaryHeapElement, IPoolable
{
    public const int Forever = -1;

    Action<int>? mCallback;
    int mCallbackTick;
    int mRepeatCount;

    public bool isEnable { get; private set; } = true;
    public float SortScore { get; private set; }
    public int HeapIndex { get; set; }
    public bool IsRecycled { get; set; }

    internal float DelayTime { get; private set; }
    /// <summary>
    /// With a count of 3 the callback gets 1, 2 and 3 while the count falls to 0. Forever is
    /// negative and so is not lowered.
    /// </summary>
    internal bool NeedRepeat => isEnable && mRepeatCount != 0;

    /// <param name="callback">Gets the number of the firing, from 1.</param>
    public static TimeItem Allocate(Action<int> callback, float delayTime, int repeatCount = 1)
    {
        var item = SafeObjectPool<TimeItem>.Instance.Allocate();
        (item.mCallback, item.DelayTime, item.mRepeatCount) = (callback, delayTime, repeatCount);
        return item;
    }

    public void Cancel() => (mCallback, isEnable) = (null, false);

    public void OnRecycled() => (mCallback, mCallbackTick, HeapIndex, isEnable) = (null, 0, 0, true);

    internal void ScheduleFrom(float now) => SortScore = now + DelayTime;

    internal void OnTimeTick()
    {
        Log.Guard(mCallback, ++mCallbackTick);
        if (mRepeatCount > 0) mRepeatCount--;
    }
}

/// <summary>Tells the audio kit when a clip has ended, with or without a sound device.</summary>
public sealed class Timer : MonoSingleton<Timer>
{
    const int HeapSlots = 128;

    readonly BinaryHeap<TimeItem> m_UnScaleTimeHeap = new(HeapSlots, BinaryHeapSortMode.kMin);
    readonly BinaryHeap<TimeItem> m_ScaleTimeHeap = new(HeapSlots, BinaryHeapSortMode.kMin);

    public float currentScaleTime => (float)Time.Now;
    public float currentUnScaleTime => (float)Time.UnscaledNow;

    public void Post2Scale(TimeItem item) => Post(item, m_ScaleTimeHeap, currentScaleTime);

    public void Post2Really(TimeItem item) => Post(item, m_UnScaleTimeHeap, currentUnScaleTime);

    protected override void Update() => UpdateMgr();

    void UpdateMgr()
    {
        FireDue(m_UnScaleTimeHeap, currentUnScaleTime);
        FireDue(m_ScaleTimeHeap, currentScaleTime);
    }

    static void Post(TimeItem item, BinaryHeap<TimeItem> heap, float now)
    {
        item.ScheduleFrom(now);
        heap.Insert(item);
    }

    static void FireDue(BinaryHeap<TimeItem> heap, float now)
    {
        // The strict comparison ends the loop for a zero delay, because an item posted again at
        // now is not yet below now.
        while (heap.Top() is { } item && (!item.isEnable || item.SortScore < now))
        {
            // Popped before the callback, which may itself post to this heap, and before a new
            // score is set, which the heap would not notice.
            heap.Pop();
            if (item.isEnable) item.OnTimeTick();
            // The next delay counts from now, not from the due time: an item with a delay of 1,
            // due at 10.0 but fired at 10.3, is next due at 11.3.
            if (item.NeedRepeat) Post(item, heap, now);
            else item.Recycle2Cache();
        }
    }
}
