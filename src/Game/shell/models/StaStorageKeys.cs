namespace Tavix.Common;

/// <summary>The prefixes of the statistics that each game keeps for itself (see <see cref="HallStorageModel.GetGameStorageKey"/>).</summary>
public static class StaStorageKeys
{
    public const string StaGameWon = "StaGameWon";
    public const string StaGamePlayed = "StaGamePlayed";
}
