namespace Tests;

public sealed class PlayerChoiceTests
{
    [Theory]
    [InlineData("de", "Schon Schluss?", "Level 3")]
    [InlineData("ru", "Уже уходишь?", "Уровень 3")]
    [InlineData("it", "Leaving?", "Level 3")]
    public void Texts_follow_the_system_language_and_an_unlisted_one_gets_English(string language, string title, string level)
    {
        using var game = Play.At(level: 3, options: ["--lang", language]);
        Assert.Equal(level, game.Find("NormalLevel/Number")?.Text);

        game.Do("back").WaitForTappable("Stay");
        Assert.Contains(game.Nodes, node => node.Text == title);
    }

    [Fact]
    public void Music_obeys_its_stored_switch_after_a_restart()
    {
        using var game = Play.At(level: 3);
        Assert.NotEmpty(Track());
        game.Set("KEY_AUDIO_MANAGER_MUSIC_ON", 0).Wait(0.1f).Restart().WaitForHall();
        Assert.Empty(Track());

        string Track() => game.Send("music").GetProperty("track").ToString();
    }
}
