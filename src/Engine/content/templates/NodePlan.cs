/*
 * Reads an XML tree into plans and builds nodes from them as often as asked. The constructor
 * numbers the plans, a parent before its children, and that index is the node's slot in the array
 * each build fills. Bind must follow once the whole tree is read, since a path may lead to a later
 * element. Build creates every node of its subtree, then sets the members, and activates the root
 * last.
 */
using System.Xml.Linq;

namespace Engine.Content;

/// <summary>One node of a template: a &lt;Node&gt; element, or a component element that has a name.</summary>
sealed class NodePlan
{
    /// <summary>
    /// The names that ReadPlacement and the constructor read. A new one must be added here too, or
    /// it is taken for a component member, or refused on a plain Node element.
    /// </summary>
    static readonly string[] NodeAttributes =
        ["name", "tag", "active", "anchor", "anchorMin", "anchorMax", "pivot", "pos", "size", "stretch", "scale", "rotation"];

    static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> Anchors = new()
    {
        ["center"] = Point(0.5f, 0.5f),
        ["top"] = Point(0.5f, 1),
        ["bottom"] = Point(0.5f, 0),
        ["left"] = Point(0, 0.5f),
        ["right"] = Point(1, 0.5f),
        ["top-left"] = Point(0, 1),
        ["top-right"] = Point(1, 1),
        ["bottom-left"] = Point(0, 0),
        ["bottom-right"] = Point(1, 0),
        ["top-edge"] = (new(0, 1), new(1, 1)),
        ["bottom-edge"] = (new(0, 0), new(1, 0)),
        ["across"] = (new(0, 0.5f), new(1, 0.5f)),
    };

    readonly NodePlan? mParent;
    readonly List<NodePlan> mChildren = [];
    readonly List<ComponentPlan> mComponents = [];
    readonly bool mIsActive;
    readonly Action<Node> mPlace;

    public NodePlan(XElement element, NodePlan? parent, ref int count)
    {
        mParent = parent;
        // The count is shared by the whole tree, so it ends as the length that the node array
        // needs.
        Index = count++;
        Name = element.Value("name", element.Name.LocalName);
        mIsActive = element.Value("active", true);
        mPlace = ReadPlacement(element);

        var own = element.Attributes().Where(attribute => !NodeAttributes.Contains(attribute.Name.LocalName)).ToArray();
        if (element.Name != "Node") mComponents.Add(new ComponentPlan(element.Name.LocalName, own));
        else if (own.Length > 0) throw new ContentException($"The node {Name} has no \"{own[0].Name}\".");

        foreach (var child in element.Elements())
        {
            // A component element with a name becomes a child node that carries the component.
            // Without one it joins this node, and its attributes are all members of the component,
            // even one called "size", which on a named element would size the node.
            if (child.Name == "Node" || child.Attribute("name") != null) mChildren.Add(new NodePlan(child, this, ref count));
            else if (child.HasElements) throw new ContentException($"<{child.Name}> in {Name} needs a name to have children.");
            else mComponents.Add(new ComponentPlan(child.Name.LocalName, [.. child.Attributes()]));
        }
    }

    public int Index { get; }
    public string Name { get; }

    IEnumerable<NodePlan> Subtree => mChildren.SelectMany(child => child.Subtree).Prepend(this);

    public void Bind(AssetFinder find)
    {
        foreach (var plan in Subtree) plan.mComponents.ForEach(component => component.Bind(plan, find));
    }

    /// <summary>
    /// The first component of this type or one derived from it, or -1 if there is none.
    /// </summary>
    public int IndexOfComponent(Type type) => mComponents.FindIndex(component => type.IsAssignableFrom(component.Type));

    /// <summary>The nearest node whose path ends like this: looked for below this node, then below each ancestor.</summary>
    public NodePlan Resolve(string path)
    {
        if (path == ".") return this;
        var names = path.Split('/');
        for (var scope = this; scope != null; scope = scope.mParent)
        {
            // Breadth first, so the shallowest match below a scope wins, and of two equally deep
            // the one that comes first in the template.
            Queue<NodePlan> queue = new(scope.mChildren);
            while (queue.TryDequeue(out var plan))
            {
                if (plan.EndsWith(names)) return plan;
                plan.mChildren.ForEach(queue.Enqueue);
            }

            // Tested after everything below it, so a child named like its parent is found before
            // the parent.
            if (scope.EndsWith(names)) return scope;
        }

        throw new ContentException($"There is no node \"{path}\".");
    }

    // Built inactive, so that every reference is in place before the first component wakes.
    public Node Build(Node? parent, Node[] nodes, Action<Node>? prepare = null)
    {
        var root = Create(parent, nodes, active: false);
        // A second pass, because a member may refer to a node that is created after its own.
        SetMembers(nodes);
        prepare?.Invoke(root);
        root.Active = mIsActive;
        return root;
    }

    static (Vector2, Vector2) Point(float x, float y) => (new Vector2(x, y), new Vector2(x, y));

    /// <summary>
    /// Parses the placement once, so that a bad value fails when the template is read; the action
    /// returned only assigns the results to a node.
    /// </summary>
    static Action<Node> ReadPlacement(XElement element)
    {
        var preset = element.Value("anchor", "center");
        if (!Anchors.TryGetValue(preset, out var anchors)) throw new ContentException($"There is no anchor \"{preset}\".");
        // Either corner can replace the preset's: "top" with an anchorMax of (1, 1) gives (0.5, 1)
        // to (1, 1).
        var (min, max) = (element.Value("anchorMin", anchors.Min), element.Value("anchorMax", anchors.Max));
        var pivot = element.Value("pivot", new Vector2(0.5f));
        var (position, size) = (element.Value("pos", Vector2.Zero), element.Value("size", Vector2.Zero));
        var (scale, rotation) = (element.Value("scale", Vector2.One), element.Value("rotation", 0f));
        var (stretch, tag) = (element.Value<Insets?>("stretch", null), element.Value("tag", ""));
        return node =>
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition, node.SizeDelta) = (min, max, pivot, position, size);
            (node.Scale, node.Rotation, node.Tag) = (scale, rotation, tag);
            if (stretch is { } margin) node.Stretch(margin);
        };
    }

    /// <summary>
    /// Compares from the last name upwards: "panel/title" needs a node title whose parent is panel.
    /// Running out of ancestors is no match. The names must not be empty, which Split ensures.
    /// </summary>
    bool EndsWith(ReadOnlySpan<string> names) => Name == names[^1] && (names.Length == 1 || mParent?.EndsWith(names[..^1]) == true);

    Node Create(Node? parent, Node[] nodes, bool active)
    {
        // The slot is filled before the children are made. Rebuild passes a copy of this array in
        // which only the subtree's slots are replaced, so references that lead out of the subtree
        // still reach the existing nodes.
        var node = nodes[Index] = new Node(Name, parent, active) { Origin = new TemplateOrigin(this, nodes) };
        mPlace(node);
        foreach (var component in mComponents) node.Attach((Component)Activator.CreateInstance(component.Type)!);
        foreach (var child in mChildren) child.Create(node, nodes, child.mIsActive);
        return node;
    }

    void SetMembers(Node[] nodes)
    {
        // Matches plans to components by position, so nothing may be attached between Create and
        // this pass that would shift them.
        for (var i = 0; i < mComponents.Count; i++) mComponents[i].SetMembers(nodes[Index].Components[i], nodes);
        foreach (var child in mChildren) child.SetMembers(nodes);
    }
}
