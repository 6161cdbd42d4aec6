/*
 * Lays out one text completely in the constructor. Words shapes the text once, Break fills lines
 * at ever smaller scales until the block fits its box, and Place writes the glyphs into one blob
 * for each colour. Line widths and glyph points stay in units of Font.Em, while Size is already
 * multiplied by Scale. The layout owns its blobs, so its holder disposes it when drawing is over.
 */
using SkiaSharp;

namespace Engine.Graphics;

public enum TextAlign { Left, Center, Right }

/// <summary>What decides how a text is laid out.</summary>
readonly record struct TextRequest(string Text, Vector2 Box, float FontSize, bool Wrap, TextAlign Align, float BendRadius);

/// <summary>A text broken into lines and shrunk until it fits its box; its glyphs lie around the block's middle.</summary>
sealed class TextLayout : IDisposable
{
    const float LineHeight = 1.2f * Font.Em;

    // From a line's middle down to its baseline; this centres capitals and digits.
    const float BaselineDrop = 0.35f * Font.Em;
    const float ShrinkStep = 0.94f;
    /// <summary>
    /// The loop stops at the first scale at or below this share, so a text that does not fit ends
    /// after 27 steps at about 0.19 of its full size.
    /// </summary>
    const float SmallestShare = 0.2f;

    sealed record Line(List<Word> Words, float Width);

    public TextLayout(TextRequest request)
    {
        Request = request;
        var words = Words.Of(request.Text);
        var fullScale = request.FontSize / Font.Em;
        List<Line> lines;
        for (Scale = fullScale; ; Scale *= ShrinkStep)
        {
            // Smaller glyphs leave room for more of their own units: a box 300 wide holds 600 at
            // scale 0.5.
            lines = Break(words, request.Wrap && request.Box.X > 0 ? request.Box.X / Scale : float.MaxValue);
            Size = SizeOf(lines);
            if (Fits(request.Box) || Scale <= fullScale * SmallestShare) break;
        }

        if (request.Align == TextAlign.Center) lines = Balance(words, lines);
        // Balancing may have narrowed the block, and Place derives the left edge from Size.
        Size = SizeOf(lines);
        Place(lines);
    }

    public TextRequest Request { get; }

    /// <summary>From the glyphs' units to the box's.</summary>
    public float Scale { get; }

    public Vector2 Size { get; }
    public List<(SKTextBlob Glyphs, Color? Color)> Blobs { get; } = [];

    public void Dispose() => Blobs.ForEach(blob => blob.Glyphs.Dispose());

    static List<Line> Break(List<Word> words, float width)
    {
        List<Line> lines = [];
        List<Word> current = [];
        float used = 0, gap = 0;
        foreach (var word in words)
        {
            // A line takes its first word however wide that is. The gap counts only once another
            // word follows, so trailing space adds no width.
            if (current.Count > 0 && used + gap + word.Width > width) EndLine();
            current.Add(word);
            used += gap + word.Width;
            gap = word.SpaceAfter;
            if (word.EndsParagraph) EndLine();
        }

        // This runs even with nothing pending, so WidthOf has at least one line to measure, and a
        // text that ends in a newline gets an empty last line.
        EndLine();
        return lines;

        void EndLine()
        {
            lines.Add(new Line(current, used));
            (current, used, gap) = ([], 0, 0);
        }
    }

    /// <summary>Narrows the block for as long as that takes no further line, so that no word is left alone on the last.</summary>
    static List<Line> Balance(List<Word> words, List<Line> lines)
    {
        while (lines.Count > 1)
        {
            var narrower = Break(words, WidthOf(lines) - 1);
            // An accepted round is strictly narrower, so the loop ends. A word too wide for the
            // new width stops it by leaving the widest line as it was.
            if (narrower.Count > lines.Count || WidthOf(narrower) >= WidthOf(lines)) break;
            lines = narrower;
        }

        return lines;
    }

    static float WidthOf(List<Line> lines) => lines.Max(line => line.Width);

    Vector2 SizeOf(List<Line> lines) => new Vector2(WidthOf(lines), (lines.Count - 1) * LineHeight + Font.Em) * Scale;

    bool Fits(Vector2 box) => (box.X <= 0 || Size.X <= box.X) && (box.Y <= 0 || Size.Y <= box.Y);

    void Place(List<Line> lines)
    {
        Dictionary<Color, SKTextBlobBuilder> coloured = [];
        using var plain = new SKTextBlobBuilder();
        var blockWidth = Size.X / Scale;
        // Baseline of the first line: one line gets 35, two get -25 and 95.
        var y = BaselineDrop - (lines.Count - 1) * LineHeight / 2;
        foreach (var line in lines)
        {
            // The enum's values 0, 1 and 2 count halves of the spare width: in a block of 400, a
            // line of 300 starts at -200, -150 or -100.
            var x = (blockWidth - line.Width) * (int)Request.Align / 2 - blockWidth / 2;
            foreach (var word in line.Words)
            {
                foreach (var run in word.Runs)
                {
                    var builder = plain;
                    if (run.Color is { } color && !coloured.TryGetValue(color, out builder)) coloured[color] = builder = new();
                    Add(builder, run, new SKPoint(x, y));
                    x += run.Shaped.Width;
                }

                x += word.SpaceAfter;
            }

            y += LineHeight;
        }

        if (plain.Build() is { } glyphs) Blobs.Add((glyphs, null));
        foreach (var (color, builder) in coloured)
        {
            using (builder) Blobs.Add((builder.Build()!, color));
        }
    }

    void Add(SKTextBlobBuilder builder, GlyphRun run, SKPoint origin)
    {
        var glyphs = Array.ConvertAll(run.Shaped.Codepoints, glyph => (ushort)glyph);
        var points = Array.ConvertAll(run.Shaped.Points, point => point + origin);
        if (Request.BendRadius == 0)
        {
            builder.AddPositionedRun(glyphs, run.Font.Face, points);
            return;
        }

        // Each glyph stands upright on a circle whose top touches the middle of the text.
        var radius = Request.BendRadius / Scale;
        var poses = points.Zip(run.Font.Face.GetGlyphWidths(glyphs), (point, width) =>
        {
            // Distance along the flat line becomes arc length: with radius 500, a glyph centred at
            // 250 on the baseline turns 0.5 radians and lands near (240, 61). A negative radius
            // lifts the ends instead.
            var angle = (point.X + width / 2) / radius;
            var (sin, cos) = MathF.SinCos(angle);
            var reach = radius - point.Y;
            return SKRotationScaleMatrix.Create(1, angle, sin * reach, radius - cos * reach, width / 2, 0);
        });
        builder.AddRotationScaleRun(glyphs, run.Font.Face, poses.ToArray());
    }
}
