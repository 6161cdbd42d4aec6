namespace Tavix.Framework;

public static class MonoEventExecutor
{
    /// <summary>Hands work from any thread to the next frame of the main one, in order.</summary>
    public static void ExecuteInUpdate(Action action) => Runtime.Post(action);
}
