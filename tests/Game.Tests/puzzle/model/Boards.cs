namespace Tests;

/// <summary>Boards written as their tubes, bottom layer first: "ab Cd -" is two layers, a hidden layer under a plain one, and an empty tube.</summary>
static class Boards
{
    public static Board Read(string text)
    {
        var tubes = text.Split(' ').Select(tube => tube.Trim('-').PadRight(Bottle.Capacity, LevelText.EmptySlot)).ToArray();
        var masks = tubes.Select(tube => string.Concat(tube.Select(layer => char.IsUpper(layer) ? 1 : 0)));
        return LevelText.ReadBoard(LevelText.Join(tubes).ToLowerInvariant(), LevelText.Join(masks));
    }

    public static string Write(this Board? board) => string.Join(' ', board?.mBottles.Select(Write) ?? []);

    static string Write(Bottle tube) => tube.IsBlank() ? "-" : string.Concat(Enumerable.Range(0, tube.GetColorsCount()).Select(
        slot => (char)(LevelText.LetterOf(tube.GetColor(slot)) - (tube.GetMask(slot) == Bottle.Hidden ? 'a' - 'A' : 0))));
}
