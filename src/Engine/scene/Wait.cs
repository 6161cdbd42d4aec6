namespace Engine;

/// <summary>What a routine waits for.</summary>
public sealed class Wait
{
    // Sixty steps of 1/60 s must count as one second despite rounding.
    internal const float Tolerance = 1e-4f;

    float mSeconds;
    bool mIsUnscaled;

    Wait() { }

    /// <summary>Until after this frame's late update.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal Func<bool>? Condition { get; private init; }
    internal double DueTime => Now + mSeconds - Tolerance;

    double Now => mIsUnscaled ? Time.UnscaledNow : Time.Now;

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new() { mSeconds = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { mSeconds = seconds, mIsUnscaled = true };

    /// <summary>Tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    internal static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    internal bool IsOver(double due) => Condition?.Invoke() ?? Now >= due;
}
