/*
 * Keeps Skia filters by opaque tint and grey flag. The cache owns them: a caller must neither
 * dispose one nor hold it past a later call, which may empty the cache.
 */
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>Tint and grey filters, kept so that drawing allocates nothing.</summary>
static class ColorFilters
{
    const int MostKept = 512;
    const float Red = 0.3f, Green = 0.59f, Blue = 0.11f;

    static readonly Dictionary<(uint Tint, bool IsGrey), SKColorFilter> mKept = [];

    public static Color Grey(Color color)
    {
        var light = color.R * Red + color.G * Green + color.B * Blue;
        return new Color(light, light, light, color.A);
    }

    public static SKColorFilter? For(Color tint, bool isGrey)
    {
        // Alpha is dropped, so tints that differ only in alpha share a filter.
        var opaque = (isGrey ? Grey(tint) : tint).WithAlpha(1).ToSkia();
        if (opaque == SKColors.White && !isGrey) return null;
        if (mKept.TryGetValue(((uint)opaque, isGrey), out var filter)) return filter;
        if (mKept.Count == MostKept)
        {
            foreach (var kept in mKept.Values) kept.Dispose();
            mKept.Clear();
        }

        return mKept[((uint)opaque, isGrey)] =
            isGrey ? GreyFilter(opaque.Red / 255f) : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
    }

    static SKColorFilter GreyFilter(float brightness)
    {
        // The weights add up to 1, so white becomes the brightness itself; at brightness 0.5, pure
        // red gives 0.15 in each channel.
        float[] row = [Red * brightness, Green * brightness, Blue * brightness, 0, 0];
        return SKColorFilter.CreateColorMatrix((float[])[.. row, .. row, .. row, 0, 0, 0, 1, 0]);
    }
}
