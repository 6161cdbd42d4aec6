namespace PourTide;

/// <summary>The selection has changed.</summary>
public sealed record FirstBottleEvent
{
    /// <summary>The lifted tube, if there is one.</summary>
    public BottleController? bottleController;
}

/// <summary>The player has lifted this tube.</summary>
public sealed record ClickFirstBottleEvent
{
    public BottleController bottle = null!;
}

/// <summary>The player has tapped a second tube; the move is yet to be judged.</summary>
public sealed record ClickSecondBottleEvent
{
    /// <summary>The lifted tube.</summary>
    public BottleController bottle = null!;
}

/// <summary>A pour has settled.</summary>
public sealed record FinishOneBottleEvent
{
    public bool isAllBottlesFinish;

    /// <summary>The pour's target.</summary>
    public BottleController bottleController = null!;
}

/// <summary>A pour has filled this tube with one colour.</summary>
public sealed record BottleFullEvent
{
    public BottleController bottleController = null!;
    public CurrencyType CurrencyType;
}
