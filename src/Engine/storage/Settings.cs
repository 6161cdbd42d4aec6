using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Build and deployment settings: the flat object in "settings.json" beside the program, overridden key by key by
/// the one in the data folder.
/// </summary>
public static class Settings
{
    const string FileName = "settings.json";

    static readonly JsonSerializerOptions Lenient = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    static Dictionary<string, JsonElement> mValues = [];

    /// <summary>The empty text when unset.</summary>
    public static string GetString(string key) => mValues.TryGetValue(key, out var value) ? value.ToString() : "";

    public static bool GetBool(string key) => mValues.GetValueOrDefault(key).ValueKind == JsonValueKind.True;

    public static void Load(params string[] folders)
    {
        mValues = [];
        // Anything at the path counts, so that a settings file which cannot be read stops the start instead of being skipped.
        foreach (var path in folders.Select(folder => Path.Combine(folder, FileName)).Where(Path.Exists))
        {
            foreach (var (key, value) in Read(path))
            {
                if (mValues.TryGetValue(key, out var earlier) && KindOf(earlier) != KindOf(value))
                    throw new StartupException($"The setting \"{key}\" in {path} must be {KindOf(earlier)}.");
                mValues[key] = value;
            }
        }
    }

    static Dictionary<string, JsonElement> Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path), Lenient) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings in {path} cannot be read as a JSON object.");
        }
    }

    static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Number => "a number",
        _ => "a list or an object",
    };
}
