/*
 * Synthesises single notes and noise bursts as mono samples at the mixer's rate. Play looks up a
 * voice and sums its sine partials; Noise filters random values instead. Both shape the result
 * with Smooth, so that it starts and ends near silence. Neither normalises its level, so a sum of
 * partials can pass 1.
 */
namespace Pack;

/// <summary>The instruments: sums of decaying partials, and filtered noise.</summary>
static class Voices
{
    const float Rate = Mixer.SampleRate;
    /// <summary>
    /// Kept under half the sample rate, above which a partial would fold back as a false lower
    /// tone. The margin also leaves room for vibrato and keeps the filter's tangent finite.
    /// </summary>
    const float HighestPartial = Rate * 0.45f;
    const float VibratoRate = 5.2f;

    /// <param name="Decay">Seconds to fall to a third; 0 holds.</param>
    readonly record struct Partial(float Ratio, float Level, float Decay);

    /// <param name="Release">Seconds it rings on after the note's length.</param>
    sealed record Voice(float Attack, float Release, float Vibrato, params Partial[] Partials);

    /// <summary>
    /// Partials with nearly equal ratios beat against each other: the bell's 1 and 1.004 at 440 Hz
    /// are 1.76 Hz apart.
    /// </summary>
    static readonly Dictionary<string, Voice> All = new()
    {
        ["marimba"] = new(0.003f, 0.7f, 0, new(1, 1, 0.28f), new(3.93f, 0.28f, 0.05f), new(9.2f, 0.06f, 0.015f)),
        ["kalimba"] = new(0.003f, 1.1f, 0, new(1, 1, 0.5f), new(2, 0.08f, 0.25f), new(5.9f, 0.14f, 0.04f)),
        ["chime"] = new(0.002f, 1.4f, 0, new(1, 1, 0.55f), new(2.003f, 0.3f, 0.3f), new(4.01f, 0.12f, 0.12f), new(6.8f, 0.05f, 0.05f)),
        ["bell"] = new(0.002f, 2, 0, new(1, 1, 0.9f), new(1.004f, 0.4f, 0.8f), new(2, 0.45f, 0.6f), new(2.76f, 0.25f, 0.35f), new(5.4f, 0.12f, 0.15f)),
        ["glass"] = new(0.001f, 0.4f, 0, new(1, 1, 0.09f), new(2.32f, 0.45f, 0.06f), new(4.25f, 0.2f, 0.03f), new(6.63f, 0.08f, 0.02f)),
        ["wood"] = new(0.001f, 0.15f, 0, new(1, 1, 0.035f), new(2.57f, 0.4f, 0.018f), new(4.4f, 0.15f, 0.008f)),
        ["pluck"] = new(0.004f, 0.3f, 0, new(1, 1, 0.7f), new(2, 0.5f, 0.35f), new(3, 0.28f, 0.2f), new(4, 0.14f, 0.12f), new(5, 0.07f, 0.08f)),
        ["piano"] = new(0.005f, 0.35f, 0, new(1, 1, 1.4f), new(1.002f, 0.3f, 1.2f), new(2, 0.3f, 0.7f), new(3, 0.08f, 0.4f), new(7, 0.03f, 0.06f)),
        ["bass"] = new(0.01f, 0.15f, 0, new(1, 1, 1.1f), new(2, 0.4f, 0.45f), new(3, 0.14f, 0.2f)),
        ["pad"] = new(0.45f, 0.9f, 0.002f, new(0.997f, 0.5f, 0), new(1.003f, 0.5f, 0), new(1.996f, 0.16f, 0), new(2.005f, 0.14f, 0), new(3, 0.05f, 0)),
        ["flute"] = new(0.05f, 0.15f, 0.005f, new(1, 1, 0), new(2, 0.18f, 0), new(3, 0.06f, 0)),
        ["horn"] = new(0.03f, 0.12f, 0.004f, new(1, 1, 0), new(2, 0.6f, 0), new(3, 0.38f, 1.2f), new(4, 0.2f, 0.6f), new(5, 0.1f, 0.4f)),
        ["squeak"] = new(0.012f, 0.04f, 0.03f, new(1, 1, 0), new(2, 0.3f, 0), new(3, 0.18f, 0)),
        ["bubble"] = new(0.003f, 0.04f, 0, new(1, 1, 0.035f), new(2, 0.08f, 0.015f)),
        ["drum"] = new(0.002f, 0.25f, 0, new(1, 1, 0.09f), new(1.6f, 0.25f, 0.04f), new(2.3f, 0.1f, 0.02f)),
        ["jingle"] = new(0.002f, 0.3f, 0.02f, new(1, 1, 0.08f), new(1.19f, 0.8f, 0.09f), new(1.53f, 0.7f, 0.06f), new(2.11f, 0.5f, 0.05f), new(2.67f, 0.3f, 0.04f)),
    };

    /// <summary>One note that slides from one frequency to another over its length.</summary>
    public static float[] Play(string name, float from, float to, float length)
    {
        var voice = All.GetValueOrDefault(name) ?? throw new ContentException($"The voices are {string.Join(", ", All.Keys)}, not \"{name}\".");
        var samples = new float[(int)((length + voice.Release) * Rate)];
        // Tests the higher end of the slide, so a partial is left out of the whole note rather
        // than vanishing midway.
        var partials = voice.Partials.Where(partial => partial.Ratio * Math.Max(from, to) < HighestPartial).ToArray();
        // A copy, because the loop below wears the levels down while the table's partials serve
        // later notes.
        var levels = Array.ConvertAll(partials, partial => partial.Level);
        // The factor per sample: after Decay * Rate multiplications the level is 1/e, about 0.37.
        // A factor of 1 holds it.
        var falls = Array.ConvertAll(partials, partial => partial.Decay > 0 ? MathF.Exp(-1 / (partial.Decay * Rate)) : 1);
        // Summed step by step, since multiplying time by a changing frequency would make the phase
        // jump. Double keeps small steps exact enough as the sum grows.
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            // Slides by equal ratios, so 200 to 800 Hz passes 400 halfway, and stays at the target
            // during the release. Both ends must be above 0.
            var frequency = from == to ? from : from * MathF.Pow(to / from, Math.Min(1, time / length));
            phase += Math.Tau * frequency * (1 + voice.Vibrato * MathF.Sin(MathF.Tau * VibratoRate * time)) / Rate;
            for (var p = 0; p < partials.Length; p++) samples[i] += (levels[p] *= falls[p]) * (float)Math.Sin(phase * partials[p].Ratio);
            // The second factor stays 1 until length has passed, then falls to 0 over the release.
            samples[i] *= Smooth(time / voice.Attack) * Smooth((length + voice.Release - time) / voice.Release);
        }

        return samples;
    }

    /// <summary>Noise through a sweeping band-pass: whooshes, splashes, brushes. Flutter is pulses a second.</summary>
    public static float[] Noise(Random random, float length, float from, float to, float q, float attack, float flutter)
    {
        var samples = new float[(int)(length * Rate)];
        float band = 0, low = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;

            // A state-variable filter in the form that stays stable at any frequency.
            var g = MathF.Tan(MathF.PI * Math.Min(HighestPartial, from * MathF.Pow(to / from, time / length)) / Rate);
            // Solves for the band-pass output at this sample from the two stored states, which are
            // updated only afterwards. A higher q narrows the band; it must be above 0.
            var passed = (band + g * (random.NextSingle() * 2 - 1 - low)) / (1 + g * (g + 1 / q));
            band = 2 * passed - band;
            low += 2 * g * passed;
            // Swings between 0.2 and 1, starting at the low point.
            var pulse = flutter > 0 ? 0.6f - 0.4f * MathF.Cos(MathF.Tau * flutter * time) : 1;
            // The filter's gain at its centre is q while its width shrinks as 1/q, so dividing by
            // the root of q keeps the loudness roughly even. The fall begins where the attack
            // ends; the 5 ms floor avoids dividing by zero when the attack fills the whole length.
            samples[i] = passed * 2 / MathF.Sqrt(q) * pulse * Smooth(time / attack) * Smooth((length - time) / Math.Max(0.005f, length - attack));
        }

        return samples;
    }

    /// <summary>
    /// An S-curve, flat at both ends so that ramps join without a corner: 0.25 gives 0.16 and 0.5
    /// gives 0.5. Only the top is clamped, so t must not be negative.
    /// </summary>
    static float Smooth(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);
}
