namespace Device;

public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string Network, string Unit, string Placement);

/// <summary>The service that ties installs, milestones and revenue to the campaign that brought the player.</summary>
public interface IAttribution
{
    /// <summary>The service's own id of this device; empty until it has been started.</summary>
    string DeviceId { get; }

    /// <summary>Sent with every record.</summary>
    Dictionary<string, string> SessionParameters { get; }

    void Start(string appToken, bool isProduction = true);

    /// <summary>The answer comes later, and may come on any thread. It is empty without the consent that the region requires.</summary>
    void RequestAdvertisingId(Action<string> receive);

    void TrackEvent(string code);

    void TrackAdRevenue(AdRevenueRecord revenue);
}

/// <summary>Writes to "reports/attribution.jsonl".</summary>
sealed class FileAttribution : IAttribution
{
    readonly ReportFile mFile = new("attribution");

    public string DeviceId { get; private set; } = "";
    public Dictionary<string, string> SessionParameters { get; } = [];

    public void Start(string appToken, bool isProduction = true)
    {
        DeviceId = InstallId.For("attribution");
        mFile.Write("start", new { hasToken = appToken != "", isProduction, session = SessionParameters });
    }

    public void RequestAdvertisingId(Action<string> receive) =>
        Runtime.Post(() => receive(AdConsent.AllowsAdvertisingId ? $"{Guid.Parse(InstallId.For("advertising"))}" : ""));

    public void TrackEvent(string code) => mFile.Write("event", new { code, session = SessionParameters });

    public void TrackAdRevenue(AdRevenueRecord revenue) => mFile.Write("revenue", new { revenue, session = SessionParameters });
}
