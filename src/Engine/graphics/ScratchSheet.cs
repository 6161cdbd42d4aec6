using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// A picture that a brush rubs away pixel by pixel. Skia blends anything but plain drawing several times slower than
/// this, and a brush covers tens of thousands of pixels a stamp.
/// </summary>
sealed class ScratchSheet : Texture, IDisposable
{
    readonly SKBitmap mBitmap;
    readonly SKPixmap mPixmap;
    readonly Painter mPainter = new();
    SKImage? mImage;

    public ScratchSheet(int width, int height, Vector2 size)
    {
        (Width, Height, Size) = (width, height, size);
        mBitmap = new SKBitmap(new SKImageInfo(width, height, Renderer.PixelFormat, SKAlphaType.Premul));
        mBitmap.Erase(SKColors.Transparent);
        mPixmap = mBitmap.PeekPixels();
    }

    public int Width { get; }
    public int Height { get; }
    public override Vector2 Size { get; }

    /// <summary>Device pixels for each design pixel, across and up.</summary>
    public Vector2 Density => new Vector2(Width, Height) / Size;

    /// <summary>Paints in design pixels, y up from the lower left corner.</summary>
    public void Paint(Action<Painter> paint)
    {
        Changed();
        using var canvas = new SKCanvas(mBitmap);
        mPainter.Begin(canvas, null, new Rect(0, 0, Width, Height), Size);
        paint(mPainter);
        mPainter.End();
    }

    /// <summary>The pixel at whose corner a design point lies, counted from the top left.</summary>
    public (int X, int Y) PixelAt(Vector2 point) =>
        ((int)MathF.Round(point.X * Width / Size.X), (int)MathF.Round((Size.Y - point.Y) * Height / Size.Y));

    /// <summary>Takes a brush's opacity away, with its top left corner on the given pixel.</summary>
    public void Erase(BrushMask brush, (int X, int Y) corner)
    {
        Changed();
        var pixels = Pixels;
        var (left, top, right, bottom) = Overlap(brush, corner);
        for (var row = top; row < bottom; row++)
        {
            var line = pixels.Slice(row * Width + left, right - left);
            var weights = brush.Row(row - corner.Y)[(left - corner.X)..(right - corner.X)];
            for (var i = 0; i < line.Length; i++)
                if (weights[i] != 0) line[i] = Scale(line[i], 255 - weights[i]);
        }
    }

    /// <summary>Lays another sheet's pixels over this one's, seen through the brush.</summary>
    public void Lay(ScratchSheet source, BrushMask brush, (int X, int Y) corner)
    {
        Changed();
        var pixels = Pixels;
        var over = source.Pixels;
        var (left, top, right, bottom) = Overlap(brush, corner);
        for (var row = top; row < bottom; row++)
        {
            var line = pixels.Slice(row * Width + left, right - left);
            var sources = over.Slice(row * Width + left, right - left);
            var weights = brush.Row(row - corner.Y)[(left - corner.X)..(right - corner.X)];
            for (var i = 0; i < line.Length; i++)
            {
                if (weights[i] == 0 || sources[i] == 0) continue;
                var laid = Scale(sources[i], weights[i]);
                line[i] = laid + Scale(line[i], 255 - (int)(laid >> 24));
            }
        }
    }

    public void Dispose()
    {
        mImage?.Dispose();
        mPixmap.Dispose();
        mBitmap.Dispose();
    }

    internal override SKImage ImageFor(Vector2 deviceSize, bool mayFitExactly) => mImage ??= SKImage.FromPixels(mPixmap);

    // Rows run from top to bottom and not at all where the brush misses the sheet.
    (int Left, int Top, int Right, int Bottom) Overlap(BrushMask brush, (int X, int Y) corner)
    {
        var (left, right) = (Math.Max(corner.X, 0), Math.Min(corner.X + brush.Width, Width));
        return left < right ? (left, Math.Max(corner.Y, 0), right, Math.Min(corner.Y + brush.Height, Height)) : (0, 0, 0, 0);
    }

    Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(mBitmap.GetPixelSpan());

    // A new image for every change, so that nothing drawn from the old one is taken for the new.
    void Changed()
    {
        mImage?.Dispose();
        mImage = null;
    }

    /// <summary>All four premultiplied channels times a share out of 255, rounded.</summary>
    static uint Scale(uint pixel, int share)
    {
        var evens = (pixel & 0x00FF00FF) * (uint)share + 0x00800080;
        var odds = ((pixel >> 8) & 0x00FF00FF) * (uint)share + 0x00800080;
        evens = ((evens + ((evens >> 8) & 0x00FF00FF)) >> 8) & 0x00FF00FF;
        odds = (odds + ((odds >> 8) & 0x00FF00FF)) & 0xFF00FF00;
        return evens | odds;
    }

    /// <summary>A brush's opacity at a sheet's density, one byte a pixel, top row first.</summary>
    public sealed class BrushMask
    {
        readonly byte[] mWeights;

        public BrushMask(Texture brush, int width, int height)
        {
            (Width, Height) = (width, height);
            using var sheet = new ScratchSheet(width, height, brush.Size);
            sheet.Paint(painter => painter.Draw(brush, new Rect(Vector2.Zero, brush.Size)));
            var pixels = sheet.Pixels;
            mWeights = new byte[pixels.Length];
            for (var i = 0; i < pixels.Length; i++) mWeights[i] = (byte)(pixels[i] >> 24);
        }

        public int Width { get; }
        public int Height { get; }

        public ReadOnlySpan<byte> Row(int row) => mWeights.AsSpan(row * Width, Width);
    }
}
