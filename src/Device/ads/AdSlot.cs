/*
 * Plays the part of a network for one advertisement format. Load starts Fetch as a routine of the
 * mediation, which waits a moment and then raises either LoadFailed, or Loaded followed by the
 * subclass's OnFilled. The subclass decides when the advertisement is seen, and reports clicks and
 * earnings through RaiseClicked and PayRevenue.
 */
using System.Collections;
using System.Globalization;

namespace Device;

enum AdMode { Fill, NoFill, FailToDisplay }

/// <summary>One format's supply of placeholders. Its setting, such as "RewardedAds", may be "fill", "no-fill" or "fail-to-display".</summary>
abstract class AdSlot(PlaceholderMediation mediation, AdFormat format) : IAdEvents
{
    const float LoadSeconds = 0.2f;

    bool mIsLoading;

    public event Action<string>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;

    protected PlaceholderMediation Mediation => mediation;
    protected AdFormat Format => format;
    protected AdMode Mode => ModeOf(format);

    /// <summary>
    /// Read from the settings at each use; any other text counts as Fill.
    /// </summary>
    public static AdMode ModeOf(AdFormat format) => Settings.GetString($"{format}Ads") switch
    {
        "no-fill" => AdMode.NoFill,
        "fail-to-display" => AdMode.FailToDisplay,
        _ => AdMode.Fill,
    };

    public void Load(string adUnitId)
    {
        // While a load is running, another call is dropped along with its ad unit id.
        if (!mIsLoading) mediation.StartRoutine(Fetch(adUnitId));
    }

    protected abstract void OnFilled(string adUnitId);

    protected void RaiseClicked() => Clicked?.Invoke();

    protected void PayRevenue(string adUnitId)
    {
        // A missing or malformed number leaves the revenue at 0. The invariant culture reads
        // "0.05" alike on machines of every language.
        double.TryParse(Settings.GetString("PlaceholderAdRevenue"), CultureInfo.InvariantCulture, out var revenue);
        mediation.Trace($"{format} paid {revenue}");
        RevenuePaid?.Invoke(adUnitId, new AdInfo(adUnitId, $"{format}".ToUpperInvariant(), "Placeholder", revenue, "exact"));
    }

    IEnumerator Fetch(string adUnitId)
    {
        mIsLoading = true;
        yield return Wait.UnscaledSeconds(LoadSeconds);
        // Cleared before the events, so that a listener may call Load again at once.
        mIsLoading = false;
        mediation.Trace($"{format} load ended in {Mode}");
        // FailToDisplay passes as a successful load; the failure comes when the advertisement
        // should show.
        if (Mode == AdMode.NoFill)
        {
            LoadFailed?.Invoke(new AdError(AdErrorCode.NoFill, "No advertisement is on offer."));
            yield break;
        }

        Loaded?.Invoke(adUnitId);
        OnFilled(adUnitId);
    }
}
