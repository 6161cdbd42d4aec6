namespace PourTide;

/// <summary>True once the player is past the levels that are kept free of interstitials.</summary>
public abstract class InterstitialsUnlockedQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<ConfigModel>().AdsConfig.adUnlockLevel < this.GetModel<PourTideModel>().GetLevelNum();
}

/// <summary>The rule for the interstitial that follows an attempt at a level.</summary>
public abstract class InterstitialAfterLevelQuery : InterstitialsUnlockedQuery
{
    protected override bool OnDo() => base.OnDo() && this.GetModel<PourTideModel>().CanShowVictoryAndReloadAd;
}

public sealed class VivarShowInterstitialWhenVictoryQuery : InterstitialAfterLevelQuery;

public sealed class VivarShowInterstitialWhenReloadQuery : InterstitialAfterLevelQuery;

public sealed class VivarShowInterstitialWhenNoOperateQuery : InterstitialsUnlockedQuery;

/// <summary>Whether this version of the game turns interstitials into rewarded advertisements at all.</summary>
public sealed class NeedInterstitial2Reward115Query : AbstractQuery<bool>
{
    protected override bool OnDo() => true;
}

/// <summary>Whether the next interstitial should be a rewarded advertisement.</summary>
public sealed class Interstitial2RewardQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.SendQuery(new NeedInterstitial2Reward115Query()) &&
        this.GetModel<ConfigModel>().AdsConfig is { Interstitial2RewardCount: not 0 } ads &&
        this.GetModel<PourTideModel>().GetLevelNum() > ads.protectI2RWonCount &&
        this.GetModel<UserModel>().InterstitialAdCount >= ads.Interstitial2RewardCount;
}

public sealed class VivarPlayBannerAdsQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.GetModel<PourTideModel>().GetActiveLevelIndex() > 0 && (!LevelController.Instance.IsAlive() || LevelController.Instance.ShowBanner);
}

/// <summary>The player's test group for the advertisement cooldown, 0 or 1.</summary>
public sealed class GetAdCdTestQuery : AbstractQuery<int>
{
    protected override int OnDo() => this.GetModel<ConfigModel>().CommonConfig.adTest switch
    {
        ABTest.UseA => 0,
        ABTest.UseB => 1,
        _ => this.GetModel<UserModel>().DevicePlan2 == DevicePlan2.planA ? 0 : 1,
    };
}
