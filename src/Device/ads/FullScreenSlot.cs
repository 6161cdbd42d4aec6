namespace Device;

sealed class FullScreenSlot(PlaceholderMediation mediation, AdFormat format) : AdSlot(mediation, format), IFullScreenAds
{
    string? mReadyUnit;

    public event Action? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action? RewardReceived;
    public event Action? Hidden;

    public bool IsReady(string adUnitId) => mReadyUnit == adUnitId;

    public void Show(string adUnitId)
    {
        var wasReady = IsReady(adUnitId);
        mReadyUnit = null;
        Runtime.Post(() =>
        {
            if (!wasReady) DisplayFailed?.Invoke(new AdError(AdErrorCode.NotReady, "No advertisement was loaded."));
            else if (Runtime.Covering != null) DisplayFailed?.Invoke(new AdError(AdErrorCode.AlreadyShowing, "Another advertisement is showing."));
            else if (Mode == AdMode.FailToDisplay) DisplayFailed?.Invoke(new AdError(AdErrorCode.DisplayFailed, "The advertisement could not be drawn."));
            else Display(adUnitId);
        });
    }

    protected override void OnFilled(string adUnitId) => mReadyUnit = adUnitId;

    void Display(string adUnitId)
    {
        var screen = DeviceServices.LoadScreen("full_screen_ad").Instantiate<FullScreenPlaceholder>();
        screen.Clicked += RaiseClicked;
        screen.Closed += hasEarned =>
        {
            Runtime.Cover(null);
            if (hasEarned) RewardReceived?.Invoke();
            Hidden?.Invoke();
        };
        screen.Begin(isRewarded: Format == AdFormat.Rewarded);
        Runtime.Cover(screen.Node);
        Displayed?.Invoke();
        PayRevenue(adUnitId);
    }
}
