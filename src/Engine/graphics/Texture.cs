using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A picture. Its size counts design pixels, however many real ones it holds.</summary>
public abstract class Texture : Asset
{
    public abstract Vector2 Size { get; }

    /// <summary>The whole picture, with the pivot and border it was authored with.</summary>
    public virtual Sprite Sprite => field ??= new Sprite(this, new Vector2(0.5f));

    /// <summary>Reads a PNG, JPEG or WebP file; null when the bytes are no whole picture.</summary>
    public static Texture? Decode(byte[] file) => EncodedTexture.FromFile(file);

    public byte[] EncodePng()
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
