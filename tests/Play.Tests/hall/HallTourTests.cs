/*
 * Takes one returning player through chests, settings, themes, album and calendar in a single
 * running game, then kills and relaunches it to check what was stored.
 */
using static Tests.CollectionWords;

namespace Tests;

public class HallTourTests
{
    [Fact]
    public void What_one_visit_to_every_page_wins_buys_and_sets_is_there_after_a_restart()
    {
        var secondChest = Play.Table("tblevelchestcfg")[1].GetProperty("reward").GetProperty("unLockLevel").GetInt32();
        // The stored next chest is still the one due for level 1, so raising the index to the
        // second chest's level or higher leaves at least two to collect.
        using var game = Play.Returning(level: 1, coins: 400).Set(Play.LevelIndexKey, Math.Max(secondChest, HallWords.ChallengeLevel)).WithWonDays(2027, 3, [1, 2, 3, 4]);

        var chests = 0;
        for (game.WaitForPanel("chest_reward"); game.IsOpen("chest_reward"); chests++) game.Tap("Collect").Wait(1);
        Assert.True(chests >= 2);

        game.Tap("Top/Settings").Wait(0.5f).Tap("Rows/Sound").Tap("Rows/Music").Tap("Rows/Vibration").Tap("Continue").Wait(0.5f);
        game.Swipe(200).Tap("Skin3/Offer/Buy").Tap("ScenesTab").Tap("Scene5/Offer/Buy");
        game.OpenAlbum().OpenPhoto(5).Tap("View/Save").WatchAd().Tap("View/Close").Wait(0.5f).Tap("Close").Wait(0.5f);
        game.Swipe(-200).Swipe(-200).Tap("PlayDay").WinLevel().Wait(3);
        game.CollectWin().DismissAnyAd().WaitForPanel("common_reward").Tap("Claim");
        var coins = game.Coins;

        game.Restart().OpenCalendar().Wait(1);
        Assert.False(game.IsOpen("chest_reward") || game.IsOpen("common_reward"));
        // The four stored days and the one just won make 5 of March's 31.
        Assert.Equal(("5/31", coins, 3, 5), (game.Find("Tally/Count")!.Text, game.Coins, game.GetInt(SkinKey), game.GetInt(SceneKey)));
        Assert.Single(game.SavedPictures());
        Assert.All(SettingsTests.Switches, each => Assert.Equal("0", game.GetText(each.Key)));
    }
}
