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
        var text = Readable(ref reader);
        if (text == null) LogUtils.LogWarning("The backend's reply holds a text that cannot be read; it counts as missing.");
        return text;
    }

    /// <summary>The text or member name where the reader stands, or null when no string can hold it.</summary>
    public static string? Readable(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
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

/// <summary>
/// A reply whose member names cannot all be read, such as one with an unpaired surrogate, would be refused whole by the
/// reader, which matches names before any member is read. Each such name is written as one that no record has, so that its
/// member counts as missing and the others still count.
/// </summary>
public static class ReplyNames
{
    const string Unreadable = "\ufffd";

    /// <summary>The reply with its unreadable names replaced, or null when it is no JSON or has no such name.</summary>
    public static string? Mended(string reply)
    {
        var bytes = Encoding.UTF8.GetBytes(reply);
        var (output, isMended) = (new ArrayBufferWriter<byte>(), false);
        try
        {
            var reader = new Utf8JsonReader(bytes);
            using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { SkipValidation = true });
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject: writer.WriteStartObject(); break;
                    case JsonTokenType.EndObject: writer.WriteEndObject(); break;
                    case JsonTokenType.StartArray: writer.WriteStartArray(); break;
                    case JsonTokenType.EndArray: writer.WriteEndArray(); break;
                    case JsonTokenType.PropertyName:
                        var name = ReplyMember.Readable(ref reader);
                        isMended |= name == null;
                        writer.WritePropertyName(name ?? Unreadable);
                        break;
                    default:
                        var start = (int)reader.TokenStartIndex;
                        writer.WriteRawValue(bytes.AsSpan(start, (int)reader.BytesConsumed - start), skipInputValidation: true);
                        break;
                }
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }

        if (!isMended) return null;
        LogUtils.LogWarning("The backend's reply holds a member name that cannot be read; its member counts as missing.");
        return Encoding.UTF8.GetString(output.WrittenSpan);
    }
}
