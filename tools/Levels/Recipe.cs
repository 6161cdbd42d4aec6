namespace Levels;

/// <summary>What a level is to be like.</summary>
/// <param name="Pressure">From 0, the easiest of the layouts dealt for it, to 1, the hardest.</param>
sealed record Recipe(int Num, int Colors, double Pressure)
{
    const double RestPressure = 0.2;

    public int SpareTubes { get; init; } = 2;

    /// <summary>The chance that a layer is dealt onto its own colour on purpose.</summary>
    public double Clumping { get; init; } = 0.35 * (1 - Pressure);

    /// <summary>How many layers of each tube are hidden at most.</summary>
    public int HiddenDepth { get; init; }

    public bool IsHard { get; init; }
    public bool IsDecal { get; init; }

    /// <summary>Starts with one spare tube partly filled from the others, for an uneven skyline.</summary>
    public bool IsStaggered { get; init; }

    /// <summary>Uses the letters from "a" on, which are the colours that the decal pictures are painted in.</summary>
    public bool UsesFirstColors { get; init; }

    /// <summary>
    /// How often the <see cref="CasualPlayer"/> must win, however many colours there are. Only a level that is announced as hard
    /// may be a wall; hidden layers rule out planning, so they must forgive; and a rest has to feel like one.
    /// </summary>
    public double LeastWinShare => IsHard ? 0 : Pressure <= RestPressure ? 0.6 : HiddenDepth > 0 ? 0.4 : 0.15;

    /// <summary>A layout made by hand, in place of a dealt one.</summary>
    public string[]? Tubes { get; init; }
}
