namespace Engine.Graphics;

/// <summary>Lets the primary pointer rub a sprite away, and measures how much of what it shows has gone.</summary>
public sealed class ScratchCard : Component
{
    // The brush is soft, so its marks need few pixels, and the measure fewer still.
    const int MaskSide = 256, GaugeSide = 64, SearchCells = 4;
    const float StampsPerBrushWidth = 6;

    SpriteRenderer mSurface = null!;
    Camera mCamera = null!;
    Texture mBrush = null!;
    RenderTexture mGauge = null!;
    float mBrushSize;
    float mWholeCoverage;
    Vector2? mLastPoint;
    bool mHasScratched;

    /// <summary>At the first stroke, with the share that the initial mask had erased.</summary>
    public event Action<float>? ProgressStarted;

    public event Action<float>? ProgressChanged;
    public event Action? StrokeStarted;

    /// <summary>For each hole or line, with the brush's place in the world.</summary>
    public event Action<Vector2>? Scratched;

    public bool InputEnabled { get; set; } = true;

    /// <summary>Opaque where the sprite has been erased.</summary>
    public RenderTexture Mask { get; private set; } = null!;

    /// <summary>The erased share, from 0 to 1. Transparent parts of the sprite do not count.</summary>
    public float Progress { get; private set; }

    /// <summary>The place in the world where most is left to erase.</summary>
    public Vector2 DensestPoint => mSurface.Node.ToWorld(mSurface.LocalBounds.Min + mSurface.LocalBounds.Size * mGauge.MostOpaqueCell(SearchCells));

    /// <param name="brushSize">In design pixels of the sprite.</param>
    /// <param name="initialMask">Opaque where the sprite starts erased.</param>
    public void Init(SpriteRenderer surface, Camera camera, Texture brush, float brushSize, Texture? initialMask = null)
    {
        (mSurface, mCamera, mBrush, mBrushSize) = (surface, camera, brush, brushSize);
        var picture = surface.Sprite!.Texture;
        var whole = new Rect(Vector2.Zero, picture.Size);
        (Mask, mGauge) = (new RenderTexture(MaskSide, MaskSide, picture.Size), new RenderTexture(GaugeSide, GaugeSide, picture.Size));
        mGauge.Paint(painter => painter.Draw(picture, whole));
        mWholeCoverage = mGauge.Coverage();
        if (initialMask != null) Erase(painter => painter.Draw(initialMask, whole));
        surface.Effect = new MaskEffect { Mask = Mask, Inverted = true };
    }

    /// <summary>Follows the pointer; call it once a frame.</summary>
    public void Advance()
    {
        if (Input.PrimaryDown || !Input.PrimaryHeld || !InputEnabled) mLastPoint = null;
        if (!InputEnabled || !Input.PrimaryHeld) return;

        var world = mCamera.ScreenToWorld(Input.PrimaryPosition);
        var bounds = mSurface.LocalBounds;
        var point = (mSurface.Node.ToLocal(world) - bounds.Min) / bounds.Size * Mask.Size;
        if (point == mLastPoint) return;
        if (!mHasScratched) ProgressStarted?.Invoke(Progress);
        if (mLastPoint == null) StrokeStarted?.Invoke();

        var from = mLastPoint ?? point;
        (mLastPoint, mHasScratched) = (point, true);
        EraseLine(from, point);
        Scratched?.Invoke(world);
        ProgressChanged?.Invoke(Progress);
    }

    protected override void OnDestroy()
    {
        mSurface?.Effect = null;
        Mask?.Dispose();
        mGauge?.Dispose();
    }

    void EraseLine(Vector2 from, Vector2 to)
    {
        var stamps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / mBrushSize * StampsPerBrushWidth));
        Erase(painter =>
        {
            for (var i = 1; i <= stamps; i++) painter.Draw(mBrush, Rect.Around(Vector2.Lerp(from, to, (float)i / stamps), new Vector2(mBrushSize)));
        });
    }

    void Erase(Action<Painter> marks)
    {
        Mask.Paint(marks);
        mGauge.Paint(painter =>
        {
            painter.Blend = Blend.Erase;
            marks(painter);
        });
        Progress = mWholeCoverage > 0 ? 1 - mGauge.Coverage() / mWholeCoverage : 1;
    }
}
