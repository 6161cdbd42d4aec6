using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tavix.Framework;

/// <summary>Compact JSON of an object's public fields in declaration order, then its public properties.</summary>
public static class JsonUtils
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PutFieldsFirst } },
    };

    public static string ToJson(object? obj) => JsonSerializer.Serialize(obj, Options);

    /// <summary>Empty text reads as null; malformed text throws.</summary>
    public static T? FormJson<T>(string? json) => string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>False when the text is malformed. Empty text succeeds, with null.</summary>
    public static bool FormJson<T>(string? json, [MaybeNull] out T data)
    {
        try
        {
            data = FormJson<T>(json);
            return true;
        }
        catch (Exception)
        {
            data = default;
            return false;
        }
    }

    static void PutFieldsFirst(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.Order == 0 && member.AttributeProvider is FieldInfo)) member.Order = -1;
    }
}
