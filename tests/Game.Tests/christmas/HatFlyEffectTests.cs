/*
 * Flies a hat along a path of three points and checks its start, its slow departure and its single
 * landing.
 */
using Christmas;

namespace Tests;

public sealed class HatFlyEffectTests : GameTest
{
    [Fact]
    public void A_hat_sets_off_slowly_passes_its_middle_point_and_lands_once()
    {
        var hat = new Node().Add<ChristmasHatFlyEffect>();
        var (start, mid, end) = (new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 0));
        var (started, landed) = (0, 0);

        hat.PlayFlyAni(start, mid, end, flyTime: 1, () => started++, () => landed++);
        Assert.Equal((1, start), (started, hat.Node.Position));

        // Halfway through the time the hat is still short of the middle point at X 100.
        Pass(0.5f);
        Assert.InRange(hat.Node.Position.X, 20, 80);
        Pass(0.3f);
        Assert.Equal(0, landed);
        // The passes now add up to 1.1 s, just beyond the flight time of 1.
        Pass(0.3f);
        Assert.Equal((1, 1), (started, landed));
        Assert.True(Vector2.Distance(end, hat.Node.Position) < 0.01f, $"{hat.Node.Position}");
    }
}
