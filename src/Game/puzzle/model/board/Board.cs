namespace PourTide;

/// <summary>The tubes of a level: the game in play, its saved form, and a step of a solution.</summary>
public sealed class Board(List<Bottle> mBottles) : IGameMember
{
    public readonly List<Bottle> mBottles = mBottles;

    /// <summary>The board that one pour, from <see cref="FromWhich"/> to <see cref="ToWhich"/>, turned into this one.</summary>
    public Board? Parent { get; set; }

    public int FromWhich { get; set; }
    public int ToWhich { get; set; }
    public int Depth { get; set; }

    public int GetLayerCount() => mBottles.Sum(bottle => bottle.GetColorsCount());

    public bool IsBoardsFinished() => mBottles.TrueForAll(static bottle => bottle.IsSingleColor());

    /// <summary>Whether some tube is empty or some visible top run fits whole on another tube. Partial pours do not count.</summary>
    public bool HasValidStep()
    {
        foreach (var source in mBottles)
        {
            if (source.IsBlank()) return true;
            foreach (var target in mBottles)
            {
                if (target != source && target.GetTopColor() == source.GetTopColor() && target.GetTopBlankCount() >= source.GetTopColorCount())
                    return true;
            }
        }

        return false;
    }

    /// <summary>The boards one whole-run pour away, by source and then by target.</summary>
    public List<Board> GetNextBoards()
    {
        List<Board> boards = [];
        foreach (var (from, source) in mBottles.Index())
        {
            if (source.IsBlank() || source.IsFinished()) continue;
            var run = source.GetTopColors();
            foreach (var (to, target) in mBottles.Index())
            {
                var onlyChangesTubes = target.IsBlank() && run.Count == source.GetColorsCount();
                if (to != from && target.CanPush(run) && !onlyChangesTubes) boards.Add(Derive(from, to));
            }
        }

        return boards;
    }

    /// <summary>Null when there is no pour.</summary>
    public List<(int from, int to)>? GetAllExeSteps() =>
        GetNextBoards() is { Count: > 0 } boards ? boards.ConvertAll(board => (board.FromWhich, board.ToWhich)) : null;

    /// <summary>A copy on which the source's whole top run has moved to the target.</summary>
    public Board DropVivarDeepCopy(int fromWhich, int toWhich)
    {
        var copy = new Board(mBottles.ConvertAll(bottle => bottle.DeepCopy()));
        copy.mBottles[fromWhich].ClearTopColors();
        copy.mBottles[toWhich].AddColors(mBottles[fromWhich].GetTopColors());
        return copy;
    }

    /// <summary>The board after a pour, which remembers where it came from.</summary>
    public Board Derive(int from, int to)
    {
        var next = DropVivarDeepCopy(from, to);
        (next.Parent, next.FromWhich, next.ToWhich, next.Depth) = (this, from, to, Depth + 1);
        return next;
    }

    /// <summary>A line of coloured blocks for each tube, for the log and the test panel.</summary>
    public string ToStringColor()
    {
        var utility = this.GetUtility<PourTideUtility>();
        return string.Concat(mBottles.Select(bottle => string.Concat(Enumerable.Range(0, Bottle.Capacity).Select(
            slot => utility.ParseBottleColorToColorStr(slot < bottle.ColorCount ? bottle.GetColor(slot) : BottleColor.Blank) + ",")) + "\n"));
    }
}
