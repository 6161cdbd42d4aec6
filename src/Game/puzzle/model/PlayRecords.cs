namespace PourTide;

/// <summary>A pour, as the undo history keeps it.</summary>
public sealed record ColorTransferOp
{
    public int from, to, count;
}

/// <summary>An activity's currency that was picked up in a level.</summary>
public sealed class ActivityCurrency
{
    public int cnt;

    /// <summary>False until the level is won.</summary>
    public bool canReward;

    public bool isChallengeLevel;

    public bool IsUnpaidIn(bool isChallenge) => !canReward && isChallengeLevel == isChallenge;
}
