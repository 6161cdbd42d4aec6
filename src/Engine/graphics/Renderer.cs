using SkiaSharp;

namespace Engine.Graphics;

/// <summary>Draws the scene through the camera stack.</summary>
public static class Renderer
{
    /// <summary>The format Skia's software renderer copies fastest, and the one window surfaces have.</summary>
    public const SKColorType PixelFormat = SKColorType.Bgra8888;

    static readonly SKColor Letterbox = new(0x0B, 0x10, 0x26);
    static readonly Painter mPainter = new();
    static readonly Painter mPreparer = new() { OnlyPrepares = true };
    static readonly List<Item> mItems = [];

    // The size of the last target drawn on, which sets the size pictures are shown at.
    static (int Width, int Height) mLastTarget;

    /// <summary>A world graphic or a whole canvas, waiting for its turn.</summary>
    readonly record struct Item(int Order, int Sequence, Component Drawn, float Alpha);

    /// <summary>How many pictures the frames have decoded themselves since the start, rather than finding them decoded ahead.</summary>
    public static int PicturesDecodedInFrames => EncodedTexture.DecodedInFrames;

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

    /// <summary>
    /// Starts decoding, on a worker thread, the pictures of a part of the world or of the interface about to be shown,
    /// at the sizes the cameras would show them now, so that the frame that first shows it need not wait for them. The
    /// root is taken as shown, even while it or a parent is hidden; what is hidden below it stays so.
    /// </summary>
    public static void Prepare(Node root)
    {
        var (width, height) = mLastTarget == default ? (Screen.Width, Screen.Height) : mLastTarget;
        using var canvas = new SKNoDrawCanvas(width, height);
        mPreparer.Begin(canvas, null, Viewport(width, height), Screen.Size);
        if (root.GetInParents<Canvas>() != null)
        {
            DrawAlone(mPreparer, root, isShown: true);
            mPreparer.End();
            return;
        }

        foreach (var camera in Camera.Stack)
        {
            if (!camera.DrawsWorld) continue;
            mPreparer.LookThrough(camera);
            CollectWorld(root, 1, isShown: true);
            foreach (var item in mItems) ((Graphic)item.Drawn).Render(mPreparer, item.Alpha);
            mItems.Clear();
        }

        mPreparer.End();
    }

    /// <summary>
    /// Starts decoding, on a worker thread, the copies that the pictures of a part of the world or of the interface shown
    /// now will need while it is drawn this much larger for a moment, as when it is jolted, where the frames that show it
    /// so would otherwise decode them again.
    /// </summary>
    public static void PrepareEnlarged(Node root, float enlargement)
    {
        mPreparer.Enlargement = enlargement;
        try
        {
            Prepare(root);
        }
        finally
        {
            mPreparer.Enlargement = 1;
        }
    }

    static void Draw(SKCanvas target, SKPixmap? pixels, int width, int height)
    {
        mLastTarget = (width, height);
        target.Clear(Letterbox);
        mPainter.Begin(target, pixels, Viewport(width, height), Screen.Size);
        foreach (var camera in Camera.Stack) Draw(camera);
        mPainter.End();
        NativeHeap.Freed(EncodedTexture.FreeUnused() + ReadyPictures.FreeUnused());
    }

    /// <param name="isShown">Whether the node counts as shown, though it or a parent may be hidden.</param>
    internal static void DrawAlone(Painter painter, Node node, bool isShown = false)
    {
        if (node.GetInParents<Canvas>() is not { } canvas || (canvas.Camera ?? CameraBuiltWith(canvas)) is not { } camera) return;
        painter.LookThrough(camera);
        DrawInterface(painter, node, 1, isShown);
    }

    // A screen built out of sight with a camera of its own, about to be prepared: that camera is not enabled yet, but it is the
    // one that will show the screen, which is laid out over its view as it will be when it wakes.
    static Camera? CameraBuiltWith(Canvas canvas)
    {
        var camera = canvas.Node.Parent?.GetAllInChildren<Camera>().Find(camera => camera.Node.Name == canvas.CameraName);
        if (camera != null) canvas.FitTo(camera);
        return camera;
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

    /// <param name="isShown">Whether the node counts as shown, though it or a parent may be hidden.</param>
    static void CollectWorld(Node node, float alpha, bool isShown = false)
    {
        if (!(node.Active || isShown) || node.Get<Canvas>() != null) return;

        // What is about to be shown may still be faded out.
        if (!isShown) alpha *= CanvasGroup.AlphaOf(node);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic graphic && (isShown ? graphic.Enabled : graphic.IsActiveAndEnabled))
                mItems.Add(new Item(graphic.SortingOrder, mItems.Count, graphic, alpha));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!isShown || child.Active) CollectWorld(child, alpha, isShown);
        }
    }

    /// <param name="isShown">Whether the node counts as shown, though it or a parent may be hidden.</param>
    static void DrawInterface(Painter painter, Node node, float alpha, bool isShown = false)
    {
        // A panel about to be shown may still be faded out.
        if (!isShown) alpha *= CanvasGroup.AlphaOf(node);
        if (alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0) return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic graphic && (isShown ? graphic.Enabled : graphic.IsActiveAndEnabled))
                graphic.Render(painter, alpha);
        }

        if (node.Get<Mask>() is { } mask && (isShown ? mask.Enabled : mask.IsActiveAndEnabled))
        {
            using var scope = mask.Begin(painter);
            DrawChildren(painter, node, alpha, isShown);
        }
        else
        {
            DrawChildren(painter, node, alpha, isShown);
        }
    }

    static void DrawChildren(Painter painter, Node node, float alpha, bool isShown)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Active && child.Get<Canvas>() == null) DrawInterface(painter, child, alpha, isShown);
        }
    }
}
