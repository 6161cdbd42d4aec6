namespace Common.Render;

/// <summary>Draws a node small and blurs it, which is far cheaper than blurring the whole screen.</summary>
public static class UIGrabPassRenderPass
{
    const float BlurShareOfWidth = 0.018f;

    /// <param name="renderScale">The picture's size as a share of the screen's.</param>
    public static RenderTexture Execute(Node source, float renderScale)
    {
        var size = Screen.Size * renderScale;
        var blurred = new RenderTexture((int)size.X, (int)size.Y);
        blurred.Capture(source);
        blurred.Blur(size.X * BlurShareOfWidth);
        return blurred;
    }
}
