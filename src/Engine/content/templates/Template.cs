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
}

/// <summary>What a node was made from, and the other nodes made with it.</summary>
readonly record struct TemplateOrigin(NodePlan Plan, Node[] Nodes)
{
    public Node Rebuild(Node? parent) => Plan.Build(parent, [.. Nodes]);
}
