// The engine's state is static, so tests that run it in this process take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tests;

/// <summary>Gives each test a fresh engine with an empty scene, and fails it on an exception that was only logged.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Step = 1 / 60f;

    protected EngineTest()
    {
        Log.Written += NoteException;
        Runtime.Start(new Host { DataFolder = Data.Path, Seed = 1, IsUnattended = true });
    }

    protected TempFolder Data { get; } = new();

    /// <summary>A test that expects an exception takes it out of here.</summary>
    protected List<string> LoggedExceptions { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Shutdown();
        Log.Written -= NoteException;
        Data.Dispose();
        Assert.Empty(LoggedExceptions);
    }

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Step(Step);
    }

    protected static void Pass(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Runs frames in real time, for something that happens in the background.</summary>
    protected static void PassUntil(Func<bool> isDone)
    {
        for (var i = 0; i < 6000 && !isDone(); i++)
        {
            System.Threading.Thread.Sleep(5);
            Frames();
        }

        Assert.True(isDone());
    }

    protected static void Restart()
    {
        var host = Runtime.Host;
        Runtime.Shutdown();
        Runtime.Start(host);
    }

    void NoteException(LogSeverity severity, string text)
    {
        if (severity == LogSeverity.Exception) LoggedExceptions.Add(text);
    }
}
