using System.Reflection;

namespace Engine.Content;

/// <summary>Lets templates set a member that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute : Attribute;

/// <summary>The closed list of components that templates may name: the public ones of the registered assemblies.</summary>
public static class ComponentCatalog
{
    static readonly HashSet<Assembly> mAssemblies = [];
    static readonly Dictionary<string, Type?> mTypes = [];

    static ComponentCatalog() => Register(typeof(Component).Assembly);

    /// <summary>Any thread may register, for a start that does it on a worker.</summary>
    public static void Register(Assembly assembly)
    {
        lock (mAssemblies)
        {
            if (!mAssemblies.Add(assembly)) return;
            foreach (var type in assembly.GetExportedTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract))
            {
                // Two components of one name must be written with their namespaces.
                mTypes[type.Name] = mTypes.ContainsKey(type.Name) ? null : type;
                mTypes[type.FullName!] = type;
            }
        }
    }

    internal static Type Find(string name) =>
        mTypes.TryGetValue(name, out var type)
            ? type ?? throw new ContentException($"<{name}> needs its namespace, because several components have that name.")
            : throw new ContentException($"There is no component <{name}>.");

    /// <summary>The member that an attribute names, in any letter case.</summary>
    internal static (Type Type, Action<object, object?> Set) FindMember(Type component, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
            BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase;
        for (var type = component; type != typeof(SceneObject); type = type.BaseType!)
        {
            foreach (var member in type.GetMember(name, Declared))
            {
                var isMarked = member.IsDefined(typeof(BindAttribute));
                if (member is FieldInfo { IsInitOnly: false } field && (field.IsPublic || isMarked))
                    return (field.FieldType, field.SetValue);
                if (member is PropertyInfo { SetMethod: { } setter } property && (setter.IsPublic || isMarked))
                    return (property.PropertyType, property.SetValue);
            }
        }

        throw new ContentException($"<{component.Name}> has no \"{name}\".");
    }
}
