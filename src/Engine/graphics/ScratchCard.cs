namespace Engine.Graphics;

/// <summary>Lets the primary pointer rub a sprite away, and measures how much of what it shows has gone.</summary>
public sealed class ScratchCard : Component
{
    const int GaugeSide = 64, SearchCells = 4;
    const float SheetDensity = 0.75f;
    const float StampsPerBrushWidth = 4;

    SpriteRenderer mSurface = null!;
    Camera mCamera = null!;
    Texture mBrush = null!;
    Texture mPicture = null!;

    // Strokes change the sheet that is shown, because masking the whole sprite in every frame costs several times as much.
    ScratchSheet mSheet = null!;
    ScratchSheet.BrushMask mStamp = null!;

    // A small copy without the paint, to measure.
    RenderTexture mGauge = null!;

    // The paint already laid over the whole picture, so that each stamp only cuts the brush out of it.
    ScratchSheet? mPainted;
    Texture? mPaintedWith;

    // A stroke's stamps of this frame, painted together; kept to spare the heap.
    readonly List<Rect> mStamps = [];
    Action<Painter> mRubGauge = null!;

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

    /// <summary>What the brush leaves behind, within the sprite's outline.</summary>
    public Texture? Paint { get; set; }

    /// <summary>The erased share, from 0 to 1. Transparent parts of the sprite do not count.</summary>
    public float Progress { get; private set; }

    /// <summary>The place in the world where most is left to erase.</summary>
    public Vector2 DensestPoint => mSurface.Node.ToWorld(mSurface.LocalBounds.Min + mSurface.LocalBounds.Size * mGauge.MostOpaqueCell(SearchCells));

    Rect Whole => new(Vector2.Zero, mPicture.Size);

    /// <param name="brushSize">In design pixels of the sprite.</param>
    /// <param name="initialMask">Opaque where the sprite starts erased.</param>
    public void Init(SpriteRenderer surface, Camera camera, Texture brush, float brushSize, Texture? initialMask = null)
    {
        (mSurface, mCamera, mBrush, mBrushSize, mPicture) = (surface, camera, brush, brushSize, surface.Sprite!.Texture);
        var pixels = mPicture.Size * SheetDensity;
        mSheet = new ScratchSheet((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), mPicture.Size);
        var stamp = Vector2.Max(Vector2.One, Vector2.Round(new Vector2(brushSize) * mSheet.Density));
        mStamp = new ScratchSheet.BrushMask(brush, (int)stamp.X, (int)stamp.Y);
        mGauge = new RenderTexture(GaugeSide, GaugeSide, mPicture.Size);
        mRubGauge = RubGauge;
        mSheet.Paint(painter => painter.Draw(mPicture, Whole));
        mGauge.Paint(painter => painter.Draw(mPicture, Whole));
        mWholeCoverage = mGauge.Coverage();
        if (initialMask != null) Erase(initialMask, Whole);
        Measure();
        surface.Sprite = new Sprite(mSheet, surface.Sprite.Pivot);
    }

    /// <summary>Follows the pointer; call it once a frame.</summary>
    public void Advance()
    {
        if (Input.PrimaryDown || !Input.PrimaryHeld || !InputEnabled) mLastPoint = null;
        if (!InputEnabled || !Input.PrimaryHeld) return;

        var world = mCamera.ScreenToWorld(Input.PrimaryPosition);
        var bounds = mSurface.LocalBounds;
        var point = (mSurface.Node.ToLocal(world) - bounds.Min) / bounds.Size * mPicture.Size;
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
        mSurface?.Sprite = null;
        mSheet?.Dispose();
        mGauge?.Dispose();
        mPainted?.Dispose();
    }

    void EraseLine(Vector2 from, Vector2 to)
    {
        var stamps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / mBrushSize * StampsPerBrushWidth));
        mStamps.Clear();
        for (var i = 1; i <= stamps; i++)
        {
            var area = Rect.Around(Vector2.Lerp(from, to, (float)i / stamps), new Vector2(mBrushSize));
            if (area.Overlaps(Whole)) mStamps.Add(area);
        }

        if (mStamps.Count > 0)
        {
            if (Paint != null && Paint != mPaintedWith) PaintOver(Paint);
            RubSheet();
            mGauge.Paint(mRubGauge);
        }

        Measure();
    }

    void Erase(Texture mark, Rect area)
    {
        mSheet.Paint(Rub);
        mGauge.Paint(Rub);

        void Rub(Painter painter) => Cut(painter, mark, area);
    }

    static void Cut(Painter painter, Texture mark, Rect area)
    {
        painter.Blend = Blend.Erase;
        painter.Draw(mark, area);
        painter.Blend = Blend.Normal;
    }

    // Stamp by stamp, as the next one also rubs away some of the paint that the last one left.
    void RubSheet()
    {
        foreach (var area in mStamps)
        {
            var corner = mSheet.PixelAt(new Vector2(area.X, area.YMax));
            mSheet.Erase(mStamp, corner);
            if (Paint != null) mSheet.Lay(mPainted!, mStamp, corner);
        }
    }

    void RubGauge(Painter painter)
    {
        foreach (var area in mStamps) Cut(painter, mBrush, area);
    }

    /// <summary>Lays the paint over the picture's outline once, at the sheet's density.</summary>
    void PaintOver(Texture paint)
    {
        mPainted?.Dispose();
        mPainted = new ScratchSheet(mSheet.Width, mSheet.Height, mPicture.Size);
        mPainted.Paint(painter =>
        {
            painter.Draw(mPicture, Whole);
            painter.Blend = Blend.Replace;
            painter.Draw(paint, Rect.Around(Whole.Center, Vector2.Max(paint.Size, Whole.Size)));
        });
        mPaintedWith = paint;
    }

    void Measure() => Progress = mWholeCoverage > 0 ? 1 - mGauge.Coverage() / mWholeCoverage : 1;
}
