/*
 * Plays a clip by adding its samples into the blocks that Mixer.Mix sums, keeping its place
 * between blocks. Play lists the voice in Mixer.Voices; the mixer then calls AddTo, or Skip when
 * there is no device, under the lock that Play and Stop also take. A voice that ends only clears
 * mPlaying, and the mixer drops it after its loop, because the list cannot change while it is
 * enumerated.
 */
namespace Engine.Audio;

/// <summary>One voice of the mixer.</summary>
public sealed class AudioSource
{
    AudioClip? mPlaying;
    int mFrame;
    float mLastVolume;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public bool IsPaused { get; set; }
    public bool IsPlaying => mPlaying != null;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        lock (Mixer.Voices)
        {
            // Leaving the list first keeps a restarted voice from being mixed twice.
            Stop();
            if (Clip is not { FrameCount: > 0 }) return;
            (mPlaying, mFrame, mLastVolume, IsPaused) = (Clip, 0, Volume, false);
            Mixer.Voices.Add(this);
        }
    }

    public void Stop()
    {
        lock (Mixer.Voices)
        {
            mPlaying = null;
            Mixer.Voices.Remove(this);
        }
    }

    internal void AddTo(Span<float> stereo)
    {
        if (mPlaying is not { } clip || IsPaused) return;
        var samples = clip.Samples;
        var (channels, length) = (clip.Channels, clip.FrameCount);

        // A change of volume is spread over the block, or it would click.
        var volume = mLastVolume;
        mLastVolume = Volume;
        var volumeStep = (mLastVolume - volume) / (stereo.Length / 2);
        for (var i = 0; i < stereo.Length && mPlaying != null; i += 2, volume += volumeStep)
        {
            stereo[i] += samples[mFrame * channels] * volume / short.MaxValue;
            // In mono, channels - 1 is 0, so both sides get the same sample.
            stereo[i + 1] += samples[mFrame * channels + channels - 1] * volume / short.MaxValue;
            // At the end, Skip(0) wraps a looping voice to frame 0 or clears mPlaying, which stops
            // this loop.
            if (++mFrame == length) Skip(0);
        }
    }

    internal void Skip(int frames)
    {
        if (mPlaying is not { } clip || IsPaused) return;
        mFrame += frames;
        if (Loop) mFrame %= clip.FrameCount;
        else if (mFrame >= clip.FrameCount) mPlaying = null;
    }
}
