/*
 * Merges the language files and turns them around, from languages under each key to keys under
 * each language. Add refuses a key with a missing text, differing placeholders or an earlier
 * entry; Entries must come after the last Add. Add changes a shared dictionary, so files are added
 * one at a time.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tavix.Framework;

namespace Pack;

/// <summary>
/// Texts are authored by feature, each key with all its languages side by side. The game reads one flat file for each
/// language; this makes those.
/// </summary>
sealed partial class Languages
{
    public const string Folder = "language";

    /// <summary>
    /// Negative enum values are no languages to pack. The first code is the one that the others'
    /// placeholders are compared with.
    /// </summary>
    static readonly string[] Codes = [.. Enum.GetValues<LanguageType>().Where(language => language >= 0).Select(language => $"{language}")];

    readonly SortedDictionary<string, Dictionary<string, string>> mTexts = new(StringComparer.Ordinal);

    public Languages Add(byte[] file)
    {
        foreach (var (key, texts) in JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(file) ?? [])
        {
            if (Codes.FirstOrDefault(code => string.IsNullOrEmpty(texts.GetValueOrDefault(code))) is { } missing)
                throw new ContentException($"\"{key}\" has no text in {missing}.");
            // Sets are compared, so order and repetition may differ: "{0} of {1}" agrees with
            // "{1}: {0}, {0}", but not with "{0}".
            if (Codes.FirstOrDefault(code => !Placeholders(texts[code]).SetEquals(Placeholders(texts[Codes[0]]))) is { } odd)
                throw new ContentException($"\"{key}\" has other placeholders in {odd} than in {Codes[0]}.");
            if (!mTexts.TryAdd(key, texts)) throw new ContentException($"\"{key}\" stands in another file too.");
        }

        return this;
    }

    public List<ArchiveEntry> Entries() =>
    [
        .. Codes.Select(code => new ArchiveEntry($"{Folder}/{code}", AssetKind.Text,
            JsonSerializer.SerializeToUtf8Bytes(mTexts.ToDictionary(text => text.Key, text => text.Value[code])))),
    ];

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
