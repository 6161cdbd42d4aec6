/*
 * Defines the events for getting, showing and clicking an advertisement. A caller fills in the
 * properties and calls Track, which sends them under the string from EventKey; renaming a property
 * therefore renames the field that the receiver sees.
 */
namespace Sdk.ThinkingAnalytics;

public sealed class AdGetTAEvent : AbstractTAEvent
{
    public int adScene { get; set; }
    public int adType { get; set; }
    public string? channel { get; set; }
    public int getResult { get; set; }
    public string? failReason { get; set; }

    public override string EventKey() => "AdGet";
}

public sealed class AdShowTAEvent : AbstractTAEvent
{
    public int adScene { get; set; }
    public int adType { get; set; }
    public double revenueNum { get; set; }
    public string? channel { get; set; }
    public int showResult { get; set; }
    public string? failReason { get; set; }
    /// <summary>
    /// Properties leaves nothing out: if not set, this goes out as 0 and failReason as null.
    /// </summary>
    public double bannerRevenueNum { get; set; }

    public override string EventKey() => "AdShow";
}

public sealed class AdClickTAEvent : AbstractTAEvent
{
    public int adScene { get; set; }
    public int adType { get; set; }
    public string? channel { get; set; }

    public override string EventKey() => "AdClick";
}
