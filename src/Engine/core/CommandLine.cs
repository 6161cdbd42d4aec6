/*
 * Reads the arguments in pairs of name and value, and refuses an unknown name or a missing value
 * at once. The screen size is parsed only when Screen is read, so a malformed one is reported
 * there.
 */
namespace Engine;

/// <summary>Options of the form "--name value".</summary>
public sealed class CommandLine
{
    const int SmallestSide = 160;
    const int LargestSide = 8192;

    readonly Dictionary<string, string> mValues = [];

    public CommandLine(IReadOnlyList<string> arguments, params string[] known)
    {
        for (var i = 0; i < arguments.Count; i += 2)
        {
            var name = arguments[i];
            if (!known.Contains(name))
                throw new StartupException($"There is no option {name}; the options are {string.Join(", ", known)}.");
            if (i + 1 == arguments.Count || arguments[i + 1] == "")
                throw new StartupException($"The option {name} needs a value.");
            // An option given twice keeps its last value.
            mValues[name] = arguments[i + 1];
        }
    }

    public string? this[string name] => mValues.GetValueOrDefault(name);

    /// <summary>The size given as "--screen WxH", if any.</summary>
    public (int Width, int Height)? Screen
    {
        get
        {
            if (this["--screen"] is not { } text) return null;
            // Needs exactly two parts around a small x: "540x960" passes, while "540" and
            // "540x960x2" fall through to the exception.
            if (text.Split('x') is [var w, var h] && IsSide(w, out var width) && IsSide(h, out var height))
                return (width, height);
            throw new StartupException(
                $"The option --screen takes a size such as 540x960, each side from {SmallestSide} to {LargestSide}.");
        }
    }

    /// <summary>
    /// Both limits are allowed, so 160 passes and 159 does not.
    /// </summary>
    static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= SmallestSide and <= LargestSide;
}
