namespace Tavix.Common;

/// <summary>The levels won since the last chest, of those that the next one needs.</summary>
public readonly record struct ChestProgress(int Won, int Needed)
{
    public int Missing => Needed - Won;

    public static ChestProgress Of(PourTideModel puzzle)
    {
        var previous = puzzle.GetPreviousChestUnloclLevel();
        var needed = puzzle.GetNextChestUnloclLevel() - previous;
        return new ChestProgress(Math.Max(0, Math.Min(puzzle.GetActiveLevelIndex() - previous, needed)), needed);
    }

    public void Show(Slider bar, Text label) => (bar.Value, label.Value) = ((float)Won / Math.Max(1, Needed), $"{Won}/{Needed}");
}
