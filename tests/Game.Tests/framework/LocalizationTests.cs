namespace Tests;

public sealed class LocalizationTests : FrameworkTest
{
    [Fact]
    public void The_typefaces_have_every_letter_of_every_language()
    {
        var letters = Enum.GetValues<LanguageType>()
            .Where(language => language != LanguageType.unKown)
            .Select(language => ResourcesLoad.Require<TextAsset>($"language/{language}.json", "language.ab").Text)
            .SelectMany(file => JsonUtils.FormJson<Dictionary<string, string>>(file)!.Values)
            .SelectMany(text => text.EnumerateRunes())
            .Distinct();
        Assert.Equal("", string.Concat(letters.Where(letter => !System.Text.Rune.IsControl(letter) && Font.For(letter.Value) == null)));
    }

    [Theory]
    [InlineData("Pour it all out now", "Pour it all")]
    [InlineData("ボトルをタップして", "タップして")]
    public void Wrapped_text_breaks_between_phrases_into_even_lines(string text, string longestLine)
    {
        var label = new Node("Label").Add<Text>();
        label.Value = longestLine;
        var lineWidth = label.ContentSize.X;
        label.Value = text;
        label.Node.Size = new Vector2(label.ContentSize.X - 1, 0);
        Assert.Equal(lineWidth, label.ContentSize.X, 0.5f);
    }
}
