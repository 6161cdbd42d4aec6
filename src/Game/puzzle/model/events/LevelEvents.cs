namespace PourTide;

/// <summary>Play takes the screen.</summary>
public sealed record PlayPourTideEvent;

/// <summary>Starts the current level.</summary>
public sealed record FadeToStartGameEvent
{
    public float fadeTime = 1;
}

/// <summary>The play layer is to be made anew, with the tubes sliding in.</summary>
public sealed record RefreshPourTideLayerEvent;

/// <summary>The play layer is to be made anew in the tube skin now in use.</summary>
public sealed record RefreshNowUsingBottleEvent;

/// <summary>A won level has been settled.</summary>
public sealed record ShowGameEndTipEvent
{
    /// <summary>What the player picked up in it.</summary>
    public List<ActivityCurrency> Currencies = [];
}

/// <summary>The victory panel is about to open.</summary>
public sealed record ShowVictoryEvent;

public sealed record DestroyPourTideLayerEvent;

public sealed record ChangePourTideBgImgEvent
{
    public int bgId;
}
