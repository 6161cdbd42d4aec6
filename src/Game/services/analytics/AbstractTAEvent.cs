namespace Sdk.ThinkingAnalytics;

/// <summary>An analytics event of a fixed shape. The names of its public properties are the names that are sent.</summary>
public abstract class AbstractTAEvent
{
    public abstract string EventKey();

    public void Track()
    {
        var inDeclaredOrder = GetType().GetProperties().OrderBy(property => property.MetadataToken);
        ThinkingAnalyticsSdk.Instance.Track(EventKey(), inDeclaredOrder.ToDictionary(property => property.Name, property => property.GetValue(this)));
    }
}

public static class TAEventStr
{
    public const string logout_ = "logout";
}
