using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// Upright pictures kept as they were last shown: at that size in device pixels, sliced and tinted. Skia's software
/// renderer stretches, slices and tints many times slower than it copies, so a picture that keeps its size and tint
/// from one frame to the next is drawn once and copied after. Copies that go unused are freed.
/// </summary>
static class ReadyPictures
{
    const int FramesKept = 300;
    const long MostBytes = 96L << 20;

    static readonly Dictionary<Key, Entry> mKept = [];
    static long mBytes;
    static long mLastSweep;

    /// <summary>
    /// What a ready copy depends on: a texture or sliced sprite, its place in the copy's device pixels, and for a sliced
    /// one the border's device pixels for each design pixel.
    /// </summary>
    public readonly record struct Key(object Source, Rect Place, float Slicing, uint Tint, bool IsGrey);

    // A value, so that pictures seen once cost no allocation.
    struct Entry
    {
        public SKImage? Image;
        public long LastUse;
    }

    /// <summary>
    /// The ready copy, or null; <paramref name="shouldMake"/> says whether the caller should draw one now, because the
    /// same picture was also shown this way in an earlier frame.
    /// </summary>
    public static SKImage? Find(in Key key, out bool shouldMake)
    {
        var frame = Time.FrameCount;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(mKept, key, out var isKnown);
        shouldMake = isKnown && entry.Image == null && entry.LastUse != frame && mBytes < MostBytes;
        entry.LastUse = frame;
        return entry.Image;
    }

    public static void Keep(in Key key, SKImage image)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(mKept, key);
        entry.Image?.Dispose();
        entry.Image = image;
        mBytes += image.Info.BytesSize64;
    }

    /// <returns>The bytes freed.</returns>
    public static long FreeUnused()
    {
        var frame = Time.FrameCount;
        if (Math.Abs(frame - mLastSweep) < FramesKept) return 0;
        var before = mBytes;
        mLastSweep = frame;
        foreach (var (key, entry) in mKept)
        {
            if (Math.Abs(frame - entry.LastUse) < FramesKept) continue;
            if (entry.Image is { } image) mBytes -= image.Info.BytesSize64;
            entry.Image?.Dispose();
            mKept.Remove(key);
        }

        return before - mBytes;
    }
}
