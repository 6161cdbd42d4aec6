namespace Tests;

/// <summary>Where the repository and the programs built with these tests are.</summary>
public static class Built
{
    static readonly DirectoryInfo Own = new(AppContext.BaseDirectory);

    public static string Repository => Own.Parent!.Parent!.Parent!.Parent!.FullName;

    /// <summary>A file in another project's output folder.</summary>
    public static string File(string project, string name) => Path.Combine(Own.Parent!.Parent!.FullName, project, Own.Name, name);
}
