/*
 * Checks the progress text that WebCommonController builds from the played and won counts in
 * Prefs.
 */
namespace Tests;

public sealed class LevelProgressTests : GameTest
{
    [Fact]
    public void A_games_progress_reads_its_own_stored_statistics()
    {
        Prefs.SetInt("StaGamePlayed_gameid_6", 12);
        Prefs.SetInt("StaGameWon_gameid_6", 7);
        Prefs.SetInt("StaGamePlayed_gameid_6_extra_2", 3);
        Prefs.SetInt("StaGameWon_gameid_2", 9);
        var backend = new WebCommonController();
        backend.SetArchitecture(GameArchitecture.Interface);

        Assert.Equal("6||12|7", backend.GetLevelProgress(GAME_ID.PourTide).ToString());
        // The extra's own key gives 3 played; its win count was not stored and reads 0, not the 7
        // of the main game or the 9 of game 2.
        Assert.Equal("6||3|0", backend.GetLevelProgress(GAME_ID.PourTide, ext: 2).ToString());
    }
}
