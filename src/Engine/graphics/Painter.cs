using SkiaSharp;

namespace Engine.Graphics;

public enum Blend
{
    Normal,
    Additive,

    /// <summary>Rubs out what is there.</summary>
    Erase,

    /// <summary>Keeps what is there only where the new drawing is opaque.</summary>
    Keep,

    /// <summary>Shows only on what is there.</summary>
    Inside,

    /// <summary>Takes the place of what is there, within its outline.</summary>
    Replace,

    /// <summary>Shows only where nothing is, and removes what was there.</summary>
    Outside,
}

/// <summary>The drawing operations a <see cref="Graphic"/> has, in its own space with y up.</summary>
public sealed partial class Painter
{
    readonly SKPaint mPaint = new();
    SKCanvas mCanvas = null!;
    SKPixmap? mPixels;
    int mLayers;
    Matrix3x2 mScreenToDevice;
    Matrix3x2 mWorldToDevice;
    Matrix3x2 mLocalToDevice;
    float mDeviceArea;
    int mFirstSave;

    /// <summary>Multiplies every colour drawn.</summary>
    public Color Tint { get; set; }

    public Blend Blend { get; set; }
    public bool IsGrey { get; set; }

    /// <summary>Everything changed until the scope is disposed, clips included, is undone then.</summary>
    public Scope Save() => new(this, mCanvas.Save());

    /// <summary>Like <see cref="Save"/>, but draws on a transparent sheet, so that blends see only that sheet.</summary>
    public Scope Isolate(Rect bounds)
    {
        var scope = new Scope(this, mCanvas.SaveLayer(bounds.ToSkia(), null));
        mLayers++;
        return scope;
    }

    /// <summary>What is drawn next goes through this transform first.</summary>
    public void Transform(Matrix3x2 matrix) => SetDeviceTransform(matrix * mLocalToDevice);

    /// <summary>Moves to the space that the matrix takes to the world.</summary>
    public void SetWorldTransform(Matrix3x2 localToWorld) => SetDeviceTransform(localToWorld * mWorldToDevice);

    public void Clip(Rect rect) => mCanvas.ClipRect(rect.ToSkia());

    public void Clip(Shape shape) => mCanvas.ClipPath(shape.Path, antialias: true);

    public bool IsVisible(Rect rect) => !mCanvas.QuickReject(rect.ToSkia());

    public void FillRect(Rect rect, Color color) => mCanvas.DrawRect(rect.ToSkia(), Solid(color));

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        mCanvas.DrawRoundRect(rect.ToSkia(), radius, radius, Solid(color));

    public void FillEllipse(Rect rect, Color color) => mCanvas.DrawOval(rect.ToSkia(), Solid(color));

    public void Fill(Shape shape, Color color) => mCanvas.DrawPath(shape.Path, Solid(color));

    internal void DrawGlyphs(SKTextBlob glyphs, Vector2 at, Color color, float outline) =>
        mCanvas.DrawText(glyphs, at.X, -at.Y, outline > 0 ? Stroke(color, outline * 2) : Solid(color));

    internal void FillWithShader(Rect rect, SKShader shader, SKColorFilter filter)
    {
        var paint = Solid(Color.White);
        (paint.Color, paint.Shader, paint.ColorFilter) = (SKColors.White, shader, filter);
        mCanvas.DrawRect(rect.ToSkia(), paint);
        paint.Shader = null;
    }

    /// <summary>Starts painting a y-up area of the given size into a rectangle of device pixels.</summary>
    /// <param name="pixels">The canvas's own pixels, when they may be written straight.</param>
    internal void Begin(SKCanvas canvas, SKPixmap? pixels, Rect device, Vector2 size)
    {
        (mCanvas, mPixels, mLayers) = (canvas, pixels, 0);
        mFirstSave = canvas.Save();
        (Tint, Blend, IsGrey, mDeviceArea) = (Color.White, Blend.Normal, false, device.Width * device.Height);
        mWorldToDevice = mScreenToDevice = Matrix3x2.CreateScale(device.Width / size.X, -device.Height / size.Y) *
            Matrix3x2.CreateTranslation(device.X, device.YMax);
        SetWorldTransform(Matrix3x2.Identity);
        Clip(new Rect(Vector2.Zero, size));
    }

    internal void End()
    {
        mCanvas.RestoreToCount(mFirstSave);
        mPixels = null;
    }

    internal void LookThrough(Camera camera) => mWorldToDevice = camera.View * mScreenToDevice;

    void SetDeviceTransform(Matrix3x2 localToDevice)
    {
        mLocalToDevice = localToDevice;
        var matrix = localToDevice.ToSkia();
        mCanvas.SetMatrix(in matrix);
    }

    SKPaint Solid(Color color)
    {
        mPaint.Color = (IsGrey ? ColorFilters.Grey(color * Tint) : color * Tint).ToSkia();
        mPaint.ColorFilter = null;
        mPaint.Style = SKPaintStyle.Fill;
        mPaint.IsAntialias = true;
        mPaint.BlendMode = Blend switch
        {
            Blend.Additive => SKBlendMode.Plus,
            Blend.Erase => SKBlendMode.DstOut,
            Blend.Keep => SKBlendMode.DstIn,
            Blend.Inside => SKBlendMode.SrcATop,
            Blend.Replace => SKBlendMode.SrcIn,
            Blend.Outside => SKBlendMode.SrcOut,
            _ => SKBlendMode.SrcOver,
        };
        return mPaint;
    }

    SKPaint Stroke(Color color, float width)
    {
        var paint = Solid(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    public readonly ref struct Scope(Painter painter, int saveCount)
    {
        readonly (Color, Blend, bool, Matrix3x2, int) mSaved = (painter.Tint, painter.Blend, painter.IsGrey, painter.mLocalToDevice, painter.mLayers);

        public void Dispose()
        {
            (painter.Tint, painter.Blend, painter.IsGrey, painter.mLocalToDevice, painter.mLayers) = mSaved;
            painter.mCanvas.RestoreToCount(saveCount);
        }
    }
}
