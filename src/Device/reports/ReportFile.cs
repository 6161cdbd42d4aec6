using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Device;

/// <summary>A file of JSON lines in the data folder. When it is full it replaces its one predecessor and starts afresh.</summary>
public sealed class ReportFile(string name, long largestBytes = 1024 * 1024)
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    readonly string mPath = Path.Combine(Folder, name + ".jsonl");

    internal static string Folder => Path.Combine(Runtime.Host.DataFolder, "reports");

    /// <summary>Appends a line with the time, the kind of record and its data. A failure is only logged.</summary>
    public void Write(string kind, object? data = null)
    {
        var line = Compose(kind, data);
        Attempt(() =>
        {
            if (new FileInfo(mPath) is { Exists: true } file && file.Length + Encoding.UTF8.GetByteCount(line) > largestBytes)
                File.Move(mPath, Path.ChangeExtension(mPath, ".old.jsonl"), overwrite: true);
            File.AppendAllText(mPath, line);
        });
    }

    /// <summary>The line that <see cref="Write"/> appends. Any thread may compose one.</summary>
    public static string Compose(string kind, object? data) =>
        JsonSerializer.Serialize(new { time = Clock.Now, kind, data }, Options) + "\n";

    internal static void Attempt(Action write)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A report was not written: {failure.Message}");
        }
    }
}
