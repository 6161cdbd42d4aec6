namespace Engine.UI;

/// <summary>The root of an interface: its units are design pixels, and it is drawn and touched through one camera.</summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DesignSize = new(1440, 2560);

    /// <summary>The enabled canvases, lowest first.</summary>
    internal static List<Canvas> All { get; } = [];

    public string CameraName { get; set; } = "UICamera";

    /// <summary>Its place among the camera's other canvases and world graphics. Read when it is enabled.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether it keeps filling the camera's view; otherwise it lies in the world as its node says.</summary>
    public bool FillsScreen { get; set; } = true;

    public Camera? Camera => Camera.Named(CameraName);

    /// <summary>Screen pixels for one design pixel. The whole design always fits.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);

    protected override void OnEnable()
    {
        All.Insert(All.FindLastIndex(other => other.SortingOrder <= SortingOrder) + 1, this);
        Fit();
    }

    protected override void LateUpdate() => Fit();

    protected override void OnDisable() => All.Remove(this);

    void Fit()
    {
        if (Camera is { } camera) FitTo(camera);
    }

    /// <summary>Fills the camera's view, where it keeps doing so.</summary>
    internal void FitTo(Camera camera)
    {
        if (!FillsScreen) return;
        Node.Size = Screen.Size / ScaleFactor;
        Node.Scale = new Vector2(camera.OrthographicSize * 2 / Node.Size.Y) / (Node.Parent?.WorldScale ?? Vector2.One);
        Node.Position = camera.Node.Position;
    }
}
