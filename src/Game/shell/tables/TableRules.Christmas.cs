namespace cfg;

static partial class TableRules
{
    // Not a field: the parts of a class set their fields in no given order, and the list of all rules takes these in.
    static TableRule[] ChristmasRules =>
    [
        new("the Christmas prizes must be backgrounds and a tube skin",
            HasChristmasPrizes, typeof(TbChristmasCfg), typeof(TbBgCfg), typeof(TbContainerCfg)),
        new("the Christmas event's opening level, hats and advertisement counts must not be negative",
            tables => tables.TbChristmasCfg is
                { ChristmasEventOpenLevel: >= 0, InitSantaHatCount: >= 0, WatchAdGetHat: >= 0, WatchAdMaxTime: >= 0 },
            typeof(TbChristmasCfg)),
        new("an activity must begin after 1970 and end no earlier than it begins",
            tables => tables.TbActivity.DataList.All(window => window.StartTime >= 0 && window.EndTime >= window.StartTime),
            typeof(TbActivity)),
        new("the decorations must be those of the packaged tree", FitsTheTree, typeof(TbChristmasTreeCfg)),
        new("a decoration must not cost less than nothing",
            tables => tables.TbChristmasTreeCfg.DataList.All(row => row.Cost >= 0), typeof(TbChristmasTreeCfg)),
        new("a decoration's prerequisites must be decorations",
            tables => tables.TbChristmasTreeCfg.DataList.All(row => row.PreId.All(tables.TbChristmasTreeCfg.DataMap.ContainsKey)),
            typeof(TbChristmasTreeCfg)),
        new("the prerequisites must not go round in a loop, so that every decoration can be bought",
            tables => CanAllBeBought(tables.TbChristmasTreeCfg.DataList), typeof(TbChristmasTreeCfg)),
        new("the tree's steps must climb to the whole tree by the ids 0, 1, 2 …, and each pay a prop or a currency",
            ClimbsTheTree, typeof(TbChristmasTreeStepCfg)),
        new("a step must not pay less than nothing",
            tables => tables.TbChristmasTreeStepCfg.DataList.All(row => row.Reward is [_, >= 0]), typeof(TbChristmasTreeStepCfg)),
    ];

    static bool FitsTheTree(Tables tables) => PackagedTree.Fits(tables.TbChristmasTreeCfg.DataList);

    // Buys whatever is on offer, round after round, until nothing more is.
    static bool CanAllBeBought(IReadOnlyList<ChristmasTreeCfg> decorations)
    {
        HashSet<int> owned = [];
        for (var isBuying = true; isBuying;)
        {
            isBuying = false;
            foreach (var row in decorations.Where(row => row.PreId.All(owned.Contains))) isBuying |= owned.Add(row.Id);
        }

        return owned.Count == decorations.Count;
    }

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
