using System.Diagnostics;
using System.Globalization;

namespace Drive;

/// <summary>"bench [SCENE…]": prints "name value" lines for the floor and for every scene, or only for those named.</summary>
static class Bench
{
    /// <summary>The mode in which the benchmark starts itself for one scene.</summary>
    public const string SceneMode = "bench-scene";

    const string Peak = "peak_mb";

    static readonly BenchScene[] Scenes =
    [
        .. typeof(Bench).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BenchScene)) && !type.IsAbstract)
            .Select(type => (BenchScene)Activator.CreateInstance(type)!).OrderBy(scene => scene.Name),
    ];

    public static void Run(string[] names)
    {
        var chosen = names.Length == 0 ? Scenes : Array.ConvertAll(names, Find);
        Print("floor.median_ms", Percentile(Floor.Measure(), 50));
        var peak = 0.0;
        foreach (var line in chosen.SelectMany(RunInChild))
        {
            if (line.Split(' ') is [Peak, var megabytes]) peak = Math.Max(peak, Values.Float(megabytes));
            else Console.WriteLine(line);
        }

        Print(Peak, peak);
    }

    public static void RunScene(string name)
    {
        var scene = Find(name);
        using var driver = new Driver("--clock", scene.Clock);
        scene.Run(driver);
        Print(Peak, Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
    }

    public static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));

    public static double Percentile(IReadOnlyCollection<double> values, int percent) => values.Order().ElementAt((values.Count - 1) * percent / 100);

    static BenchScene Find(string name) => Array.Find(Scenes, scene => scene.Name == name) ??
        throw new DriveException($"There is no scene \"{name}\", only {string.Join(", ", Scenes.Select(scene => scene.Name))}.");

    // The game keeps its state in singletons, so each scene needs a fresh process.
    static string[] RunInChild(BenchScene scene)
    {
        using var child = Process.Start(new ProcessStartInfo("dotnet", [typeof(Bench).Assembly.Location, SceneMode, scene.Name])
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
