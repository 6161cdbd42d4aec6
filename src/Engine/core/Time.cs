namespace Engine;

/// <summary>The frame clocks. Game time is scaled and stops in the background; unscaled time ignores the scale.</summary>
public static class Time
{
    /// <summary>The longest step a frame may take, so that a stall does not skip an animation.</summary>
    public const float MaxStep = 0.1f;

    public static float Scale { get; set; } = 1;
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static double Now { get; private set; }
    public static double UnscaledNow { get; private set; }
    public static long FrameCount { get; private set; }

    internal static void Reset() => (Scale, DeltaTime, UnscaledDeltaTime, Now, UnscaledNow, FrameCount) = (1, 0, 0, 0, 0, 0);

    internal static void Advance(float seconds, bool isPaused)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Min(seconds, MaxStep);
        DeltaTime = isPaused ? 0 : UnscaledDeltaTime * Scale;
        Now += DeltaTime;
        if (!isPaused) UnscaledNow += UnscaledDeltaTime;
    }
}

/// <summary>The wall clock. Game code reads it here, never from <see cref="DateTime"/>.</summary>
public static class Clock
{
    public static DateTime Now => Runtime.Host.Clock.GetLocalNow().DateTime;
    public static DateTimeOffset UtcNow => Runtime.Host.Clock.GetUtcNow();
}
