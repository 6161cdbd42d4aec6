/*
 * Mixes notes into one float buffer per channel, then scales the mix to 16-bit samples. Reverb
 * works on whatever the buffers hold when it runs, so notes go in first, then AddReverb, then
 * Finish; a note added after the reverb stays dry. Finish only reads the buffers.
 */
namespace Pack;

/// <summary>The sum of a recipe's notes. In a loop, whatever rings past the end sounds at the start.</summary>
sealed class Track(float seconds, bool loops, bool isStereo)
{
    const float EndFadeSeconds = 0.12f;
    const float Feedback = 0.8f;
    const float Damping = 0.35f;
    const float Diffusion = 0.5f;

    // Mutually prime lengths, so that the echoes do not line up.
    static readonly int[] EchoLengths = [811, 863, 929, 983, 1033, 1087];
    static readonly int[] DiffuserLengths = [401, 317, 163];

    readonly float[][] mChannels = [.. Enumerable.Range(0, isStereo ? 2 : 1).Select(_ => new float[(int)(seconds * Mixer.SampleRate)])];

    int Length => mChannels[0].Length;

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(float[] samples, float at, float gain, float pan)
    {
        var start = (int)(at * Mixer.SampleRate);
        if (start >= Length) throw new ContentException($"A note starts at {at:0.##} s, after the sound's end.");
        // A loop keeps the whole note and lets the modulo wrap it, more than once if need be.
        var count = loops ? samples.Length : Math.Min(samples.Length, Length - start);
        foreach (var (side, channel) in mChannels.Index())
        {
            // Equal-power panning: the squares of both sides add up to gain squared. Centre gives
            // each side 0.71 of gain; mono ignores pan.
            var level = isStereo ? gain * MathF.Sqrt((1 + (side == 0 ? -pan : pan)) / 2) : gain;
            for (var i = 0; i < count; i++) channel[(start + i) % Length] += samples[i] * level;
        }
    }

    public void AddReverb(float amount)
    {
        if (amount <= 0) return;
        foreach (var (side, channel) in mChannels.Index())
        {
            // A loop is run twice, so that its start already carries the tail of its end.
            float[] dry = loops ? [.. channel, .. channel] : channel;
            var wet = new float[dry.Length];
            // The offset gives the right channel other delays than the left, so the two tails
            // differ.
            foreach (var length in EchoLengths) Echo(dry, wet, length + side * 19);
            foreach (var length in DiffuserLengths) Diffuse(wet, length + side * 7);
            for (var i = 0; i < Length; i++) channel[i] += wet[wet.Length - Length + i] * amount / EchoLengths.Length;
        }
    }

    /// <summary>The packed clip, its loudest sample at the given level.</summary>
    public byte[] Finish(float peakDecibels)
    {
        var peak = mChannels.Max(channel => channel.Max(MathF.Abs));
        // Negating the test also rejects a NaN peak.
        if (!(peak > 0) || peakDecibels > 0) throw new ContentException("A sound must be audible and peak below 0 dB.");
        var gain = MathF.Pow(10, peakDecibels / 20) / peak * short.MaxValue;
        var samples = new short[Length * mChannels.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Channels are interleaved: in stereo, sample 5 is frame 2 of the right channel.
            var frame = i / mChannels.Length;
            // Reaches 0 on the last frame, so a one-shot ends without a click. A fade would leave
            // a dip at a loop's seam.
            var fade = loops ? 1 : Math.Min(1, (Length - 1 - frame) / (EndFadeSeconds * Mixer.SampleRate));
            samples[i] = (short)(mChannels[i % mChannels.Length][frame] * gain * fade);
        }

        return AudioClip.Pack(samples, mChannels.Length);
    }

    /// <summary>
    /// Reads each slot before overwriting it, so the value is length samples old. An impulse of 1
    /// returns as 1, then 0.65 * 0.8 = 0.52, with high frequencies dying faster.
    /// </summary>
    static void Echo(float[] dry, float[] wet, int length)
    {
        var line = new float[length];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            wet[i] += line[i % length];
            dulled = float.Lerp(line[i % length], dulled, Damping);
            line[i % length] = dry[i] + dulled * Feedback;
        }
    }

    static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % length];
            line[i % length] = samples[i] + delayed * Diffusion;
            samples[i] = delayed - line[i % length] * Diffusion;
        }
    }
}
