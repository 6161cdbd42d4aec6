using System.Text.Json;

namespace Tests;

public static class HallWords
{
    /// <summary>The first level number at which the daily challenge is open.</summary>
    public static int ChallengeLevel => Play.Table("tbglobal")[0].GetProperty("ChallengeUnlockLevel").GetInt32() + 1;

    /// <summary>Stores won days of one month. The game must not have started yet.</summary>
    public static Play WithWonDays(this Play game, int year, int month, IEnumerable<int> days) => game.Set("CHALLENGE",
        JsonSerializer.Serialize(days.ToDictionary(day => $"{year}{month}{day}", _ => new { isChallenged = true, isPlayedAni = true })));

    public static Play OpenTab(this Play game, string tab) => game.Tap($"{tab}Tab/Tab").Wait(0.6f);

    public static Play OpenCalendar(this Play game) => game.WaitForHall().OpenTab("Challenge");

    /// <summary>Swipes across the middle of the screen by this many pixels, and lets the pages settle.</summary>
    public static Play Swipe(this Play game, float distance) => game.Drag(new(270, 240), new(270 + distance, 240), steps: 2).Wait(0.6f);

    /// <summary>"Theme", "Home" or "Challenge": the tab whose label shows.</summary>
    public static string HallPage(this Play game) =>
        game.Nodes.Single(node => node.Path.EndsWith("Tab/Tab/Label")).Path.Split('/')[^3][..^"Tab".Length];

    public static DateOnly SelectedDay(this Play game) =>
        new(game.GetInt("CHALLENGE_YEAR"), game.GetInt("CHALLENGE_MONTH"), game.GetInt("CHALLENGE_DAY"));
}
