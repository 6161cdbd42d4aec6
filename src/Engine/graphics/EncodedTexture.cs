using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// A picture kept as its file and decoded on demand: into halved copies for things that move, and into one of
/// exactly the size shown for a large one that stands still. Copies that go unused are freed once they outgrow their share.
/// A picture about to be shown can be decoded ahead on a worker thread, with its copy of the size shown where it gets one;
/// the frame that needs it first waits for it, or makes it there if the worker has not begun it.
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

    static readonly byte[] PngSignature = [0x89, .. "PNG\r\n\x1a\n"u8];
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly List<EncodedTexture> mDecoded = [];
    static readonly List<EncodedTexture> mPreparing = [];

    readonly SKImage?[] mCopies = new SKImage?[Halvings + 1];
    readonly long[] mLastUse = new long[Halvings + 1];
    SKSizeI mLastSize;

    // The full picture's width and the copies being made on a worker thread, by slot.
    PictureWorker.Job<(int FullWidth, SKImage?[] Copies)>? mPrepared;

    // The device pixels across that the picture was last shown at: where the camera that shows it is elsewhere now,
    // a picture about to be shown again is best made ready at that size.
    float mShownWidth;

    // Whether the exact copy was made ahead: it is shown only once the picture stands still, as one made in a frame.
    bool mIsExactAhead;

    int mFullWidth;
    bool mIsListed;

    /// <summary>How many pictures the frames have decoded themselves, for want of a copy decoded ahead.</summary>
    public static int DecodedInFrames { get; private set; }

    public override Vector2 Size => info.Size;
    public override Sprite Sprite => field ??= new Sprite(this, info.Pivot, info.Border) { SheetPosition = info.SheetPosition };

    /// <summary>
    /// A picture from outside the game, once all of it has decoded. One with a side longer than the largest is refused
    /// from its header, before any of its pixels is decoded.
    /// </summary>
    /// <param name="refusal">Why there is none, for the log.</param>
    public static EncodedTexture? FromFile(byte[] file, int largestSide, out string refusal)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            refusal = "This is no picture.";
            return null;
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        using var image = Math.Max(width, height) > largestSide ? null : Decode(codec);
        if (image == null)
        {
            refusal = Math.Max(width, height) > largestSide
                ? $"The picture is {width} x {height} pixels, more than {largestSide} a side."
                : $"The picture of {width} x {height} pixels is incomplete.";
            return null;
        }

        refusal = "";
        return new EncodedTexture(file, new PictureInfo(new Vector2(width, height), new Vector2(0.5f), default, default));
    }

    /// <summary>A PNG file as it is: a download that is cached then costs the frame neither a decode nor an encode.</summary>
    public override byte[] EncodePng() => file.Span.StartsWith(PngSignature) ? file.ToArray() : base.EncodePng();

    /// <summary>
    /// Frees the copies that went unused for a while, but only once the copies together outgrow their share: a screen
    /// that comes back after a level, such as the hall, then finds its pictures ready. A full-size decode that was only
    /// the source of smaller copies always goes.
    /// </summary>
    /// <returns>The bytes freed.</returns>
    public static long FreeUnused()
    {
        // Copies made ahead join the others, so that they go as others do when they stay unshown.
        for (var i = mPreparing.Count - 1; i >= 0; i--)
        {
            if (mPreparing[i].mPrepared!.IsCompleted) mPreparing[i].TakePrepared();
        }

        var bytes = 0L;
        foreach (var texture in mDecoded) bytes += texture.CopiedBytes();
        var isOverShare = bytes > MostBytesKept;
        var freed = 0L;
        foreach (var texture in mDecoded) freed += texture.FreeUnusedCopies(isOverShare);
        mDecoded.RemoveAll(static texture => !texture.mIsListed);
        return freed;
    }

    internal override SKImage ImageFor(Vector2 deviceSize, bool mayFitExactly)
    {
        // Whether a frame finds a copy made ahead must not depend on how soon the worker made it.
        TakePrepared();
        if (mayFitExactly)
        {
            var size = Pixels(deviceSize);
            if (mCopies[Exact] is { } exact && Fits(exact, size) && (!mIsExactAhead || size == mLastSize))
            {
                mIsExactAhead = false;
                return Use(Exact, exact);
            }

            // A halved copy of just this size is what the exact copy would be. Shown as it is, it stays the source of the
            // smaller copies, such as the play backdrop's blurred one, which then need no decode.
            var halved = Halved(deviceSize.X);
            if (Fits(halved, size)) return halved;
            var isStill = size == mLastSize;
            mLastSize = size;
            if (!isStill) return halved;
            mIsExactAhead = false;
            mCopies[Exact]?.Dispose();
            return Use(Exact, Resize(halved, size));
        }

        return Halved(deviceSize.X);
    }

    /// <summary>
    /// Keeps the copies there are for a while longer, or else starts decoding, on a worker thread, the copies that
    /// <see cref="ImageFor"/> would give at this width and at the width the picture was last shown at: it may be shown
    /// again as it was, as a screen's pictures while its camera is elsewhere, or as it is here, as a picture that two
    /// buttons of different sizes share. A large picture that may fit exactly also gets there its copy of exactly the
    /// size it was last shown at, or of this one, which the frame that shows it standing still would otherwise make at
    /// the cost of a decode; not one that was shown before but never exactly, as a picture that moves.
    /// </summary>
    internal override void Prepare(Vector2 deviceSize, bool mayFitExactly)
    {
        if (IsPreparing()) return;
        var shownWidth = mShownWidth > 0 ? mShownWidth : deviceSize.X;
        var exactSize = !mayFitExactly ? default : mShownWidth > 0 ? mLastSize : Pixels(deviceSize);

        // Copies of other widths are kept too, but only those these widths need spare the frame a decode.
        var (level, otherLevel) = mFullWidth > 0
            ? (LevelFor(mFullWidth, shownWidth), LevelFor(mFullWidth, deviceSize.X))
            : (-1, -1);
        for (var slot = 0; slot < mCopies.Length; slot++)
        {
            // A full picture that was only the source of smaller copies still goes at the end of the frame, unless one of
            // these widths shows it.
            if (mCopies[slot] == null || (slot == 0 && level != 0 && otherLevel != 0 && IsUnused(0))) continue;
            mLastUse[slot] = Time.FrameCount;
        }

        var hasHalved = level >= 0 && mCopies[level] != null && mCopies[otherLevel] != null;

        // A halved copy of just that size stands in for the exact copy, which is then never made.
        if (exactSize != default && (mCopies[Exact] is { } exact && Fits(exact, exactSize)
                || level >= 0 && mCopies[level] is { } halved && Fits(halved, exactSize)))
            exactSize = default;
        if (hasHalved && exactSize == default) return;
        StartMaking(shownWidth, deviceSize.X, exactSize);
    }

    /// <summary>
    /// Starts decoding, on a worker thread, the halved copy that this larger width needs, where the picture has been shown
    /// but lacks that copy: a frame that draws it larger for a moment would otherwise decode it whole again. The copy goes
    /// as others do once it stays unused.
    /// </summary>
    internal override void PrepareEnlarged(Vector2 deviceSize)
    {
        if (IsPreparing() || mFullWidth == 0) return;
        var level = LevelFor(mFullWidth, deviceSize.X);
        if (mCopies[level] != null)
        {
            mLastUse[level] = Time.FrameCount;
            return;
        }

        StartMaking(deviceSize.X, deviceSize.X, default);
    }

    // Whether copies are still being made ahead. Those made are taken here, as a frame would take them when it draws,
    // so that the sizes asked for now are weighed against them.
    bool IsPreparing()
    {
        if (mPrepared is { IsCompleted: true }) TakePrepared();
        return mPrepared != null;
    }

    void StartMaking(float shownWidth, float otherWidth, SKSizeI exactSize)
    {
        mPrepared = PictureWorker.Run(() => MakeCopies(file, shownWidth, otherWidth, exactSize));
        mPreparing.Add(this);
    }

    /// <summary>
    /// The copies that the frames would make: halved for both widths, and, unless its size is empty, exact, from the copy
    /// for the first width.
    /// </summary>
    static (int FullWidth, SKImage?[] Copies) MakeCopies(
        ReadOnlyMemory<byte> file, float shownWidth, float otherWidth, SKSizeI exactSize)
    {
        var copies = new SKImage?[Halvings + 1];
        copies[0] = Decode(file.Span);
        if (copies[0] is not { } full) return (0, copies);
        var fullWidth = full.Width;
        var (level, otherLevel) = (LevelFor(fullWidth, shownWidth), LevelFor(fullWidth, otherWidth));
        for (var i = 1; i <= Math.Max(level, otherLevel); i++) copies[i] = HalfOf(copies[i - 1]!);

        // None where the halved copy is just that size, as in a frame.
        if (exactSize != default && !Fits(copies[level]!, exactSize)) copies[Exact] = Resize(copies[level]!, exactSize);
        if (level > 0 && otherLevel > 0)
        {
            // Only the source of the smaller copies, as when decoded in a frame.
            full.Dispose();
            copies[0] = null;
        }

        return (fullWidth, copies);
    }

    static int LevelFor(int fullWidth, float deviceWidth)
    {
        var level = 0;
        while (level + 1 < Halvings && (fullWidth >> (level + 1)) * ToleratedEnlargement >= deviceWidth) level++;
        return level;
    }

    /// <summary>Waits for the copies made ahead, if any, and keeps those that were not made meanwhile.</summary>
    void TakePrepared()
    {
        if (mPrepared is not { } job) return;

        // Let go of the job first: one that failed fails this frame only, and the next makes its copies itself.
        mPrepared = null;
        mPreparing.Remove(this);
        var (fullWidth, copies) = job.Result;
        if (fullWidth > 0) mFullWidth = fullWidth;
        for (var slot = 0; slot < copies.Length; slot++)
        {
            if (copies[slot] is not { } copy) continue;

            // An exact copy left from an earlier size gives way to one of the size last shown.
            if (mCopies[slot] is { } kept && (slot != Exact || Fits(kept, mLastSize)))
            {
                copy.Dispose();
                continue;
            }

            mCopies[slot]?.Dispose();
            Use(slot, copy);
            mIsExactAhead |= slot == Exact;
        }
    }

    static SKImage? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestSide ? null : Decode(codec);
    }

    static SKImage? Decode(SKCodec codec)
    {
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, Renderer.PixelFormat, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    static SKSizeI Pixels(Vector2 deviceSize) => new((int)MathF.Round(deviceSize.X), (int)MathF.Round(deviceSize.Y));

    static bool Fits(SKImage image, SKSizeI size) => image.Width == size.Width && image.Height == size.Height;

    static SKImage HalfOf(SKImage larger) => Resize(larger, new SKSizeI(larger.Width / 2, larger.Height / 2));

    static SKImage Resize(SKImage source, SKSizeI size)
    {
        using var bitmap = new SKBitmap(source.Info.WithSize(Math.Max(1, size.Width), Math.Max(1, size.Height)));
        using var pixels = bitmap.PeekPixels();
        source.ScalePixels(pixels, Smooth);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    SKImage Halved(float deviceWidth)
    {
        TakePrepared();
        mShownWidth = deviceWidth;
        if (mFullWidth == 0) mFullWidth = Copy(0).Width;
        var level = LevelFor(mFullWidth, deviceWidth);
        return Use(level, Copy(level));
    }

    SKImage Copy(int level)
    {
        if (mCopies[level] is { } ready) return ready;
        if (level == 0)
        {
            // Not marked as used: the full picture goes at the end of the frame unless it is shown itself.
            mLastUse[0] = Time.FrameCount - FramesKept;
            DecodedInFrames++;
            return mCopies[0] = Decode(file.Span) ?? throw new ContentException($"The picture {Name} does not decode.");
        }

        var larger = Copy(level - 1);
        return Use(level, HalfOf(larger));
    }

    SKImage Use(int slot, SKImage image)
    {
        if (!mIsListed) mDecoded.Add(this);
        mIsListed = true;
        mLastUse[slot] = Time.FrameCount;
        return mCopies[slot] = image;
    }

    // Measured either way, as the frame count starts again with a new game.
    bool IsUnused(int slot) => Math.Abs(Time.FrameCount - mLastUse[slot]) >= FramesKept;

    long CopiedBytes()
    {
        var bytes = 0L;
        foreach (var copy in mCopies) bytes += copy?.Info.BytesSize64 ?? 0;
        return bytes;
    }

    /// <returns>The bytes freed; the texture stays listed while it keeps any copy.</returns>
    long FreeUnusedCopies(bool isOverShare)
    {
        var freed = 0L;
        mIsListed = false;
        for (var slot = 0; slot < mCopies.Length; slot++)
        {
            if ((slot == 0 || isOverShare) && IsUnused(slot))
            {
                freed += mCopies[slot]?.Info.BytesSize64 ?? 0;
                mCopies[slot]?.Dispose();
                mCopies[slot] = null;
            }

            mIsListed |= mCopies[slot] != null;
        }

        return freed;
    }
}
