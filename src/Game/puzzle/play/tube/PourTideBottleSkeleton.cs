namespace PourTide;

/// <summary>For a skin that is animated: it appears as it looks one second into its animation.</summary>
public sealed class PourTideBottleSkeleton : Component
{
    const float StartSeconds = 1;

    public SkeletonAnimation? skeletonAnimation;

    protected override void OnEnable() => skeletonAnimation?.GetCurrent(0)?.TrackTime = StartSeconds;
}
