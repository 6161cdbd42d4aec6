using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A picture. Its size counts design pixels, however many real ones it holds.</summary>
public abstract class Texture : Asset
{
    public abstract Vector2 Size { get; }

    /// <summary>The whole picture, with the pivot and border it was authored with.</summary>
    public virtual Sprite Sprite => field ??= new Sprite(this, new Vector2(0.5f));

    /// <summary>The longest side of a picture from outside the game: no window shows more, and it decodes to 64 MB.</summary>
    public const int LargestOutsideSide = 4096;

    static int mDecoding;

    /// <summary>Whether a picture is being decoded ahead.</summary>
    public static bool IsAnyDecoding => Volatile.Read(ref mDecoding) > 0;

    /// <summary>
    /// Reads a PNG, JPEG or WebP file from outside the game; null when the bytes are no whole picture or have a side
    /// longer than <see cref="LargestOutsideSide"/>.
    /// </summary>
    public static Texture? Decode(byte[] file) => EncodedTexture.FromFile(file, LargestOutsideSide, out _);

    /// <summary>The same on the picture worker, with the reason for a refusal, which is one short sentence.</summary>
    public static Task<(Texture? Texture, string Refusal)> DecodeAhead(byte[] file)
    {
        Interlocked.Increment(ref mDecoding);
        var reading = PictureWorker.Run<(Texture?, string)>(() =>
            (EncodedTexture.FromFile(file, LargestOutsideSide, out var refusal), refusal)).Task;

        // Only once the result can be seen, so that whoever waits for the decoding to end finds it there.
        reading.ContinueWith(_ => Interlocked.Decrement(ref mDecoding), TaskScheduler.Default);
        return reading;
    }

    public virtual byte[] EncodePng()
    {
        using var data = ImageFor(new Vector2(float.MaxValue), mayFitExactly: false).Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The pixels best suited to being shown at this many device pixels. Valid for the current frame.</summary>
    internal abstract SKImage ImageFor(Vector2 deviceSize, bool mayFitExactly);

    /// <summary>Starts making ahead what <see cref="ImageFor"/> will need at this size, where that takes long.</summary>
    internal virtual void Prepare(Vector2 deviceSize, bool mayFitExactly) { }

    /// <summary>Starts making ahead what <see cref="ImageFor"/> will need while a picture shown now is drawn this large for a moment.</summary>
    internal virtual void PrepareEnlarged(Vector2 deviceSize) { }
}
