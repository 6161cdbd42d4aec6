using System.Text.Json;

namespace Tests;

/// <summary>Words for the treatment mode. They play by what is on the screen, and so can play any level.</summary>
public static class TreatmentWords
{
    public const string LevelKey = "REATMENT_ACTIVE_LEVEL_ID", StepsDoneKey = "STORY_TOTAL_STEP";
    public const string SelectLevelPanel = "select_level_panel";

    /// <summary>The puzzle level by which every treatment level is open.</summary>
    public const int AllUnlocked = 130;

    const int MostTries = 40, ToolCount = 3;
    const int Left = 20, Right = 520, Top = 130, Bottom = 880, RowGap = 25;

    public static int TreatmentLevel(this Play game) => game.GetInt(LevelKey);

    public static JsonElement Row(int levelId) => Play.Table("tbtreatmentcfg").Single(row => row.GetProperty("id").GetInt32() == levelId);

    /// <summary>Stores the level of a player who has seen its chapter's story. The game must not have started yet.</summary>
    public static Play AtTreatment(this Play game, int levelId) =>
        game.Set(LevelKey, levelId).Set("TREATMENT_LAST_CHAPTER_INDEX", Play.Table("tbtreatmentchaptercfg").Length);

    /// <summary>From the hall to the select-level panel.</summary>
    public static Play EnterTreatment(this Play game) => game.WaitForHall().Tap("Door").WaitForPanel(SelectLevelPanel);

    public static Play StartTreatmentLevel(this Play game) => game.Tap("Item/Level");

    /// <summary>From the select-level panel until the next level is stored.</summary>
    public static Play PlayTreatmentLevel(this Play game) => game.StartTreatmentLevel().FinishTreatmentLevel();

    /// <summary>Plays what is left of the open level, until the next level is stored.</summary>
    public static Play FinishTreatmentLevel(this Play game)
    {
        var id = game.TreatmentLevel();
        var steps = Row(id).GetProperty("miniStepNum").EnumerateArray().Sum(count => count.GetInt32());
        if (steps == 0) game.Tap(RightTool(id));
        while (game.GetInt(StepsDoneKey) < steps) game.PlayTreatmentStep();
        return game.WaitUntil(() => game.TreatmentLevel() != id, $"the end of treatment level {id}");
    }

    public static string RightTool(int levelId) => $"Tool{Row(levelId).GetProperty("rightSelection")}";

    public static IEnumerable<string> WrongTools(int levelId) => Enumerable.Range(0, ToolCount).Select(i => $"Tool{i}").Except([RightTool(levelId)]);

    /// <summary>Plays the clean level's running step to its end.</summary>
    public static Play PlayTreatmentStep(this Play game)
    {
        var done = game.GetInt(StepsDoneKey);
        return game.WorkUntil(() => game.GetInt(StepsDoneKey) > done, $"step {done} of treatment level {game.TreatmentLevel()}");
    }

    /// <summary>Does what the clean level asks for, again and again.</summary>
    public static Play WorkUntil(this Play game, Func<bool> isDone, string what)
    {
        game.WaitForPanel("touch_level_panel");
        for (var tries = 0; !isDone(); tries++)
        {
            Assert.True(tries < MostTries, $"Worked in vain on {what}.");
            if (game.DismissAnyAd().Find("TapSpot") is { } spot) game.Tap(spot.Middle);
            else game.RubAllOver(isDone);
            for (var polls = 0; polls < 5 && !isDone(); polls++) game.Wait(0.2f);
        }

        return game;
    }

    /// <summary>From the end story through the photo, the reward and the stamp.</summary>
    public static Play SeeChapterEnd(this Play game)
    {
        game.WaitForPanel("/end").WaitForPanel("disgust_success").WaitForPanel("disgust_reward").Wait(3).Tap("Claim");
        return game.WaitForPanel("disgust_story").Wait(3.5f).Tap("CloseButton");
    }

    // One long stroke serves a drag, a pinch, a sponge and a cloth alike.
    static void RubAllOver(this Play game, Func<bool> isDone)
    {
        game.Do($"press {Left} {Top}");
        for (var (y, from, to) = (Top, Left, Right); y <= Bottom && !isDone(); (y, from, to) = (y + RowGap, to, from))
        {
            for (var i = 1; i <= 10; i++) game.Do($"move {from + (to - from) * i / 10} {y}");
        }

        game.Do("release");
    }
}
