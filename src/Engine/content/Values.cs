/*
 * Turns the text of content files into typed values, independent of the machine's culture.
 * XmlReading.Value asks Parse for a type, and Parse hands numbers, vectors and insets to the
 * readers above it, which split at commas through Floats. Malformed numbers and wrong counts throw
 * a FormatException, which Bundle.Build rethrows as a ContentException that names the entry.
 */
using System.Globalization;

namespace Engine.Content;

/// <summary>How content files write values.</summary>
public static class Values
{
    /// <summary>
    /// This style allows no thousands separators, which leaves the comma free to divide numbers.
    /// </summary>
    public static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>"x,y", or one number for both.</summary>
    public static Vector2 Vector(string text) => Floats(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{text}\" is not one or two numbers."),
    };

    /// <summary>"left,top,right,bottom", "across,up" or one number for all.</summary>
    public static Insets Insets(string text) => Floats(text) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var across, var up] => new Insets(across, up, across, up),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new FormatException($"\"{text}\" is not one, two or four numbers."),
    };

    /// <summary>Items divided by ";".</summary>
    public static string[] List(string text) => text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public static float[] Floats(string text) => Array.ConvertAll(text.Split(','), Float);

    public static object Parse(Type type, string text)
    {
        // A float? is read as a float, since a boxed float also unboxes to float?.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return text;
        if (type == typeof(float)) return Float(text);
        if (type == typeof(Vector2)) return Vector(text);
        if (type == typeof(Color)) return Color.Parse(text);
        if (type == typeof(Insets)) return Insets(text);
        // One number fills both arguments: "2" gives Interval(2, 2).
        if (type == typeof(Interval)) return new Interval(Vector(text).X, Vector(text).Y);
        if (type == typeof(Keys<float>)) return new Keys<float>(text, Float, float.Lerp);
        // Takes bool and the integer types; float has already returned above.
        if (type.IsPrimitive) return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (!type.IsEnum) throw new FormatException($"Content cannot give a {type.Name}.");
        // TryParse also accepts any number in the enum's range, so IsDefined turns away those
        // without a member.
        return Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member)
            ? member
            : throw new FormatException($"\"{text}\" is none of {string.Join(", ", Enum.GetNames(type))}.");
    }
}
