namespace Tavix.Common;

/// <summary>The settings in force: the backend's last ones, or else the built-in ones.</summary>
public sealed class ConfigModel : AbstractModel
{
    /// <summary>Null until the start-up has loaded it.</summary>
    public VersionConfig? Version { get; set; }

    public AdsConfig AdsConfig { get; set; } = AppConfig.AdsConfigDefault;
    public CommonConfig CommonConfig { get; set; } = AppConfig.CommonConfig;

    StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void SaveAdsConfig() => Storage.SaveJson(StorageKeys.AdsConfig, AdsConfig);

    public void SaveCommonConfig() => Storage.SaveJson(StorageKeys.CommonConfig, CommonConfig);

    protected override void OnInit()
    {
        AdsConfig = Storage.LoadJson(StorageKeys.AdsConfig, AdsConfig, WithSoundWaits);
        CommonConfig = Storage.LoadJson(StorageKeys.CommonConfig, CommonConfig);
    }

    /// <summary>
    /// The settings with the built-in value for each wait and unlock level that cannot be. An idle wait of no time would ask
    /// for an interstitial at every frame, and a cooldown below zero is none at all.
    /// </summary>
    public static AdsConfig WithSoundWaits(AdsConfig ads)
    {
        var builtIn = AppConfig.AdsConfigDefault;
        var away = ads.vivarBringToFrontThreshold;
        return ads with
        {
            cooldown = ads.cooldown >= 0 ? ads.cooldown : builtIn.cooldown,
            vivarNoOperate = ads.vivarNoOperate > 0 ? ads.vivarNoOperate : builtIn.vivarNoOperate,
            vivarBringToFrontThreshold = away > 0 ? away : builtIn.vivarBringToFrontThreshold,
            countryGroupCdTimes = AdsConfig.AreSoundWaits(ads.countryGroupCdTimes)
                ? ads.countryGroupCdTimes
                : builtIn.countryGroupCdTimes,
            countryGroupUnLockLevel = AdsConfig.AreSoundLevels(ads.countryGroupUnLockLevel)
                ? ads.countryGroupUnLockLevel
                : builtIn.countryGroupUnLockLevel,
        };
    }
}
