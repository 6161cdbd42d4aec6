using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Build and deployment settings: the flat object in "settings.json" beside the program, overridden key by key by
/// the one in the data folder.
/// </summary>
public static class Settings
{
    const string FileName = "settings.json";

    static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    static Dictionary<string, JsonElement> mValues = [];
    static (string[] Folders, Task<Dictionary<string, JsonElement>> Values)? mReading;

    /// <summary>The empty text when unset.</summary>
    public static string GetString(string key) => mValues.TryGetValue(key, out var value) ? value.ToString() : "";

    public static bool GetBool(string key) => mValues.GetValueOrDefault(key).ValueKind == JsonValueKind.True;

    public static void Load(params string[] folders)
    {
        var reading = mReading;
        mReading = null;
        mValues = [];
        mValues = reading is { } ahead && ahead.Folders.SequenceEqual(folders) ? ahead.Values.GetAwaiter().GetResult() : Merge(folders);
    }

    /// <summary>
    /// Starts reading the files on a worker, which writes nothing; the next <see cref="Load"/> of the same folders takes
    /// the result, and any failure with it.
    /// </summary>
    public static void ReadAhead(params string[] folders) => mReading = (folders, Task.Run(() => Merge(folders)));

    static Dictionary<string, JsonElement> Merge(string[] folders)
    {
        Dictionary<string, JsonElement> values = [];
        // Anything at the path counts, so that a settings file which cannot be read stops the start instead of being skipped.
        foreach (var path in folders.Select(folder => Path.Combine(folder, FileName)).Where(Path.Exists))
        {
            foreach (var (key, value) in Read(path))
            {
                if (values.TryGetValue(key, out var earlier) && KindOf(earlier) != KindOf(value))
                    throw new StartupException($"The setting \"{key}\" in {path} must be {KindOf(earlier)}.");
                values[key] = value;
            }
        }

        return values;
    }

    static Dictionary<string, JsonElement> Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null) return [];
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("The file holds no object.");

            // A key given twice takes its last value.
            Dictionary<string, JsonElement> values = [];
            foreach (var member in root.EnumerateObject()) values[member.Name] = member.Value.Clone();
            return values;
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
