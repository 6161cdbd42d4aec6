using System.Xml.Linq;
using Common.Render;
using SkiaSharp;

namespace Tests.Hall;

public sealed class BlurredBackdropTests : EngineTest
{
    const string Backdrop = """
        <Canvas name="Backdrop">
          <Image name="Picture" stretch="0"/>
          <Image name="Blur" stretch="0"><UIGrabPass source="Picture" m_RawImage="." enabled="false"/></Image>
        </Canvas>
        """;

    public BlurredBackdropTests()
    {
        ComponentCatalog.Register(typeof(UIGrabPass).Assembly);
        new Node("UICamera").Add<Camera>();
    }

    // The blur taken while the loading bar runs stands in for the one play would take, only while it would come out the same.
    [Fact]
    public void Play_shows_the_blur_of_the_background_it_starts_over_whether_or_not_one_was_taken_ahead()
    {
        var (sea, sand) = (Picture(SKColors.SeaGreen), Picture(SKColors.SandyBrown));
        var (ahead, fresh) = (Build(), Build());

        ahead.Picture.Texture = sea;
        ahead.Grab.Prepare();
        Frames();

        Assert.Equal(Blurred(fresh, sea), Blurred(ahead, sea));
        Assert.Equal(Blurred(fresh, sand), Blurred(ahead, sand));
        Assert.NotEqual(Blurred(fresh, sea), Blurred(fresh, sand));
    }

    // Shown as play starts: enabled, with the background as it then is.
    static byte[] Blurred((UIGrabPass Grab, Image Picture, Image Blur) backdrop, Texture background)
    {
        backdrop.Grab.Enabled = false;
        backdrop.Picture.Texture = background;
        backdrop.Grab.Enabled = true;
        Frames();
        Assert.True(backdrop.Blur.Enabled);
        return backdrop.Blur.Texture!.EncodePng();
    }

    static (UIGrabPass Grab, Image Picture, Image Blur) Build()
    {
        var backdrop = new Template(XElement.Parse(Backdrop), (path, _) => throw new ContentException(path)).Instantiate(null);
        var blur = backdrop.Find("Blur")!;
        return (blur.Get<UIGrabPass>()!, backdrop.Find("Picture")!.Get<Image>()!, blur.Get<Image>()!);
    }

    // Stripes, so that a blur of one background cannot pass for another's.
    static Texture Picture(SKColor stripes)
    {
        using var picture = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.White);
            using var stripe = new SKPaint { Color = stripes, StrokeWidth = 9 };
            for (var x = 0; x < picture.Width; x += 31) canvas.DrawLine(x, 0, picture.Width - x, picture.Height, stripe);
        }

        return Texture.Decode(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;
    }
}
