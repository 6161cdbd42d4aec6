namespace Christmas;

public static class ChristmasStorageKeys
{
    public const string UN_LOCK_DECO_LIST = "CHRISTMAS_UN_LOCK_DECO_LIST";
    public const string AD_TIMES = "CHRISTMAS_AD_TIMES";
    public const string ENTER_PANEL_SHOWED = "CHRISTMAS_ENTER_PANEL_SHOWED";
    public const string EVN_REWARD_CLAIMED = "CHRISTMAS_EVN_REWARD_CLAIMED";
}

/// <summary>A place on the ladder of step rewards.</summary>
/// <param name="bigStep">The step's row.</param>
/// <param name="smallStep">The decorations owned beyond the step before.</param>
/// <param name="smallStepCount">The decorations that this step takes.</param>
public readonly record struct StepInfo(int bigStep, int smallStep, int smallStepCount)
{
    public bool IsDone => smallStep >= smallStepCount;
}

/// <summary>What the player has done in the Christmas event. It outlasts the event; only the hats do not.</summary>
public sealed class ChristmasModel : AbstractModel
{
    List<int> mUnlockDecoList = [];

    /// <summary>Every decoration, in the table's order.</summary>
    public IReadOnlyList<int> DecoIds { get; private set; } = [];

    /// <summary>Advertisements watched for hats today.</summary>
    public PrefsIntProperty AdTimes { get; } = new(ChristmasStorageKeys.AD_TIMES);

    public PrefsBooleanProperty EnterPanelShowed { get; } = new(ChristmasStorageKeys.ENTER_PANEL_SHOWED);

    /// <summary>Whether the Christmas Eve gift has been taken.</summary>
    public PrefsBooleanProperty EvnRewardClaimed { get; } = new(ChristmasStorageKeys.EVN_REWARD_CLAIMED);

    public bool IsTreeComplete => GetUnlockDecoList().Count >= DecoIds.Count;

    /// <summary>The owned decorations that the table has, in the order they were bought.</summary>
    public IReadOnlyList<int> GetUnlockDecoList() => TableMgr.Tables.TbChristmasTreeCfg.Known(mUnlockDecoList);

    public void SetUnlockDecoList(IEnumerable<int> ids)
    {
        mUnlockDecoList = [.. ids];
        this.GetUtility<StorageUtillity>().SaveJson(ChristmasStorageKeys.UN_LOCK_DECO_LIST, mUnlockDecoList);
    }

    public void UnlockDeco(int id)
    {
        if (!mUnlockDecoList.Contains(id)) SetUnlockDecoList(mUnlockDecoList.Append(id));
    }

    public void Reset()
    {
        SetUnlockDecoList([]);
        AdTimes.Value = 0;
        EvnRewardClaimed.Value = false;
    }

    /// <param name="init">Whether a step that has just been reached counts as passed, so that the next one is reported.</param>
    public StepInfo GetStepInfo(bool init)
    {
        var steps = TableMgr.Tables.TbChristmasTreeStepCfg.DataList;
        var count = GetUnlockDecoList().Count;
        for (int i = 0, previous = 0; i < steps.Count; previous = steps[i++].Step)
        {
            if (init ? steps[i].Step > count : steps[i].Step >= count) return new StepInfo(i, count - previous, steps[i].Step - previous);
        }

        return new StepInfo(0, count, steps[0].Step);
    }

    protected override void OnInit()
    {
        // A decoration that a download dropped may come back with the next one, so it stays stored, out of sight meanwhile.
        var storage = this.GetUtility<StorageUtillity>();
        mUnlockDecoList = storage.LoadJson(ChristmasStorageKeys.UN_LOCK_DECO_LIST, mUnlockDecoList, StorageUtillity.EachOnce);
        DecoIds = [.. TableMgr.Tables.TbChristmasTreeCfg.DataList.Select(row => row.Id)];
    }
}
