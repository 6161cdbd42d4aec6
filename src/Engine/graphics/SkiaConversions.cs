using SkiaSharp;

namespace Engine.Graphics;

/// <summary>The engine's y axis runs up and Skia's down; these conversions do the flip.</summary>
static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.YMax, rect.XMax, -rect.Y);

    /// <summary>For a transform from y-up space to device pixels.</summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);

    static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
