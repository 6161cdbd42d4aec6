/*
 * Scans the source code and the exported tables as plain text for names of assets and texts, then
 * checks them against the packed content. Found pulls the names out with patterns, and Loads tries
 * each path against the keys that the base class has gathered. Names that are put together at run
 * time do not appear whole in the text, so they are rebuilt here from the same tables and phrases.
 * A new way of naming an asset or a text in the game needs a matching entry in these lists.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tests.Content;

/// <summary>The packer checks what templates name. A name in code or in a table fails only when a player gets there.</summary>
public sealed class NamedAssetTests : PackedContentTest
{
    // The game looks for these two panels, or closes them, but never opens them.
    static readonly string[] NeverOpened = [PrefabRes.QUIT_TIP, PrefabRes.COMMON_LOADING];

    /// <summary>
    /// PrefabRes.cs is left out because its declarations would count as uses. Its constants are
    /// checked where other code refers to them, by reading the field through reflection.
    /// </summary>
    static readonly string Code = Read("src/Game", "*.cs", except: $"{nameof(PrefabRes)}.cs");
    static readonly string Tables = Read("content/builtin/table_export", "*.json") + Read("content/common/config", "*.json");

    [Fact]
    public void Every_path_in_the_code_and_the_tables_loads_as_what_its_ending_says()
    {
        // The first segments of the packed keys serve as the folder names, so a quoted string
        // counts as a path only if it begins with one of them.
        var folders = string.Join('|', Keys.Where(key => key.Contains('/')).Select(key => key.Split('/')[0]).Distinct());
        // Win_Speak is removed at the end because it is only the beginning of a path, completed by
        // each win phrase in the lines above.
        var paths = Found($"(?i)\"((?:{folders})/[^\"]+)\"", Code + Tables)
            .Concat(Found(@"PrefabRes\.(\w+)", Code).Select(name => (string)typeof(PrefabRes).GetField(name)!.GetValue(null)!))
            .Concat(Found("Sound = \"([^\"/]+)\"", Read("src/Game/christmas", "*.cs")).Select(file => $"christmas/sound/{file}"))
            .Concat(Found("\"sound\": \"([^\"]+)\"", Tables).Select(file => $"christmas/sound/{file}"))
            .Concat(Found("\"particle\": \"([^\"]+)\"", Tables).Select(file => $"christmas/prefab/{file}"))
            .Concat(WinPhrases().Select(phrase => $"{AudioRes.Win_Speak}{phrase}.wav"))
            .Append(AudioRes.BG_MUSIC)
            .Except([AudioRes.Win_Speak, .. NeverOpened]);

        Assert.All(paths, path => Assert.True(Loads(path), path));
    }

    [Fact]
    public void Every_text_that_a_template_or_the_code_names_exists_and_no_other()
    {
        var texts = JsonUtils.FormJson<Dictionary<string, string>>(Load<TextAsset>("language/en")!.Text)!.Keys;

        // Under an inactive node nothing wakes.
        var shelf = new Node("Shelf") { Active = false };
        foreach (var (_, template) in All<Template>()) template.Instantiate(shelf);
        // The pattern skips calls with an interpolated argument, since it stops at a dollar sign.
        // Keys made from a prefix, a prop or a background are therefore built in the rows that
        // follow. Labels with an empty key name no text and are dropped.
        string[] named =
        [
            .. shelf.GetAllInChildren<LocalizationText>().Select(text => text.Key).Except([""]),
            .. Found(@"(?:Localization\.GetString|ChangeKey|Toast)\(([^)$]*)\)", Code).SelectMany(Literals),
            .. WinPhrases().Select(phrase => $"win_{phrase}"),
            .. TableMgr.Tables.TbPropCfg.DataList.SelectMany(prop => new[] { $"{(PropId)prop.Id}_get", $"{(PropId)prop.Id}_about" }),
            .. TableMgr.Tables.TbBgCfg.DataList.Select(scene => SceneName.KeyOf(scene.Id)),
            "bottle_unlock", "bottle_unlocked", "theme_unlock", "theme_unlocked", "85",
        ];

        Assert.Empty(named.Except(texts));
        // A text that is not in the list above is still accepted if its key stands in quotes
        // anywhere in the code.
        Assert.DoesNotContain(texts.Except(named), key => !Code.Contains($"\"{key}\""));
    }

    static string Read(string folder, string pattern, string? except = null) => string.Concat(
        Directory.GetFiles(Path.Combine(Built.Repository, folder), pattern, SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != except).Select(File.ReadAllText));

    static string[] Found(string pattern, string text)
    {
        string[] found = [.. Regex.Matches(text, pattern).Select(match => match.Groups[1].Value).Distinct()];
        // A pattern that no longer fits the code would otherwise check nothing and let the test
        // pass.
        Assert.True(found.Length > 0, $"Nothing matches {pattern} any more.");
        return found;
    }

    /// <summary>
    /// Splitting at the quotes leaves the quoted parts at odd positions: in 1, "a", "b" the pieces
    /// with index 1 and 3 are a and b.
    /// </summary>
    static IEnumerable<string> Literals(string arguments) => arguments.Split('"').Where((_, index) => index % 2 == 1);

    /// <summary>
    /// The field is private and found by its name, so renaming it breaks this at run time and not
    /// at compile time.
    /// </summary>
    static string[] WinPhrases() =>
        (string[])typeof(PourTideMenu).GetField("mGameEndTipStr", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;

    /// <summary>A path with a hole in it, such as "box_{0}.png", must fit at least one asset.</summary>
    bool Loads(string path)
    {
        // Holes are first reduced to empty braces, then each becomes "one or more characters". For
        // "box_{0}.png" the key must start with box_ and have something in place of the hole.
        var parts = Regex.Split(AssetPath.KeyOf(Regex.Replace(path, "{.*?}", "{}")), "{}");
        var shape = new Regex($"^{string.Join(".+", parts.Select(Regex.Escape))}$", RegexOptions.IgnoreCase);
        return Keys.Where(key => shape.IsMatch(key)).Select(Load<Asset>).Any(asset => Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".prefab" => asset is Template,
            ".png" => asset is Texture or Sprite,
            ".wav" or ".mp3" or ".ogg" => asset is AudioClip,
            _ => asset != null,
        });
    }
}
