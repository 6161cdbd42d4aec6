namespace Tavix.Common;

/// <summary>The lifetime statistics of a game that the backend's progress record carries.</summary>
public sealed record StatisticsData(int GameWon, int GamePlayed);
