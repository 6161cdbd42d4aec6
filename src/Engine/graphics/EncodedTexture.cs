using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// A picture kept as its file and decoded on demand: into halved copies for things that move, and into one of
/// exactly the size shown for a large one that stands still. Copies that go unused are freed once they outgrow their share.
/// </summary>
sealed class EncodedTexture(ReadOnlyMemory<byte> file, PictureInfo info) : Texture
{
    const int Halvings = 4;
    const int Exact = Halvings;
    const int LargestSide = 8192;
    const float ToleratedEnlargement = 1.1f;
    const int FramesKept = 600;

    // Enough for the hall's pictures to outlast a level.
    const long MostBytesKept = 48L << 20;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly List<EncodedTexture> mDecoded = [];

    readonly SKImage?[] mCopies = new SKImage?[Halvings + 1];
    readonly long[] mLastUse = new long[Halvings + 1];
    Task<List<SKImage>>? mDecoding;
    SKSizeI mLastSize;
    int mFullWidth;
    bool mIsListed;

    public override Vector2 Size => info.Size;
    public override Sprite Sprite => field ??= new Sprite(this, info.Pivot, info.Border) { SheetPosition = info.SheetPosition };

    public static EncodedTexture? FromFile(byte[] file)
    {
        using var image = Decode(file);
        if (image == null) return null;
        return new EncodedTexture(file, new PictureInfo(new Vector2(image.Width, image.Height), new Vector2(0.5f), default, default));
    }

    /// <summary>
    /// Frees the copies that went unused for a while, but only once the copies together outgrow their share: a screen
    /// that comes back after a level, such as the hall, then finds its pictures ready. A full-size decode that was only
    /// the source of smaller copies always goes.
    /// </summary>
    public static void FreeUnused()
    {
        var bytes = 0L;
        foreach (var texture in mDecoded) bytes += texture.CopiedBytes();
        var isOverShare = bytes > MostBytesKept;
        mDecoded.RemoveAll(texture => !texture.KeepsAnyCopy(isOverShare));
    }

    internal override SKImage ImageFor(Vector2 deviceSize, bool mayFitExactly)
    {
        if (mDecoding != null) TakeDecoded();
        if (mayFitExactly)
        {
            var size = new SKSizeI((int)MathF.Round(deviceSize.X), (int)MathF.Round(deviceSize.Y));
            if (mCopies[Exact] is { } exact && exact.Width == size.Width && exact.Height == size.Height) return Use(Exact, exact);
            var isStill = size == mLastSize;
            mLastSize = size;
            if (isStill)
            {
                mCopies[Exact]?.Dispose();
                return Use(Exact, Resize(Halved(deviceSize.X), size));
            }
        }

        return Halved(deviceSize.X);
    }

    /// <summary>
    /// Decodes the picture and halves it as <see cref="Halved"/> would for this width, on a worker that touches
    /// nothing of the texture; the first showing takes the copies. Only for a picture never decoded.
    /// </summary>
    internal override void DecodeAhead(float deviceWidth)
    {
        if (mDecoding != null || mFullWidth != 0) return;
        mDecoding = Task.Run(() =>
        {
            List<SKImage> copies = [Decode(file.Span) ?? throw new ContentException($"The picture {Name} does not decode.")];
            while (copies.Count < Halvings && (copies[0].Width >> copies.Count) * ToleratedEnlargement >= deviceWidth)
                copies.Add(Resize(copies[^1], new SKSizeI(copies[^1].Width / 2, copies[^1].Height / 2)));
            return copies;
        });
    }

    static SKImage? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestSide) return null;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, Renderer.PixelFormat, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    static SKImage Resize(SKImage source, SKSizeI size)
    {
        using var bitmap = new SKBitmap(source.Info.WithSize(Math.Max(1, size.Width), Math.Max(1, size.Height)));
        using var pixels = bitmap.PeekPixels();
        source.ScalePixels(pixels, Smooth);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    void TakeDecoded()
    {
        var copies = mDecoding!.GetAwaiter().GetResult();
        mDecoding = null;
        for (var level = 1; level < copies.Count; level++) Use(level, copies[level]);

        // As when decoded here: the full picture goes at the end of the frame unless it is shown itself.
        (mCopies[0], mLastUse[0], mFullWidth) = (copies[0], Time.FrameCount - FramesKept, copies[0].Width);
        if (!mIsListed) mDecoded.Add(this);
        mIsListed = true;
    }

    SKImage Halved(float deviceWidth)
    {
        if (mFullWidth == 0) mFullWidth = Copy(0).Width;
        var level = 0;
        while (level + 1 < Halvings && (mFullWidth >> (level + 1)) * ToleratedEnlargement >= deviceWidth) level++;
        return Use(level, Copy(level));
    }

    SKImage Copy(int level)
    {
        if (mCopies[level] is { } ready) return ready;
        if (level == 0)
        {
            // Not marked as used: the full picture goes at the end of the frame unless it is shown itself.
            mLastUse[0] = Time.FrameCount - FramesKept;
            return mCopies[0] = Decode(file.Span) ?? throw new ContentException($"The picture {Name} does not decode.");
        }

        var larger = Copy(level - 1);
        return Use(level, Resize(larger, new SKSizeI(larger.Width / 2, larger.Height / 2)));
    }

    SKImage Use(int slot, SKImage image)
    {
        if (!mIsListed) mDecoded.Add(this);
        mIsListed = true;
        mLastUse[slot] = Time.FrameCount;
        return mCopies[slot] = image;
    }

    long CopiedBytes()
    {
        var bytes = 0L;
        foreach (var copy in mCopies) bytes += copy?.Info.BytesSize64 ?? 0;
        return bytes;
    }

    bool KeepsAnyCopy(bool isOverShare)
    {
        mIsListed = false;
        for (var slot = 0; slot < mCopies.Length; slot++)
        {
            if ((slot == 0 || isOverShare) && Math.Abs(Time.FrameCount - mLastUse[slot]) >= FramesKept)
            {
                mCopies[slot]?.Dispose();
                mCopies[slot] = null;
            }

            mIsListed |= mCopies[slot] != null;
        }

        return mIsListed;
    }
}
