namespace Tests.Puzzle;

public sealed class FirstLevelWarmUpTests : PuzzleTest
{
    // Those that the start keeps open for the whole run. By the time of the warm-up it has read from the game's own, and so
    // opened the bundles that it depends on, as the test does with the victory panel.
    static readonly string[] StartingBundles = ["shader.ab", "common.ab", "language.ab", "font.ab", ABRes.POUR_TIDE];

    [Fact]
    public void Getting_the_first_level_ready_during_the_loading_leaves_the_save_the_log_and_the_screen_as_they_were()
    {
        Prefs.SetInt("ACTIVE_LEVEL_INDEX", 6);
        foreach (var bundle in StartingBundles) ResourcesLoad.Instance.SetBundleResident(bundle);
        ResourcesLoad.Require<Template>(PrefabRes.POUR_TIDE_VICTORY_PANEL, ABRes.POUR_TIDE);
        LoadLevels();
        _ = UIKit.Root;
        Frames();
        var saved = SavedFiles();
        var sceneNodes = SceneNodes();
        List<string> log = [];
        Log.Written += Note;

        var worker = FirstLevelWarmUp.Begin();
        PassUntil(() => worker.IsCompleted);
        Frames();

        Log.Written -= Note;
        Assert.True(worker.IsCompletedSuccessfully);
        Assert.Empty(log);
        Assert.Equal(saved, SavedFiles());
        Assert.Equal(sceneNodes, SceneNodes());
        Assert.Null(UIKit.GetPanel(PrefabRes.POUR_TIDE_MENU));
        Assert.Null(Model.GetBoardData());

        void Note(LogSeverity severity, string line) => log.Add(line);
    }

    // All but the lock that keeps a second copy of the game off the folder.
    string[] SavedFiles() =>
    [
        .. Directory.EnumerateFiles(Data.Path, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".lock")).Order()
            .Select(file => $"{file} {Convert.ToHexString(File.ReadAllBytes(file))}"),
    ];

    static string[] SceneNodes() =>
        [.. Scene.Roots.SelectMany(root => root.GetAllInChildren<Component>()).Select(component => $"{component.Node.Path} {component.GetType().Name}")];
}
