using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>Sixteen-bit samples at the mixer's rate, mono or interleaved stereo.</summary>
public sealed class AudioClip(ReadOnlyMemory<byte> samples, int channels) : Asset
{
    public int Channels => channels;
    public int FrameCount => Samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / Mixer.SampleRate;

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(samples.Span);

    /// <summary>The packed form: the channel count as one sample, then the samples.</summary>
    public static byte[] Pack(ReadOnlySpan<short> samples, int channels) => [(byte)channels, 0, .. MemoryMarshal.AsBytes(samples)];

    internal static AudioClip Unpack(ReadOnlyMemory<byte> data) => data.Span is [1 or 2, 0, ..]
        ? new AudioClip(data[2..], data.Span[0])
        : throw new ContentException("This is not a sound.");
}
