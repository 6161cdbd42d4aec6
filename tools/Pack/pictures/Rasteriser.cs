/*
 * Draws SVG elements into bitmaps and packs each with its size, pivot, border and place. The
 * public Render decides on the parts: the whole file, or each top-level group in a document of its
 * own. The private Render takes each through the same steps: read the box, draw, trim if asked,
 * turn pixels back into design units, and encode. A picture's geometry is in design units, while
 * trimming and encoding work in real pixels.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pack;

/// <summary>Turns an SVG into one picture, or a sheet into one picture for each top-level group.</summary>
static class Rasteriser
{
    // Real pixels for each design pixel: sharp up to a window 1080 wide, and halved exactly for 540.
    const float UsualDensity = 0.75f;
    /// <summary>
    /// In real pixels, kept around the paint when a picture is trimmed.
    /// </summary>
    const int TrimMargin = 4;
    const int JpegQuality = 93;
    /// <summary>
    /// In real pixels too: 400 by 400 is large enough for JPEG, 399 by 400 is not.
    /// </summary>
    const int SmallestJpegArea = 400 * 400;

    static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    public static List<ArchiveEntry> Render(string key, XElement svg)
    {
        var parts = svg.Value("data-parts", "");
        if (parts == "") return [Render(key, svg, svg, trim: false)];
        if (parts is not ("trim" or "whole")) throw new ContentException("data-parts is \"trim\" or \"whole\".");

        var groups = svg.Elements("g").ToArray();
        return [.. groups.Select(group =>
        {
            // The other groups stay reachable for <use>, unseen.
            var others = group.Descendants("use").Any() || svg.Elements("defs").Descendants("use").Any() ? groups.Except([group]) : [];
            // Elements that already have a parent are copied when added, so the sheet stays whole
            // for the next group. The root's attributes come along, so viewBox and density hold
            // for each part.
            var alone = new XElement(svg.Name, svg.Attributes(), svg.Elements().Except(groups), new XElement("defs", others), group);
            // A group with a box of its own is never trimmed, as the box already says what to
            // keep.
            return Render($"{key}/{group.Text("id")}", alone, group, trim: parts == "trim" && group.Attribute("data-box") == null);
        })];
    }

    /// <param name="options">The element whose data- attributes describe the picture.</param>
    static ArchiveEntry Render(string key, XElement svg, XElement options, bool trim)
    {
        var box = ReadBox(options.Attribute("data-box")?.Value ?? svg.Text("viewBox"));
        var density = options.Value("data-density", svg.Value("data-density", UsualDensity));
        using var bitmap = Draw(svg, box, density);
        var pixels = trim ? PaintedArea(bitmap, key) : new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        // Design units for each real pixel. It is measured from the bitmap because Draw rounds up:
        // a width of 101 at density 0.75 gives 76 pixels, so 1.329 units each and not 1.333.
        var pixelSize = box.Size / new Vector2(bitmap.Width, bitmap.Height);
        var area = trim
            ? new Rect(box.Min + new Vector2(pixels.Left, pixels.Top) * pixelSize, new Vector2(pixels.Width, pixels.Height) * pixelSize)
            : box;

        // The pivot is given in SVG coordinates and stored as a fraction of the area, with Y
        // counted from the bottom. With an area from Y 20 to 60, a pivot at 30 gives 0.25 from the
        // top and is stored as 0.75. The default is the centre.
        var pivot = (options.Value("data-pivot", area.Center) - area.Min) / area.Size;
        var info = new PictureInfo(area.Size, pivot with { Y = 1 - pivot.Y }, options.Value<Insets>("data-border", default), area.Min);
        return new ArchiveEntry(key, AssetKind.Picture, info.Pack(Encode(bitmap, pixels)));
    }

    static Rect ReadBox(string text) => Values.Floats(string.Join(',', text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries))) switch
    {
        [var x, var y, > 0 and var width, > 0 and var height] => new Rect(x, y, width, height),
        _ => throw new ContentException($"\"{text}\" is not a box."),
    };

    static SKBitmap Draw(XElement source, Rect box, float density)
    {
        var (width, height) = ((int)MathF.Ceiling(box.Width * density), (int)MathF.Ceiling(box.Height * density));
        // Works on a copy, since the caller goes on reading the source's attributes.
        var document = new XElement(source);
        if (document.Descendants("text").Any()) throw new ContentException("<text> depends on the machine's fonts; draw the letters as paths.");
        // Invariant format, because a decimal comma would split a number in two.
        document.SetAttributeValue("viewBox", FormattableString.Invariant($"{box.X} {box.Y} {box.Width} {box.Height}"));
        document.SetAttributeValue("width", width);
        document.SetAttributeValue("height", height);
        // Stretches the box over the rounded-up bitmap; keeping the proportions could leave a thin
        // unpainted edge.
        document.SetAttributeValue("preserveAspectRatio", "none");
        // Content is read without namespaces, but the renderer knows elements by the SVG one.
        foreach (var element in document.DescendantsAndSelf()) element.Name = SvgNamespace + element.Name.LocalName;

        using var svg = new SKSvg();
        var picture = svg.FromSvg(document.ToString()) ?? throw new ContentException("The SVG draws nothing.");
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // PaintedArea relies on this: pixels that nothing paints stay zero.
        canvas.Clear();
        canvas.DrawPicture(picture);
        return bitmap;
    }

    static SKRectI PaintedArea(SKBitmap bitmap, string key)
    {
        // Four bytes a pixel, so one uint is one pixel, and zero means unpainted.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        // Starts inside out, so that the first painted row sets every edge. Paint in columns 3 to
        // 9 of row 5 gives left 3, top 5, right 10 and bottom 6, the last two exclusive. Bottom
        // stays 0 if no row has paint.
        var area = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left)) continue;
            area = new SKRectI(Math.Min(area.Left, left), Math.Min(area.Top, y), Math.Max(area.Right, row.LastIndexOfAnyExcept(0u) + 1), y + 1);
        }

        if (area.Bottom == 0) throw new ContentException($"{key} draws nothing inside the viewBox.");
        area.Inflate(TrimMargin, TrimMargin);
        // The margin may reach past the bitmap: a left edge at 2 becomes -2, and 0 again here.
        area.Intersect(new SKRectI(0, 0, bitmap.Width, bitmap.Height));
        return area;
    }

    // Large opaque pictures decode several times faster as JPEG.
    static byte[] Encode(SKBitmap bitmap, SKRectI area)
    {
        // Both views share the bitmap's memory, so the bitmap must outlive them.
        using var whole = bitmap.PeekPixels();
        using var pixels = whole.ExtractSubset(area)!;
        // JPEG holds no transparency, so one pixel that is not opaque makes it a PNG.
        using var data = area.Width * area.Height >= SmallestJpegArea && pixels.ComputeIsOpaque()
            ? pixels.Encode(new SKJpegEncoderOptions(JpegQuality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4));
        return data!.ToArray();
    }
}
