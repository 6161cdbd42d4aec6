using cfg;

namespace Christmas;

/// <summary>
/// What the tree that ships with the game asks of a decoration table: a row for each of its decorations and no other,
/// with an icon, an effect and a loop that the event's bundle and the decoration's skeleton have.
/// </summary>
public static class PackagedTree
{
    public static bool Fits(IReadOnlyList<ChristmasTreeCfg> rows)
    {
        var decorations = ReadDecorations();
        return rows.Count == decorations.Count &&
            rows.All(row => decorations.GetValueOrDefault(row.Id) is { } decoration && Fits(row, decoration));
    }

    static bool Fits(ChristmasTreeCfg row, Decoration decoration) =>
        Exists(row.IconPath) && (row.Particle == "" || Exists(BaseDecoration.EffectPath(row.Particle))) &&
        (row.LoopAnimation == "" || decoration.Plays(row.LoopAnimation));

    static bool Exists(string asset) => LoadAssetBundle.Instance.Contains(asset, ABRes.CHRISTMAS_AB);

    /// <summary>The tree's decorations by id, numbered as the tree numbers them. None when the tree cannot be read.</summary>
    static Dictionary<int, Decoration> ReadDecorations()
    {
        if (!Exists(PrefabRes.CHRISTMAS_TREE)) return [];
        return PackagedScene.Look(PrefabRes.CHRISTMAS_TREE, ABRes.CHRISTMAS_AB, tree => tree.GetAllInChildren<BaseDecoration>()
            .Select((decoration, index) => (Id: index + 1, Decoration.Of(decoration))).ToDictionary());
    }

    /// <summary>What the rows need of a decoration, read while the tree is there.</summary>
    /// <param name="Skeleton">The skeleton below it, if there is one.</param>
    sealed record Decoration(bool IsSkeleton, SkeletonData? Skeleton)
    {
        public static Decoration Of(BaseDecoration decoration) =>
            new(decoration is SkeletonDecoration, decoration.Node.GetInChildren<SkeletonAnimation>()?.Data);

        // A loop is played only by a skeleton decoration.
        public bool Plays(string animation) => !IsSkeleton || Skeleton?.FindAnimation(animation) != null;
    }
}
