namespace Levels;

/// <summary>Makes the levels of one file, none of them twice.</summary>
sealed class Dealer(Random dice)
{
    const int Candidates = 12;

    /// <summary>The first colours of the palette are the easiest to tell apart.</summary>
    const int ClearestColors = 12;

    /// <summary>One colour of each hue. The other clear ones are grey, or paler or darker shades of these.</summary>
    const string BoldColors = "abcdefgk";

    const int StaggeredLayers = 2;

    readonly HashSet<string> mDealt = [];

    public (PourTideLevelData entry, double effort) Deal(Recipe recipe)
    {
        var (tubes, effort) = recipe.Tubes is { } given ? (given, Measure(given).Effort) : Choose(recipe);
        var entry = new PourTideLevelData
        {
            num = recipe.Num,
            level = LevelText.Join(recipe.UsesFirstColors ? tubes : Recolor(tubes, recipe.Colors)),
            mask = recipe.HiddenDepth > 0 ? LevelText.Join(tubes.Select(tube => MaskOf(tube, recipe.HiddenDepth))) : "",
            sticker = recipe.IsDecal ? 1 : 0,
            mode = recipe.HiddenDepth > 0 ? LevelMode.Mask : LevelMode.Stand,
            grade = recipe.IsHard ? LevelGrade.Hard : LevelGrade.Normal,
            colorCount = recipe.Colors,
        };
        return (entry, effort);
    }

    static Board BoardOf(string[] tubes) => LevelText.ReadBoard(LevelText.Join(tubes));

    /// <summary>The top run stays visible, so that every first pour moves what the player sees.</summary>
    static string MaskOf(string tube, int depth)
    {
        var layers = tube.TrimEnd(LevelText.EmptySlot);
        var beneathTopRun = layers == "" ? 0 : layers.TrimEnd(layers[^1]).Length;
        return new string('1', Math.Min(depth, beneathTopRun)).PadRight(Bottle.Capacity, '0');
    }

    Difficulty Measure(string[] tubes) => CasualPlayer.Measure(BoardOf(tubes), dice);

    /// <summary>Ranks a hand of layouts by measured effort and takes the one at the recipe's pressure.</summary>
    (string[] tubes, double effort) Choose(Recipe recipe)
    {
        while (true)
        {
            var ranked = FairLayouts(recipe).Take(Candidates).OrderBy(layout => layout.effort).ToArray();
            var chosen = ranked[(int)Math.Round(recipe.Pressure * (Candidates - 1))];

            // A solution from the hint's own search proves the level, and promises the player a useful first hint.
            if (Solver.GetOpList(BoardOf(chosen.tubes)).Count > 0 && mDealt.Add(string.Concat(chosen.tubes.Order(StringComparer.Ordinal)))) return chosen;
        }
    }

    IEnumerable<(string[] tubes, double effort)> FairLayouts(Recipe recipe)
    {
        while (true)
        {
            var tubes = Shuffle(recipe);
            var difficulty = Measure(tubes);
            if (difficulty.WinShare >= recipe.LeastWinShare) yield return (tubes, difficulty.Effort);
        }
    }

    string[] Shuffle(Recipe recipe)
    {
        while (true)
        {
            var tubes = ShuffleLayers(recipe).Chunk(Bottle.Capacity).Select(layers => new string(layers)).ToList();
            if (tubes.Exists(tube => tube.All(layer => layer == tube[0]))) continue;
            if (recipe.IsStaggered) tubes.Add(SkimTops(tubes));
            while (tubes.Count < recipe.Colors + recipe.SpareTubes) tubes.Add("");
            return [.. tubes.Select(tube => tube.PadRight(Bottle.Capacity, LevelText.EmptySlot))];
        }
    }

    char[] ShuffleLayers(Recipe recipe)
    {
        var layers = Enumerable.Range(0, recipe.Colors * Bottle.Capacity).Select(index => LevelText.LetterOfSlot(index / Bottle.Capacity)).ToArray();
        dice.Shuffle(layers);
        for (var i = 1; i < layers.Length; i++)
        {
            if (i % Bottle.Capacity != 0 && dice.NextDouble() < recipe.Clumping && Array.IndexOf(layers, layers[i - 1], i) is >= 0 and var twin)
                (layers[i], layers[twin]) = (layers[twin], layers[i]);
        }

        return layers;
    }

    /// <summary>Takes the top layer off a few tubes, and gives those layers as a tube of their own.</summary>
    string SkimTops(List<string> tubes)
    {
        var skimmed = "";
        foreach (var index in Enumerable.Range(0, tubes.Count).OrderBy(_ => dice.Next()).Take(StaggeredLayers))
        {
            skimmed += tubes[index][^1];
            tubes[index] = tubes[index][..^1];
        }

        return skimmed;
    }

    /// <summary>Varies the colours of small levels, and brings in a second shade of a hue only when the bold ones run out.</summary>
    IEnumerable<string> Recolor(string[] tubes, int colors)
    {
        var letters = Enumerable.Range(0, Math.Max(colors, ClearestColors)).Select(LevelText.LetterOfSlot).ToArray();
        dice.Shuffle(letters);
        letters = [.. letters.OrderByDescending(BoldColors.Contains)];
        return tubes.Select(tube => string.Concat(tube.Select(layer => layer == LevelText.EmptySlot ? layer : letters[LevelText.SlotOf(layer)])));
    }
}
