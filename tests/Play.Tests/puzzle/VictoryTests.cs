/*
 * Wins levels through the Play driver and checks what the victory screen pays, offers and leads
 * to. A test starts its own game at a chosen level, brings about the win, taps nodes by path and
 * then reads coins, stored keys and the title of the next screen. The tests share no state; the
 * game is disposed when its test ends. Waits belong to the checks, because payments and panels
 * follow a tap only after some time.
 */
using static Tests.ScreenWords;

namespace Tests;

public class VictoryTests
{
    /// <summary>
    /// The tests rely on what these levels offer after a win, so a level whose prize changes needs
    /// another number here. The first value bounds the gaps in the collect button's row.
    /// </summary>
    const int MostGapPixels = 12, PlainLevel = 6, BackgroundForCoins = 19, TubeForCoins = 17, TubeForAd = 12, LevelWithAds = 26;

    [Fact]
    public void The_advertisement_offer_survives_an_unpaid_try_and_then_pays()
    {
        using var game = Play.Returning(PlainLevel).WinAtOnce();
        game.Tap("Multiply").AbandonAd();
        // The win's own 40 coins are there although the advertisement was abandoned, and the offer
        // stays open for the next tap.
        Assert.Equal(40, game.Coins);

        game.DoubleTap("Multiply").WatchAd().WaitUntilClosed(Victory);
        // Watching adds 80 to the 40 already held, three times the win in total. The counter at 1
        // shows that the double tap counted as one watch.
        Assert.Equal((120, 1, "Level 7"), (game.Coins, game.GetInt("LevelAdTimes"), game.Wait(0.1f).Title()));
    }

    [Fact]
    public void A_win_that_reaches_nothing_is_collected_at_once_and_the_day_s_last_multiplied_offer_is_gone()
    {
        // The day began an hour ago, and the multiplied coins were taken five times since.
        using var game = Play.Returning(PlainLevel).Do("set EveryDayFirstLoginTime float 1804669200").Set("LevelAdTimes", 5).WinAtOnce();
        // With five takings stored for the day the offer is absent altogether, not merely
        // disabled.
        Assert.Null(game.Find("Multiply"));

        game.Tap("Buttons/Next").Wait(0.3f);
        Assert.Equal("0", game.Find("Balance/Count")?.Text);
        Assert.Equal("Level 7", game.WaitUntilClosed(Victory).DismissAnyAd().Wait(0.1f).Title());
    }

    // A look that the win itself unlocked is only put to use; a new photo waits in the hall whatever is done with the tube.
    [Theory]
    [InlineData(7, "NOW_USE_BOTTLE_ID", 1, true)]
    [InlineData(14, "NOW_USE_BG_ID", 4, false)]
    public void A_prize_of_the_level_is_put_to_use_and_the_hall_follows_only_for_a_new_photo(int level, string inUse, int prize, bool toHall)
    {
        using var game = Play.Returning(level).WinAtOnce();
        game.Tap("Use").Wait(0.5f);
        Assert.Equal(prize, game.GetInt(inUse));

        game.Tap("Buttons/Next").WaitUntilClosed(Victory).DismissAnyAd().Wait(0.1f);
        // In the hall no level title is expected: level 7 gives (true, null), level 14 gives
        // (false, "Level 15").
        Assert.Equal((toHall, toHall ? null : $"Level {level + 1}"), (game.IsOpen("prefab_hall"), game.Title()));
    }

    [Fact]
    public void A_bought_background_is_paid_once_and_leads_to_the_hall()
    {
        using var game = Play.Returning(BackgroundForCoins, coins: 400).WinAtOnce();
        game.Tap("Buttons/Next").WaitForPanel(UnlockPopup).DoubleTap("Buy").Wait(0.5f);
        // One price leaves 400 + 40 - 150 = 290 in spite of the double tap. The background in use
        // stays 0, so buying does not put it to use.
        Assert.Equal((400 + 40 - 150, 0), (game.Coins, game.GetInt("NOW_USE_BG_ID")));
        Assert.Contains("5", game.GetText("UN_LOCK_BG_LIST"));

        // The two seconds give a menu time to open over the hall before its absence is checked.
        game.CollectWin().DismissAnyAd().WaitForHall().Wait(2);
        Assert.False(game.IsOpen("_menu"));
    }

    [Fact]
    public void Too_few_coins_buy_no_tube_and_the_next_level_follows()
    {
        // Only the win's 40 coins stand against the price, and the refused purchase must leave
        // them whole.
        using var game = Play.Returning(TubeForCoins).WinAtOnce().Tap("Buy");
        Assert.Equal("Not enough coins", game.Wait(0.4f).Find("Plate/Message")?.Text);

        game.CollectWin().DismissAnyAd().Wait(0.1f);
        Assert.Equal((40, 0, "Level 18"), (game.Coins, game.GetInt("NOW_USE_BOTTLE_ID"), game.Title()));
    }

    [Fact]
    public void A_tube_earned_with_an_advertisement_is_put_to_use()
    {
        using var game = Play.Returning(TubeForAd).WinAtOnce().Tap("Watch").WatchAd();

        // No tap on "Use" comes before this: watching both unlocks the tube and selects it.
        Assert.Equal(2, game.GetInt("NOW_USE_BOTTLE_ID"));
    }

    [Fact]
    public void Each_bar_says_as_many_levels_to_go_as_its_count_leaves_before_and_after_it_fills()
    {
        using var game = Play.Returning(PlainLevel).WinAtOnce();
        // The first reading is taken before the wait and the second after it. The inequality below
        // proves that a bar moved, so the agreement was tested at two different counts.
        string[] filling = BarsAgreeing(game), filled = BarsAgreeing(game.Wait(3.5f));
        Assert.NotEqual(filling, filled);

        // Each bar as its count, for instance "1/3", when what the bar says is left agrees with it.
        static string[] BarsAgreeing(Play game) => [.. game.Nodes.Where(node => node.Path.EndsWith("/Track/Count")).Select(count =>
        {
            // Cutting the suffix gives the bar's own path, under which its label sits. A count of
            // "1/3" must then stand beside "Levels to go: 2".
            var bar = count.Path[..^"/Track/Count".Length];
            var left = game.Nodes.Single(node => node.Path == bar + "/Locked/LevelsLeft").Text!;
            var (done, total) = (int.Parse(count.Text!.Split('/')[0]), int.Parse(count.Text.Split('/')[1]));
            Assert.Equal($"Levels to go: {total - done}", left);
            return count.Text;
        })];
    }

    // A short word and a long one alike sit beside their coin, the three in one row across the middle of the button.
    [Fact]
    public void The_collect_button_s_word_coin_and_amount_make_one_centred_row_in_any_language()
    {
        var (hindi, german) = (WordOfRow("hi"), WordOfRow("de"));
        WordOfRow("ja");

        // The Hindi word must be at most half as wide as the German one; otherwise the layout
        // would not have been tried with truly different widths.
        Assert.InRange(hindi.Width, 1, german.Width / 2);

        static Seen WordOfRow(string language)
        {
            using var game = Play.Returning(PlainLevel, options: ["--lang", language]).WinAtOnce().Wait(0.5f);
            Seen button = game.Find("Buttons/Next")!, word = game.Find("Coins/Claim")!, amount = game.Find("Coins/Amount")!;
            var coin = game.Spots("Coins/Coin").Single();

            Assert.InRange(coin.X - (word.X + word.Width), 0, MostGapPixels);
            Assert.InRange(amount.X - (coin.X + coin.Width), 0, MostGapPixels);
            // The row runs from the word's left edge to the amount's right edge. A row from 200 to
            // 340 has its middle at 270, which must lie within two pixels of the button's.
            Assert.InRange((word.X + amount.X + amount.Width) / 2f - button.Middle.X, -2, 2);
            return word;
        }
    }

    [Fact]
    public void The_last_day_of_a_month_holds_the_buttons_back_for_the_cup_and_pays_nothing_a_second_time()
    {
        // February 2027 has 28 days: with 27 won and the clock on the 28th, a single win completes
        // the month.
        using var game = Play.Returning(HallWords.ChallengeLevel, clock: "2027-02-28T10:00").WithWonDays(2027, 2, Enumerable.Range(1, 27))
            .Set("CHALLENGE_REWARD", """{"20272":[true,true,true]}""").OpenCalendar();
        Assert.Null(game.Tap("PlayDay").WinLevel().Wait(3).Find("Buttons/Next"));
        game.CollectWin().DismissAnyAd().WaitForHall();
        Assert.Contains("true", game.GetText("CHALLENGE_CUP_REWARD"));

        game.Tap("PlayDay").WinLevel().Wait(0.5f);
        // The day's second win adds nothing: the 40 coins are those of the first, and no
        // multiplied offer appears.
        Assert.Equal(("Continue", null, 40), (game.Find("Next/Label")?.Text, game.Find("Multiply"), game.Coins));
    }

    [Fact]
    public void Play_time_counts_on_after_a_win_interstitial_that_fails_to_display()
    {
        using var game = Play.Returning(LevelWithAds, settings: new { InterstitialAds = "fail-to-display" }).WinAtOnce().CollectWin();

        AssertPlayGoesOn(game);
    }

    [Fact]
    public void Play_time_counts_on_after_a_rewarded_stand_in_that_is_abandoned()
    {
        using var game = Play.Returning(LevelWithAds)
            .Set("AdsConfig", """{"Interstitial2RewardCount":1,"protectI2RWonCount":0,"vivarNoOperate":300}""").WithBoard("aaa a -").EnterBoard();
        game.Tap("Restart").WatchAd().WinLevel().Tap("Buttons/Next").AbandonAd();

        // The watched advertisement at the restart counts as the one interstitial; the abandoned
        // one after the win counts as neither kind.
        Assert.Equal((1, 0), (game.GetInt("VIVAR_REPORT_INTERSTITIAL_COUNT"), game.GetInt("VIVAR_REPORT_REWARD_COUNT")));
        AssertPlayGoesOn(game);
    }

    /// <summary>
    /// Needs a game that has left the victory screen. Once a tube can be tapped the board is in
    /// play, and three seconds of waiting must add exactly 3 to the stored time; a clock left
    /// stopped by the advertisement would add nothing.
    /// </summary>
    static void AssertPlayGoesOn(Play game)
    {
        game.WaitForTappable("Tube0");
        var seconds = game.GetInt("GameTime");
        Assert.Equal(seconds + 3, game.Wait(3).GetInt("GameTime"));
    }
}
