namespace PourTide;

// The santa hat of a level, and activity currency that was picked up but is not yet paid or shown.
public sealed partial class PourTideModel
{
    const string CurrencyCacheKey = "VIVAR_CHRISTMAS_CURRENCY_CACHE";

    /// <summary>Hats picked up in the level in play: 0 or 1.</summary>
    public int gotSantaHatCnt;

    readonly PrefsBooleanProperty isGetSantaHat = new("VIVAR_CHRISTMAS_HAS_GOT_SANTA");
    readonly PrefsBooleanProperty isChallengeGetSantaHat = new("VIVAR_CHRISTMAS_CHALLENGE_HAS_GOT_SANTA");
    readonly PrefsIntProperty normalLevelBottleIndex = new("VIVAR_CHRISTMAS_NORMAL_BOTTLE_INDEX", NoPick);
    readonly PrefsIntProperty challengeLevelBottleIndex = new("VIVAR_CHRISTMAS_CHALLENGE_BOTTLE_INDEX", NoPick);

    Dictionary<CurrencyType, List<ActivityCurrency>> mCurrencyCache = [];

    public bool GetIsGetSantaHat() => OfLevelType(isGetSantaHat, isChallengeGetSantaHat).Value;

    public void SetIsGetSantaHat(bool hasGet) => OfLevelType(isGetSantaHat, isChallengeGetSantaHat).Value = hasGet;

    /// <summary>The tube that carries the hat; -1 for none.</summary>
    public int GetSelectBottleIndex() => OfLevelType(normalLevelBottleIndex, challengeLevelBottleIndex).Value;

    public void SetSelectBottleIndex(int index) => OfLevelType(normalLevelBottleIndex, challengeLevelBottleIndex).Value = index;

    public void ClearSelectBottleIndex() => SetSelectBottleIndex(NoPick);

    public void AddCurrencyToCache(CurrencyType currencyType, int addCount)
    {
        mCurrencyCache.TryAdd(currencyType, []);
        mCurrencyCache[currencyType].Add(new ActivityCurrency { cnt = addCount, isChallengeLevel = GetIsChallengeLevel() });
        SaveCurrencyCache();
    }

    /// <summary>The pick-ups of both level types.</summary>
    public List<ActivityCurrency> GetCurrencyCache(CurrencyType currencyType) => mCurrencyCache.GetValueOrDefault(currencyType) ?? [];

    /// <summary>What a win of the level in play would pay.</summary>
    public List<ActivityCurrency> GetUnpaidCurrency(CurrencyType currencyType) =>
        GetCurrencyCache(currencyType).FindAll(entry => entry.IsUnpaidIn(GetIsChallengeLevel()));

    public void SaveCurrencyCache() => mUtil.SaveJson(CurrencyCacheKey, mCurrencyCache);

    public void ClearRewardedCurrencyCache() => RemoveFromCache(entry => entry.canReward);

    /// <summary>Forfeits what was picked up in the unfinished level of one type.</summary>
    public void ClearCanNotRewardedCurrencyCache(bool isChallenged) => RemoveFromCache(entry => entry.IsUnpaidIn(isChallenged));

    public void ClearCurrencyCacheByType(CurrencyType currencyType)
    {
        GetCurrencyCache(currencyType).Clear();
        SaveCurrencyCache();
    }

    void RemoveFromCache(Predicate<ActivityCurrency> match)
    {
        foreach (var entries in mCurrencyCache.Values) entries.RemoveAll(match);
        SaveCurrencyCache();
    }

    void LoadCurrencyCache() => mCurrencyCache = mUtil.LoadJson(CurrencyCacheKey, mCurrencyCache, WithSoundPickUps);

    /// <summary>Pick-ups of the known currencies, of nothing below zero.</summary>
    static Dictionary<CurrencyType, List<ActivityCurrency>> WithSoundPickUps(Dictionary<CurrencyType, List<ActivityCurrency>> all)
    {
        var known = all.Where(pair => Enum.IsDefined(pair.Key) && pair.Value != null);
        return known.ToDictionary(pair => pair.Key, pair => pair.Value.FindAll(entry => entry is { cnt: >= 0 }));
    }
}
