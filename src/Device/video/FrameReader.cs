using System.Threading.Channels;

namespace Device;

/// <summary>Reads a decoder's frames in the background, a few ahead of the player, into buffers that go round.</summary>
sealed class FrameReader : IDisposable
{
    const int FramesAhead = 4;

    readonly Channel<byte[]> mFilled = Channel.CreateUnbounded<byte[]>(), mSpare = Channel.CreateUnbounded<byte[]>();
    readonly CancellationTokenSource mStop = new();
    volatile bool mIsRead;

    public FrameReader(MediaDecoder decoder, int frameBytes)
    {
        for (var i = 0; i < FramesAhead; i++) GiveBack(new byte[frameBytes]);
        _ = Task.Run(() => Read(decoder));
    }

    /// <summary>Whether the decoder has given its last frame, or none at all, and every frame has been taken.</summary>
    public bool IsOver => mIsRead && mFilled.Reader.Count == 0;

    /// <summary>Null when none is ready. Give it back once it has been shown.</summary>
    public byte[]? Take() => mFilled.Reader.TryRead(out var frame) ? frame : null;

    public void GiveBack(byte[] frame) => mSpare.Writer.TryWrite(frame);

    public void Dispose() => mStop.Cancel();

    async Task Read(MediaDecoder decoder)
    {
        using var running = decoder;
        try
        {
            while (true)
            {
                var frame = await mSpare.Reader.ReadAsync(mStop.Token);
                await decoder.Output.ReadExactlyAsync(frame, mStop.Token);
                mFilled.Writer.TryWrite(frame);
            }
        }
        catch (Exception end) when (end is IOException or OperationCanceledException)
        {
            // The video is over, or nobody watches it any more.
        }
        finally
        {
            mIsRead = true;
        }
    }
}
