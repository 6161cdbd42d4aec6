namespace Tavix.Common;

/// <summary>How much of one game the player has played. The login leaves it out, so its list of levels stays empty.</summary>
public sealed record LevelProgress(GAME_ID GameType, int Total, int Win)
{
    /// <summary>The backend's form: the game, a field it leaves empty, then games played and games won.</summary>
    public override string ToString() => $"{GameType:D}||{Total}|{Win}";
}
