/*
 * Plants each row of HostileValues in a fresh save, walks to the screen it names, restarts the
 * game and walks there again. Visit turns the screen's name into that walk and holds no assertion
 * itself: a broken screen shows as a harness call that fails. The log and the balances are checked
 * only after both walks.
 */
namespace Tests;

/// <summary>
/// Stored numbers and short texts that cannot be right, on a returning player. The screens that read each must open, the game
/// must start again on the same data, and no balance may fall below zero.
/// </summary>
public sealed class StoredNumberTests
{
    /// <summary>
    /// These names only tie a row to a case in Visit, which has no default: a name without a case
    /// would visit nothing, and its row would still pass that step.
    /// </summary>
    const string Hall = "hall", Level = "level", Win = "win", Calendar = "calendar", Challenge = "challenge";
    const string Tree = "tree", Treatment = "treatment", Album = "album", Cards = "customisation";
    /// <summary>
    /// The lowest and highest int, kept as text because they are pasted into the "set" commands.
    /// </summary>
    const string Min = "-2147483648", Max = "2147483647";

    /// <summary>
    /// What is stored, as Drive's "set" takes it, the screen that reads it, and the key whose value cannot be and is refused, if
    /// one is.
    /// </summary>
    public static TheoryData<string, string, string> HostileValues => new()
    {
        { "NEXT_LEVEL_CHEST_ID int -1; NEXT_LEVEL_CHEST_UNLOCKLEVEL int 30", Hall, "NEXT_LEVEL_CHEST_ID" },
        { $"NEXT_LEVEL_CHEST_ID int {Min}; NEXT_LEVEL_CHEST_UNLOCKLEVEL int 30", Hall, "NEXT_LEVEL_CHEST_ID" },
        { $"NEXT_LEVEL_CHEST_ID int {Max}; NEXT_LEVEL_CHEST_UNLOCKLEVEL int 30", Hall, "" },
        { $"NEXT_LEVEL_CHEST_ID int 900; NEXT_LEVEL_CHEST_UNLOCKLEVEL int {Min}", Hall, "NEXT_LEVEL_CHEST_UNLOCKLEVEL" },
        { $"NEXT_LEVEL_CHEST_UNLOCKLEVEL int {Max}", Win, "" },
        { "ACTIVE_LEVEL_INDEX int -1", Win, "ACTIVE_LEVEL_INDEX" },
        { $"ACTIVE_LEVEL_INDEX int {Min}", Win, "ACTIVE_LEVEL_INDEX" },
        { $"ACTIVE_LEVEL_INDEX int {Max}", Hall, "ACTIVE_LEVEL_INDEX" },
        { $"ACTIVE_LEVEL_INDEX int {Max}; " +
          $"NEXT_LEVEL_CHEST_ID int 900; NEXT_LEVEL_CHEST_UNLOCKLEVEL int {Max}", Win, "ACTIVE_LEVEL_INDEX" },
        { $"FAIL_COUNT int {Max}", Level, "" },
        { $"RANDOM_INDEX int {Max}", Level, "" },
        { "LEVEL_WIN_POINT int -1", Level, "" },
        { "VIVAR_LEVEL_MODE int 7; VIVAR_LEVEL_GRADE int -1", Level, "" },
        { "VIVAR_CHRISTMAS_NORMAL_BOTTLE_INDEX int 99", Tree, "" },
        { $"NOW_USE_BG_ID int -1; NOW_USE_BOTTLE_ID int {Max}", Cards, "" },
        { $"NOW_USE_BG_ID int {Max}", Album, "" },
        { $"CHALLENGE_YEAR int {Max}; CHALLENGE_MONTH int 13; CHALLENGE_DAY int -1", Calendar, "" },
        { $"CHALLENGE_FIRST_PLAY int 0; CHALLENGE_YEAR int {Min}; CHALLENGE_MONTH int 3; CHALLENGE_DAY int 40", Challenge, "" },
        { $"REATMENT_ACTIVE_LEVEL_ID int {Min}", Treatment, "" },
        { $"REATMENT_ACTIVE_LEVEL_ID int {Max}", Treatment, "" },
        { $"TREATMENT_ACTIVE_BIG_STEP_INDEX int {Max}; TREATMENT_ACTIVE_SMALL_STEP_INDEX int {Min}", Treatment, "" },
        { $"STORY_TOTAL_STEP int {Max}", Treatment, "" },
        { $"TREATMENT_PENDING_REWARD_CHAPTER int {Max}", Treatment, "" },
        { $"CHRISTMAS_AD_TIMES int {Min}", Tree, "" },
        { "GameTime float NaN", Level, "" },
        { "VIVAR_LEVEL_DURATION float NaN", Win, "" },
        { "FirstLaunchTime float NaN; LastLogInTime float NaN; EveryDayFirstLoginTime float NaN", Hall, "" },
        { "FirstLaunchTime float 1e30; LastLogInTime float -1e30; EveryDayFirstLoginTime float 1e30", Hall, "" },
        { "ScreenSafeY float NaN", Level, "ScreenSafeY" },
        { "ScreenSafeY float 1e30", Level, "ScreenSafeY" },
        { "ScreenSafeY float 900", Level, "ScreenSafeY" },
        { "ScreenSafeY float -1e30", Cards, "ScreenSafeY" },
        { "KEY_AUDIO_MANAGER_SOUND_VOLUME float NaN; " +
          "KEY_AUDIO_MANAGER_MUSIC_VOLUME float 1e30; KEY_AUDIO_MANAGER_VOICE_VOLUME float -1", Win, "" },
        { $"CountryGroup int {Min}; DevicePlan int 99; DevicePlan2 int -1; ServerHost int {Max}", Level, "" },
        { "FirstLaunchVersion text 99999999999.x.-1", Hall, "" },
        { "CHALLENGE_LAST_CHALLENGED_LEVEL text -; CHALLENGE_FIRST_PLAY_LEVEL text -", Challenge, "" },
    };

    [Theory]
    [MemberData(nameof(HostileValues))]
    public void A_number_that_cannot_be_is_refused_once_and_its_screen_and_the_next_start_work(
        string stored, string screen, string refused)
    {
        // The tree's rows start from a save made in season, with hats to spend; the other rows
        // share a returning player at level 31.
        using var game = screen == Tree ? TreeWords.InSeason(hats: 3) : Play.Returning(level: 31, coins: 50);
        // One command per setting: the first row sends "set NEXT_LEVEL_CHEST_ID int -1", then "set
        // NEXT_LEVEL_CHEST_UNLOCKLEVEL int 30". A stored value therefore cannot itself contain ";
        // ".
        foreach (var setting in stored.Split("; ")) game.Do($"set {setting}");

        Visit(game, screen);
        game.Restart();
        // The second walk meets what the first one and the restart left in the save, not the row's
        // values freshly set.
        Visit(game, screen);

        // Exactly one log line may name the key as malformed, so both silence and a repeated
        // report fail. An empty name skips the check; it does not assert that nothing was refused.
        if (refused != "") Assert.Single(game.Log, line => line.Contains(refused) && line.Contains("malformed"));
        // Balances are turned into text so that a failure shows the key and its amount, not just a
        // count.
        Assert.Empty(Play.BalanceKeys.Where(key => game.GetInt(key) < 0).Select(key => $"{key}: {game.GetInt(key)}"));
    }

    /// <summary>
    /// Runs twice in each test, so a walk must also work from the state that its own first run
    /// leaves, such as a level already won.
    /// </summary>
    static void Visit(Play game, string screen)
    {
        switch (screen)
        {
            case Hall: game.WaitForHall().Wait(2); break;
            case Level: game.WithBoard("abab baba -").EnterBoard().PourWell(1).Wait(1); break;
            case Win: game.WinAtOnce().CollectWin().Wait(3); break;
            case Calendar: game.OpenCalendar().WaitForPanel("prefab_challenge").Wait(1); break;
            case Challenge: game.OpenCalendar().Tap("PlayDay").WaitForTappable("Tube0"); break;
            // Goes on from the tree to a board, so the stored value has to survive leaving the
            // event's screen as well as opening it.
            case Tree: game.OpenTree().Tap("Exit").EnterBoard().PourWell(2).Wait(1); break;
            case Treatment: VisitTreatment(game.EnterTreatment().Wait(1)); break;
            case Album: game.OpenScenes().OpenAlbum().OpenPhoto(1).WaitForPanel(CollectionWords.Photo); break;
            case Cards: game.OpenSkins().WaitForPanel(CollectionWords.Cards).Wait(1); break;
        }
    }

    // A player past the last level has none to start.
    static void VisitTreatment(Play game)
    {
        // A missing item and one that takes no tap both fail the pattern, and the visit then ends
        // with the screen merely opened.
        if (game.Find("Item/Level") is { Tappable: true }) game.StartTreatmentLevel().Wait(3);
    }
}
