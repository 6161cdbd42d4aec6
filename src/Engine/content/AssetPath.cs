namespace Engine.Content;

/// <summary>An asset's path begins with its bundle's folder. Letter case and the ending do not matter.</summary>
public static class AssetPath
{
    public const string PackageRoot = "Assets/AssetsPackage/";

    public static StringComparer Comparer => StringComparer.OrdinalIgnoreCase;

    public static string KeyOf(string path)
    {
        if (path.StartsWith(PackageRoot, StringComparison.OrdinalIgnoreCase)) path = path[PackageRoot.Length..];
        var dot = path.LastIndexOf('.');
        return dot > path.LastIndexOf('/') && dot + 1 < path.Length && char.IsLetter(path[dot + 1]) ? path[..dot] : path;
    }
}
