/*
 * Measures the packed sounds on their left channel: loudness and peak, the join where music loops,
 * and duplicates.
 */
namespace Tests.Content;

/// <summary>Levels are decibels below full scale.</summary>
public sealed class SoundTests : PackedContentTest
{
    const float ShortestMusicSeconds = 30;
    /// <summary>
    /// A fifth of a second, counted in samples.
    /// </summary>
    const int Moment = Mixer.SampleRate / 5;

    static readonly string[] Music = [.. new[] { AudioRes.BG_MUSIC, AudioRes.GAME_BG, AudioRes.CHRISTMAS_BG }.Select(AssetPath.KeyOf)];

    [Fact]
    public void Effects_are_even_and_the_music_lies_well_below_them() => Assert.All(All<AudioClip>(), sound =>
    {
        var samples = Left(sound.Asset);
        // Mean power in decibels: a steady level of 0.1 has a mean square of 0.01, which gives
        // -20. A shorter last chunk is still divided by the full length, so it cannot seem too
        // loud.
        var loudest = samples.Chunk(Moment).Max(moment => 10 * MathF.Log10(moment.Sum(sample => sample * sample) / Moment));
        var (low, high) = Music.Contains(sound.Key) ? (-32, -26) : (-26, -14);
        Assert.InRange(loudest, low, high);
        Assert.InRange(20 * MathF.Log10(samples.Max(MathF.Abs)), -20, -5);
    });

    [Fact]
    public void Music_is_long_and_neither_clicks_nor_pauses_where_it_loops() => Assert.All(Music, key =>
    {
        var clip = Load<AudioClip>(key)!;
        Assert.True(clip.Length >= ShortestMusicSeconds);

        // The wave bends no more sharply at the seam than it does around it.
        const int Around = 400;
        var samples = Left(clip);
        float[] seam = [.. samples[^Around..], .. samples[..Around]];
        // The end of the clip is set before its beginning. Only the bends at 399 and 400 reach
        // across that join, and a click would make them the sharpest.
        var bends = Enumerable.Range(1, seam.Length - 2).ToLookup(i => i is Around - 1 or Around, i => MathF.Abs(seam[i - 1] - 2 * seam[i] + seam[i + 1]));
        Assert.True(bends[true].Max() <= bends[false].Max());
        // The last 400 samples must reach a thirtieth of the clip's peak, about 30 decibels below
        // it.
        Assert.True(seam[..Around].Max() > samples.Max() / 30, "The music dies away before it begins again.");
    });

    [Fact]
    public void No_two_sounds_are_the_same() => Assert.All(
        All<AudioClip>().GroupBy(sound => Left(sound.Asset).Aggregate(0, HashCode.Combine), sound => sound.Key), twins => Assert.Single(twins));

    static float[] Left(AudioClip clip)
    {
        var left = new float[clip.FrameCount];
        // Samples of the channels alternate, so the step is the channel count.
        for (var i = 0; i < left.Length; i++) left[i] = (float)clip.Samples[i * clip.Channels] / short.MaxValue;
        return left;
    }
}
