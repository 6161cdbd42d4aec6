/*
 * Holds the three slots, runs their routines as a component, and handles consent. Initialize posts
 * its work, puts the consent form first where an answer is required and missing, and then raises
 * Initialized. ShowConsentForm can also be called by itself, and the slots report what they do
 * through Trace.
 */
namespace Device;

/// <summary>Behaves as a mediation service does, with placeholders drawn in the game's own window.</summary>
sealed class PlaceholderMediation : Component, IAdMediation
{
    /// <summary>
    /// Made here because the slots need this instance, which a property initialiser cannot refer
    /// to.
    /// </summary>
    public PlaceholderMediation() =>
        (Rewarded, Interstitial) = (new FullScreenSlot(this, AdFormat.Rewarded), new FullScreenSlot(this, AdFormat.Interstitial));

    public event Action? Initialized;
    public event Action? ConsentFormOpened;
    public event Action? ConsentFormClosed;

    public IFullScreenAds Rewarded { get; }
    public IFullScreenAds Interstitial { get; }
    public IBannerAds Banner => field ??= new BannerSlot(this);
    public bool IsVerbose { get; set; }
    public bool IsInConsentRegion => AdConsent.IsRequired;
    public bool IsConsentFormOpen { get; private set; }

    public void Initialize(string sdkKey, string userId) => Runtime.Post(() =>
    {
        // With this setting on, neither Initialized nor the consent form follows from the call.
        if (Settings.GetBool("AdMediationNeverStarts")) return;
        Trace($"started for {userId}");
        // Initialized waits for the answer, but comes after a refusal just as after a consent.
        if (IsInConsentRegion && !AdConsent.IsAnswered) ShowConsentForm(_ => Initialized?.Invoke());
        else Initialized?.Invoke();
    });

    public void ShowDebugger() =>
        Log.Info($"Advertisements: {string.Join(", ", Enum.GetValues<AdFormat>().Select(format => $"{format} {AdSlot.ModeOf(format)}"))}");

    public void ShowConsentForm(Action<AdError?> onCompleted)
    {
        // One form at a time: a second caller is told so at once, while the first still waits for
        // the answer.
        if (IsConsentFormOpen)
        {
            onCompleted(new AdError(AdErrorCode.AlreadyShowing, "The consent form is open."));
            return;
        }

        DeviceServices.LoadScreen("consent_form").Instantiate<ConsentForm>().Answered += isGiven =>
        {
            // The flag is cleared and the answer stored before anyone is told, so that listeners
            // read the new answer and may open the form again.
            IsConsentFormOpen = false;
            AdConsent.Store(isGiven);
            ConsentFormClosed?.Invoke();
            onCompleted(null);
        };
        // Set only once the form exists; if loading its screen throws, the flag stays false and a
        // later call can try again.
        IsConsentFormOpen = true;
        ConsentFormOpened?.Invoke();
    }

    public void Trace(string happening)
    {
        if (IsVerbose) Log.Info($"Advertisements: {happening}");
    }
}
