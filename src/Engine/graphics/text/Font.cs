using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Graphics;

/// <summary>One typeface.</summary>
public sealed class Font : Asset
{
    /// <summary>Text is shaped and laid out at this size, then scaled.</summary>
    internal const float Em = 100;

    readonly Lazy<SKFont> mFace;
    SKShaper? mShaper;

    internal Font(ReadOnlyMemory<byte> file) => mFace = new Lazy<SKFont>(() => Load(file.Span));

    /// <summary>The typefaces of all text. A character comes from the first that has it.</summary>
    public static IReadOnlyList<Font> Fallbacks { get; set; } = [];

    internal SKFont Face => mFace.Value;

    /// <summary>The typeface that draws a character, or null when none has it.</summary>
    public static Font? For(int codePoint) => Fallbacks.FirstOrDefault(font => font.Face.ContainsGlyph(codePoint));

    internal SKShaper.Result Shape(string text) => (mShaper ??= new SKShaper(Face.Typeface)).Shape(text, Face);

    static SKFont Load(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        var typeface = SKTypeface.FromData(data) ?? throw new ContentException("A font does not load.");
        return new SKFont(typeface, Em) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };
    }
}
