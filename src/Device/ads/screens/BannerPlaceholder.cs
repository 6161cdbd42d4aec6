namespace Device;

/// <summary>Stands where a banner would. A tap opens a line that explains it, and another shuts it.</summary>
public sealed class BannerPlaceholder : Component
{
    [Bind] Button mStrip = null!;
    [Bind] Node mBrief = null!, mExplanation = null!;

    /// <summary>With whether it is now expanded.</summary>
    public event Action<bool>? Toggled;

    public void Place(BannerPosition position)
    {
        var edge = position == BannerPosition.TopCenter ? 1 : 0;
        var strip = mStrip.Node;
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge));
    }

    protected override void Awake() => mStrip.onClick += () =>
    {
        (mBrief.Active, mExplanation.Active) = (mExplanation.Active, mBrief.Active);
        Toggled?.Invoke(mExplanation.Active);
    };
}
