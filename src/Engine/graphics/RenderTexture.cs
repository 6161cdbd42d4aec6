using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A picture that is drawn into at run time.</summary>
public sealed class RenderTexture : Texture, IDisposable
{
    readonly SKSurface mSurface;
    readonly Painter mPainter = new();
    SKImage? mSnapshot;

    /// <param name="size">The size in design pixels, when it is not the size in real ones.</param>
    public RenderTexture(int width, int height, Vector2? size = null)
    {
        (Width, Height) = (width, height);
        Size = size ?? new Vector2(width, height);
        mSurface = SKSurface.Create(new SKImageInfo(width, height, Renderer.PixelFormat, SKAlphaType.Premul));
    }

    public int Width { get; }
    public int Height { get; }
    public override Vector2 Size { get; }

    /// <summary>Paints in design pixels, y up from the lower left corner.</summary>
    public void Paint(Action<Painter> paint)
    {
        mPainter.Begin(Edit(), null, new Rect(0, 0, Width, Height), Size);
        paint(mPainter);
        mPainter.End();
    }

    public void Clear(Color color = default) => Edit().Clear(color.ToSkia());

    /// <summary>Draws an interface node and all below it, alone, as it lies on the screen.</summary>
    public void Capture(Node node)
    {
        mPainter.Begin(Edit(), null, new Rect(0, 0, Width, Height), Screen.Size);
        Renderer.DrawAlone(mPainter, node);
        mPainter.End();
    }

    /// <param name="radius">In real pixels.</param>
    public void Blur(float radius)
    {
        using var sharp = mSurface.Snapshot();
        using var filter = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        Edit().DrawImage(sharp, 0, 0, SKSamplingOptions.Default, paint);
    }

    /// <summary>Replaces every pixel; four bytes each, in the order blue, green, red, alpha, top row first.</summary>
    public void SetPixels(ReadOnlySpan<byte> pixels)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels);
        Clear();
        Edit().DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    /// <summary>Whether the two are of one size and hold the same pixels.</summary>
    public bool HasSamePixels(RenderTexture other)
    {
        if (other.Width != Width || other.Height != Height) return false;
        using var mine = mSurface.PeekPixels();
        using var theirs = other.mSurface.PeekPixels();
        return mine.GetPixelSpan().SequenceEqual(theirs.GetPixelSpan());
    }

    /// <summary>The mean opacity, from 0 to 1.</summary>
    public float Coverage()
    {
        using var pixels = mSurface.PeekPixels();
        long sum = 0;
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan())) sum += pixel >> 24;
        return sum / (255f * Width * Height);
    }

    /// <summary>The middle of the most opaque cell of a square grid, as a share of the size from the lower left corner.</summary>
    public Vector2 MostOpaqueCell(int cellsAcross)
    {
        using var pixels = mSurface.PeekPixels();
        var colors = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var sums = new long[cellsAcross * cellsAcross];
        for (var i = 0; i < colors.Length; i++)
            sums[i / Width * cellsAcross / Height * cellsAcross + i % Width * cellsAcross / Width] += colors[i] >> 24;
        var (row, column) = Math.DivRem(Array.IndexOf(sums, sums.Max()), cellsAcross);
        return new Vector2(column + 0.5f, cellsAcross - row - 0.5f) / cellsAcross;
    }

    public void Dispose()
    {
        mSnapshot?.Dispose();
        mSurface.Dispose();
    }

    internal override SKImage ImageFor(Vector2 deviceSize, bool mayFitExactly) => mSnapshot ??= mSurface.Snapshot();

    SKCanvas Edit()
    {
        mSnapshot?.Dispose();
        mSnapshot = null;
        return mSurface.Canvas;
    }
}
