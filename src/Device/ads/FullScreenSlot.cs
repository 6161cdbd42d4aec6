using System.Collections;

namespace Device;

sealed class FullScreenSlot(PlaceholderMediation mediation, AdFormat format) : AdSlot(mediation, format), IFullScreenAds
{
    // Sooner than pictures unused for a while are freed.
    const float ReadyAgainSeconds = 4;

    string? mReadyUnit;
    Node? mCreative;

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

    protected override void OnFilled(string adUnitId)
    {
        mReadyUnit = adUnitId;
        if (mCreative == null) Mediation.StartRoutine(KeepCreativeReady());
    }

    // A filled advertisement has its pictures at hand until it shows, so that the frame that shows it decodes none. Its screen
    // is built out of sight, where it never wakes, and made ready again now and then, lest its pictures go as unused ones.
    IEnumerator KeepCreativeReady()
    {
        mCreative = new Node("Creative", Mediation.Node, active: false);
        var canvas = LoadScreen().Instantiate(mCreative).Require<FullScreenPlaceholder>().Node.GetInChildren<Canvas>();
        while (mReadyUnit != null && canvas != null)
        {
            Renderer.Prepare(canvas.Node);
            yield return Wait.UnscaledSeconds(ReadyAgainSeconds);
        }

        mCreative.Destroy();
        mCreative = null;
    }

    static Template LoadScreen() => DeviceServices.LoadScreen("full_screen_ad");

    void Display(string adUnitId)
    {
        var screen = LoadScreen().Instantiate<FullScreenPlaceholder>();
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
