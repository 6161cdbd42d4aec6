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

    static bool Fits(ChristmasTreeCfg row, BaseDecoration decoration) =>
        Exists(row.IconPath) && (row.Particle == "" || Exists(BaseDecoration.EffectPath(row.Particle))) &&
        (row.LoopAnimation == "" || decoration is not SkeletonDecoration ||
            decoration.Node.GetInChildren<SkeletonAnimation>()?.Data.FindAnimation(row.LoopAnimation) != null);

    static bool Exists(string asset) => LoadAssetBundle.Instance.Contains(asset, ABRes.CHRISTMAS_AB);

    /// <summary>The tree's decorations by id, numbered as the tree numbers them. None when the tree cannot be read.</summary>
    static Dictionary<int, BaseDecoration> ReadDecorations()
    {
        if (!Exists(PrefabRes.CHRISTMAS_TREE)) return [];
        return PackagedScene.Look(PrefabRes.CHRISTMAS_TREE, ABRes.CHRISTMAS_AB, tree =>
            tree.GetAllInChildren<BaseDecoration>().Select((decoration, index) => (Id: index + 1, decoration)).ToDictionary());
    }
}
