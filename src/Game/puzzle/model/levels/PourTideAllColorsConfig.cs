/*
 * Reads the palette asset from JSON into four lists whose positions follow the colour letters,
 * with HexColors turning each colour string into a Color; PourTideUtility.InitColors then takes
 * the record apart by parameter order.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PourTide;

/// <summary>The colours of one liquid's stream or splash.</summary>
public sealed record VivarColorsConfig(List<Color> colors);

/// <summary>The palette. Every list is in the order of the colour letters.</summary>
public sealed record PourTideAllColorsConfig(
    List<Color> vivarLayerColors, List<Color> vivarFaceColors, List<VivarColorsConfig> vivarFlowColors, List<VivarColorsConfig> vivarSprayColors)
{
    const string AssetName = "vivarCfg/AllColorConfig";

    /// <summary>
    /// Name matching stays case-sensitive, so the JSON must spell the record's parameter names
    /// exactly; a list that is missing arrives as null.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { Converters = { new HexColors() } };

    public static PourTideAllColorsConfig Load() =>
        JsonSerializer.Deserialize<PourTideAllColorsConfig>(ResourcesLoad.Require<TextAsset>(AssetName, "").Text, Options)!;

    sealed class HexColors : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => Color.Parse(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => throw new NotSupportedException();
    }
}
