using System.Xml.Linq;

namespace Engine.Content;

/// <summary>A tree of nodes and components described as data. docs/content.md gives the format.</summary>
public sealed class Template : Asset
{
    readonly NodePlan mRoot;
    readonly int mNodeCount;

    public Template(XElement root, AssetFinder find)
    {
        mRoot = new NodePlan(root, null, ref mNodeCount);
        mRoot.Bind(find);
    }

    /// <summary>Builds the tree. Its components are awake when this returns, unless they are inactive.</summary>
    /// <param name="prepare">Gets the root before any component wakes.</param>
    public Node Instantiate(Node? parent = null, Action<Node>? prepare = null) => mRoot.Build(parent, new Node[mNodeCount], prepare);

    /// <summary>Builds the tree and gives a component of its root.</summary>
    public T Instantiate<T>(Node? parent = null) where T : class => Instantiate(parent).Require<T>();

    /// <summary>
    /// Builds the tree where none of its components wakes, reads it, and takes it down before returning rather than at
    /// the end of the frame: many looks within one frame would otherwise keep every tree, with the bundles its pictures
    /// lie in. What is read must not be a node or component of the tree, which is gone by then.
    /// </summary>
    public T Look<T>(Func<Node, T> read)
    {
        var hidden = new Node("Looked at", active: false);
        try
        {
            return read(Instantiate(hidden));
        }
        finally
        {
            hidden.DestroyNow();
        }
    }
}

/// <summary>What a node was made from, and the other nodes made with it.</summary>
readonly record struct TemplateOrigin(NodePlan Plan, Node[] Nodes)
{
    public Node Rebuild(Node? parent) => Plan.Build(parent, [.. Nodes]);
}
