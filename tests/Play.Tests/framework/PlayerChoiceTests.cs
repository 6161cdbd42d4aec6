/*
 * Checks two things the player decides outside a level, the system language and the music switch,
 * by what the game shows and plays.
 */
namespace Tests;

public sealed class PlayerChoiceTests
{
    [Theory]
    [InlineData("de", "Schon Schluss?")]
    [InlineData("it", "Leaving?")]
    public void Texts_follow_the_system_language_and_an_unlisted_one_gets_English(string language, string title)
    {
        using var game = Play.At(level: 3, options: ["--lang", language]).Do("back");
        game.WaitForTappable("Stay");
        Assert.Contains(game.Nodes, node => node.Text == title);
    }

    [Fact]
    public void Music_obeys_its_stored_switch_after_a_restart()
    {
        using var game = Play.At(level: 3);
        Assert.NotEmpty(Track());
        game.Set("KEY_AUDIO_MANAGER_MUSIC_ON", 0).Wait(0.1f).Restart().WaitForHall();
        Assert.Empty(Track());

        // ToString turns a JSON null into an empty text, so Assert.Empty also accepts a track that
        // is null.
        string Track() => game.Send("music").GetProperty("track").ToString();
    }
}
