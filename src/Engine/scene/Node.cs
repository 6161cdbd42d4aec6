namespace Engine;

/// <summary>An object of the scene: a place in the hierarchy that carries components.</summary>
public sealed partial class Node : SceneObject
{
    readonly List<Node> mChildren = [];
    readonly List<Component> mComponents = [];
    bool mActive;

    public Node(string name = "Node", Node? parent = null, bool active = true)
    {
        Name = name;
        Parent = parent;
        mActive = active;
        Siblings.Add(this);
        IsActiveInHierarchy = active && (parent?.IsActiveInHierarchy ?? true);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => mChildren;
    public IReadOnlyList<Component> Components => mComponents;
    public bool IsActiveInHierarchy { get; private set; }
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public bool Active
    {
        get => mActive;
        set
        {
            if (mActive == value) return;
            mActive = value;
            RefreshActivity();
        }
    }

    /// <summary>The place among the parent's children; later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this)) Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal bool IsDoomed { get; private set; }
    internal TemplateOrigin? Origin { get; set; }

    List<Node> Siblings => Parent?.mChildren ?? Scene.RootList;

    /// <summary>Makes this node the parent's last child.</summary>
    /// <param name="keepWorldPose">Whether it stays where it is on screen; otherwise its local values are kept.</param>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed || parent == Parent) return;
        if (parent?.IsWithin(this) == true) throw new InvalidOperationException($"{Path} cannot be its own ancestor.");
        var (position, scale, rotation, size) = (Position, WorldScale, WorldRotation, Size);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        if (keepWorldPose) RestoreWorldPose(position, scale, rotation, size);
        RefreshActivity();
        foreach (var component in GetAllInChildren<Component>()) component.NotifyParentChanged();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of child names such as "Frame/Title".</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate<string, Node?>(this, (node, name) => node?.mChildren.Find(child => child.Name == name));

    /// <summary>Adds a component. <paramref name="setUp"/> runs before the component wakes.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type type)
    {
        var component = Attach((Component)Activator.CreateInstance(type)!);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    /// <summary>Every such component on this node and below it, inactive ones too, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>Builds this part of its template once more, as it was authored.</summary>
    public Node Clone(Node? parent) =>
        (Origin ?? throw new InvalidOperationException($"{Path} was not made from a template.")).Rebuild(parent);

    /// <summary>Destroys this node and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed) return;
        IsDoomed = true;
        Scene.Doom(this);
    }

    public void DestroyChildren() => mChildren.ForEach(child => child.Destroy());

    public override string ToString() => Name;

    internal T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        mComponents.Add(component);
        return component;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Active = false;
        foreach (var component in mComponents.ToArray()) component.DestroyNow();
        foreach (var child in mChildren.ToArray()) child.DestroyNow();
        Siblings.Remove(this);
        IsDestroyed = IsDoomed = true;
    }

    void Collect<T>(List<T> found) where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in mChildren) child.Collect(found);
    }

    // The whole subtree changes state before any hook runs, so a hook never sees it half active.
    void RefreshActivity()
    {
        if (IsDestroyed || IsActiveInHierarchy == ShouldBeActive) return;
        MarkActivity();
        foreach (var component in GetAllInChildren<Component>()) component.Refresh();
    }

    bool ShouldBeActive => mActive && (Parent?.IsActiveInHierarchy ?? true);

    void MarkActivity()
    {
        IsActiveInHierarchy = ShouldBeActive;
        if (!IsActiveInHierarchy) mComponents.ForEach(component => component.StopAllRoutines());
        foreach (var child in mChildren) child.MarkActivity();
    }
}
