/*
 * Plays clips of one constant level, so that every mixed sample can be worked out by hand, and
 * checks both the sum of the voices and how long a clip lasts when time is moved on by Pass.
 */
namespace Tests;

public sealed class MixerTests : EngineTest
{
    [Fact]
    public void Voices_add_up_at_their_volumes_and_many_never_clip()
    {
        var block = new float[64];
        Play(0.2f, volume: 1);
        Play(0.2f, volume: 0.5f);
        Play(0.2f, volume: 1).IsPaused = true;
        Mixer.Mix(block);
        // 0.2 × 1 + 0.2 × 0.5 = 0.3; the paused voice adds nothing.
        Assert.All(block, sample => Assert.Equal(0.3f, sample, 0.001f));

        for (var i = 0; i < 40; i++) Play(0.9f, volume: 1);
        Mixer.Mix(block);
        // Forty voices at 0.9 add up to 36, yet the output must stay loud without passing 1.
        Assert.All(block, sample => Assert.InRange(sample, 0.9f, 1));
    }

    [Fact]
    public void Without_a_device_a_clip_still_takes_its_time()
    {
        AudioSource once = Play(0.2f, volume: 1), looped = Play(0.2f, volume: 1);
        looped.Loop = true;
        Pass(0.9f);
        Assert.True(once.IsPlaying);
        Pass(0.2f);
        Assert.Equal((false, true), (once.IsPlaying, looped.IsPlaying));
    }

    static AudioSource Play(float level, float volume)
    {
        // One second of 16-bit mono samples: 0.2 becomes 6553, a rounding well within the tests'
        // tolerance.
        var second = Enumerable.Repeat((short)(level * short.MaxValue), Mixer.SampleRate).SelectMany(BitConverter.GetBytes).ToArray();
        var source = new AudioSource { Clip = new AudioClip(second, channels: 1), Volume = volume };
        source.Play();
        return source;
    }
}
