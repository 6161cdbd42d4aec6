namespace Common.Render;

/// <summary>
/// Shows a blurred picture of the background. Each enabling takes a new one, enlarged only when it differs from the last;
/// after that it costs no more than any picture.
/// </summary>
public sealed class UIGrabPass : Component
{
    /// <summary>What is grabbed: the background alone, without tubes or interface.</summary>
    public Node source = null!;

    public float blurredResolutionScale = 0.25f;

    [Bind] Image m_RawImage = null!;

    RenderTexture? grabPassRenderTexture;

    // The small blurred picture that the one shown enlarges. A new grab that comes out the same would enlarge to the same.
    RenderTexture? mBlurred;
    bool m_IsClosed;

    /// <summary>Grabs nothing more until it is enabled again. A picture already taken stays.</summary>
    public void CloseUIGrabPass() => m_IsClosed = true;

    /// <summary>
    /// While disabled, takes the picture ahead, so that an enabling that finds the background as it is now need not enlarge
    /// it again, which costs several times the grab itself.
    /// </summary>
    public void Prepare()
    {
        if (!Enabled) Grab();
    }

    protected override void OnEnable() => m_RawImage.Enabled = m_IsClosed = false;

    // Late in the frame, so that a background changed just after the enabling is the one grabbed.
    protected override void LateUpdate()
    {
        if (m_IsClosed) return;
        CloseUIGrabPass();
        (m_RawImage.Texture, m_RawImage.Enabled) = (Grab(), true);
    }

    protected override void OnDisable() => m_RawImage.Texture = null;

    protected override void OnDestroy()
    {
        grabPassRenderTexture?.Dispose();
        mBlurred?.Dispose();
    }

    RenderTexture Grab()
    {
        var blurred = UIGrabPassRenderPass.Execute(source, blurredResolutionScale);
        if (grabPassRenderTexture != null && mBlurred != null && blurred.HasSamePixels(mBlurred))
        {
            blurred.Dispose();
            return grabPassRenderTexture;
        }

        mBlurred?.Dispose();
        grabPassRenderTexture?.Dispose();
        mBlurred = blurred;

        // Enlarged once here, so that every frame is a plain copy.
        grabPassRenderTexture = new RenderTexture(Screen.Width, Screen.Height);
        grabPassRenderTexture.Paint(painter => painter.Draw(blurred, new Rect(Vector2.Zero, Screen.Size)));
        return grabPassRenderTexture;
    }
}
