namespace Device;

public sealed record PushMessage(string? From, IReadOnlyList<(string? Key, string? Value)> Data);

/// <summary>Push messaging. Its events may come on any thread.</summary>
public interface IPushMessaging
{
    event EventHandler<string>? TokenReceived;
    event EventHandler<PushMessage>? MessageReceived;

    /// <summary>Nothing is delivered before this.</summary>
    void EnableTokenRegistration();
}

/// <summary>No server pushes to a desktop, so this delivers what the host program hands it, and notes that in "reports/push.jsonl".</summary>
public sealed class LocalPush : IPushMessaging
{
    readonly ReportFile mFile = new("push");
    readonly Queue<Action> mWaiting = new();
    bool mIsRegistered;

    public event EventHandler<string>? TokenReceived;
    public event EventHandler<PushMessage>? MessageReceived;

    public void EnableTokenRegistration()
    {
        mIsRegistered = true;
        while (mWaiting.TryDequeue(out var delivery)) Runtime.Post(delivery);
    }

    public void IssueToken(string token)
    {
        // Whoever holds a token can push to the device, so it stays out of the file.
        mFile.Write("token");
        Deliver(() => TokenReceived?.Invoke(this, token));
    }

    public void Receive(PushMessage message)
    {
        mFile.Write("message", new { from = message.From, keys = message.Data.Select(pair => pair.Key) });
        Deliver(() => MessageReceived?.Invoke(this, message));
    }

    void Deliver(Action delivery)
    {
        if (mIsRegistered) Runtime.Post(delivery);
        else mWaiting.Enqueue(delivery);
    }
}
