/*
 * Reads pixels of a red box over black to check that its mask, 200 wide, shows it from -100 to
 * 100, and from 150 to 350 once moved by 250.
 */
namespace Tests;

public sealed class MaskEffectTests : ScreenTest
{
    [Fact]
    public void A_graphic_shows_only_within_its_mask_wherever_that_moves()
    {
        Build("""<Box size="800" color="#000000"/>""");
        var red = Build("""<Box size="800" color="#FF0000"/>""").Require<Box>();
        // The mask is inactive, so it is not drawn itself but must still give its shape.
        var mask = Build("""<Box size="200" active="false"/>""").Require<Box>();
        red.Effect = new MaskEffect { Mask = mask };
        Assert.Equal((255, 0), (PixelAt().Red, PixelAt(250).Red));

        mask.Node.LocalPosition = new Vector2(250, 0);
        Assert.Equal((0, 255), (PixelAt().Red, PixelAt(250).Red));
    }
}
