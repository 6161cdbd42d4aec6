using Microsoft.Data.Sqlite;

namespace Tests;

/// <summary>
/// Each JSON value of a well-used save is damaged in turn. The game must start, say which value was wrong, keep the damaged text
/// aside, and keep every other value as an undamaged start keeps it. A value that parses but cannot be right must do the same,
/// and leave the screen that reads it working.
/// </summary>
public sealed class DamageTests
{
    const string Store = "prefs.db", Damage = "{\"broken\": [", Aside = "_Malformed";
    const float StartSeconds = 6;

    static readonly Lazy<Dictionary<string, object>> WellUsedSave = new(MakeWellUsedSave);

    public static TheoryData<string> JsonKeys => [.. WellUsedSave.Value.Where(pair => pair.Value is string and ['{' or '[', ..]).Select(pair => pair.Key).Order()];

    [Theory]
    [MemberData(nameof(JsonKeys))]
    public void A_damaged_value_is_logged_kept_aside_and_costs_nothing_else(string key)
    {
        var undamaged = StartFrom(WellUsedSave.Value, out var undamagedLog);
        var damaged = StartFrom(new(WellUsedSave.Value) { [key] = Damage }, out var log);

        Assert.DoesNotContain(undamagedLog, line => line.Contains("malformed"));
        Assert.Contains(log, line => line.Contains(key) && line.Contains("malformed"));
        Assert.Equal(Damage, damaged.GetValueOrDefault(key + Aside));
        var others = undamaged.Keys.Union(damaged.Keys).Where(other => other != key && !other.EndsWith(Aside));
        Assert.Empty(others.Where(other => !Equals(undamaged.GetValueOrDefault(other), damaged.GetValueOrDefault(other)))
            .Select(other => $"{other}: {undamaged.GetValueOrDefault(other)} became {damaged.GetValueOrDefault(other)}"));
    }

    /// <summary>Values that parse but cannot be right, for the screens that read them.</summary>
    public static TheoryData<string, string, string> WrongValues => new()
    {
        { "CHALLENGE_REWARD", """{"20273":[true]}""", Calendar },
        { "CHALLENGE_REWARD", "5", Calendar },
        { "VIVAR_CHRISTMAS_CURRENCY_CACHE", """{"SantaHat":[null,{"cnt":-3,"canReward":true}]}""", Hall },
        { "BOARD_DATA", """{"mBottles":[{"mColors":[1,1,2]},{"mColors":[2,2,1,1]},{"mColors":[1,2,0,0]}]}""", Level },
        { "BOARD_DATA", $$"""{"mBottles":[{{MaskedTube}}{"mColors":[2,2,1,1]},{"mColors":[0,0,0,0]}]}""", Level },
        { "CHALLENGE_BOARD_DATA", $$"""{"mBottles":[{{MaskedTube}}{"mColors":[2,2,1,1]},{"mColors":[0,0,0,0]}]}""", Challenge },
        { "OPERATE_STACK", """[{"from":7,"to":0,"count":1}]""", WonLevel },
        { TreeWords.OwnedKey, "[1,1,2,900,901,902,903,904,905,906,907,908,909,910]", Tree },
        { "UN_LOCK_BG_LIST", "[0,1,1,900]", Album },
        { "UN_LOCK_BOTTLE_LIST", """{"0":true}""", Cards },
    };

    const string Calendar = "calendar", Hall = "hall", Level = "level", WonLevel = "won level", Tree = "tree", Album = "album";
    const string Cards = "customisation", Challenge = "challenge";

    /// <summary>A tube whose hidden-layer flags are none of the two that a flag can be.</summary>
    const string MaskedTube = """{"mColors":[1,1,2,2],"maskIndex":[7,7,7,-1]},""";

    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_wrong_value_is_logged_kept_aside_and_its_screen_opens(string key, string value, string screen)
    {
        using var game = screen == Tree ? TreeWords.InSeason() : Play.Returning(level: 31, clock: "2027-03-20T10:00");
        if (screen == WonLevel) game.WithBoard("aaaa bbbb -");

        // Enough won days for the month's second gift box.
        if (screen == Calendar) game.WithWonDays(2027, 3, Enumerable.Range(1, 19));
        game.Set(key, value);

        switch (screen)
        {
            case Calendar: game.OpenCalendar().WaitForPanel("prefab_challenge"); break;
            case Hall: game.WaitForHall().Wait(2); break;
            case Level or WonLevel: game.EnterBoard(); break;
            case Challenge: game.OpenCalendar().Tap("PlayDay").WaitForTappable("Tube0"); break;
            case Tree: game.OpenTree(); break;
            case Album: game.OpenScenes().OpenAlbum().OpenPhoto(1).WaitForPanel(CollectionWords.Photo); break;
            case Cards: game.OpenSkins().WaitForPanel(CollectionWords.Cards); break;
        }

        game.Wait(1);

        Assert.Contains(game.Log, line => line.Contains(key) && line.Contains("malformed"));
        Assert.Equal(value, game.GetText(key + Aside));
    }

    /// <summary>A player at level 40 in December with a level and a challenge half played, a decoration and a skin bought.</summary>
    static Dictionary<string, object> MakeWellUsedSave()
    {
        using var game = Play.Returning(level: 40, coins: 400, clock: TreeWords.Advent).WithBoard("abab baba -")
            .Set("CHRISTMAS_ENTER_PANEL_SHOWED", 1).Set(TreeWords.HatsKey, 20).Set(TreeWords.OwnedKey, "[1,2]").Set("REATMENT_ACTIVE_LEVEL_ID", 5);
        game.OpenTree().Tap(game.FirstOffer()).Wait(4).Tap("Exit").WaitForHall();
        game.OpenTab("Theme").Tap("Skin3/Offer/Buy").Wait(0.5f).OpenTab("Challenge").Tap("PlayDay").PourWell(2);
        Dictionary<string, object> save = [];
        game.Restart(() => save = Read(game.Data.Path));
        return save;
    }

    /// <summary>Starts the game on this save, lets it settle in, and reads what it stored.</summary>
    static Dictionary<string, object> StartFrom(Dictionary<string, object> save, out string[] log)
    {
        using var game = new Play(TreeWords.Advent);
        Dictionary<string, object> stored = [];
        game.Restart(() => Write(game.Data.Path, save)).Wait(StartSeconds).Restart(() => stored = Read(game.Data.Path));
        log = [.. game.Log];
        return stored;
    }

    /// <summary>Each value as the store keeps it: a whole number, a fraction or a text.</summary>
    static Dictionary<string, object> Read(string folder)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var reader = command.ExecuteReader();
        Dictionary<string, object> values = [];
        while (reader.Read()) values[reader.GetString(0)] = reader.GetValue(1);
        return values;
    }

    static void Write(string folder, Dictionary<string, object> save)
    {
        using var connection = Open(folder);
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID; DELETE FROM prefs";
        command.ExecuteNonQuery();
        command.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value)";
        var (key, value) = (command.Parameters.AddWithValue("$key", ""), command.Parameters.AddWithValue("$value", ""));
        foreach (var pair in save)
        {
            (key.Value, value.Value) = (pair.Key, pair.Value);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    static SqliteConnection Open(string folder)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, Store), Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
