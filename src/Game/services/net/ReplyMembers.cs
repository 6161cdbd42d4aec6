using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavix.Net;

// The backend's members are read for what they give: a member of a kind that cannot be read counts as missing, with a log
// line, so that it costs the reply nothing else.

/// <summary>Reads a text member: a text as it is, a number as its digits as sent, anything else as none.</summary>
public sealed class ReplyText : JsonConverter<string?>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.String => ReplyMember.Text(ref reader),
            JsonTokenType.Number =>
                Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan),
            _ => ReplyMember.Missing(ref reader, "text"),
        };

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}

/// <summary>Reads a whole number, also one written as text; anything else, or one past the limits, counts as 0.</summary>
public sealed class ReplyInt : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number)) return number;
        if (reader.TokenType != JsonTokenType.String) ReplyMember.Missing(ref reader, "whole number");
        else if (ReplyMember.Text(ref reader) is not { } text) return 0;
        else if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)) return number;
        else ReplyMember.Missing(ref reader, "whole number");
        return 0;
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

static class ReplyMember
{
    /// <summary>A text that no string can hold, such as an unpaired surrogate, counts as missing.</summary>
    public static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            LogUtils.LogWarning("The backend's reply holds a text that cannot be read; it counts as missing.");
            return null;
        }
    }

    public static string? Missing(ref Utf8JsonReader reader, string wanted)
    {
        LogUtils.LogWarning($"The backend's reply holds a {reader.TokenType} where a {wanted} belongs; it counts as missing.");
        reader.Skip();
        return null;
    }
}
