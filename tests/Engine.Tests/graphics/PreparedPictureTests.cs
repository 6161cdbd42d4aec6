using SkiaSharp;

namespace Tests;

public class PreparedPictureTests : ScreenTest
{
    const int Width = 1600, Height = 2400;

    // Decoded ahead on a worker thread, a scene's pictures must look exactly as when decoded in the frame that shows them.
    [Fact]
    public void A_scene_decoded_ahead_while_hidden_looks_the_same_when_shown()
    {
        var file = Picture();
        var (ahead, inFrame) = (Scene(file), Scene(file));
        ahead.Active = inFrame.Active = false;
        Renderer.Prepare(ahead);

        ahead.Active = true;
        using var shownAhead = Shot();
        (ahead.Active, inFrame.Active) = (false, true);
        using var shownInFrame = Shot();

        Assert.NotEqual(SKColors.Black, shownAhead.GetPixel(Screen.Width / 2, Screen.Height / 2));
        Assert.Equal(shownInFrame.Bytes, shownAhead.Bytes);
    }

    // A large picture, so that it is shown from a halved copy, with a child that moves and is shown from another.
    static Node Scene(byte[] file)
    {
        var texture = Texture.Decode(file)!;
        var backdrop = new Node("Backdrop").Add<SpriteRenderer>(added => added.Sprite = texture.Sprite);
        var turned = new Node("Turned", backdrop.Node).Add<SpriteRenderer>(added => added.Sprite = Texture.Decode(file)!.Sprite);
        (turned.Node.Scale, turned.Node.Rotation, turned.SortingOrder) = (new Vector2(0.3f), 20, 1);
        return backdrop.Node;
    }

    static byte[] Picture()
    {
        using var picture = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(picture))
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, Height), [SKColors.OrangeRed, SKColors.Teal, SKColors.Gold], SKShaderTileMode.Clamp);
            canvas.DrawPaint(paint);
            paint.Shader = SKShader.CreatePerlinNoiseFractalNoise(0.05f, 0.05f, 2, 3);
            paint.BlendMode = SKBlendMode.Overlay;
            canvas.DrawPaint(paint);
        }

        return picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
