namespace Engine;

/// <summary>An orthographic view centred on its node. Cameras draw in the order of <see cref="Stack"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled cameras, bottom first. Reorder it to draw one over another.</summary>
    public static List<Camera> Stack { get; } = [];

    /// <summary>The camera that draws the world.</summary>
    public static Camera? Main => Stack.Find(static camera => camera.DrawsWorld);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 12.8f;

    /// <summary>Whether it draws the graphics that lie under no canvas.</summary>
    public bool DrawsWorld { get; set; }

    public Rect WorldRect => Rect.Around(Node.Position, new Vector2(Screen.Aspect, 1) * OrthographicSize * 2);

    float PixelsPerUnit => Screen.Height / (OrthographicSize * 2);

    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.Position) * Matrix3x2.CreateScale(PixelsPerUnit) *
        Matrix3x2.CreateTranslation(Screen.Size / 2);

    public static Camera? Named(string name)
    {
        foreach (var camera in Stack)
        {
            if (camera.Node.Name == name) return camera;
        }

        return null;
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) / PixelsPerUnit + Node.Position;

    /// <summary>The world point that another camera shows where this one shows the given point.</summary>
    public Vector2 WorldToWorld(Vector2 world, Camera other) => other.ScreenToWorld(WorldToScreen(world));

    protected override void OnEnable() => Stack.Add(this);

    protected override void OnDisable() => Stack.Remove(this);
}
