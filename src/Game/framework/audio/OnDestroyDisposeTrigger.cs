/*
 * Ties subscriptions to a node's lifetime by collecting their handles in a component on that node.
 */
namespace Tavix.Framework.Audio;

/// <summary>Disposes the handles it was given when its node is destroyed.</summary>
public sealed class OnDestroyDisposeTrigger : Component
{
    /// <summary>
    /// As a set, it disposes a handle added twice only once.
    /// </summary>
    readonly HashSet<IDisposable> mDisposables = [];

    public void AddDispose(IDisposable handle) => mDisposables.Add(handle);

    protected override void OnDestroy()
    {
        foreach (var handle in mDisposables) handle.Dispose();
        mDisposables.Clear();
    }
}

public static class DisposableExtension
{
    /// <summary>
    /// Components on the same node share one trigger.
    /// </summary>
    public static void DisposeWhenObjectDestroyed(this IDisposable handle, Component component) =>
        component.Node.GetOrAdd<OnDestroyDisposeTrigger>().AddDispose(handle);
}
