/*
 * Derives the camera's orthographic size from the ratio of screen to design size, then publishes
 * the result in static properties. Awake does this once with the current screen; a later change of
 * size needs another call to UpdateAdapter.
 */
namespace Tavix.Framework;

public static class GameConfig
{
    public const float PixelsPerUnit = Sprite.PixelsPerUnit;

    public static Vector2 DesignResolution => Canvas.DesignSize;
}

/// <summary>Sizes the camera on its node so that the design area fits the screen.</summary>
public sealed class CameraResolutionAdapter : Component
{
    public enum AdapterType
    {
        Height,
        Width,

        /// <summary>Shows at least the whole design.</summary>
        Expand,

        /// <summary>Fills the screen with the design.</summary>
        Shrink,
    }

    public Vector2 DesignResolution = GameConfig.DesignResolution;
    public AdapterType Adapter;

    /// <summary>Screen pixels for one design pixel.</summary>
    public static BindableProperty<float> ScaleFit { get; } = new(1);

    public static bool IsWidthAdapter { get; private set; }
    public static Vector2 ScreenSize { get; private set; }

    public Camera? InitCamera() => Node.Get<Camera>();

    public void UpdateAdapter() => UpdateAdapter(Screen.Width, Screen.Height);

    public void UpdateAdapter(float screenWidth, float screenHeight)
    {
        if (InitCamera() is not { } camera)
        {
            LogUtils.LogError("Camera is null!");
            return;
        }

        ScreenSize = new Vector2(screenWidth, screenHeight);
        var ratio = ScreenSize / DesignResolution;
        // With a design of 100 by 200 on a screen of 300 by 400 the ratios are 3 and 2. Expand
        // takes 2, so the design covers 200 by 400 and fits; Shrink takes 3 and covers 300 by 600,
        // beyond the screen's height.
        var scale = Adapter switch
        {
            AdapterType.Height => ratio.Y,
            AdapterType.Width => ratio.X,
            AdapterType.Expand => Math.Min(ratio.X, ratio.Y),
            _ => Math.Max(ratio.X, ratio.Y),
        };
        // Half the visible height in units: 400 / 2 / 2 gives 100 design pixels, then divided by
        // the pixels in a unit.
        camera.OrthographicSize = screenHeight / scale / 2 / GameConfig.PixelsPerUnit;
        // The exact comparison works because scale is a copy of one of the ratios; when both are
        // equal, every mode but Height counts as width.
        IsWidthAdapter = Adapter != AdapterType.Height && scale == ratio.X;
        // Set last, so that handlers already find the new ScreenSize and IsWidthAdapter.
        ScaleFit.Value = scale;
    }

    protected override void Awake() => UpdateAdapter();
}
