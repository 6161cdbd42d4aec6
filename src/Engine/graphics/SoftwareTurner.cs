using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// Draws turned pictures without a GPU. Skia's software renderer is fast only for upright ones, and every limb of a
/// skeleton is turned, so they are sampled here onto a sheet that Skia then copies through its clips and layers.
/// </summary>
static class SoftwareTurner
{
    // Large pictures pass through the sheet tile by tile, which keeps it in the processor's cache.
    const int Side = 256;

    // Places in the picture are fixed-point numbers; the fraction's top byte weighs the neighbouring pixels.
    const int FractionBits = 16, WeightBits = 8, FullWeight = 1 << WeightBits;

    static readonly uint[] mSheetPixels = GC.AllocateArray<uint>(Side * Side, pinned: true);
    static readonly SKPixmap mPicture = new();
    static readonly SKImage mSheet = SKImage.FromPixels(
        new SKImageInfo(Side, Side, Renderer.PixelFormat, SKAlphaType.Premul), Marshal.UnsafeAddrOfPinnedArrayElement(mSheetPixels, 0));

    /// <summary>False, with nothing drawn, on a GPU canvas or for pixels of another kind.</summary>
    /// <param name="toDevice">From the image's pixels to the canvas's.</param>
    /// <param name="paint">Gives only the blend.</param>
    /// <param name="addTo">
    /// The canvas's own pixels, for adding light to them here: Skia's software renderer adds many times slower than it
    /// lays one picture over another. Only for a rectangular clip and no layer.
    /// </param>
    public static bool TryDraw(SKCanvas canvas, SKImage image, Matrix3x2 toDevice, Color tint, SKPaint paint, SKPixmap? addTo = null)
    {
        if (canvas.Context != null || image.ColorType != Renderer.PixelFormat || image.AlphaType == SKAlphaType.Unpremul) return false;
        if (!image.PeekPixels(mPicture) || mPicture.RowBytes != image.Width * sizeof(uint)) return false;
        if (!Matrix3x2.Invert(toDevice, out var toImage)) return true;

        var covered = new Rect(-0.5f, -0.5f, image.Width + 1, image.Height + 1).Transformed(toDevice);
        var area = SKRectI.Round(SKRect.Intersect(new SKRect(covered.X, covered.Y, covered.XMax, covered.YMax), canvas.DeviceClipBounds));
        var sampler = new Sampler(mPicture.GetPixelSpan<uint>(), image.Width, image.Height, tint);
        canvas.Save();
        canvas.ResetMatrix();
        for (var top = area.Top; top < area.Bottom; top += Side)
        {
            for (var left = area.Left; left < area.Right; left += Side)
            {
                var tile = SKRectI.Intersect(SKRectI.Create(left, top, Side, Side), area);
                Fill(tile, sampler, toImage);
                if (addTo != null) Add(tile, addTo);
                else canvas.DrawImage(mSheet, SKRect.Create(tile.Width, tile.Height), tile, SKSamplingOptions.Default, paint);
            }
        }

        canvas.Restore();
        return true;
    }

    static void Fill(SKRectI tile, in Sampler sampler, Matrix3x2 toImage)
    {
        var half = new Vector2(0.5f);
        var (stepX, stepY) = (Fixed(toImage.M11), Fixed(toImage.M12));
        for (var row = 0; row < tile.Height; row++)
        {
            var start = Vector2.Transform(new Vector2(tile.Left, tile.Top + row) + half, toImage) - half;
            sampler.Trace(mSheetPixels.AsSpan(row * Side, tile.Width), Fixed(start.X), Fixed(start.Y), stepX, stepY);
        }
    }

    /// <summary>Adds the sheet's pixels to the tile's, each channel stopping at its full value.</summary>
    static void Add(SKRectI tile, SKPixmap target)
    {
        var pixels = target.GetPixelSpan<uint>();
        var stride = target.RowBytes / sizeof(uint);
        for (var row = 0; row < tile.Height; row++)
        {
            var to = MemoryMarshal.AsBytes(pixels.Slice((tile.Top + row) * stride + tile.Left, tile.Width));
            var from = MemoryMarshal.AsBytes(mSheetPixels.AsSpan(row * Side, tile.Width));
            var i = 0;
            for (; i + Vector128<byte>.Count <= to.Length; i += Vector128<byte>.Count)
                Vector128.AddSaturate(Vector128.Create(to[i..]), Vector128.Create(from[i..])).CopyTo(to[i..]);
            for (; i < to.Length; i++) to[i] = (byte)Math.Min(to[i] + from[i], byte.MaxValue);
        }
    }

    static long Fixed(float value) => (long)(value * (1 << FractionBits));

    /// <summary>Bilinear sampling with nothing around the picture, which also smooths its edges.</summary>
    readonly ref struct Sampler(ReadOnlySpan<uint> pixels, int width, int height, Color tint)
    {
        readonly ReadOnlySpan<uint> mPixels = pixels;

        readonly Vector128<ushort> mTint = Vector128.Create(
            Weight(tint.B * tint.A), Weight(tint.G * tint.A), Weight(tint.R * tint.A), Weight(tint.A), 0, 0, 0, 0);

        /// <summary>Fills the line with what lies along a straight way through the picture.</summary>
        public void Trace(Span<uint> line, long x, long y, long stepX, long stepY)
        {
            // Where the way is near enough to the picture to take any of it, and where all four neighbours lie within.
            const long One = 1L << FractionBits;
            var near = Span.Of(x, stepX, -One, (long)width << FractionBits, line.Length)
                .And(Span.Of(y, stepY, -One, (long)height << FractionBits, line.Length));
            var within = Span.Of(x, stepX, 0, (long)(width - 1) << FractionBits, line.Length)
                .And(Span.Of(y, stepY, 0, (long)(height - 1) << FractionBits, line.Length));
            if (within.End <= within.Start) within = new Span(near.Start, near.Start);

            line[..near.Start].Clear();
            for (var i = near.Start; i < within.Start; i++) line[i] = AtEdge(x + i * stepX, y + i * stepY);
            ref var pixels = ref MemoryMarshal.GetReference(mPixels);
            for (var i = within.Start; i < within.End; i++)
            {
                var (atX, atY) = (x + i * stepX, y + i * stepY);
                var at = (int)(atY >> FractionBits) * width + (int)(atX >> FractionBits);
                var upper = Unsafe.Add(ref pixels, at) | (ulong)Unsafe.Add(ref pixels, at + 1) << 32;
                var lower = Unsafe.Add(ref pixels, at + width) | (ulong)Unsafe.Add(ref pixels, at + width + 1) << 32;
                line[i] = (upper | lower) == 0 ? 0 : Blend(upper, lower, atX, atY);
            }

            for (var i = within.End; i < near.End; i++) line[i] = AtEdge(x + i * stepX, y + i * stepY);
            line[near.End..].Clear();
        }

        uint AtEdge(long x, long y)
        {
            var (column, row) = ((int)(x >> FractionBits), (int)(y >> FractionBits));
            var (upper, lower) = (PairAtEdge(column, row), PairAtEdge(column, row + 1));
            return (upper | lower) == 0 ? 0 : Blend(upper, lower, x, y);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        uint Blend(ulong upper, ulong lower, long x, long y)
        {
            var pair = Mix(Channels(upper), Channels(lower), y);
            var mixed = Mix(pair, Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1ul, 0)).AsUInt16(), x) * mTint >> WeightBits;
            return Vector128.Narrow(mixed, mixed).AsUInt32().ToScalar();
        }

        static ushort Weight(float share) => (ushort)MathF.Round(Math.Clamp(share, 0, 1) * FullWeight);

        static Vector128<ushort> Channels(ulong pair) => Vector128.WidenLower(Vector128.CreateScalar(pair).AsByte());

        static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, long place) =>
            (from << WeightBits) + (to - from) * (ushort)(byte)(place >> FractionBits - WeightBits) >> WeightBits;

        ulong PairAtEdge(int column, int row) => At(column, row) | (ulong)At(column + 1, row) << 32;

        uint At(int column, int row) => (uint)column < width && (uint)row < height ? mPixels[row * width + column] : 0;
    }

    /// <summary>The steps of a line, from <see cref="Start"/> up to <see cref="End"/>.</summary>
    readonly record struct Span(int Start, int End)
    {
        /// <summary>The steps at which a place that starts at <paramref name="from"/> and moves by <paramref name="step"/> lies in [low, high).</summary>
        public static Span Of(long from, long step, long low, long high, int length)
        {
            var (start, end) = step switch
            {
                > 0 => (CeilingOf(low - from, step), CeilingOf(high - from, step)),
                < 0 => (FloorOf(from - high, -step) + 1, FloorOf(from - low, -step) + 1),
                _ => from >= low && from < high ? (0L, length) : (0L, 0L),
            };
            var first = (int)Math.Clamp(start, 0, length);
            return new Span(first, (int)Math.Clamp(end, first, length));
        }

        public Span And(Span other)
        {
            var start = Math.Max(Start, other.Start);
            return new Span(start, Math.Max(start, Math.Min(End, other.End)));
        }

        static long CeilingOf(long count, long divisor)
        {
            var quotient = count / divisor;
            return quotient * divisor < count ? quotient + 1 : quotient;
        }

        static long FloorOf(long count, long divisor) => -CeilingOf(-count, divisor);
    }
}
