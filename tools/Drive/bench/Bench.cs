using System.Diagnostics;
using System.Globalization;

namespace Drive;

/// <summary>
/// "bench [--shots FOLDER] [SCENE…]": prints "name value" lines for the floor, every scene and the launch of the built
/// game, or only for the scenes named, or only for "launch". With a folder, it saves a picture of each scene as it
/// looks while measured instead.
/// </summary>
static class Bench
{
    /// <summary>The mode in which the benchmark starts itself for one scene.</summary>
    public const string SceneMode = "bench-scene";

    const string Peak = "peak_mb";
    const string ShotsOption = "--shots";

    /// <summary>Names the launch of the built game, measured after the scenes or alone.</summary>
    const string LaunchName = "launch";

    static readonly BenchScene[] Scenes =
    [
        .. typeof(Bench).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BenchScene)) && !type.IsAbstract)
            .Select(type => (BenchScene)Activator.CreateInstance(type)!).OrderBy(scene => scene.Name),
    ];

    public static void Run(string[] names)
    {
        if (names is [ShotsOption, var folder, .. var shown])
        {
            Directory.CreateDirectory(folder);
            foreach (var scene in shown.Length == 0 ? Scenes : Array.ConvertAll(shown, Find))
                RunInChild(scene, Path.GetFullPath(Path.Combine(folder, $"{scene.Name}.png")));
            return;
        }

        if (names is [LaunchName])
        {
            Launch.Measure();
            return;
        }

        var chosen = names.Length == 0 ? Scenes : Array.ConvertAll(names, Find);
        Print("floor.median_ms", Percentile(Floor.Measure(), 50));
        var peak = 0.0;
        foreach (var line in chosen.SelectMany(scene => RunInChild(scene)))
        {
            if (line.Split(' ') is [Peak, var megabytes]) peak = Math.Max(peak, Values.Float(megabytes));
            else Console.WriteLine(line);
        }

        Print(Peak, peak);
        if (names.Length == 0) Launch.Measure();
    }

    /// <param name="shot">Where to save the picture, in place of measuring.</param>
    public static void RunScene(string name, string? shot)
    {
        var scene = Find(name);
        using var driver = new Driver("--clock", scene.Clock);
        scene.Run(driver, shot);
        if (shot == null) Print(Peak, Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
    }

    public static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));

    public static double Percentile(IReadOnlyCollection<double> values, int percent) => values.Order().ElementAt((values.Count - 1) * percent / 100);

    static BenchScene Find(string name) => Array.Find(Scenes, scene => scene.Name == name) ??
        throw new DriveException($"There is no scene \"{name}\", only {string.Join(", ", Scenes.Select(scene => scene.Name))}.");

    // The game keeps its state in singletons, so each scene needs a fresh process.
    static string[] RunInChild(BenchScene scene, string? shot = null)
    {
        string[] arguments = [typeof(Bench).Assembly.Location, SceneMode, scene.Name, .. shot == null ? [] : new[] { shot }];
        using var child = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var log = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        child.WaitForExit();
        return child.ExitCode == 0 ? lines : throw new DriveException($"{log.Result}The scene {scene.Name} failed.");
    }
}
