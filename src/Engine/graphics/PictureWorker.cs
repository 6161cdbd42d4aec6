using System.Collections.Concurrent;

namespace Engine.Graphics;

/// <summary>
/// Decodes pictures ahead, one after another, on a thread of its own. One thread, because the allocator keeps memory
/// apart for each thread that allocates, and pictures are large: decoded on many, they would leave the process larger.
/// </summary>
static class PictureWorker
{
    static readonly BlockingCollection<Action> mWork = [];

    static PictureWorker() => new Thread(() => { foreach (var work in mWork.GetConsumingEnumerable()) work(); })
    {
        IsBackground = true,
        Name = "Pictures",
    }.Start();

    public static Job<T> Run<T>(Func<T> work)
    {
        var job = new Job<T>(work);
        mWork.Add(job.Run);
        return job;
    }

    /// <summary>
    /// Work queued for the worker. A frame that needs it before the worker has come to it does it itself, rather than
    /// wait behind all that was queued before it; either way the result is the same.
    /// </summary>
    public sealed class Job<T>(Func<T> work)
    {
        readonly TaskCompletionSource<T> mDone = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int mIsTaken;

        public bool IsCompleted => mDone.Task.IsCompleted;

        /// <summary>The result once the worker has made it, for whoever waits without making it.</summary>
        public Task<T> Task => mDone.Task;

        /// <summary>The work's result: made here if the worker has not begun it, or else waited for.</summary>
        public T Result
        {
            get
            {
                Run();
                return mDone.Task.Result;
            }
        }

        internal void Run()
        {
            if (Interlocked.Exchange(ref mIsTaken, 1) == 1) return;
            try
            {
                mDone.SetResult(work());
            }
            catch (Exception exception)
            {
                mDone.SetException(exception);
            }
        }
    }
}
