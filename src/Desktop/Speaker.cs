/*
 * Opens a stereo float stream on the default playback device at the mixer's rate. SDL then calls
 * Feed when the stream needs data, and Feed pulls blocks from Mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Feeds the mixer to the sound device, when there is one.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int BlockSamples = 512;

    /// <summary>
    /// Null when audio could not be started or no device opened; Dispose then has nothing to
    /// destroy.
    /// </summary>
    readonly SDL_AudioStream* mStream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            mStream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // SDL opens such a stream paused, so there is sound only once it is resumed.
        Mixer.HasDevice = mStream != null && SDL_ResumeAudioStreamDevice(mStream);
        if (!Mixer.HasDevice) Log.Info("There is no sound device; the game runs silently.");
    }

    public void Dispose()
    {
        if (mStream != null) SDL_DestroyAudioStream(mStream);
    }

    /// <summary>
    /// SDL calls this on its audio thread, beside the game's own. No exception may leave it, since
    /// its caller is native code.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // Rounds up to whole blocks of 2048 bytes: a need of 5000 takes three, 6144 bytes, and the
        // stream keeps the surplus for later.
        for (; neededBytes > 0; neededBytes -= BlockSamples * sizeof(float))
        {
            Mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
