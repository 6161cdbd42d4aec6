/*
 * Compares the renderer's own drawing of turned pictures with what Skia makes of the same picture.
 * The first test draws the expected image by hand with a Skia canvas; the second has the renderer
 * draw one scene twice, onto a bitmap's canvas and onto a surface, which take different paths.
 * Both pair the bytes of two shots in order, so the shots must have the same size and pixel
 * layout.
 */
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
        // Colours run smoothly across and down, and halving keeps them within a byte: 499 / 2 =
        // 249.
        for (var i = 0; i < Side * Side; i++) picture.SetPixel(i % Side, i / Side, new SKColor((byte)(i % Side / 2), (byte)(i / Side / 2), 200));
        var image = new Node("Picture", Root).Add<Image>();
        image.Texture = Texture.Decode(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        (image.Node.Size, image.Node.Rotation, image.Node.Scale) = (new Vector2(Side / Canvas.ScaleFactor), degrees, new Vector2(mirror, 1));

        // With a clear tint the image leaves no mark, so this shot holds the bare background, onto
        // which Skia then draws the picture.
        using var expected = Shot(image, Color.Clear);
        using var actual = Shot(image, Color.Parse(tint));
        using var canvas = new SKCanvas(expected);
        var (red, green, blue, alpha) = Color.Parse(tint);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            ColorFilter = SKColorFilter.CreateBlendMode((SKColor)new SKColorF(red, green, blue, alpha), SKBlendMode.Modulate),
        };
        // Skia applies these to the picture from last to first: it is mirrored, turned, and then
        // moved to the middle. The angle is negated because Skia's y axis points down, where a
        // positive angle turns clockwise.
        canvas.Translate(Screen.Width / 2f, Screen.Height / 2f);
        canvas.RotateDegrees(-degrees);
        canvas.Scale(mirror, 1);
        canvas.DrawImage(SKImage.FromBitmap(picture), -Side / 2, -Side / 2, new SKSamplingOptions(SKFilterMode.Linear), paint);

        // Only the smoothing along the edges may differ.
        var differing = expected.Bytes.Zip(actual.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 4);
        // That allows 4 × 500 × 3 = 6000 bytes to be off by more than 4.
        Assert.InRange(differing, 0, 4 * Side * 3);
    }

    // Light is added straight to a surface's pixels, and through Skia on any other canvas.
    [Fact]
    public void Turned_light_adds_to_what_lies_below_as_Skia_would_add_it()
    {
        const int Side = 400;
        Build("""<Box size="2000" color="#203060"/>""");
        using var picture = new SKBitmap(Side, Side);
        // The alpha grows from 0 in the top row to 199 in the last, so light of many strengths is
        // added.
        for (var i = 0; i < Side * Side; i++) picture.SetPixel(i % Side, i / Side, new SKColor(250, (byte)(i % Side / 2), 90, (byte)(i / Side / 2)));
        var light = new Node("Light", Root).Add<Image>();
        light.Texture = Texture.Decode(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        (light.Node.Size, light.Node.Rotation, light.Blend, light.Color) = (new Vector2(Side / Canvas.ScaleFactor * 1.3f), 33, Blend.Additive, Color.Parse("#FFE0A0C0"));

        using var throughSkia = Shot(light, light.Color);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, Renderer.PixelFormat, SKAlphaType.Premul));
        // Drawing with the surface itself, rather than its canvas, is what lets the renderer reach
        // the pixels directly.
        Renderer.Draw(surface, Screen.Width, Screen.Height);
        using var straight = SKBitmap.FromImage(surface.Snapshot());

        var differing = throughSkia.Bytes.Zip(straight.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 4);
        Assert.InRange(differing, 0, 4 * Side * 3);
        // Two shots without any light would also match, so the middle must differ from the box's
        // own colour.
        Assert.NotEqual(new SKColor(0x20, 0x30, 0x60), straight.GetPixel(Screen.Width / 2, Screen.Height / 2));
    }

    /// <summary>
    /// The tint stays on the image after the shot, so each call sets its own. The caller disposes
    /// of the bitmap.
    /// </summary>
    static SKBitmap Shot(Image image, Color tint)
    {
        image.Color = tint;
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas, Screen.Width, Screen.Height);
        return bitmap;
    }
}
