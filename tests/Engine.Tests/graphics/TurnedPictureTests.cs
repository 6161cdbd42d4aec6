using SkiaSharp;

namespace Tests;

public class TurnedPictureTests : ScreenTest
{
    // Large enough to span several tiles, and to run off the screen's side.
    [Theory]
    [InlineData(17, 1, "#FFFFFF")]
    [InlineData(-130, -1, "#FF804080")]
    public void A_turned_picture_looks_as_Skia_would_draw_it(float degrees, float mirror, string tint)
    {
        const int Side = 500;
        using var picture = new SKBitmap(Side, Side);
        for (var i = 0; i < Side * Side; i++) picture.SetPixel(i % Side, i / Side, new SKColor((byte)(i % Side / 2), (byte)(i / Side / 2), 200));
        var image = new Node("Picture", Root).Add<Image>();
        image.Texture = Texture.Decode(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        (image.Node.Size, image.Node.Rotation, image.Node.Scale) = (new Vector2(Side / Canvas.ScaleFactor), degrees, new Vector2(mirror, 1));

        using var expected = Shot(image, Color.Clear);
        using var actual = Shot(image, Color.Parse(tint));
        using var canvas = new SKCanvas(expected);
        var (red, green, blue, alpha) = Color.Parse(tint);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            ColorFilter = SKColorFilter.CreateBlendMode((SKColor)new SKColorF(red, green, blue, alpha), SKBlendMode.Modulate),
        };
        canvas.Translate(Screen.Width / 2f, Screen.Height / 2f);
        canvas.RotateDegrees(-degrees);
        canvas.Scale(mirror, 1);
        canvas.DrawImage(SKImage.FromBitmap(picture), -Side / 2, -Side / 2, new SKSamplingOptions(SKFilterMode.Linear), paint);

        // Only the smoothing along the edges may differ.
        var differing = expected.Bytes.Zip(actual.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 4);
        Assert.InRange(differing, 0, 4 * Side * 3);
    }

    static SKBitmap Shot(Image image, Color tint)
    {
        image.Color = tint;
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas, Screen.Width, Screen.Height);
        return bitmap;
    }
}
