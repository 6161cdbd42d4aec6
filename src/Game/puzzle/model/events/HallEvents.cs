namespace PourTide;

/// <summary>The player returns to the hall.</summary>
public sealed record ShowHallEvent;

/// <summary>The player leaves the hall, for wherever.</summary>
public sealed record CloseHallEvent;

/// <summary>The player leaves the hall to play the current level.</summary>
public sealed record CloseHallToPlayPourTideEvent;

/// <summary>The hall has appeared or turned to another page.</summary>
public sealed record AfterHallShowEvent;

/// <summary>A tube skin was chosen, bought or won.</summary>
public sealed record RefreshTubesCellEvent;

/// <summary>A background was chosen, bought or won.</summary>
public sealed record RefreshBgCellEvent;
