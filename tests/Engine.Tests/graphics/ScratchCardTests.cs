/*
 * Rubs a scratch card with simulated input and checks its progress, its pixels and its densest
 * point. Painted makes the sprite, the brush and the erased start as textures, and Rub queues a
 * stroke and advances the card by hand. Places are in pixels from the middle of the screen, 100 to
 * a world unit.
 */
using SkiaSharp;

namespace Tests;

public sealed class ScratchCardTests : ScreenTest
{
    [Fact]
    public void A_stroke_erases_along_its_line_and_only_what_the_sprite_shows_is_counted()
    {
        // The right half of a picture 800 wide is dirt, and its top quarter starts erased.
        using var dirt = Painted(800, new Rect(400, 0, 400, 800));
        using var erased = Painted(800, new Rect(0, 600, 800, 200));
        using var brush = Painted(200, new Rect(0, 0, 200, 200));
        var surface = new Node().Add<SpriteRenderer>(added => added.Sprite = dirt.Sprite);
        var card = surface.Node.Add<ScratchCard>();
        card.Init(surface, WorldCamera, brush, brushSize: 200, erased);
        var atStart = 0f;
        card.ProgressStarted += share => atStart = share;

        // This stroke runs over the empty left half, so the progress stays at the quarter erased
        // from the start.
        Rub(card, new(-300, 300), new(-300, -300));
        Assert.Equal((0.25f, 0.25f), (MathF.Round(atStart, 2), MathF.Round(card.Progress, 2)));

        Rub(card, new(100, 300), new(100, -300));
        // The brush clears x from 0 to 200, half of the dirt's width. Of the 0.75 left that is
        // 0.375, and 0.25 + 0.375 = 0.625.
        Assert.Equal(0.625f, card.Progress, 0.02f);
        Assert.NotEqual(SKColors.White, PixelAt(100));
        Assert.Equal(SKColors.White, PixelAt(300));
        // What is left lies between 200 and 400, so its middle is at 300 pixels, or 3 units.
        Assert.Equal(3, card.DensestPoint.X, 0.01f);

        card.InputEnabled = false;
        Rub(card, new(300, 300), new(300, -300));
        Assert.Equal(0.625f, card.Progress, 0.02f);
    }

    [Fact]
    public void The_brush_leaves_its_paint_only_where_it_rubbed_the_sprite_away()
    {
        using var dirt = Painted(800, new Rect(400, 0, 400, 800));
        using var brush = Painted(200, new Rect(0, 0, 200, 200));
        using var suds = new RenderTexture(100, 100);
        suds.Paint(painter => painter.FillRect(new Rect(0, 0, 100, 100), new Color(1, 0, 0)));
        var surface = new Node().Add<SpriteRenderer>(added => added.Sprite = dirt.Sprite);
        var card = surface.Node.Add<ScratchCard>();
        card.Init(surface, WorldCamera, brush, brushSize: 200);
        card.Paint = suds;

        Rub(card, new(100, 300), new(100, -300));
        Rub(card, new(-300, 300), new(-300, -300));
        Assert.Equal((SKColors.Red, SKColors.White), (PixelAt(100), PixelAt(300)));
        // The second stroke crossed a part where the sprite shows nothing, so no paint may appear
        // there.
        Assert.NotEqual(SKColors.Red, PixelAt(-300));
    }

    /// <summary>
    /// The rectangle counts from the bottom left, so y from 600 to 800 is the top quarter. The
    /// caller owns the texture and disposes of it.
    /// </summary>
    static RenderTexture Painted(int side, Rect filled)
    {
        var texture = new RenderTexture(side, side);
        texture.Paint(painter => painter.FillRect(filled, Color.White));
        return texture;
    }

    static void Rub(ScratchCard card, Vector2 from, Vector2 to)
    {
        // Press and move are both queued before the first frame, so the card has to fill in the
        // line between the two points.
        Input.QueueDown(0, OnScreen(from.X, from.Y), isMouse: true);
        Input.QueueMove(0, OnScreen(to.X, to.Y));
        for (var frame = 0; frame < 2; frame++)
        {
            Frames();
            card.Advance();
        }
    }
}
