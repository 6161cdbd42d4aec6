namespace Device;

/// <summary>Plays a local MP4 file once in the image on its node, on game time. The last frame stays.</summary>
public sealed class VideoPlayer : Component
{
    const int FramesPerSecond = 30;
    const int BytesPerPixel = 4;
    const float LongestSide = 1280;

    readonly AudioSource mSpeaker = new();
    FrameReader? mFrames;
    Task<AudioClip?> mSound = Task.FromResult<AudioClip?>(null);
    RenderTexture? mPicture;
    float mSeconds;

    public static bool IsAvailable => MediaDecoder.IsAvailable;

    public int FramesPlayed { get; private set; }

    /// <summary>Whether a video was opened and its first picture is yet to come.</summary>
    public bool IsStarting => mFrames is { IsOver: false } && FramesPlayed == 0;

    static ReadOnlySpan<byte> TypeBox => "ftyp"u8;

    /// <summary>Whether the file begins as an MP4 does: with the length and the name of its type box.</summary>
    public static bool IsVideo(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> head = stackalloc byte[sizeof(int) + TypeBox.Length];
        stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return head.EndsWith(TypeBox);
    }

    public void Play(string file, bool withSound)
    {
        Stop();
        var pixels = Node.Size * Canvas.ScaleFactor;
        pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
        mPicture ??= new RenderTexture((int)pixels.X, (int)pixels.Y);
        (mSeconds, FramesPlayed) = (0, 0);
        if (MediaDecoder.OpenFrames(file, mPicture.Width, mPicture.Height, FramesPerSecond) is not { } decoder) return;
        mFrames = new FrameReader(decoder, mPicture.Width * mPicture.Height * BytesPerPixel);
        mSound = withSound ? MediaDecoder.ReadSound(file, "mp4") : Task.FromResult<AudioClip?>(null);
    }

    public void Stop()
    {
        mSpeaker.Stop();
        mFrames?.Dispose();
        mFrames = null;
    }

    protected override void Update()
    {
        if (mFrames == null || !mSound.IsCompleted) return;

        // The clock starts with the first frame, so that picture and sound set off together.
        if (FramesPlayed > 0) mSeconds += Time.DeltaTime;
        if (TakeDueFrame(mFrames) is not { } frame) return;
        mPicture!.SetPixels(frame);
        mFrames.GiveBack(frame);
    }

    protected override void OnDestroy()
    {
        Stop();
        mPicture?.Dispose();
    }

    // Frames that are late are skipped.
    byte[]? TakeDueFrame(FrameReader frames)
    {
        byte[]? latest = null;
        while (FramesPlayed <= mSeconds * FramesPerSecond && frames.Take() is { } next)
        {
            if (latest != null) frames.GiveBack(latest);
            latest = next;
            if (FramesPlayed++ == 0) Begin();
        }

        return latest;
    }

    void Begin()
    {
        Node.Require<Image>().Texture = mPicture;
        mSpeaker.Clip = mSound.IsCompletedSuccessfully ? mSound.Result : null;
        mSpeaker.Play();
    }
}
