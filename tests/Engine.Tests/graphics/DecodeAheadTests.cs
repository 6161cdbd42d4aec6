using SkiaSharp;

namespace Tests;

public class DecodeAheadTests : ScreenTest
{
    const int Side = 1200;

    // A large picture shown small is halved before it is drawn, and one that stands still is then copied at the size
    // shown; made on a worker, the copies must be the same, and shown from the same frames on.
    [Theory]
    [InlineData(900)]
    [InlineData(250)]
    [InlineData(2400)]
    public void A_picture_decoded_ahead_looks_as_one_decoded_when_shown(float shownSide)
    {
        var file = Picture();
        var image = new Node("Picture", Root).Add<Image>();
        image.Node.Size = new Vector2(shownSide);

        image.Texture = Texture.Decode(file);
        using var decodedWhenShown = Shot();
        using var shownStill = Shot();

        image.Texture = Texture.Decode(file);
        Renderer.Prepare(Root);
        using var decodedAhead = Shot();
        using var aheadStill = Shot();

        Assert.Equal(decodedWhenShown.Bytes, decodedAhead.Bytes);
        Assert.Equal(shownStill.Bytes, aheadStill.Bytes);
    }

    // Prepared last but drawn first, the first pictures are still queued for the worker when the frame needs them, and
    // the frame makes them itself.
    [Fact]
    public void Pictures_shown_before_the_worker_comes_to_them_look_as_ones_decoded_when_shown()
    {
        const int Count = 12;
        var file = Picture();
        var images = Enumerable.Range(0, Count).Select(index => new Node($"Picture{index}", Root).Add<Image>()).ToArray();
        for (var index = 0; index < Count; index++) images[index].Node.Size = new Vector2(1300 - index * 100);

        foreach (var image in images) image.Texture = Texture.Decode(file);
        using var decodedWhenShown = Shot();

        foreach (var image in images) image.Texture = Texture.Decode(file);
        foreach (var image in images.Reverse()) Renderer.Prepare(image.Node);
        using var decodedAhead = Shot();

        Assert.Equal(decodedWhenShown.Bytes, decodedAhead.Bytes);
    }

    // Shown from its halved copy, the picture jolted a little larger still is, and one jolted more needs the whole of it,
    // which a frame would decode again.
    [Theory]
    [InlineData(1.05f)]
    [InlineData(1.4f)]
    public void A_picture_prepared_to_be_drawn_larger_looks_as_one_decoded_when_drawn_so(float enlargement)
    {
        const float ShownSide = 1320;
        var file = Picture();
        var image = new Node("Picture", Root).Add<Image>();
        image.Node.Size = new Vector2(ShownSide);

        image.Texture = Texture.Decode(file);
        Shot().Dispose();
        image.Node.SetScale(enlargement);
        using var decodedWhenDrawn = Shot();

        image.Node.SetScale(1);
        image.Texture = Texture.Decode(file);
        Shot().Dispose();
        Renderer.PrepareEnlarged(image.Node, enlargement);
        image.Node.SetScale(enlargement);
        using var decodedAhead = Shot();

        Assert.Equal(decodedWhenDrawn.Bytes, decodedAhead.Bytes);
    }

    // One picture on two buttons of different sizes: shown on the small one, and then prepared for the large one about
    // to be shown, it needs there a copy that the small one never did.
    [Fact]
    public void A_picture_shown_at_one_size_and_prepared_at_another_is_decoded_ahead_for_both()
    {
        var texture = Texture.Decode(Picture())!;
        var (small, large) = (new Node("Small", Root).Add<Image>(), new Node("Large", Root).Add<Image>());
        (small.Texture, small.Node.Size, large.Texture, large.Node.Size) = (texture, new Vector2(250), texture, new Vector2(1800));
        large.Node.Active = false;
        Shot().Dispose();

        Renderer.Prepare(large.Node);
        large.Node.Active = true;
        var decoded = Renderer.PicturesDecodedInFrames;
        Shot().Dispose();

        Assert.Equal(decoded, Renderer.PicturesDecodedInFrames);
    }

    // Fine stripes, so that any other scaling shows.
    static byte[] Picture()
    {
        using var picture = new SKBitmap(Side, Side);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.White);
            using var stripe = new SKPaint { Color = SKColors.MediumVioletRed, StrokeWidth = 3 };
            for (var x = 0; x < Side; x += 7) canvas.DrawLine(x, 0, Side - x, Side, stripe);
        }

        return picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
