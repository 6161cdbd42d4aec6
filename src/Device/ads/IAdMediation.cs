namespace Device;

public enum AdFormat { Rewarded, Interstitial, Banner }

public enum AdErrorCode { NoFill, NotReady, AlreadyShowing, DisplayFailed }

public enum BannerPosition { BottomCenter, TopCenter }

public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue, string RevenuePrecision)
{
    /// <summary>The revenue of an advertisement whose price the network does not tell.</summary>
    public const double UnknownRevenue = -1;
}

public sealed record AdError(AdErrorCode Code, string Message);

/// <summary>The events of every format. They may come on any thread; the text is the ad unit's id.</summary>
public interface IAdEvents
{
    event Action<string>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? Clicked;
    event Action<string, AdInfo>? RevenuePaid;
}

public interface IFullScreenAds : IAdEvents
{
    event Action? Displayed;
    event Action<AdError>? DisplayFailed;

    /// <summary>Only for rewarded advertisements, and before <see cref="Hidden"/>.</summary>
    event Action? RewardReceived;

    event Action? Hidden;

    bool IsReady(string adUnitId);

    void Load(string adUnitId);

    /// <summary>From the next frame on the game is in the background, until the advertisement is hidden.</summary>
    void Show(string adUnitId);
}

public interface IBannerAds : IAdEvents
{
    event Action? Expanded;
    event Action? Collapsed;

    bool AutoRefresh { get; set; }
    bool IsShown { get; set; }

    void Create(string adUnitId, BannerPosition position);
}

/// <summary>The service that loads and shows advertisements, and asks for the player's consent where the law wants it.</summary>
public interface IAdMediation
{
    event Action? Initialized;
    event Action? ConsentFormOpened;
    event Action? ConsentFormClosed;

    IFullScreenAds Rewarded { get; }
    IFullScreenAds Interstitial { get; }
    IBannerAds Banner { get; }
    bool IsVerbose { get; set; }
    bool IsInConsentRegion { get; }
    bool IsConsentFormOpen { get; }

    /// <summary>In the consent region a player who has not answered yet is asked first.</summary>
    void Initialize(string sdkKey, string userId);

    void ShowDebugger();

    /// <param name="onCompleted">Gets null, or why the form was not shown.</param>
    void ShowConsentForm(Action<AdError?> onCompleted);
}
