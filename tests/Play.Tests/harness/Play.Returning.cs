using System.Text.Json;

namespace Tests;

// A player who has been here before.
public sealed partial class Play
{
    public const string CoinsKey = "CurrencyInfo_1";
    public const string LevelIndexKey = "ACTIVE_LEVEL_INDEX";

    /// <summary>Where the four props are counted.</summary>
    public static readonly string[] PropKeys = ["UNDO_PROP_COUNT", "HINT_PROP_COUNT", "SWAP_PROP_COUNT", "ADD_EMPTY_PROP_COUNT"];

    // After the props' keys, which it takes in: the fields of one file are set in their order.
    /// <summary>Every balance that a reward adds to: coins, santa hats and the four props.</summary>
    public static readonly string[] BalanceKeys = [CoinsKey, TreeWords.HatsKey, .. PropKeys];

    static readonly string[] Tutorials =
    [
        "ChallengeTutorLogic", "ChangeOneTutorLogic", "ChangeTwoTutorLogic", "TreatmentSelectionTutorLogic", "TreatmentBackTutorLogic",
        "StartGameTutorLogic", "EnterChallengeTutorLogic", .. Enumerable.Range(1, 4).Select(step => $"ChristmasTutorLogic_step{step}"),
    ];

    public int Coins => GetInt(CoinsKey);

    /// <summary>The number of the level that the player is on.</summary>
    public int Level => GetInt(LevelIndexKey) + 1;

    /// <summary>A returning player in the hall.</summary>
    /// <inheritdoc cref="Returning"/>
    public static Play At(int level, int coins = 0, string clock = PlainDay, object? settings = null, params string[] options) =>
        Returning(level, coins, clock, settings, options).WaitForHall();

    /// <summary>
    /// The stored state of a player who is past the first story and the tutorials and has opened every chest so far. The game
    /// has not started yet, so more can be set.
    /// </summary>
    /// <param name="level">The number that the player sees.</param>
    public static Play Returning(int level, int coins = 0, string clock = PlainDay, object? settings = null, params string[] options)
    {
        var (chestId, chestLevel) = NextChest(level - 1);
        return new Play(clock, settings, options)
            .Set("LaunchGameNum", 1)
            .Set("FirstLaunchVersion", "2.0.0")
            .Set("TUTOR_STEP", JsonSerializer.Serialize(Tutorials))
            .Set("NEXT_LEVEL_CHEST_ID", chestId)
            .Set("NEXT_LEVEL_CHEST_UNLOCKLEVEL", chestLevel)
            .Set(LevelIndexKey, level - 1)
            .Set(CoinsKey, coins);
    }

    /// <summary>Waits until the hall is open and has come to rest.</summary>
    public Play WaitForHall() => WaitForPanel("prefab_hall").Wait(0.7f);

    /// <summary>The rows of a packaged table.</summary>
    public static JsonElement[] Table(string name) =>
        JsonSerializer.Deserialize<JsonElement[]>(File.ReadAllText(Path.Combine(Built.Repository, $"content/builtin/table_export/{name}.json")))!;

    static (int Id, int Level) NextChest(int levelIndex)
    {
        var chests = Table("tblevelchestcfg")
            .Select(row => (Id: row.GetProperty("id").GetInt32(), Level: row.GetProperty("reward").GetProperty("unLockLevel").GetInt32()))
            .ToArray();
        return chests.FirstOrDefault(chest => chest.Level > levelIndex, (chests[^1].Id, Level: levelIndex + 10));
    }
}
