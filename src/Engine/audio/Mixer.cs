namespace Engine.Audio;

/// <summary>Sums the playing voices for the sound device, which may ask from its own thread.</summary>
public static class Mixer
{
    public const int SampleRate = 32000;

    // Above this level the sum is bent smoothly towards full scale instead of clipping.
    const float Knee = 0.8f;

    /// <summary>Without a device, voices run silently with the frames.</summary>
    public static bool HasDevice { get; set; }

    internal static bool IsPaused { get; set; }

    /// <summary>Also the lock that guards the voices' positions.</summary>
    internal static List<AudioSource> Voices { get; } = [];

    /// <summary>Fills a block of interleaved stereo samples.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (IsPaused) return;
        lock (Voices)
        {
            foreach (var voice in Voices) voice.AddTo(stereo);
            Voices.RemoveAll(static voice => !voice.IsPlaying);
        }

        foreach (ref var sample in stereo)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0) sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal static void KeepTime(float seconds)
    {
        if (HasDevice) return;
        lock (Voices)
        {
            foreach (var voice in Voices) voice.Skip((int)MathF.Round(seconds * SampleRate));
            Voices.RemoveAll(static voice => !voice.IsPlaying);
        }
    }

    internal static void Clear()
    {
        lock (Voices) Voices.Clear();
        IsPaused = false;
    }
}
