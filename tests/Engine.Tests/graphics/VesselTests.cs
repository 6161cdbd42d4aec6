/*
 * Checks the liquid geometry of Vessel against values worked out by hand. The straight beaker
 * gives simple areas for levels and spill angles, while the waisted outline has a level crossing
 * two separate chambers. Both vessels are centred on the origin, so levels are measured from the
 * middle.
 */
namespace Tests;

public class VesselTests
{
    const float Tolerance = 0.002f;

    // 1 wide and 4 high.
    static readonly Vessel Beaker = new([new(-0.5f, 2), new(-0.5f, -2), new(0.5f, -2), new(0.5f, 2)]);

    // Two chambers of volume 2, joined by a waist of volume 0.5.
    static readonly Vessel Waisted = new(
    [
        new(-1, 1.5f), new(-1, 0.5f), new(-0.25f, 0.5f), new(-0.25f, -0.5f), new(-1, -0.5f), new(-1, -1.5f),
        new(1, -1.5f), new(1, -0.5f), new(0.25f, -0.5f), new(0.25f, 0.5f), new(1, 0.5f), new(1, 1.5f),
    ]);

    /// <summary>
    /// Upright, volume 1 fills the beaker from -2 to -1; on its side it is 4 long, so the liquid is
    /// 0.25 deep, from -0.5 to -0.25. Half full stays at 0 whatever the tilt. At 45 degrees the
    /// surface is 1.414 long, so the one unit above half lifts it by 0.7071.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(1, 90, -0.25f)]
    [InlineData(1, -90, -0.25f)]
    [InlineData(2, 37, 0)]
    [InlineData(3, 45, 0.7071f)]
    public void Liquid_keeps_its_volume_at_any_tilt(float volume, float tilt, float level) =>
        Assert.Equal(level, Beaker.LevelOf(volume, tilt), Tolerance);

    [Fact]
    public void A_level_that_cuts_two_chambers_counts_both()
    {
        // The lower chamber gives 2 and the lower half of the waist 0.25.
        Assert.Equal(2.25f, Waisted.VolumeBelow(0), Tolerance);
        // On its side each chamber is filled 0.5 deep over a width of 1, and the waist, which
        // reaches down to -0.25, stays dry.
        Assert.Equal(1, Waisted.VolumeBelow(-0.5f, tilt: 90), Tolerance);
    }

    /// <summary>
    /// With 3.5 of 4 filled, the empty triangle of 0.5 is 1 wide and 1 high, hence 45 degrees. With
    /// 2 it is 4 high, and atan(4) is 75.96. The tilt has the opposite sign to the direction.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 1, -45)]
    [InlineData(3.5f, -1, 45)]
    [InlineData(2, 1, -75.96f)]
    [InlineData(0, -1, 90)]
    public void It_spills_when_the_level_reaches_the_lip(float volume, float direction, float tilt) =>
        Assert.Equal(tilt, Beaker.SpillTilt(volume, direction, depth: 0), 0.05f);
}
