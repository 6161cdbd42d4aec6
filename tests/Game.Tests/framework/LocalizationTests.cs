/*
 * Checks the language files against the fonts, the switching between languages, and the wrapping
 * of text.
 */
namespace Tests;

public sealed class LocalizationTests : FrameworkTest
{
    [Fact]
    public void The_typefaces_have_every_letter_of_every_language()
    {
        // Runes keep characters together that take two UTF-16 units. Joining the letters without a
        // font means that a failure shows exactly which are missing.
        var letters = Enum.GetValues<LanguageType>()
            .Where(language => language != LanguageType.unKown)
            .SelectMany(language => Texts(language).Values)
            .SelectMany(text => text.EnumerateRunes())
            .Distinct();
        Assert.Equal("", string.Concat(letters.Where(letter => !System.Text.Rune.IsControl(letter) && Font.For(letter.Value) == null)));
    }

    [Fact]
    public void A_switched_language_shows_its_texts_until_the_texts_are_loaded_again_for_the_device()
    {
        var (english, portuguese) = (Texts(LanguageType.en), Texts(LanguageType.pt));
        // The key must have different texts in the two languages, or the switch could not be seen.
        var key = english.Keys.First(key => english[key] != portuguese[key]);
        Assert.Equal(english[key], Localization.GetString(key));

        Localization.SwitchLanguage(LanguageType.pt);
        Assert.Equal((portuguese[key], LanguageType.pt, "LanguageNew3"),
            (Localization.GetString(key), Localization.GetCurrentLangageType(), Prefs.GetString("LanguageNew")));

        // Loading again goes by the language of the device, English here, and not by the choice
        // just stored.
        Localization.LoadLocalLanguageFile();
        Assert.Equal((english[key], LanguageType.en), (Localization.GetString(key), Localization.GetCurrentLangageType()));
    }

    [Theory]
    [InlineData("Pour it all out now", "Pour it all")]
    [InlineData("ボトルをタップして", "タップして")]
    public void Wrapped_text_breaks_between_phrases_into_even_lines(string text, string longestLine)
    {
        var label = new Node("Label").Add<Text>();
        label.Value = longestLine;
        // The width of the expected longest line is measured first, while the label still holds
        // it.
        var lineWidth = label.ContentSize.X;
        label.Value = text;
        // One unit less than the full text needs forces a break. Filling the first line would give
        // "Pour it all out" and "now"; even lines give "Pour it all" and "out now".
        label.Node.Size = new Vector2(label.ContentSize.X - 1, 0);
        Assert.Equal(lineWidth, label.ContentSize.X, 0.5f);
    }

    static Dictionary<string, string> Texts(LanguageType language) =>
        JsonUtils.FormJson<Dictionary<string, string>>(ResourcesLoad.Require<TextAsset>($"language/{language}.json", "language.ab").Text)!;
}
