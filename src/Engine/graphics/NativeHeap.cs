using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>
/// Skia takes its pixels from the C library's heap, which keeps freed blocks for later requests rather than handing
/// their pages back. Pictures come and go by the megabyte as screens change, and the holes they leave are seldom
/// filled by pictures of the same size, so without this the game would go on holding the most it ever needed and a
/// little more with every level.
/// </summary>
static class NativeHeap
{
    // Smaller freeings are left for the heap to reuse, as handing pages back walks all of it.
    const long WorthReturning = 4L << 20;

    static long mFreed;
    static int mIsReturning;
    static volatile bool mCanReturn = OperatingSystem.IsLinux();

    /// <summary>Counts pixels freed and, once enough have gone, hands the heap's free pages back.</summary>
    public static void Freed(long bytes)
    {
        mFreed += bytes;
        if (mFreed < WorthReturning || !mCanReturn || Interlocked.Exchange(ref mIsReturning, 1) == 1) return;
        mFreed = 0;

        // Off the main thread, as it can take some milliseconds; the heap is shared by all threads safely.
        ThreadPool.UnsafeQueueUserWorkItem(static _ => ReturnFreePages(), null);
    }

    static void ReturnFreePages()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, which is left to return pages in its own way.
            mCanReturn = false;
        }
        finally
        {
            Volatile.Write(ref mIsReturning, 0);
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint keptAtTop);
}
