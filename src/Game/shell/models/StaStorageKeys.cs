/*
 * Supplies the first part of each per-game statistics key, to which GetGameStorageKey adds the
 * game's number. Changing a text cuts players off from the values stored under it.
 */
namespace Tavix.Common;

/// <summary>The prefixes of the statistics that each game keeps for itself (see <see cref="HallStorageModel.GetGameStorageKey"/>).</summary>
public static class StaStorageKeys
{
    /// <summary>
    /// LoadStatisticsInfo reads this value and StaGamePlayed to build a StatisticsData.
    /// </summary>
    public const string StaGameWon = "StaGameWon";
    public const string StaWinRate = "StaWinRate";
    public const string StaGamePlayed = "StaGamePlayed";
    public const string StaFastestWin = "StaFastestWin";
    public const string StaAvgTime = "StaAvgTime";
    public const string StaTotalTimeToWin = "StaTotalTimeToWin";
    public const string StaFewestMoves = "StaFewestMoves";
    public const string StaAvgMoves = "StaAvgMoves";
    public const string StaTotalMoves = "StaTotalMoves";
    public const string StaScore = "StaScore";
    public const string StaBestScore = "StaBestScore";
    public const string StaTotalTime = "StaTotalTime";
}
