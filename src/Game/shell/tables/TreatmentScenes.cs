namespace cfg;

/// <summary>A look at a packaged scene that a table's rows name.</summary>
static class PackagedScene
{
    // The scenes looked at during a screening, whose references are given back once it ends.
    static List<(string Path, string Bundle)>? mKept;

    /// <summary>
    /// Keeps the bundles that the looks open until the checks end: a chapter's clean levels would otherwise open the chapter,
    /// and the large bundles it needs, once for each level.
    /// </summary>
    public static T Screening<T>(Func<T> check)
    {
        if (mKept != null) return check();
        mKept = [];
        try
        {
            return check();
        }
        finally
        {
            var kept = mKept;
            mKept = null;
            foreach (var (path, bundle) in kept) ResourcesLoad.Instance.ReleaseAsset(path, bundle);
        }
    }

    /// <summary>
    /// Builds the scene where none of its components wakes, and so none reads the tables being judged; reads its root and
    /// takes it down again. The reference that loading it took is given back, at the end of the screening within one.
    /// </summary>
    public static T Look<T>(string path, string bundle, Func<Node, T> read)
    {
        var scene = ResourcesLoad.Require<Template>(path, bundle);
        try
        {
            return scene.Look(read);
        }
        finally
        {
            if (mKept != null) mKept.Add((path, bundle));
            else ResourcesLoad.Instance.ReleaseAsset(path, bundle);
        }
    }

    public static T Look<TRoot, T>(string path, string bundle, Func<TRoot, T> read) where TRoot : class =>
        Look(path, bundle, root => read(root.Require<TRoot>()));

    public static int SelectionButtons() => Look(PrefabRes.TREATMENT_SELECTION_PANEL, ABRes.TREATMENT_AB,
        (TreatmentSelectionPanel panel) => panel.buttons.Length);

    public static int ChallengeGiftBoxes() => Look(PrefabRes.CHALLENGE_PANEL, ABRes.COMMON_AB,
        root => root.GetInChildren<ChallengeProgressWidget>()?.GiftBoxes ?? 0);

    /// <summary>The steps of a clean level, or none when its bundle lacks it.</summary>
    public static int? StepsOf(TreatmentCfg level, TreatmentChapterCfg chapter)
    {
        var bundle = AssetBundleUtility.FileNameOf(chapter.AbName);
        if (!LoadAssetBundle.Instance.Contains(level.ResourcePath, bundle)) return null;
        return Look(level.ResourcePath, bundle, (CleanLevel clean) => clean.stepsNode.GetAllInChildren<BaseStep>().Count);
    }
}

/// <summary>What a chapter's hall offers the treatment's rows: a spot for each level's button, and the animations.</summary>
sealed record HallSight(int Spots, IReadOnlyList<SkeletonData> Characters)
{
    /// <summary>None for a chapter without a hall, which another rule refuses.</summary>
    public static HallSight? Of(TreatmentChapterCfg? chapter)
    {
        if (chapter == null || !LoadAssetBundle.Instance.Contains(chapter.HallPath, ABRes.TREATMENT_AB)) return null;
        return PackagedScene.Look(chapter.HallPath, ABRes.TREATMENT_AB, (TreatmentHall hall) => new HallSight(
            hall.selectLevelItemNode.Children.Count, [.. hall.characterAnimations.Select(character => character.Data)]));
    }

    // A clean level ends on its clean animation; a choice plays its own ones, and sometimes a clean one too.
    public bool Fits(TreatmentCfg level) =>
        level.Level < Spots && Plays([level.IdleAnimation, level.LoopAnimation, level.CleanAnimation]) &&
        !(level.IsCleanLevel && level.CleanAnimation == "");

    /// <summary>An empty name plays nothing, and so is always there.</summary>
    public bool Plays(IEnumerable<string> animations) =>
        animations.All(name => name == "" || Characters.Any(character => character.FindAnimation(name) != null));
}
