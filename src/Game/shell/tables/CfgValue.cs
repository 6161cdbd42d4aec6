using System.Runtime.Serialization;
using System.Text.Json;

namespace cfg;

/// <summary>A value in a table file. Reading is strict: a missing member or one of another kind is a <see cref="SerializationException"/>.</summary>
public readonly struct CfgValue(JsonElement json, string key = "")
{
    public CfgValue this[string member] => new(Expect(JsonValueKind.Object).TryGetProperty(member, out var value) ? value : default, member);

    /// <summary>A number past the int limit is a <see cref="SerializationException"/>, not the number it would wrap to.</summary>
    public int Int => Long is var number && number is >= int.MinValue and <= int.MaxValue
        ? (int)number
        : throw new SerializationException($"\"{key}\" is {number}, past the int limit.");

    public long Long => (long)Expect(JsonValueKind.Number).GetDouble();
    public float Float => (float)Expect(JsonValueKind.Number).GetDouble();
    public bool Bool => json.ValueKind == JsonValueKind.True || Expect(JsonValueKind.False).GetBoolean();
    public string Text => Expect(JsonValueKind.String).GetString()!;
    public IReadOnlyList<int> Ints => List(item => item.Int);
    public IReadOnlyList<string> Texts => List(item => item.Text);

    /// <summary>The row of a one-row table.</summary>
    public CfgValue OnlyRow => List(row => row) is [var only] ? only : throw new SerializationException("table mode=one, but size != 1");

    public IReadOnlyList<T> List<T>(Func<CfgValue, T> read)
    {
        var listKey = key;
        return [.. Expect(JsonValueKind.Array).EnumerateArray().Select(item => read(new CfgValue(item, listKey)))];
    }

    JsonElement Expect(JsonValueKind kind) =>
        json.ValueKind == kind ? json : throw new SerializationException($"\"{key}\" is {json.ValueKind} where {kind} is needed.");
}
