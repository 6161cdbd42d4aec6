/*
 * Reads the currency definitions from a JSON asset in the common bundle and looks up starting
 * amounts in them.
 */
namespace Tavix.Currency;

public enum CurrencyType { Coin = 1, SantaHat }

/// <param name="currencyIcon">A picture in the common bundle.</param>
public sealed record Currency(CurrencyType currencyType, string currencyIcon, int initialAmount);

/// <summary>The definitions of the currencies.</summary>
public sealed record CurrencyConfig(Currency[] CurrencyList)
{
    /// <summary>
    /// A missing asset or an empty result gives a config without currencies, for which
    /// InitialAmountOf answers 0.
    /// </summary>
    public static CurrencyConfig Load() =>
        JsonUtils.FormJson<CurrencyConfig>(ResourcesLoad.Instance.GetAsset<TextAsset>(ConfigRes.CURRENCY_CONFIG, ABRes.COMMON_AB)?.Text) ?? new([]);

    public int InitialAmountOf(CurrencyType type) => Array.Find(CurrencyList, currency => currency.currencyType == type)?.initialAmount ?? 0;
}
