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

    public static Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        mWork.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }
}
