namespace cfg;

/// <summary>What a chapter's hall offers the treatment's rows: a spot for each level's button, and the animations.</summary>
sealed record HallSight(int Spots, IReadOnlyList<SkeletonData> Characters)
{
    /// <summary>None for a chapter without a hall, which another rule refuses.</summary>
    public static HallSight? Of(TreatmentChapterCfg? chapter)
    {
        if (chapter == null || !LoadAssetBundle.Instance.Contains(chapter.HallPath, ABRes.TREATMENT_AB)) return null;

        // Built where none of its components wakes, and taken down again.
        var hidden = new Node("Screened hall", active: false);
        try
        {
            var hall = TreatmentAssets.Template(chapter.HallPath).Instantiate<TreatmentHall>(hidden);
            var characters = hall.characterAnimations.Select(character => character.Data);
            return new(hall.selectLevelItemNode.Children.Count, [.. characters]);
        }
        finally
        {
            hidden.Destroy();
        }
    }

    // A clean level ends on its clean animation; a choice plays its own ones, and sometimes a clean one too.
    public bool Fits(TreatmentCfg level) =>
        level.Level < Spots && Plays([level.IdleAnimation, level.LoopAnimation, level.CleanAnimation]) &&
        !(level.IsCleanLevel && level.CleanAnimation == "");

    /// <summary>An empty name plays nothing, and so is always there.</summary>
    public bool Plays(IEnumerable<string> animations) =>
        animations.All(name => name == "" || Characters.Any(character => character.FindAnimation(name) != null));
}
