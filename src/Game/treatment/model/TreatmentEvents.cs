/*
 * Carries the start and end of a level and its step progress from senders to registered listeners.
 */
namespace Treatment;

public sealed record StartLevelEvent(int levelId);

/// <summary>Ends the level being played.</summary>
public sealed record OnLevelEndEvent;

public sealed record UpdateStepProgressEvent(
    int bigStepIndex, int bigStepCount, int smallStepIndex, int smallStepCount, IReadOnlyList<string> stepIconPath)
{
    /// <summary>
    /// Needs a valid big index: with MiniStepNum 3, 2, 4 and big 1, bigStepCount is 3 and
    /// smallStepCount 2.
    /// </summary>
    public static UpdateStepProgressEvent At(TreatmentCfg level, int big, int small) =>
        new(big, level.MiniStepNum.Count, small, level.MiniStepNum[big], level.StepIconPath);
}
