namespace PourTide;

/// <summary>
/// Does ahead, while the loading bar runs, the first-time work that would otherwise all fall in the frame that starts the run's
/// first level. The code that reads a level, saves its board and stands its tubes in rows is generic over the game's own value
/// types, which compiling ahead cannot cover, so it is compiled on its first call, and the serializer learns the board's shape on
/// its first save: that part runs on a worker, through the same methods and with the level about to be played. The menu is built
/// out of sight by the panel kit, which reads its template and decodes its pictures, and so is one tube of the skin in use. Nothing
/// stays but compiled code, read templates and decoded pictures, and those are freed as any others if they are not shown soon.
/// </summary>
public static class FirstLevelWarmUp
{
    /// <returns>The worker's part, which nothing needs to wait for.</returns>
    public static Task Begin()
    {
        UIKit.PreparePanel(PrefabRes.POUR_TIDE_MENU, UILevel.Menu, ABRes.POUR_TIDE);
        var architecture = GameArchitecture.Interface;
        var puzzle = architecture.GetModel<PourTideModel>();
        RehearseTube(puzzle.GetNowBottleData());
        if (puzzle.GetNormalLevelData(puzzle.GetActiveLevelIndex()) is not { } entry) return Task.CompletedTask;

        var (utility, aspect) = (architecture.GetUtility<PourTideUtility>(), Screen.Aspect);
        return Task.Run(() => Rehearse(utility, entry, aspect));
    }

    // Out of sight, where it never wakes, and gone at the end of the frame.
    static void RehearseTube(ContainerCfg skin)
    {
        var aside = new Node("Rehearsal", active: false);
        ResourcesLoad.Require<Template>(skin.BottlePath, skin.AbName).Instantiate<BottleController>(aside).Init(0, [], []);
        aside.Destroy();
    }

    // A fault here would show again, and be logged, where the level really starts.
    static void Rehearse(PourTideUtility utility, PourTideLevelData entry, float aspect)
    {
        var level = utility.ParseLevelData(entry);
        _ = JsonUtils.ToJson(utility.LevelToBoard(level));
        _ = TubeLayout.Standard(level.bottles.Count, isAddEmpty: false, aspect, LevelController.UsualBottomBorder);
    }
}
