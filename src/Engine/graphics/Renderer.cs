using SkiaSharp;

namespace Engine.Graphics;

/// <summary>Draws the scene through the camera stack.</summary>
public static class Renderer
{
    /// <summary>The format Skia's software renderer copies fastest, and the one window surfaces have.</summary>
    public const SKColorType PixelFormat = SKColorType.Bgra8888;

    static readonly SKColor Letterbox = new(0x0B, 0x10, 0x26);
    static readonly Painter mPainter = new();
    static readonly List<Item> mItems = [];

    /// <summary>A world graphic or a whole canvas, waiting for its turn.</summary>
    readonly record struct Item(int Order, int Sequence, Component Drawn, float Alpha);

    /// <summary>Where the screen lies in a window of another shape or size.</summary>
    public static Rect Viewport(int width, int height)
    {
        var size = Vector2.Round(Screen.Size * Math.Min((float)width / Screen.Width, (float)height / Screen.Height));
        return new Rect(Vector2.Round((new Vector2(width, height) - size) / 2), size);
    }

    public static void Draw(SKCanvas target, int width, int height) => Draw(target, null, width, height);

    /// <summary>Draws on a surface whose pixels, when it has them in memory, take additive light straight.</summary>
    public static void Draw(SKSurface target, int width, int height)
    {
        using var pixels = target.PeekPixels();
        var isWritable = pixels is { ColorType: PixelFormat, AlphaType: SKAlphaType.Premul };
        Draw(target.Canvas, isWritable ? pixels : null, width, height);
    }

    static void Draw(SKCanvas target, SKPixmap? pixels, int width, int height)
    {
        target.Clear(Letterbox);
        mPainter.Begin(target, pixels, Viewport(width, height), Screen.Size);
        foreach (var camera in Camera.Stack) Draw(camera);
        mPainter.End();
        EncodedTexture.FreeUnused();
        ReadyPictures.FreeUnused();
    }

    /// <summary>
    /// Starts decoding, on workers, the pictures of the images and skeletons under a node that is about to be shown for
    /// the first time, at about the width on screen that they have now, so that its first frame need not wait for them
    /// all in turn.
    /// </summary>
    public static void DecodeAhead(Node root)
    {
        foreach (var graphic in root.GetAllInChildren<Graphic>())
        {
            if (!graphic.IsActiveAndEnabled || graphic.Node.GetInParents<Canvas>()?.Camera is not { } camera) continue;
            if (graphic is Image { Texture: { } texture } image)
            {
                var rect = image.Node.WorldRect;
                texture.DecodeAhead(WidthOnScreen(camera, rect.Min, new Vector2(rect.XMax, rect.Min.Y)));
            }
            else if (graphic is SkeletonAnimation skeleton)
            {
                foreach (var (picture, toWorld) in skeleton.RestPictures())
                    picture.DecodeAhead(WidthOnScreen(camera, Vector2.Transform(Vector2.Zero, toWorld), Vector2.Transform(new Vector2(picture.Size.X, 0), toWorld)));
            }
        }
    }

    static float WidthOnScreen(Camera camera, Vector2 left, Vector2 right) => Vector2.Distance(camera.WorldToScreen(left), camera.WorldToScreen(right));

    internal static void DrawAlone(Painter painter, Node node)
    {
        if (node.GetInParents<Canvas>()?.Camera is not { } camera) return;
        painter.LookThrough(camera);
        DrawInterface(painter, node, 1);
    }

    static void Draw(Camera camera)
    {
        mPainter.LookThrough(camera);
        if (camera.DrawsWorld)
        {
            foreach (var root in Scene.RootList) CollectWorld(root, 1);
        }

        foreach (var canvas in Canvas.All)
        {
            if (canvas.Camera == camera) mItems.Add(new Item(canvas.SortingOrder, mItems.Count, canvas, 1));
        }

        mItems.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence - b.Sequence);
        foreach (var item in mItems)
        {
            if (item.Drawn is Graphic graphic) graphic.Render(mPainter, item.Alpha);
            else DrawInterface(mPainter, item.Drawn.Node, 1);
        }

        mItems.Clear();
    }

    static void CollectWorld(Node node, float alpha)
    {
        if (!node.Active || node.Get<Canvas>() != null) return;
        alpha *= CanvasGroup.AlphaOf(node);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                mItems.Add(new Item(graphic.SortingOrder, mItems.Count, graphic, alpha));
        }

        for (var i = 0; i < node.Children.Count; i++) CollectWorld(node.Children[i], alpha);
    }

    static void DrawInterface(Painter painter, Node node, float alpha)
    {
        alpha *= CanvasGroup.AlphaOf(node);
        if (alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0) return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsActiveAndEnabled: true } graphic) graphic.Render(painter, alpha);
        }

        if (node.Get<Mask>() is { IsActiveAndEnabled: true } mask)
        {
            using var scope = mask.Begin(painter);
            DrawChildren(painter, node, alpha);
        }
        else
        {
            DrawChildren(painter, node, alpha);
        }
    }

    static void DrawChildren(Painter painter, Node node, float alpha)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Active && child.Get<Canvas>() == null) DrawInterface(painter, child, alpha);
        }
    }
}
