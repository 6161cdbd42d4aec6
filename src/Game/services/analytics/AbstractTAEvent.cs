namespace Sdk.ThinkingAnalytics;

/// <summary>An analytics event of a fixed shape. The names of its public properties are the names that are sent.</summary>
public abstract class AbstractTAEvent
{
    public abstract string EventKey();

    public void Track() => ThinkingAnalyticsSdk.Instance.Track(EventKey(), Properties());

    /// <summary>What is sent: each public property by its name, in the order declared.</summary>
    public Dictionary<string, object?> Properties() => GetType().GetProperties()
        .OrderBy(property => property.MetadataToken)
        .ToDictionary(property => property.Name, property => property.GetValue(this));
}

public static class TAEventStr
{
    public const string logout_ = "logout";
}
