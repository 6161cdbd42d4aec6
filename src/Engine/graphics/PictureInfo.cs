using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>What a packed picture holds in front of its PNG or JPEG file.</summary>
public readonly record struct PictureInfo(Vector2 Size, Vector2 Pivot, Insets Border, Vector2 SheetPosition)
{
    public byte[] Pack(ReadOnlySpan<byte> file) => [.. MemoryMarshal.AsBytes([this]), .. file];

    internal static Texture Unpack(ReadOnlyMemory<byte> data) =>
        MemoryMarshal.TryRead(data.Span, out PictureInfo info)
            ? new EncodedTexture(data[Marshal.SizeOf<PictureInfo>()..], info)
            : throw new ContentException("This is not a picture.");
}
