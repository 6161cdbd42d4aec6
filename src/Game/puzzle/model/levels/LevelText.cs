using static PourTide.BottleColor;

namespace PourTide;

/// <summary>
/// The texts of a level file. A level is a list of tubes such as ['abba','baab','****'], each written bottom first with a
/// letter for a layer and a star for an empty slot. Its mask, such as ['1100','1000','0000'], has a 1 for each hidden layer.
/// </summary>
public static class LevelText
{
    public const char EmptySlot = '*';

    /// <summary>The colours of the letters from "a" on, which is also the order of the palette.</summary>
    static readonly BottleColor[] Colors =
    [
        SkyBlue, Red, Yellow, Pink, Green, Purple, Orange, Gray, DeepGreen, ShallowBlue,
        Blue, Grass, Brown, Black, White, Gold, Silver, Crystal, Diamond,
    ];

    public static int ColorCount => Colors.Length;

    /// <summary>-1 for a character that is no colour's letter.</summary>
    public static int SlotOf(char letter) => letter >= 'a' && letter - 'a' < Colors.Length ? letter - 'a' : -1;

    public static char LetterOfSlot(int slot) => slot < 0 ? EmptySlot : (char)('a' + slot);

    public static BottleColor ColorOf(char letter) => SlotOf(letter) is >= 0 and var slot ? Colors[slot] : Blank;

    public static char LetterOf(BottleColor color) => LetterOfSlot(Array.IndexOf(Colors, color));

    public static string Join(IEnumerable<string> tokens) => $"['{string.Join("','", tokens)}']";

    /// <exception cref="FormatException">The text is no list of four-character tokens.</exception>
    public static string[] Split(string? text)
    {
        text ??= "";
        var (open, close) = (text.IndexOf('['), text.IndexOf(']'));
        if (open < 0 || close < open) throw new FormatException($"\"{text}\" is not a list in square brackets.");
        var tokens = Array.ConvertAll(text[(open + 1)..close].Split(','), token => token.Trim('\''));
        if (Array.Find(tokens, token => token.Length != Bottle.Capacity) is { } misfit)
            throw new FormatException($"\"{misfit}\" does not have {Bottle.Capacity} slots.");
        return tokens;
    }

    /// <summary>The flags of each tube. An empty text hides nothing.</summary>
    /// <exception cref="FormatException">The text does not hold four flags for each tube.</exception>
    public static List<List<int>> ReadMask(string? mask, int tubeCount)
    {
        var tokens = string.IsNullOrEmpty(mask) ? [.. Enumerable.Repeat("0000", tubeCount)] : Split(mask);
        if (tokens.Length != tubeCount) throw new FormatException($"The mask has {tokens.Length} tubes and the level {tubeCount}.");
        return [.. tokens.Select(token => token.Select(ReadFlag).ToList())];
    }

    /// <exception cref="FormatException">A text is malformed.</exception>
    public static Board ReadBoard(string? level, string? mask = null)
    {
        var tokens = Split(level);
        return new Board([.. tokens.Zip(ReadMask(mask, tokens.Length), (token, flags) => new Bottle([.. token.Select(ColorOf)], flags))]);
    }

    static int ReadFlag(char flag) => flag is '0' or '1' ? flag - '0' : throw new FormatException($"The mask holds '{flag}' in place of 0 or 1.");
}
