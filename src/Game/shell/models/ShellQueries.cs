namespace Tavix.Common;

/// <summary>Whether less than a day has passed since the first launch.</summary>
public sealed class CheckFirstDayQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.GetUtility<TimeUtility>().GetCurTimeNum() - this.GetModel<CommonDataModel>().FirstLaunchTime.Value < TimeSpan.SecondsPerDay;
}

/// <summary>Whether a bundle has been downloaded.</summary>
public sealed class CheckExistAssetsBundleQuery : AbstractQuery<bool>
{
    public string abName { get; init; } = "";

    protected override bool OnDo() => AssetBundleUtility.CheckPersistentFileExsits(abName);
}

/// <summary>Whether the player began before version 1.1.6, which renumbered the tube skins.</summary>
public sealed class NeedAdapter115Query : AbstractQuery<bool>
{
    protected override bool OnDo() => BuildConfig.CheckIsNewVersion(this.GetModel<CommonDataModel>().FirstLaunchVersion.Value, "1.1.6") == 2;
}

/// <summary>Whether the image cache holds the bundle from an address.</summary>
public sealed class CheckExistOldImgHelperAssetsBundleQuery : AbstractQuery<bool>
{
    public string url { get; init; } = "";

    protected override bool OnDo() => File.Exists(LoadImageMgr.Instance.CachePath(url, AssetBundleConfig.AssetBundleSuffix));
}

/// <summary>Whether the player began with this version.</summary>
public sealed class IsNewPlayerCurVersionQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<CommonDataModel>().FirstLaunchVersion.Value == AppConfig.ClientVersion;
}

/// <summary>Whether the backend wants the consent form shown.</summary>
public sealed class CheckShowGDPRQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<ConfigModel>().CommonConfig.showGDPR == 1;
}
