/*
 * Defines the events for challenges and limited-time activities, sent by Track under the EventKey
 * string and not the class name. The two challenge events have no properties and send an empty set
 * of their own.
 */
namespace Sdk.ThinkingAnalytics;

public sealed class ChallengeOpenEvent : AbstractTAEvent
{
    public override string EventKey() => "openchallenge";
}

public sealed class ChallengePlayEvent : AbstractTAEvent
{
    public override string EventKey() => "challengeplay";
}

public sealed class OpenActivityEvent : AbstractTAEvent
{
    public int LimitedtimeeventID { get; set; }

    public override string EventKey() => "OpenLimitedtimeevent";
}

public sealed class ActivityProgressEvent : AbstractTAEvent
{
    public int LimitedtimeeventID { get; set; }
    public int Limitedtimeeventlevel { get; set; }

    public override string EventKey() => "PlayLimitedtimeevent";
}
