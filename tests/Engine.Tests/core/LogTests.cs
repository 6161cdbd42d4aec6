namespace Tests;

public sealed class LogTests
{
    // A quote stays on its line and within a few hundred letters, and never splits a letter in two.
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a\r\nforged: line", @"a\u000d\u000aforged: line")]
    [InlineData(null, "null")]
    public void A_quote_keeps_a_short_text_on_one_line(string? text, string quoted) => Assert.Equal(quoted, Log.Quote(text));

    [Theory]
    [InlineData(100_000, "", 200)]
    [InlineData(199, "😀", 199)]
    [InlineData(195, "\n", 195)]
    public void A_quote_of_a_long_text_gives_its_first_letters_and_its_length(int length, string last, int kept)
    {
        var text = new string('x', length) + last;
        Assert.Equal($"{new string('x', kept)}… ({text.Length} letters)", Log.Quote(text));
    }
}
