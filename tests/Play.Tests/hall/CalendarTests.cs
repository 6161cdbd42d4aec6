/*
 * Plays the calendar of daily challenges: which day it selects, which days can be chosen, how
 * gifts are paid, and how a day's board is kept. Challenger starts a player at the challenge level
 * on a given clock, and the tests add won days, stored keys or a changed table before they open
 * the calendar. That order matters, as the selection and the due gifts follow from what is stored
 * by then.
 */
using System.Text.Json.Nodes;

namespace Tests;

public class CalendarTests
{
    static Play Challenger(string clock = Play.PlainDay) => Play.Returning(HallWords.ChallengeLevel, clock: clock);

    /// <summary>
    /// A stored day is kept unless it is won or still to come; otherwise the latest day not yet won
    /// is taken. With the 5th and 10th won on the 10th, that is the 9th; with the 1st and 2nd won
    /// on the 2nd, it is the last of February. Clocks outside the calendar's range end at its
    /// nearest edge, the first day of December 2024 or the last of 2030.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10", null, "", "2027-03-10")]
    [InlineData("2027-03-10", "2027-03-05", "", "2027-03-05")]
    [InlineData("2027-03-10", "2027-03-05", "5 10", "2027-03-09")]
    [InlineData("2027-03-02", "2027-03-02", "1 2", "2027-02-28")]
    [InlineData("2027-03-10", "2028-01-20", "", "2027-03-10")]
    [InlineData("2033-06-10", null, "", "2030-12-31")]
    [InlineData("2023-06-10", null, "", "2024-12-01")]
    public void The_calendar_opens_on_a_day_that_has_a_level(string today, string? stored, string wonInMarch, string expected)
    {
        // Without RemoveEmptyEntries an empty list would split into one empty piece, and int.Parse
        // would throw.
        using var game = Challenger($"{today}T10:00").WithWonDays(2027, 3, wonInMarch.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));
        // TryParse fails on null, so those rows store no day.
        if (DateOnly.TryParse(stored, out var day)) game.Set("CHALLENGE_YEAR", day.Year).Set("CHALLENGE_MONTH", day.Month).Set("CHALLENGE_DAY", day.Day);
        Assert.Equal(DateOnly.Parse(expected), game.OpenCalendar().SelectedDay());
    }

    [Fact]
    public void Only_days_and_months_that_have_come_can_be_chosen()
    {
        using var game = Challenger("2025-01-10T10:00").OpenCalendar();
        // Today is the 10th of January, so neither the 11th nor February can be reached, and the
        // 4th stays selected.
        Assert.Equal(new DateOnly(2025, 1, 4), game.Tap("Day4").Do("tap Day11").Tap("Later").SelectedDay());
        // December 2024 is the first month, so the second Earlier changes nothing.
        Assert.Equal(new DateOnly(2024, 12, 31), game.Tap("Earlier").Tap("Earlier").Wait(0.6f).SelectedDay());

        // December 2024 begins on a Sunday.
        Assert.Equal(game.Find("Day8")!.X, game.Find("Day1")!.X);
        // Weeks run from Monday to Sunday: Day1 fills the last column, and Day2 begins the next
        // row.
        Assert.True(game.Find("Day2")!.Y > game.Find("Day1")!.Y);

        // Left and re-entered before its slide has ended.
        game.Do("tap Later").Do("tap Earlier").Wait(1);
        Assert.Equal(new DateOnly(2024, 12, 20), game.Tap("Day20").SelectedDay());

        game.Tap("Cups").Wait(0.5f);
        Assert.Equal(["December", "January"], game.Nodes.Where(node => node.Path.EndsWith("Cup/Month")).Select(node => node.Text));
    }

    [Fact]
    public void A_won_month_shorter_than_today_selects_its_last_day_and_pays_each_gift_in_turn_once()
    {
        using var game = Challenger("2027-03-31T10:00").WithWonDays(2027, 2, Enumerable.Range(1, 28)).OpenCalendar();
        Assert.Equal(new DateOnly(2027, 2, 28), game.Tap("Earlier").SelectedDay());

        // Leaving before the popup opens loses nothing.
        game.Do("tap Later").Wait(1);
        Assert.Equal(0, game.Coins);

        // The gift is paid and marked as taken when its popup opens, before any Claim. The key
        // 20272 is the year followed by the month without a leading zero.
        game.Tap("Earlier").WaitForPanel("common_reward").Wait(3);
        Assert.Equal("+100", game.Find("Mouth/Currency/Count")!.Text);
        Assert.Equal("""{"20272":[true,false,false]}""", game.GetText("CHALLENGE_REWARD"));

        // The first gift is not offered again after the restart. Its 100 coins are already there,
        // so the second gift of 200 shows 300 and the third of 500 shows 800.
        game.Restart().OpenCalendar().Tap("Earlier");
        foreach (var coins in new[] { 300, 800 })
        {
            Assert.Equal(coins, game.WaitForPanel("common_reward").Coins);
            game.Tap("Claim");
        }

        game.Tap("Later").Tap("Earlier").Wait(1);
        Assert.Equal((800, false), (game.Coins, game.IsOpen("common_reward")));
    }

    [Fact]
    public void A_days_board_is_kept_for_that_day_alone()
    {
        const string Saved = "CHALLENGE_BOARD_DATA";
        using var game = Challenger().Set("CHALLENGE_FIRST_PLAY", 0).OpenCalendar();
        // The pour makes the board differ from a freshly dealt one, so an equal text after the
        // restart shows that it was kept.
        var played = game.Tap("PlayDay").PourWell().GetText(Saved);
        Assert.Equal(played, game.Restart().OpenCalendar().Tap("PlayDay").Wait(1).GetText(Saved));
        Assert.NotEqual(played, game.Restart().OpenCalendar().Tap("Day3").Tap("PlayDay").Wait(1).GetText(Saved));
    }

    [Fact]
    public void Winning_the_fifth_day_returns_to_the_calendar_and_opens_the_first_gift()
    {
        using var game = Challenger().WithWonDays(2027, 3, [1, 2, 3, 4]).OpenCalendar();
        var coins = game.Tap("PlayDay").WinLevel().Coins;
        game.Restart().WaitForPanel("common_reward").Tap("Claim").Wait(0.5f);
        Assert.Equal(("Challenge", "5/31", coins + 100), (game.HallPage(), game.Find("Tally/Count")!.Text, game.Coins));
        // The day just won no longer counts as open, so the selection moves on to the 9th.
        Assert.Equal(new DateOnly(2027, 3, 9), game.SelectedDay());
        Assert.Equal("Home", game.Restart().WaitForHall().HallPage());
    }

    [Theory]
    [InlineData(3, 7, 31)]
    [InlineData(1, 2, 3)]
    [InlineData(31, 31, 31)]
    [InlineData(0, 31, 15)]
    public void The_gift_boxes_keep_clear_of_each_other_and_the_tally_whatever_their_tiers(params int[] tiers)
    {
        var months = Play.Table("tbchallengecalendar").Select(row => JsonNode.Parse(row.GetRawText())!).ToArray();
        var rewards = months.Single(month => (int)month["id"]! == 202703)["reward"]!.AsArray();
        // Only the parsed copy of the table is changed; WithTable then hands it to this one game.
        foreach (var (gift, tier) in rewards.Zip(tiers)) gift!["unLockLevel"] = tier;
        using var game = Challenger().WithWonDays(2027, 3, Enumerable.Range(1, 8)).WithTable("tbchallengecalendar", months);
        // With eight days won, low tiers are already reached. Marking all three gifts as taken
        // keeps their popups from covering the boxes.
        game.Set("CHALLENGE_REWARD", """{"20273":[true,true,true]}""").OpenCalendar();

        var tally = game.Find("Tally/Count")!;
        var boxes = Enumerable.Range(1, tiers.Length).Select(gift => game.Find($"Gift{gift}/Box")!).ToArray();
        // Holds gift indexes from zero, sorted by where the boxes stand. Tiers 0, 31, 15 give 0,
        // 2, 1, so the last box is Gift2. Equal tiers keep their table order, because OrderBy is
        // stable.
        var fromLeft = Enumerable.Range(0, tiers.Length).OrderBy(gift => boxes[gift].X).ToArray();
        Assert.Equal(Enumerable.Range(0, tiers.Length).OrderBy(gift => tiers[gift]), fromLeft);
        Assert.True(boxes[fromLeft[0]].X >= tally.X + tally.Width && boxes[fromLeft[^1]].X + boxes[fromLeft[^1]].Width <= 540);
        // Comparing neighbours is enough, since the boxes are sorted from left to right.
        Assert.All(fromLeft.Zip(fromLeft.Skip(1)), pair => Assert.True(
            boxes[pair.First].X + boxes[pair.First].Width <= boxes[pair.Second].X));

        // The tip of the box at the bar's end, whichever that is, stays on the screen.
        var last = $"Gift{fromLeft[^1] + 1}";
        game.Tap($"{last}/Box").Wait(0.8f);
        var words = game.Nodes.Where(node => node.Path.Contains($"{last}/Tip/") && node.Text != null).ToArray();
        Assert.NotEmpty(words);
        Assert.All(words, word => Assert.True(word.X >= 0 && word.X + word.Width <= 540, $"{word.Text} at {word.X}"));
    }
}
