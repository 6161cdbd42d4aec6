namespace Tavix.Common;

/// <summary>A game's lifetime statistics. Times are in seconds; a game never won has the largest fastest win and fewest moves.</summary>
public sealed record StatisticsData(
    int GameWon, float WinRate, int GamePlayed, float FastestWin, float AvgTime, float TotalTimeToWin,
    int FewestMoves, float AvgMoves, int TotalMoves, int Score, int BestScore, float TotalTime);
