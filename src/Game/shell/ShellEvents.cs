namespace Tavix.Common;

/// <summary>Asks the safe-area widgets to apply the inset again.</summary>
public sealed record UpdateSafeArea;

/// <summary>Asks for a fresh grab of the blurred backdrop.</summary>
public sealed record SetBlurEvent;

public sealed record ShowBlurBgEvent;

public sealed record HideBlurBgEvent;

public sealed record SetBlurTexEvent
{
    public RenderTexture? rt { get; init; }
}

public sealed record AdjustBlurByAlphaEvent
{
    public float AlphaValue { get; init; }
}

public sealed record ShowDecalLevelBg
{
    public bool isShow { get; init; }
}

public sealed record TintageDecalEvent
{
    /// <summary>The colour's letter.</summary>
    public char color { get; init; }

    public int curLevelIndex { get; init; }
}

public enum LEAVE_APP_TYPE { normal = 0, rewardAd = 1, insertAd = 3 }

/// <summary>Says why the game is about to leave the foreground.</summary>
public sealed record LeaveAppEvent(LEAVE_APP_TYPE leaveType = LEAVE_APP_TYPE.normal);
