namespace cfg;

public static class UnlockWays
{
    public const int ByLevel = 0, ByCoins = 1, ByAd = 2, ByEvent = 3;
}

/// <summary>What backgrounds and tube skins share: how they are won, and their previews.</summary>
public abstract class UnlockableCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    public int SortId { get; } = row["sort_id"].Int;

    /// <summary>The level index from which it can be unlocked.</summary>
    public int UnlockLevel { get; } = row["unlock_level"].Int;

    /// <summary>One of <see cref="UnlockWays"/>.</summary>
    public int UnlockWay { get; } = row["unlock_way"].Int;

    public int Activity { get; } = row["activity"].Int;
    public int Cost { get; } = row["cost"].Int;
    public string AbName { get; } = row["ab_name"].Text;

    /// <summary>The preview.</summary>
    public string SPath { get; } = row["s_path"].Text;

    /// <summary>The preview while it is locked.</summary>
    public string MaskPath { get; } = row["mask_path"].Text;
}

/// <summary>A background.</summary>
public sealed class BgCfg(CfgValue row) : UnlockableCfg(row)
{
    /// <summary>Whether the picture is <see cref="BgAssetPath"/> in the bundle, rather than at <see cref="BgUrl"/>.</summary>
    public bool IsBgLocal { get; } = row["is_bg_local"].Bool;

    public string BgUrl { get; } = row["bg_url"].Text;
    public string BgAssetPath { get; } = row["bg_asset_path"].Text;

    /// <summary>Whether the bundle with the previews is packaged.</summary>
    public bool IsAbLocal { get; } = row["is_ab_local"].Bool;

    public string AbUrl { get; } = row["ab_url"].Text;
    public float AbSize { get; } = row["ab_size"].Float;

    public static BgCfg DeserializeBgCfg(CfgValue row) => new(row);
}

/// <summary>A tube skin.</summary>
public sealed class ContainerCfg(CfgValue row) : UnlockableCfg(row)
{
    public string BottlePath { get; } = row["bottle_path"].Text;
    public string TubeSmallIconPath { get; } = row["tube_small_icon_path"].Text;
    public string TubeBigIconPath { get; } = row["tube_big_icon_path"].Text;

    public static ContainerCfg DeserializeContainerCfg(CfgValue row) => new(row);
}

public sealed class TbBgCfg(CfgValue file)
    : KeyedTable<int, BgCfg>(file, BgCfg.DeserializeBgCfg, row => row.Id);

public sealed class TbContainerCfg(CfgValue file)
    : KeyedTable<int, ContainerCfg>(file, ContainerCfg.DeserializeContainerCfg, row => row.Id);
