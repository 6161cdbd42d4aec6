namespace Common.Render;

/// <summary>Shows a blurred picture of the background. Each enabling takes a new one; after that it costs no more than any picture.</summary>
public sealed class UIGrabPass : Component
{
    /// <summary>What is grabbed: the background alone, without tubes or interface.</summary>
    public Node source = null!;

    public float blurredResolutionScale = 0.25f;

    [Bind] Image m_RawImage = null!;

    RenderTexture? grabPassRenderTexture;
    bool m_IsClosed;

    /// <summary>Grabs nothing more until it is enabled again. A picture already taken stays.</summary>
    public void CloseUIGrabPass() => m_IsClosed = true;

    protected override void OnEnable() => m_RawImage.Enabled = m_IsClosed = false;

    // Late in the frame, so that a background changed just after the enabling is the one grabbed.
    protected override void LateUpdate()
    {
        if (m_IsClosed) return;
        CloseUIGrabPass();
        using var blurred = UIGrabPassRenderPass.Execute(source, blurredResolutionScale);

        // Enlarged once here, so that every frame is a plain copy.
        grabPassRenderTexture = new RenderTexture(Screen.Width, Screen.Height);
        grabPassRenderTexture.Paint(painter => painter.Draw(blurred, new Rect(Vector2.Zero, Screen.Size)));
        (m_RawImage.Texture, m_RawImage.Enabled) = (grabPassRenderTexture, true);
    }

    protected override void OnDisable()
    {
        m_RawImage.Texture = null;
        grabPassRenderTexture?.Dispose();
        grabPassRenderTexture = null;
    }
}
