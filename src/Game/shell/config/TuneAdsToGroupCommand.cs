namespace Tavix.Common;

/// <summary>Takes the cooldown and the unlock level of the player's test and country group. The stored settings stay as they came.</summary>
public sealed class TuneAdsToGroupCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var ads = this.GetModel<ConfigModel>().AdsConfig;
        var (testGroup, countryGroup) = (this.SendQuery(new GetAdCdTestQuery()), this.GetModel<UserModel>().CountryGroup.Value - 1);
        ads.cooldown = ads.GetCoolDownTime(testGroup, countryGroup);
        ads.adUnlockLevel = (uint)ads.GetUnLockLevel(testGroup, countryGroup);
        AdSdk.Instance.SetInterstitialCoolCount(ads.cooldown);
    }
}
