namespace Engine;

/// <summary>The game's screen in pixels, origin at the bottom left. It keeps its size when the window is resized.</summary>
public static class Screen
{
    const float InchesWide = 2.7f;

    public static int Width => Runtime.Host.ScreenWidth;
    public static int Height => Runtime.Host.ScreenHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>As on a phone of ordinary width, so that a gesture is equally long in any window.</summary>
    public static float Dpi => Width / InchesWide;
}
