/*
 * Splits a text at its colour tags and feeds the pieces to Append, which gathers characters into a
 * pending run and closes it whenever the typeface, colour or word changes. EndRun shapes the
 * pending run into the last word of the list, and EndWord opens the next one. The previous
 * character is kept across tags, so a tag neither makes nor hides a place to break.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp.HarfBuzz;

namespace Engine.Graphics;

/// <summary>Shaped characters of one typeface and colour.</summary>
sealed record GlyphRun(Font Font, Color? Color, SKShaper.Result Shaped);

/// <summary>What stands between two places where a line may break.</summary>
sealed class Word
{
    public List<GlyphRun> Runs { get; } = [];
    public float Width { get; set; }
    public float SpaceAfter { get; set; }
    public bool EndsParagraph { get; set; }
}

/// <summary>Cuts a text with colour tags into shaped words.</summary>
sealed partial class Words
{
    const float SpaceWidth = 0.27f * Font.Em;
    const string EndsClause = "、。！？を";
    /// <summary>
    /// A break needs a following character that is not hiragana: 私は学 breaks after は, but では stays
    /// whole.
    /// </summary>
    const string EndsPhrase = "はがにでとのもてへやいるた";
    /// <summary>
    /// This list gives way after a space or hyphen, where a break is always allowed.
    /// </summary>
    const string NeverStartsLine = "、。！？）」ー…!?.,";
    const string Joiners = "\u200C\u200D";

    readonly List<Word> mWords = [new()];
    readonly StringBuilder mRun = new();
    /// <summary>
    /// The bottom null means no colour of its own and is not popped, so a surplus closing tag
    /// changes nothing.
    /// </summary>
    readonly Stack<Color?> mColors = new([null]);
    Font? mFont;
    Rune mPrevious;

    public static List<Word> Of(string text)
    {
        var words = new Words();
        var position = 0;
        foreach (Match tag in ColorTag().Matches(text))
        {
            words.Append(text[position..tag.Index]);
            if (Color.TryParse(tag.Groups[1].ValueSpan, out var color)) words.mColors.Push(color);
            else if (words.mColors.Count > 1) words.mColors.Pop();
            position = tag.Index + tag.Length;
        }

        words.Append(text[position..]);
        return words.mWords;
    }

    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)>|</color>")]
    private static partial Regex ColorTag();

    static bool IsHiragana(Rune rune) => rune.Value is >= 0x3040 and <= 0x309F;

    /// <summary>
    /// Without the range check the cast would drop high bits: U+13001 would pass for 、 (U+3001).
    /// </summary>
    static bool IsOneOf(Rune rune, string characters) => rune.IsBmp && characters.Contains((char)rune.Value);

    void Append(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') EndWord().EndsParagraph = true;
            else if (rune.Value == ' ') mWords[^1].SpaceAfter += SpaceWidth;
            else if (!Rune.IsControl(rune)) AppendVisible(rune);
            mPrevious = rune;
        }

        // The colour may change next, so the run ends here, but the word stays open and can hold
        // several colours.
        EndRun();
    }

    void AppendVisible(Rune rune)
    {
        if (MayBreakBefore(rune)) EndWord();
        // A joiner stays with the typeface before it, since a switch would cut the sequence it
        // joins into separately shaped runs.
        var font = IsOneOf(rune, Joiners) ? mFont : Font.For(rune.Value) ?? Font.Fallbacks.FirstOrDefault();
        // EndRun shapes with mFont, so it must run before the new typeface is stored.
        if (font != mFont) EndRun();
        mFont = font;
        mRun.Append(rune.ToString());
    }

    // Japanese has no spaces. Its phrases end in punctuation, or in a particle or ending that another script follows.
    bool MayBreakBefore(Rune rune) =>
        mPrevious.Value is ' ' or '-' ||
        (!IsOneOf(rune, NeverStartsLine) && (IsOneOf(mPrevious, EndsClause) || (IsOneOf(mPrevious, EndsPhrase) && !IsHiragana(rune))));

    void EndRun()
    {
        if (mRun.Length > 0 && mFont != null)
        {
            var shaped = mFont.Shape(mRun.ToString());
            mWords[^1].Runs.Add(new GlyphRun(mFont, mColors.Peek(), shaped));
            mWords[^1].Width += shaped.Width;
        }

        mRun.Clear();
    }

    Word EndWord()
    {
        EndRun();
        mWords.Add(new Word());
        return mWords[^2];
    }
}
