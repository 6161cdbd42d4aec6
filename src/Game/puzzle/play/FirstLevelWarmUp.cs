using Device;

namespace PourTide;

/// <summary>
/// Does ahead, while the loading bar runs, the first-time work that would otherwise all fall in the frames that start and end
/// the run's first level. The code that reads a level, saves its board and stands its tubes in rows is generic over the game's
/// own value types, which compiling ahead cannot cover, so it is compiled on its first call, and the serializer learns the
/// shape of the board, of the pours' list, of the finished pictures' list and of the level's reports on their first use: that
/// part runs on a worker, through the same methods and with the level about to be played. The menu is built out of sight by
/// the panel kit, which reads its template and decodes its pictures, and so, once the level is read, are two of its tubes in
/// the skin in use. Nothing stays but compiled code, read templates and decoded pictures, and those are freed as any others
/// if they are not shown soon.
/// </summary>
public static class FirstLevelWarmUp
{
    /// <returns>The worker's part, which nothing needs to wait for.</returns>
    public static Task Begin()
    {
        UIKit.PreparePanel(PrefabRes.POUR_TIDE_MENU, UILevel.Menu, ABRes.POUR_TIDE);
        var architecture = GameArchitecture.Interface;
        var puzzle = architecture.GetModel<PourTideModel>();
        var skin = puzzle.GetNowBottleData();
        if (puzzle.GetNormalLevelData(puzzle.GetActiveLevelIndex()) is not { } entry)
        {
            RehearseTube(skin, level: null);
            return Task.CompletedTask;
        }

        // The tubes wait for the level, so that they are filled and hidden as its own will be.
        var (utility, aspect) = (architecture.GetUtility<PourTideUtility>(), Screen.Aspect);
        return Task.Run(() =>
        {
            var level = Rehearse(utility, entry, aspect);
            Runtime.Post(() => RehearseTube(skin, level));
        });
    }

    // Out of sight, where they never wake, and gone at the end of the frame. The level's first and last tubes, as one is
    // usually full and the other empty.
    static void RehearseTube(ContainerCfg skin, LevelCreateController? level)
    {
        var aside = new Node("Rehearsal", active: false);
        var template = ResourcesLoad.Require<Template>(skin.BottlePath, skin.AbName);
        if (level is { bottles: [var first, .., var last], masks: [var firstMasks, .., var lastMasks] })
        {
            template.Instantiate<BottleController>(aside).Init(0, LevelController.LayersOf(first), firstMasks.masks);
            template.Instantiate<BottleController>(aside).Init(1, LevelController.LayersOf(last), lastMasks.masks);
        }
        else
        {
            template.Instantiate<BottleController>(aside).Init(0, [], []);
        }

        aside.Destroy();
    }

    // A fault here would show again, and be logged, where the level really starts.
    static LevelCreateController Rehearse(PourTideUtility utility, PourTideLevelData entry, float aspect)
    {
        var level = utility.ParseLevelData(entry);
        var board = utility.LevelToBoard(level);
        _ = JsonUtils.ToJson(board);
        _ = JsonUtils.ToJson(new List<ColorTransferOp>());
        _ = JsonUtils.ToJson(PourTideModel.FinishedDecalList(PourTideModel.DecalLettersOf(board?.mBottles ?? [])));
        _ = TubeLayout.Standard(level.bottles.Count, isAddEmpty: false, aspect, LevelController.UsualBottomBorder);
        CompileMap(TimerType.CorePlayTimer, (Timer?)null);
        CompileMap(0, AFReportEvent.Level1);
        RehearseReports();
        return level;
    }

    // The level's reports are written through the serializer, which learns each shape on its first use: the props' counts that
    // the end of a level saves afresh, and the analytics events of its start and its end with the props' lists they carry. Their
    // lines are composed as the report file would write them, and dropped.
    static void RehearseReports()
    {
        _ = JsonUtils.ToJson(new Dictionary<PropId, bool> { [PropId.coin] = false });
        _ = JsonUtils.ToJson(new Dictionary<PropId, int> { [PropId.coin] = 0 });
        var props = ReportVivarLevelEndCommand.ForEachProp(_ => 0);
        _ = ReportFile.Compose("event", new LevelEnterTAEvent().Properties());
        _ = ReportFile.Compose("event", new LevelExitTAEvent { prop_use = props, prop_hold = props }.Properties());
    }

    // The play timers are kept by their type, and the milestones' tables give the game's own events: maps over the game's own
    // enums, which are compiled on first use, and that is the level's start. This uses one of each the way those do.
    static void CompileMap<TKey, TValue>(TKey key, TValue value) where TKey : notnull
    {
        Dictionary<TKey, TValue> map = new() { [key] = value };
        _ = map.TryAdd(key, value) | map.ContainsKey(key) | map.TryGetValue(key, out _) | map.Remove(key, out _);
        _ = map.GetValueOrDefault(key);
    }
}
