namespace Tavix.Common;

/// <summary>Runs one task a frame, in order, so that a burst of requests or replies never stalls a frame. Main thread only.</summary>
public sealed class WorkQueue : MonoSingleton<WorkQueue>
{
    readonly Queue<Task> mTaskQueue = new();

    public sealed record Task(Action Work, string TaskName = "defaultTaskName");

    public void AddTask(Task task) => mTaskQueue.Enqueue(task);

    public void AddTask(Action work) => AddTask(new Task(work));

    public void Clear() => mTaskQueue.Clear();

    public void NextTask()
    {
        if (mTaskQueue.TryDequeue(out var task)) task.Work();
    }

    protected override void Update() => NextTask();
}
