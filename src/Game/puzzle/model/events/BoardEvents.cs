namespace PourTide;

/// <summary>The model has taken a pour back.</summary>
public sealed record UndoPourTideEvent
{
    public ColorTransferOp Operate = new();
}

/// <summary>Asks for this pour to be made for the player.</summary>
public sealed record HintPourTideEvent
{
    public int from, to;
}

/// <summary>The model's board has gained an empty tube.</summary>
public sealed record AddEmptyBottleEvent;

/// <summary>Swap mode begins.</summary>
public sealed record SwapBottleColorEvent;

/// <summary>Swap mode is over, whether or not a tube was reversed.</summary>
public sealed record SwapBottleColorEndEvent;

/// <summary>The lifted tube was put back.</summary>
public sealed record ClearBottleEvent;

public sealed record HideBottlesEvent;

public sealed record ShowBottlesEvent
{
    /// <summary>Seconds of fading in.</summary>
    public float time;
}

/// <summary>The dead-end tip has opened or is closing.</summary>
public sealed record DeadEndPanelEvent
{
    public bool show;
}

/// <summary>The view of the picture before a level is over.</summary>
public sealed record AppreciateEndEvent;

/// <summary>The player has begun, so the guide hand is not to appear any more.</summary>
public sealed record StopGuideEndEvent;

public sealed record ClearGuideEvent;

/// <summary>The test panel asks for the solution to be played.</summary>
public sealed record AutoSolveEvent;

/// <summary>The test panel asks for a <see cref="PrintSolverEvent"/>.</summary>
public sealed record LogSolveEvent;

public sealed record PrintSolverEvent
{
    public string solver = "";
}
