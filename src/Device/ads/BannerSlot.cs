/*
 * Shows one banner and reloads it on a timer. Create builds the view and starts the first load,
 * OnFilled notes the result and readies one payment, and UpdateView, run after each change, shows
 * the banner and spends that payment.
 */
namespace Device;

sealed class BannerSlot(PlaceholderMediation mediation) : AdSlot(mediation, AdFormat.Banner), IBannerAds
{
    const float RefreshSeconds = 30;

    BannerPlaceholder? mView;
    bool mIsFilled;
    /// <summary>
    /// The latest load's payment, until the banner is seen. A further load replaces an unspent one,
    /// which is then never paid.
    /// </summary>
    Action? mPayForImpression;

    public event Action? Expanded;
    public event Action? Collapsed;

    public bool AutoRefresh { get; set; }

    public bool IsShown
    {
        get;
        set
        {
            field = value;
            UpdateView();
        }
    }

    public void Create(string adUnitId, BannerPosition position)
    {
        mView = DeviceServices.LoadScreen("banner_ad").Instantiate<BannerPlaceholder>();
        mView.Place(position);
        mView.Toggled += isExpanded =>
        {
            if (isExpanded) RaiseClicked();
            (isExpanded ? Expanded : Collapsed)?.Invoke();
        };
        UpdateView();
        Load(adUnitId);
        // The timer keeps running whatever AutoRefresh says; a change of it counts from the next
        // tick.
        GameTimer.Register(RefreshSeconds, () =>
        {
            if (AutoRefresh) Load(adUnitId);
        }, isLooped: true);
    }

    protected override void OnFilled(string adUnitId)
    {
        // In FailToDisplay mode the banner is hidden and its payment waits. A load without fill
        // does not get here, so a banner already showing stays.
        mIsFilled = Mode == AdMode.Fill;
        mPayForImpression = () => PayRevenue(adUnitId);
        UpdateView();
    }

    // A banner earns once for each load, when it is first seen.
    void UpdateView()
    {
        if (mView == null) return;
        mView.Node.Active = IsShown && mIsFilled;
        if (!mView.Node.Active) return;
        mPayForImpression?.Invoke();
        mPayForImpression = null;
    }
}
