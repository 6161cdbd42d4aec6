namespace Tavix.Common;

/// <summary>Fits the play area into the screen, less its margins and the top inset.</summary>
public sealed class GameLayout : Component, IGameMember
{
    /// <summary>Left and right, in design pixels.</summary>
    public Vector2 MarginWidth;

    /// <summary>Top and bottom, in design pixels.</summary>
    public Vector2 MarginHeight;

    public float RealMarginHeight { get; private set; }

    /// <summary>The area's middle, in world units.</summary>
    public Vector2 Pos { get; private set; }

    /// <summary>In world units.</summary>
    public Vector2 Size { get; private set; }

    public void UpdateScreenSize()
    {
        RealMarginHeight = MarginHeight.X + this.GetModel<UserModel>().ScreenSafeY.Value;
        var safe = Screen.SafeArea;
        LogUtils.Log($"NR 屏幕分辨率:{Screen.Width},{Screen.Height}");
        LogUtils.LogFormat("NR xMin:{0}, xMax:{1}, yMin:{2}, yMax:{3}", safe.X, safe.XMax, safe.Y, safe.YMax);
        UpdateView(CameraResolutionAdapter.ScaleFit.Value);
    }

    public void UpdateView(float scaleFit)
    {
        var view = CameraResolutionAdapter.ScreenSize / (GameConfig.PixelsPerUnit * scaleFit);
        var fittedAxis = CameraResolutionAdapter.IsWidthAdapter ? 0 : 1;
        var unitsPerPixel = view[fittedAxis] / GameConfig.DesignResolution[fittedAxis];
        var (left, right, top, bottom) = (MarginWidth.X, MarginWidth.Y, RealMarginHeight, MarginHeight.Y);
        Size = view - unitsPerPixel * new Vector2(left + right, top + bottom);
        Node.LocalPosition = Pos = unitsPerPixel * new Vector2(left - right, bottom - top) / 2;
        if (Node.Get<SpriteRenderer>() != null) Node.Size = Size;
    }

    protected override void Awake()
    {
        CameraResolutionAdapter.ScaleFit.Register(UpdateView);
        UpdateScreenSize();
    }

    protected override void OnDestroy() => CameraResolutionAdapter.ScaleFit.UnRegister(UpdateView);
}
