/*
 * Pairs each attribute of a component element with a setter and a value source, so that text is
 * parsed once and each instance only applies the results. Bind comes first and needs the finished
 * NodePlan tree, because references are resolved against it. SetMembers then runs for each
 * instance, once its nodes and components exist.
 */
using System.Collections;
using System.Xml.Linq;

namespace Engine.Content;

/// <summary>One component of a template and the values of its members.</summary>
sealed class ComponentPlan(string typeName, XAttribute[] attributes)
{
    /// <summary>Makes a member's value for one instance, given that instance's nodes.</summary>
    delegate object? ValueSource(Node[] nodes);

    readonly List<(Action<object, object?> Set, ValueSource Value)> mMembers = [];

    public Type Type { get; } = ComponentCatalog.Find(typeName);

    public void Bind(NodePlan owner, AssetFinder find)
    {
        foreach (var attribute in attributes)
        {
            try
            {
                var (type, set) = ComponentCatalog.FindMember(Type, attribute.Name.LocalName);
                mMembers.Add((set, Read(type, attribute.Value, owner, find)));
            }
            catch (Exception exception) when (exception is ContentException or FormatException or OverflowException)
            {
                throw new ContentException($"in {owner.Name}, <{typeName} {attribute}>: {exception.Message}", exception);
            }
        }
    }

    public void SetMembers(Component component, Node[] nodes)
    {
        foreach (var (set, value) in mMembers) set(component, value(nodes));
    }

    static ValueSource Read(Type type, string text, NodePlan owner, AssetFinder find)
    {
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            return ReadList(type, text, owner, find);

        var isAsset = type.IsSubclassOf(typeof(Asset));
        if (!isAsset && !type.IsSubclassOf(typeof(SceneObject))) return Constant(Values.Parse(type, text));
        // Only members that hold an asset or scene object read these two texts as null; for other
        // types they go to the parser.
        if (text is "" or "none") return Constant(null);
        if (isAsset) return Constant(find(text, type));

        var target = owner.Resolve(text);
        if (type == typeof(Node)) return nodes => nodes[target.Index];
        // The place is found once, on the plan, so a missing component fails while binding. It
        // holds for an instance because Create attaches components in the plan's order.
        var place = target.IndexOfComponent(type);
        if (place < 0) throw new ContentException($"The node {target.Name} has no {type.Name}.");
        return nodes => nodes[target.Index].Components[place];
    }

    static ValueSource ReadList(Type type, string text, NodePlan owner, AssetFinder find)
    {
        // An array type gives its element type; for a List<int> that is null, and its type
        // argument int is taken.
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.ConvertAll(Values.List(text), item => Read(itemType, item, owner, find));
        return nodes =>
        {
            // Made anew for each instance, so that no two share a collection.
            IList array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++) array[i] = items[i](nodes);
            return type.IsArray ? array : Activator.CreateInstance(type, args: [array]);
        };
    }

    static ValueSource Constant(object? value) => _ => value;
}
