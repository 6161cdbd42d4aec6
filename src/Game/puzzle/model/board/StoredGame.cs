namespace PourTide;

/// <summary>
/// A saved game as it comes back from the store. The rules take for granted what this system writes, so what else parses is put
/// right here: a board that cannot be played starts its level afresh, and an undo history keeps only the pours that fit it.
/// </summary>
public static class StoredGame
{
    /// <summary>
    /// Null unless every tube has four slots of known colours, lying without gaps, and a flag for each slot that says hidden or
    /// shown, hidden only beneath the tube's top layer.
    /// </summary>
    public static Board? Playable(Board? board) => board?.mBottles?.TrueForAll(IsTube) == true ? board : null;

    /// <summary>
    /// Of an undo history, the newest pours as far as each can be taken back in turn. Without a board there is nothing to take
    /// back from, and the history stays as it is until the level is built afresh, which empties it.
    /// </summary>
    public static Func<List<ColorTransferOp>, List<ColorTransferOp>> FittingOn(Board? board) => history =>
    {
        if (board == null) return history;
        var tubes = board.mBottles.ConvertAll(tube => tube.DeepCopy());
        return [.. history.TakeWhile(pour => TakeBack(pour, tubes))];
    };

    static bool IsTube(Bottle? tube) =>
        tube is { mColors.Count: Bottle.Capacity, maskIndex: null or { Count: Bottle.Capacity } } &&
        tube.mColors.TrueForAll(Enum.IsDefined) && tube.mColors.SkipWhile(IsLayer).All(color => !IsLayer(color)) &&
        tube.maskIndex?.TrueForAll(flag => flag is 0 or Bottle.Hidden) != false && HidesBeneathTop(tube);

    // A hidden top layer can be neither poured nor revealed, and a hidden empty slot hides what is poured into it; no pour
    // leaves either.
    static bool HidesBeneathTop(Bottle tube) =>
        !tube.HasHiddenLayer() || tube.maskIndex!.LastIndexOf(Bottle.Hidden) < tube.GetColorsCount() - 1;

    static bool IsLayer(BottleColor color) => color != BottleColor.Blank;

    static bool TakeBack(ColorTransferOp? pour, List<Bottle> tubes)
    {
        if (pour is not { count: > 0 and <= Bottle.Capacity } || pour.from == pour.to) return false;
        var (source, target) = (tubes.ElementAtOrDefault(pour.from), tubes.ElementAtOrDefault(pour.to));
        if (source == null || target == null || target.IsBlank()) return false;
        if (target.GetTopColorCount() < pour.count || source.GetBlankCount() < pour.count) return false;

        var color = target.GetTopColor();
        target.RemoveTopColor(pour.count);
        source.AddColorToTop(pour.count, color);
        return true;
    }
}
