namespace Levels;

/// <summary>Which levels there are, and how hard each is meant to be.</summary>
static class Curriculum
{
    const int NormalLevels = 500, VariantsPerColorCount = 24;
    const int FewestColors = 3, FewestVariantColors = 4, MostColors = 14;
    const int FirstHardLevel = 20, FirstHiddenLevel = 18, FirstDeepHiddenLevel = 60, FirstStaggeredLevel = 14;

    /// <summary>Over so many levels the pressure climbs from half of a beat's own to all of it.</summary>
    const double WarmUpLevels = 60;

    static readonly DateOnly FirstDay = new(2024, 12, 1), LastDay = new(2030, 12, 31);

    /// <summary>The levels at which the usual number of colours grows by one.</summary>
    static readonly int[] ColorSteps = [5, 11, 21, 41, 76, 120, 170, 230, 300, 400];

    /// <summary>The colours of each decal level, which its picture must match.</summary>
    static readonly Dictionary<int, int> Decals = new() { [12] = 4, [25] = 5, [45] = 6, [70] = 6, [100] = 7, [140] = 8, [190] = 8, [250] = 9 };

    /// <summary>Every ten levels breathe alike: a rest, a rise, a second rest, and the climb to a hard level.</summary>
    static readonly (int extraColors, double pressure)[] Beats =
        [(-2, 0.1), (-1, 0.3), (-1, 0.5), (0, 0.4), (0, 0.65), (-1, 0.2), (0, 0.4), (-1, 0.35), (0, 0.6), (1, 0.9)];

    /// <summary>The daily challenge grows from Monday to Sunday. Listed from Sunday, as <see cref="DayOfWeek"/> is.</summary>
    static readonly (int colors, double pressure)[] Week = [(11, 0.8), (6, 0.4), (7, 0.5), (7, 0.3), (8, 0.6), (9, 0.6), (10, 0.6)];

    public static IEnumerable<(string name, IEnumerable<Recipe> recipes)> Files() =>
    [
        (LevelFiles.Challenge, Challenges()),
        .. LevelFiles.Normal.Select(name => (name, Enumerable.Range(1, NormalLevels).Select(Normal))),
        .. Enumerable.Range(FewestVariantColors, MostColors - FewestVariantColors + 1).Select(colors => (LevelFiles.Variants(colors), Variants(colors))),
    ];

    static Recipe Normal(int num)
    {
        // One pour, from the tube that the guide hand points at; then the first use of an empty tube.
        if (num == 1) return new Recipe(num, 1, 0) { Tubes = ["aa**", "aa**"], UsesFirstColors = true };
        if (num == 2) return new Recipe(num, 2, 0) { Tubes = ["bbcc", "ccbb", "****"], UsesFirstColors = true };
        if (Decals.TryGetValue(num, out var decalColors)) return new Recipe(num, decalColors, 0.4) { IsDecal = true, UsesFirstColors = true };

        // A decal level is a treat, so a hard level that would fall on one comes a level early.
        var beat = (Decals.ContainsKey(num + 1) && (num + 1) % Beats.Length == 0 ? num : num - 1) % Beats.Length;
        var (extraColors, pressure) = Beats[beat];
        var usualColors = FewestColors + ColorSteps.Count(step => num >= step);

        // On a small board a rest takes fewer colours away, or nothing would be left to think about.
        var colors = Math.Min(usualColors + Math.Max(extraColors, -(usualColors - 1) / 4), MostColors);
        var isHard = beat == Beats.Length - 1 && num >= FirstHardLevel;
        var isDeep = num >= FirstDeepHiddenLevel;
        var isHidden = num >= FirstHiddenLevel && (beat == 7 || (beat == 2 && isDeep));
        return new Recipe(num, colors, isHard ? pressure : pressure * Math.Min(1, 0.5 + num / WarmUpLevels / 2))
        {
            IsHard = isHard,
            HiddenDepth = isHidden ? (isDeep && beat == 7 ? 3 : 2) : 0,
            IsStaggered = num >= FirstStaggeredLevel && beat is 3 or 5,
        };
    }

    static IEnumerable<Recipe> Challenges()
    {
        yield return new Recipe(PourTideLevelData.FirstChallengeNum, 5, 0.2);
        for (var day = FirstDay; day <= LastDay; day = day.AddDays(1))
        {
            var (colors, pressure) = Week[(int)day.DayOfWeek];
            yield return new Recipe(PourTideLevelData.ChallengeNum(day.Year, day.Month, day.Day), colors, pressure)
            {
                IsHard = day.DayOfWeek == DayOfWeek.Sunday,
                HiddenDepth = day.DayOfWeek == DayOfWeek.Wednesday ? 3 : 0,
                IsStaggered = day.DayOfWeek == DayOfWeek.Friday,
            };
        }
    }

    // For a player who is stuck: long runs, nothing hidden, and a third spare tube on the larger boards.
    static IEnumerable<Recipe> Variants(int colors) => Enumerable.Range(1, VariantsPerColorCount).Select(
        num => new Recipe(num, colors, 0) { Clumping = 0.45, SpareTubes = colors >= 7 ? 3 : 2, UsesFirstColors = true });
}
