namespace PourTide;

/// <summary>A question about backgrounds or tube skins.</summary>
public abstract class CollectionQuery<T> : PourTideQuery<T>
{
    protected const int NoLevel = -1;

    protected static TbBgCfg Backgrounds => TableMgr.Tables.TbBgCfg;
    protected static TbContainerCfg Skins => TableMgr.Tables.TbContainerCfg;

    /// <summary>The highest of these unlock levels that the player has left behind, or -1.</summary>
    protected int LastPassed(IEnumerable<int> unlockLevels) => unlockLevels.Where(level => level < Model.GetActiveLevelIndex()).Append(NoLevel).Max();
}

public sealed class GetBgCfgByIdQuery : CollectionQuery<BgCfg>
{
    public int id;

    protected override BgCfg OnDo() => Backgrounds.GetOrDefault(id) ?? Model.GetDefaultBgData();
}

public sealed class GetAllBgIdsQuery : CollectionQuery<IEnumerable<int>>
{
    protected override IEnumerable<int> OnDo() => Backgrounds.DataList.Select(row => row.Id);
}

public sealed class CheckBgIsUnlockQuery : CollectionQuery<bool>
{
    public int id;

    protected override bool OnDo() => Model.GetUnlockBgList().Contains(id);
}

public sealed class CheckBgIdDownloadQuery : CollectionQuery<bool>
{
    public int id;

    protected override bool OnDo() => Model.GetDownloadIdList().Contains(id);
}

/// <summary>Whether the player is at the level that brought their newest background.</summary>
public sealed class CheckNewGirlPicLevelQuery : CollectionQuery<bool>
{
    protected override bool OnDo() => Model.GetUnlockBgList().Max(id => Backgrounds.GetOrDefault(id)?.UnlockLevel) == Model.GetActiveLevelIndex();
}

/// <summary>The background that the player is heading for or has just reached, however it is unlocked.</summary>
public sealed class GetNextNeedUnlockBgDataQuery : CollectionQuery<BgCfg?>
{
    protected override BgCfg? OnDo() => Backgrounds.DataList.FirstOrDefault(row => row.UnlockLevel >= Model.GetActiveLevelIndex());
}

public sealed class GetNextNeedUnlockBgLevelQuery : CollectionQuery<int>
{
    protected override int OnDo() => this.SendQuery(new GetNextNeedUnlockBgDataQuery())?.UnlockLevel ?? NoLevel;
}

public sealed class GetPreUnlockBgLevelQuery : CollectionQuery<int>
{
    protected override int OnDo() => LastPassed(Backgrounds.DataList.Select(row => row.UnlockLevel));
}

public sealed class GetNowUsingBottleId : CollectionQuery<int>
{
    protected override int OnDo() => Model.GetNowUsingBottleId();
}

public sealed class GetBottleDataByIdQuery : CollectionQuery<ContainerCfg>
{
    public int id;

    protected override ContainerCfg OnDo() => Skins.GetOrDefault(id) ?? Model.GetDefaultBottleData();
}

/// <summary>Whether the player has more than the first tube skin.</summary>
public sealed class CheckAnyBottleUnlockQuery : CollectionQuery<bool>
{
    protected override bool OnDo() => Model.GetUnlockBottleList().Count > 1;
}

/// <summary>The tube skin that the player is heading for or has just reached, however it is unlocked.</summary>
public sealed class GetNextNeedUnlockBottleDataQuery : CollectionQuery<ContainerCfg?>
{
    protected override ContainerCfg? OnDo() => Skins.DataList.FirstOrDefault(row => row.UnlockLevel >= Model.GetActiveLevelIndex());
}

public sealed class GetNextNeedUnlockBottleLevelQuery : CollectionQuery<int>
{
    protected override int OnDo() => this.SendQuery(new GetNextNeedUnlockBottleDataQuery())?.UnlockLevel ?? NoLevel;
}

public sealed class GetPreUnlockBottleLevelQuery : CollectionQuery<int>
{
    protected override int OnDo() => LastPassed(Skins.DataList.Select(row => row.UnlockLevel));
}
