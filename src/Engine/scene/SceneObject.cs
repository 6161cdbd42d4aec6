using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A node or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? self) => self is { IsDestroyed: false };
}
