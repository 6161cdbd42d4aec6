namespace PourTide;

/// <summary>The level to play. A normal level that the player keeps restarting gives way to an easier variant.</summary>
public sealed class GetLevelCfgQuery : LevelQuery<LevelCreateController>
{
    /// <summary>Whether a new variant may be drawn, as at the start of a level.</summary>
    public bool needRandom;

    static TbGlobal Global => TableMgr.Tables.TbGlobal;

    protected override LevelCreateController OnDo()
    {
        var entry = this.SendQuery(new GetLevelEntryQuery { Index = Index });
        if (Model.GetIsChallengeLevel())
        {
            var calendar = this.GetModel<ChallengeCalendarModel>();
            if (calendar.isFirstPlay.Value) calendar.firstChallengeLevel.Value = calendar.SelectedDayKey;
        }
        else if (PickVariant(entry.colorCount) is { } variant)
        {
            // Written into the loaded list, which is all that remembers a pick of 0.
            (entry.level, entry.mask) = (variant.level, variant.mask);
        }

        return this.GetUtility<PourTideUtility>().ParseLevelData(entry);
    }

    PourTideLevelData? PickVariant(int colorCount)
    {
        if (!Global.PourTideDifficultyLevelBottles.Contains(colorCount) || Model.GetDifficultyLevelCfg(colorCount)?.configs is not { Count: > 0 } variants)
            return null;

        var (restarts, patience, pick) = (Model.GetCurLevelFailCnt(), Global.LevelDifficultyChangeTimes, Model.GetLevelRandomIIndex());
        if (pick <= 0 || pick >= variants.Count)
        {
            if (!needRandom || restarts <= patience) return null;
            pick = Dice.Range(0, variants.Count);
            LogUtils.LogError($"第一次{pick}");
        }
        else if (needRandom && restarts % (patience + 1) == 0)
        {
            // Any variant but the present one, all equally likely.
            pick = (pick + Dice.Range(1, variants.Count)) % variants.Count;
        }

        Model.SetLevelRandomIIndex(pick);
        return variants[pick];
    }
}
