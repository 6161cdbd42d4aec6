namespace Tavix.Currency;

public sealed record CurrencyValueChangedEvent
{
    public CurrencyType currencyType { get; init; }
    public int addAmount { get; init; }

    /// <summary>Whether counters count up rather than jump.</summary>
    public bool isShowAddAni { get; init; } = true;
}

/// <summary>The one place that reads and changes a balance.</summary>
public sealed class CurrencyManager : Singleton<CurrencyManager>, IGameMember
{
    CurrencyManager() { }

    public int GetCurrencyAmount(CurrencyType currencyType) => BalanceOf(currencyType)?.Value ?? 0;

    /// <summary>A negative amount subtracts. The balance stops at zero and at the int limit.</summary>
    public void AddCurrencyAmount(CurrencyType currencyType, int amount, bool sendEvent = true)
    {
        if (BalanceOf(currencyType) is not { } balance) return;
        var before = balance.Value;
        balance.Value = Sum(before, amount);
        if (sendEvent)
            this.SendEvent(new CurrencyValueChangedEvent { currencyType = currencyType, addAmount = balance.Value - before });
    }

    /// <summary>A balance or a count with an amount added: never below zero, and at most the int limit.</summary>
    public static int Sum(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    /// <summary>False, with nothing changed, when the balance is too low.</summary>
    public bool SpendCurrency(CurrencyType currencyType, int amount, bool showAni = false)
    {
        if (BalanceOf(currencyType) is not { } balance || balance.Value < amount) return false;
        balance.Value -= amount;
        this.SendEvent(new CurrencyValueChangedEvent { currencyType = currencyType, isShowAddAni = showAni });
        return true;
    }

    PrefsIntProperty? BalanceOf(CurrencyType type) => this.GetModel<UserModel>().CurrencyInfo.GetValueOrDefault(type);
}
