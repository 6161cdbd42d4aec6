using System.ComponentModel;
using System.Diagnostics;

namespace Device;

/// <summary>One run of the ffmpeg program over a local file, read from its output.</summary>
public sealed class MediaDecoder : IDisposable
{
    public const int SoundChannels = 2;

    // Bounds the memory that a file's sound can take.
    const string LongestSeconds = "180";

    readonly Process mProcess;

    MediaDecoder(Process process) => mProcess = process;

    public static bool IsAvailable => Program != "";

    public Stream Output => mProcess.StandardOutput.BaseStream;

    static string Program => field ??= (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists, "");

    /// <summary>Frames of exactly this size, four bytes a pixel, with bars where the video has another shape.</summary>
    public static MediaDecoder? OpenFrames(string file, int width, int height, int framesPerSecond) => Open(file, "mp4",
        "-an", "-vf", $"fps={framesPerSecond},scale={width}:{height}:force_original_aspect_ratio=decrease,format=bgra,pad={width}:{height}:-1:-1:0x0B1026",
        "-f", "rawvideo", "-pix_fmt", "bgra");

    /// <summary>Null when the file has no sound that decodes.</summary>
    /// <param name="container">The one format the file may have, such as "mp4" or "wav".</param>
    public static async Task<AudioClip?> ReadSound(string file, string container)
    {
        using var decoder = Open(file, container, "-vn", "-t", LongestSeconds, "-f", "s16le", "-ac", $"{SoundChannels}", "-ar", $"{Mixer.SampleRate}");
        if (decoder == null) return null;
        using var samples = new MemoryStream();
        await decoder.Output.CopyToAsync(samples).ConfigureAwait(false);
        return samples.Length > 0 ? new AudioClip(samples.ToArray(), SoundChannels) : null;
    }

    /// <summary>The same from a file's bytes. It blocks, so it is for short sounds.</summary>
    public static AudioClip? DecodeSound(byte[] bytes, string container)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, bytes);
            return ReadSound(file, container).Result;
        }
        finally
        {
            File.Delete(file);
        }
    }

    public void Dispose()
    {
        mProcess.Kill();
        mProcess.Dispose();
    }

    // The file was downloaded. Naming its format and protocol keeps a playlist in disguise from opening anything else.
    static MediaDecoder? Open(string file, string container, params string[] output)
    {
        if (!IsAvailable) return null;
        string[] input = ["-nostdin", "-loglevel", "quiet", "-protocol_whitelist", "file", "-f", container, "-i", "file:" + Path.GetFullPath(file)];
        try
        {
            var start = new ProcessStartInfo(Program, [.. input, .. output, "pipe:1"]) { RedirectStandardOutput = true, CreateNoWindow = true };
            return new MediaDecoder(Process.Start(start)!);
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"{Program} does not run: {failure.Message}");
            return null;
        }
    }
}
