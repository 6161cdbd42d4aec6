using SkiaSharp;

namespace Tests;

public class CapturedBackdropTests : ScreenTest
{
    const float CaptureShare = 0.25f;

    // The play backdrop is shown over the whole screen and, as a level starts, captured at a quarter of its size for
    // its blur. Both come from copies of one picture, and neither may change what the other looks like.
    [Fact]
    public void A_backdrop_captured_small_between_frames_that_show_it_looks_as_each_does_alone()
    {
        var file = Picture();
        var backdrop = new Node("Backdrop", Root).Add<Image>();
        backdrop.Node.Stretch();

        backdrop.Texture = Texture.Decode(file);
        using var shownAlone = StillShot();
        backdrop.Texture = Texture.Decode(file);
        var capturedAlone = Capture(backdrop.Node);

        backdrop.Texture = Texture.Decode(file);
        using var before = StillShot();
        var captured = Capture(backdrop.Node);
        using var after = Shot();
        var capturedAgain = Capture(backdrop.Node);

        Assert.Equal(shownAlone.Bytes, before.Bytes);
        Assert.Equal(shownAlone.Bytes, after.Bytes);
        Assert.Equal(capturedAlone, captured);
        Assert.Equal(capturedAlone, capturedAgain);
    }

    // A picture that stands still is shown from another copy after its first frame.
    static SKBitmap StillShot()
    {
        Shot().Dispose();
        return Shot();
    }

    static byte[] Capture(Node node)
    {
        var size = Screen.Size * CaptureShare;
        using var capture = new RenderTexture((int)size.X, (int)size.Y);
        capture.Capture(node);
        return capture.EncodePng();
    }

    // Twice the screen's size, so that its first halved copy fits the screen exactly; fine stripes show any other scaling.
    static byte[] Picture()
    {
        using var picture = new SKBitmap(Screen.Width * 2, Screen.Height * 2);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.LightYellow);
            using var stripe = new SKPaint { Color = SKColors.SeaGreen, StrokeWidth = 3 };
            for (var x = 0; x < picture.Width; x += 7) canvas.DrawLine(x, 0, picture.Width - x, picture.Height, stripe);
        }

        return picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
