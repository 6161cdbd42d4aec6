namespace Treatment;

/// <summary>A scratch card with its brush, seen through the game camera.</summary>
public sealed class TreatmentEraser : Component
{
    public ScratchCard card = null!;
    public Texture brush = null!;
    public float brushSize;

    public void Init(SpriteRenderer eraseTarget, Texture? initMask) =>
        card.Init(eraseTarget, TreatmentController.Instance.GameCamera, brush, brushSize, initMask);
}
