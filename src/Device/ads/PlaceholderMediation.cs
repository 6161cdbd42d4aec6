namespace Device;

/// <summary>Behaves as a mediation service does, with placeholders drawn in the game's own window.</summary>
sealed class PlaceholderMediation : Component, IAdMediation
{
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

    public void Initialize(string sdkKey, string userId) => Runtime.Post(() =>
    {
        Trace($"started for {userId}");
        if (IsInConsentRegion && !AdConsent.IsAnswered) ShowConsentForm(_ => Initialized?.Invoke());
        else Initialized?.Invoke();
    });

    public void ShowDebugger() =>
        Log.Info($"Advertisements: {string.Join(", ", Enum.GetValues<AdFormat>().Select(format => $"{format} {AdSlot.ModeOf(format)}"))}");

    public void ShowConsentForm(Action<AdError?> onCompleted)
    {
        if (Scene.Find<ConsentForm>() != null)
        {
            onCompleted(new AdError(AdErrorCode.AlreadyShowing, "The consent form is open."));
            return;
        }

        DeviceServices.LoadScreen("consent_form").Instantiate<ConsentForm>().Answered += isGiven =>
        {
            AdConsent.Store(isGiven);
            ConsentFormClosed?.Invoke();
            onCompleted(null);
        };
        ConsentFormOpened?.Invoke();
    }

    public void Trace(string happening)
    {
        if (IsVerbose) Log.Info($"Advertisements: {happening}");
    }
}
