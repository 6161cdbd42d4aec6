/*
 * Shows a prop's count or its advertisement badge, and gives the button two moods for a dead end:
 * SetUrged swells it and SetDimmed shades and disables it. The swell belongs to the node and the
 * fades carry this component as their id, so stopping one leaves the other running.
 */
namespace PourTide;

/// <summary>One prop button: it shows how many the player has, or that an advertisement gives more.</summary>
public sealed class PourTidePropItem : Component
{
    const float GrowSeconds = 0.25f, SettleSeconds = 0.2f, FadeSeconds = 0.3f;
    const float PeakScale = 1.5f, UrgedScale = 1.25f;

    [Bind] Text textCount = null!;
    [Bind] Node numObj = null!, buyObj = null!, mSparkles = null!;
    [Bind] CanvasGroup mBadges = null!;
    [Bind] Image mShade = null!;
    [Bind] ENUM_AD_LOCATION mAdLocation = ENUM_AD_LOCATION.unknown;

    public BubbleAniBtn Button => field ??= Node.Require<BubbleAniBtn>();

    /// <summary>
    /// Zero or less shows the buy badge and reports the advertisement's place as shown, on every
    /// such call; textCount keeps its old value.
    /// </summary>
    public void SetPropCount(int count)
    {
        SetHasNum(count > 0);
        if (count > 0) textCount.Value = $"{count}";
        else AdSdkManager.Instance.OnReportAdEvent(ENUM_AD_REPORT_TYPE.AD_LOCATION_SHOW, ENUM_AD_TYPE.Reward, mAdLocation);
    }

    public void SetHasNum(bool hasNum) => (numObj.Active, buyObj.Active) = (hasNum, !hasNum);

    /// <summary>Makes it swell and sparkle, or rest again.</summary>
    public void SetUrged(bool isUrged)
    {
        Tweens.Kill(Node);
        mSparkles.Active = isUrged;
        // Kept equal to the scale the tweens below settle at: 1.25 when urged, 1 at rest.
        Button.originalScale = new Vector2(isUrged ? UrgedScale : 1);
        if (isUrged) Node.TweenScale(PeakScale, GrowSeconds).OnComplete(() => Node.TweenScale(UrgedScale, SettleSeconds));
        else Node.TweenScale(1, FadeSeconds);
    }

    public void SetDimmed(bool isDimmed)
    {
        Tweens.Kill(this);
        Button.Enabled = !isDimmed;
        Node.SetScale(1);
        mShade.TweenFade(isDimmed ? 1 : 0, FadeSeconds).SetId(this);
        mBadges.TweenFade(isDimmed ? 0 : 1, FadeSeconds).SetId(this);
    }
}
