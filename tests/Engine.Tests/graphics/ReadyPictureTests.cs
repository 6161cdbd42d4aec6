/*
 * Checks that an image shown from a ready-made copy looks as if drawn afresh, and that the copy
 * gives way when the image changes. Show sets up the picture over black, and each test then lets
 * frames pass so that a copy can come into use before it compares whole shots or single pixels.
 */
using SkiaSharp;

namespace Tests;

public class ReadyPictureTests : ScreenTest
{
    const int Side = 300, Border = 60;

    // A picture that stands still is copied from the second frame on; it must look as it did when drawn afresh.
    [Theory]
    [InlineData(false, "#FFFFFF", false)]
    [InlineData(true, "#FFFFFF", false)]
    [InlineData(true, "#FF8040A0", false)]
    [InlineData(false, "#60C0FF", false)]
    [InlineData(false, "#FFFFFFFF", true)]
    public void A_still_picture_looks_the_same_in_every_frame(bool isSliced, string tint, bool isGrey)
    {
        Show(isSliced, tint, isGrey);
        using var afresh = Shot();
        Frames();
        using var made = Shot();
        Frames();
        using var copied = Shot();

        // A copy lies on whole pixels, so only the smoothing along the edges may differ.
        var edges = 4 * (int)(Side * Canvas.ScaleFactor) * 4;
        foreach (var later in new[] { made, copied })
        {
            // This counts bytes, not pixels, and lets each channel be off by up to 4 for rounding.
            var differing = afresh.Bytes.Zip(later.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 4);
            Assert.InRange(differing, 0, edges);
        }
    }

    [Theory]
    [InlineData(true, "#FF0000")]
    [InlineData(false, "#FFFFFF")]
    public void A_copied_picture_follows_its_tint_its_size_and_its_place(bool isSliced, string tint)
    {
        var image = Show(isSliced, tint, isGrey: false);
        Frames(3);
        Assert.Equal(SKColor.Parse(tint), PixelAt());

        // The picture is 450 wide, so after moving by 300 it spans 75 to 525: the middle turns
        // black and 300 shows the tint.
        image.Node.LocalPosition = new Vector2(Side, 0);
        Frames(3);
        Assert.Equal((SKColors.Black, SKColor.Parse(tint)), (PixelAt(), PixelAt(Side)));
        image.Node.LocalPosition = Vector2.Zero;
        Frames(3);

        image.Color = Color.Parse("#00FF00");
        // Read without waiting for frames, so a copy in the old tint would be caught; the second
        // check, three frames later, covers the copy made anew.
        Assert.Equal(SKColors.Lime, PixelAt());
        Frames(3);
        Assert.Equal(SKColors.Lime, PixelAt());

        image.Node.Size = new Vector2(Side / 2);
        Frames(3);
        // At 150 wide the picture ends 75 from the middle, so 140 is black, though it lay within
        // the old half width of 225.
        Assert.Equal((SKColors.Lime, SKColors.Black), (PixelAt(), PixelAt(Side / 2 - 10)));
    }

    /// <summary>
    /// The image is half as wide again as its picture, so slicing and plain stretching give
    /// different results.
    /// </summary>
    Image Show(bool isSliced, string tint, bool isGrey)
    {
        Build("""<Box size="2000" color="#000000"/>""");
        var image = new Node("Picture", Root).Add<Image>();
        var texture = Texture.Decode(Picture())!;
        image.Sprite = isSliced ? new Sprite(texture, new Vector2(0.5f), new Insets(Border, Border, Border, Border)) : texture.Sprite;
        (image.Node.Size, image.Color) = (new Vector2(Side * 1.5f, Side), Color.Parse(tint));
        if (isGrey) image.Effect = new GreyEffect();
        return image;
    }

    // White in the middle, so that a tint shows as itself there, with coloured rims to be sliced.
    static byte[] Picture()
    {
        using var picture = new SKBitmap(Side, Side);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.White);
            using var rim = new SKPaint { Color = SKColors.OrangeRed, Style = SKPaintStyle.Stroke, StrokeWidth = Border / 2 };
            canvas.DrawRoundRect(new SKRect(Border / 4, Border / 4, Side - Border / 4, Side - Border / 4), Border / 2, Border / 2, rim);
        }

        return picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
