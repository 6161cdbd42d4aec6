/*
 * Builds the flight parameters for santa hats going from one node to another, which callers then
 * complete and send in a PropFlyEvent.
 */
namespace Christmas;

/// <summary>What all flights of santa hats share.</summary>
public static class HatFlight
{
    /// <summary>How far the path bows, as a share of its length.</summary>
    public const float BowUp = 0.1f, BowDown = -BowUp;

    public static PropFlyParam Between(Node from, Node to, Node layer, int hats, float bow = BowUp)
    {
        var (start, end) = (from.Position, to.Position);
        // Both components get the same offset: from (0, 0) to (300, 0) with BowUp it is (30, 30),
        // which puts the control points at (130, 30) and (230, 30).
        var aside = new Vector2(Vector2.Distance(start, end) * bow);
        return new PropFlyParam
        {
            Id = PropId.santaHat,
            FlyNum = hats,
            Start = start,
            Pos1 = Vector2.Lerp(start, end, 1 / 3f) + aside,
            Pos2 = Vector2.Lerp(start, end, 2 / 3f) + aside,
            End = end,
            EndScale = 0.25f,
            IsOn = true,
            IsTrail = false,
            showEndEffect = false,
            TargetLayer = layer,
            FlyToTargetCallback = () => ChristmasAssets.PlaySound(ChristmasAssets.HatSound),
        };
    }
}
