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
}
