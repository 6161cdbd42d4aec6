namespace cfg;

static partial class TableRules
{
    static bool FitsTheTree(Tables tables) => PackagedTree.Fits(tables.TbChristmasTreeCfg.DataList);

    // A step's row is found by its place, and the last step is reached by the last decoration, whose number the rule
    // before holds to the packaged tree's.
    static bool ClimbsTheTree(Tables tables)
    {
        var steps = tables.TbChristmasTreeStepCfg.DataList;
        if (steps.Count == 0 || steps[^1].Step != tables.TbChristmasTreeCfg.DataList.Count) return false;
        for (int i = 0, before = 0; i < steps.Count; before = steps[i++].Step)
        {
            if (steps[i] is not { Reward: [var id, _] } row || row.Id != i || row.Step <= before) return false;
            if (!IsProp(id) && !AppGameConfig.IsCurrency((PropId)id)) return false;
        }

        return true;
    }
}
