/*
 * Gives interface tests a screen to act on: a world camera, an interface camera added after it,
 * and a canvas under which XML is built. Input helpers turn design points into screen points,
 * queue the event and run a frame so that it is handled. Pixel helpers draw the current scene into
 * a bitmap and read from it.
 */
using System.Text;
using System.Xml.Linq;
using SkiaSharp;

namespace Tests;

/// <summary>An engine with a world camera under an interface camera, and an empty canvas. Points are design pixels from the middle.</summary>
public abstract class ScreenTest : EngineTest
{
    protected ScreenTest()
    {
        ComponentCatalog.Register(typeof(Probe).Assembly);
        WorldCamera = new Node("World").Add<Camera>(camera => camera.DrawsWorld = true);
        new Node("UICamera").Add<Camera>();
        Root = new Node("Canvas").Add<Canvas>().Node;
    }

    protected Camera WorldCamera { get; }
    protected Node Root { get; }

    protected static T Load<T>(string xml) where T : Asset
    {
        var bundle = new Bundle([new ArchiveEntry("test/asset", AssetKind.Xml, Encoding.UTF8.GetBytes(xml))]);
        // Unloading comes first, so the asset must still load from a bundle that has been
        // unloaded.
        bundle.Unload();
        return bundle.Load<T>("test/asset")!;
    }

    protected static Vector2 OnScreen(float x, float y) => Screen.Size / 2 + new Vector2(x, y) * Canvas.ScaleFactor;

    protected static void Tap(float x = 0, float y = 0) => Drag(new Vector2(x, y));

    /// <summary>
    /// Presses at the first point, moves through the others with a frame for each, and releases at
    /// the last. A single point makes a tap of two frames; at least one point is needed.
    /// </summary>
    protected static void Drag(params Vector2[] points)
    {
        Input.QueueDown(0, OnScreen(points[0].X, points[0].Y), isMouse: true);
        Frames();
        foreach (var point in points[1..])
        {
            Input.QueueMove(0, OnScreen(point.X, point.Y));
            Frames();
        }

        Input.QueueUp(0, OnScreen(points[^1].X, points[^1].Y));
        Frames();
    }

    protected static SKColor PixelAt(float x = 0, float y = 0)
    {
        using var bitmap = Shot();
        // Bitmap rows run downwards while design points run upwards, so y is negated: a point 100
        // above the middle is read 100 scaled pixels above the middle row.
        return bitmap.GetPixel((int)OnScreen(x, y).X, (int)OnScreen(x, -y).Y);
    }

    /// <summary>The screen as the next frame draws it.</summary>
    protected static SKBitmap Shot()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas, Screen.Width, Screen.Height);
        return bitmap;
    }

    /// <summary>
    /// The lookup throws, so XML that needs another asset resolved by path fails the test.
    /// </summary>
    protected Node Build(string xml) => new Template(XElement.Parse(xml), (path, _) => throw new ContentException(path)).Instantiate(Root);
}
