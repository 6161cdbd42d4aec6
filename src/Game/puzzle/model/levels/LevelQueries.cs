namespace PourTide;

/// <summary>The player's test group, from 1 to 4.</summary>
public sealed class GetABCDQuery : AbstractQuery<int>
{
    protected override int OnDo() => (this.GetModel<UserModel>().DevicePlan, this.GetModel<UserModel>().DevicePlan2) switch
    {
        (DevicePlan.planA, DevicePlan2.planB) => 2,
        (DevicePlan.planB, DevicePlan2.planA) => 3,
        (DevicePlan.planB, DevicePlan2.planB) => 4,
        _ => 1,
    };
}

/// <summary>The name of the player's normal level file.</summary>
public sealed class GetLevelCfgNameQuery : AbstractQuery<string>
{
    protected override string OnDo() => LevelFiles.Normal[this.SendQuery(new GetABCDQuery()) - 1];
}

/// <summary>A question about the level at an index.</summary>
public abstract class LevelQuery<T> : PourTideQuery<T>
{
    /// <summary>Of a normal level, counted from 0.</summary>
    public int Index;

    protected PourTideLevelData? NormalEntry => Model.GetNormalLevelData(Index);
}

/// <summary>Of the normal level, even during a challenge.</summary>
public sealed class GetLevelModeQuery : LevelQuery<LevelMode>
{
    protected override LevelMode OnDo() => NormalEntry?.mode.OrDefault() ?? LevelMode.Stand;
}

/// <summary>Of the normal level, even during a challenge.</summary>
public sealed class GetLevelGradeQuery : LevelQuery<LevelGrade>
{
    protected override LevelGrade OnDo() => NormalEntry?.grade.OrDefault() ?? LevelGrade.Normal;
}

public sealed class GetLevelIsDecalQuery : LevelQuery<bool>
{
    protected override bool OnDo() => !Model.GetIsChallengeLevel() && NormalEntry?.sticker == 1;
}

/// <summary>The entry of the level in play: the normal one at the index, or the selected day's challenge.</summary>
public sealed class GetLevelEntryQuery : LevelQuery<PourTideLevelData>
{
    protected override PourTideLevelData OnDo() =>
        (Model.GetIsChallengeLevel() ? FindChallenge() : NormalEntry) ?? throw new InvalidOperationException("The level files are not loaded.");

    PourTideLevelData? FindChallenge()
    {
        var calendar = this.GetModel<ChallengeCalendarModel>();
        var num = calendar.isFirstPlay.Value || calendar.firstChallengeLevel.Value == calendar.SelectedDayKey
            ? PourTideLevelData.FirstChallengeNum
            : PourTideLevelData.ChallengeNum(calendar.curSelectYear.Value, calendar.curSelectMonth.Value, calendar.curSelectDay.Value);

        // A day that the file lacks borrows another day's level, always the same one; a long, as the negative limit has no
        // positive twin.
        var entries = Model.GetAllChallengeLevelData();
        return entries.Count == 0
            ? null
            : entries.Find(entry => entry.num == num) ?? entries[(int)(Math.Abs((long)num) % entries.Count)];
    }
}

/// <summary>The first day of the earliest month that has challenges.</summary>
public sealed class GetChallengeLevelStartTimeQuery : PourTideQuery<DateTime>
{
    protected override DateTime OnDo() =>
        Model.GetAllChallengeLevelData().Min(entry => entry.GetChallengeMonth()) ?? this.GetModel<ChallengeCalendarModel>().startTime;
}
