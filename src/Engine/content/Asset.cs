namespace Engine.Content;

/// <summary>Something loaded from a bundle.</summary>
public abstract class Asset
{
    internal Bundle? Owner { get; set; }

    /// <summary>The last part of its path, without an ending, as authored.</summary>
    public virtual string Name => LoadedName;

    /// <summary>False once its bundle has been unloaded.</summary>
    public virtual bool IsLoaded => Owner?.IsOpen ?? true;

    internal string LoadedName { get; set; } = "";
}

public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}

/// <summary>Gives the asset of a type at a path, or throws a <see cref="ContentException"/>.</summary>
public delegate Asset AssetFinder(string path, Type type);

/// <summary>Content that is missing or malformed.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
