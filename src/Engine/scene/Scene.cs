namespace Engine;

/// <summary>All nodes of the run, and the per-frame calls on their components.</summary>
public static class Scene
{
    static readonly List<Component> mRunning = [];
    static readonly Queue<Node> mDoomed = new();

    public static IReadOnlyList<Node> Roots => RootList;

    internal static List<Node> RootList { get; } = [];

    /// <summary>Every such component on an active node. It walks the whole scene, so keep it out of per-frame code.</summary>
    public static IEnumerable<T> FindAll<T>() where T : Component =>
        RootList.ToArray().SelectMany(root => root.GetAllInChildren<T>()).Where(found => found.Node.IsActiveInHierarchy);

    public static T? Find<T>() where T : Component => FindAll<T>().FirstOrDefault();

    internal static void Enlist(Component component)
    {
        if (component.IsListed) return;
        component.IsListed = true;
        mRunning.Add(component);
    }

    internal static void Doom(Node doomed) => mDoomed.Enqueue(doomed);

    internal static void Update()
    {
        mRunning.RemoveAll(static component => !(component.IsListed = component.IsActiveAndEnabled));
        ForEachRunning(static component => component.EnsureStarted());
        ForEachRunning(static component => component.RunUpdate());
    }

    internal static void Animate() => ForEachRunning(static component => component.RunAnimate());

    internal static void LateUpdate() => ForEachRunning(static component => component.RunLateUpdate());

    internal static void UpdateWithin(Node? root)
    {
        var components = root?.GetAllInChildren<Component>() ?? [];
        components.ForEach(component => component.RunUpdate());
        components.ForEach(component => component.RunLateUpdate());
    }

    internal static void NotifyPause(bool isPaused) => ForEachRunning(component => component.NotifyPause(isPaused));

    internal static void DestroyDoomed()
    {
        while (mDoomed.TryDequeue(out var doomed)) doomed.DestroyNow();
    }

    internal static void Clear()
    {
        ForEachRunning(static component => component.NotifyQuit());
        foreach (var root in RootList.ToArray()) root.DestroyNow();
        RootList.Clear();
        mRunning.Clear();
        mDoomed.Clear();
    }

    // By index, because a hook may enable further components; those are called in the same pass.
    static void ForEachRunning(Action<Component> call)
    {
        for (var i = 0; i < mRunning.Count; i++) call(mRunning[i]);
    }
}
