using SkiaSharp;

namespace Engine.Graphics;

public sealed partial class Painter
{
    // A picture that covers this share of the screen is worth a copy of exactly the size shown.
    const float LargeShare = 0.2f;
    const float LargestExactShare = 4;

    // A picture that stands still is copied when it covers at least this many device pixels.
    const float SmallestReadyArea = 1024;

    // A picture enlarged this much is soft enough to be turned at its own resolution.
    const float CoarseEnlargement = 2;
    const int CoarseSide = 256;

    bool mIsMakingReady;

    /// <summary>Whether pictures are only made ready to be drawn, on the picture worker, and nothing is drawn.</summary>
    internal bool OnlyPrepares { get; init; }

    /// <summary>When only preparing, how much larger than now the pictures are about to be drawn for a moment.</summary>
    internal float Enlargement { get; set; } = 1;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSurface mCoarse = SKSurface.Create(new SKImageInfo(CoarseSide, CoarseSide, Renderer.PixelFormat, SKAlphaType.Premul));

    bool IsUpright => mLocalToDevice is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

    /// <summary>The target's pixels, where light can be added to them straight.</summary>
    SKPixmap? PixelsToAddTo => mLayers == 0 && mCanvas.IsClipRect ? mPixels : null;

    Vector2 DeviceScale => new(
        new Vector2(mLocalToDevice.M11, mLocalToDevice.M12).Length(),
        new Vector2(mLocalToDevice.M21, mLocalToDevice.M22).Length());

    /// <summary>Stretches a whole picture over a rectangle.</summary>
    public void Draw(Texture texture, Rect rect)
    {
        if (!IsVisible(rect)) return;
        var deviceSize = Vector2.Abs(rect.Size) * DeviceScale;
        var isUpright = IsUpright;
        var mayFitExactly = isUpright && deviceSize.X * deviceSize.Y / mDeviceArea is >= LargeShare and <= LargestExactShare;
        if (OnlyPrepares)
        {
            if (Enlargement > 1) texture.PrepareEnlarged(deviceSize * Enlargement);
            else texture.Prepare(deviceSize, mayFitExactly);
            return;
        }

        if (isUpright && (Tint.WithAlpha(1) != Color.White || IsGrey) && TryDrawReady(texture, null, rect, 0)) return;
        var image = texture.ImageFor(deviceSize, mayFitExactly);
        var paint = ForPictures(antialias: !isUpright);
        var isSoft = image.Width <= CoarseSide && deviceSize.X >= image.Width * CoarseEnlargement;
        var isExact = mayFitExactly && MathF.Abs(image.Width - deviceSize.X) <= 0.5f && MathF.Abs(image.Height - deviceSize.Y) <= 0.5f;
        if (isExact)
            CopyPixels(image, rect.Transformed(mLocalToDevice).Min, paint);
        else if (isUpright && Blend == Blend.Normal && deviceSize.X * deviceSize.Y >= SmallestReadyArea && TryDrawReady(texture, null, rect, 0, keepsPlace: true))
            return;
        else if (isSoft && !isUpright && (Blend == Blend.Normal || (Blend == Blend.Additive && PixelsToAddTo == null)))
            DrawCoarsely(image, rect, image.Width / deviceSize.X);
        else if ((isUpright && (Blend != Blend.Additive || PixelsToAddTo == null)) || !TryTurnInSoftware(image, rect))
            mCanvas.DrawImage(image, rect.ToSkia(), Smooth, ForPictures(antialias: !isUpright));
    }

    /// <summary>
    /// Draws a sprite over a rectangle without stretching its border. The border shrinks evenly when it does not fit,
    /// and a sprite bordered only left and right is scaled to the rectangle's height.
    /// </summary>
    /// <param name="scale">The rectangle's units for each design pixel of the border.</param>
    public void DrawSliced(Sprite sprite, Rect rect, float scale = 1)
    {
        var (left, top, right, bottom) = sprite.Border;
        if (sprite.Border == default)
        {
            Draw(sprite.Texture, rect);
            return;
        }

        scale = top + bottom == 0 ? rect.Height / sprite.Size.Y : Math.Min(scale, rect.Height / (top + bottom));
        if (left + right > 0) scale = Math.Min(scale, rect.Width / (left + right));
        if (scale <= 0 || !IsVisible(rect)) return;
        var deviceSize = sprite.Size * scale * DeviceScale;
        if (OnlyPrepares)
        {
            if (Enlargement > 1) sprite.Texture.PrepareEnlarged(deviceSize * Enlargement);
            else sprite.Texture.Prepare(deviceSize, mayFitExactly: false);
            return;
        }

        if (IsUpright && TryDrawReady(sprite.Texture, sprite, rect, scale)) return;

        var image = sprite.Texture.ImageFor(deviceSize, mayFitExactly: false);
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var middle = SKRectI.Round(new SKRect(
            left * density.X, top * density.Y, image.Width - right * density.X, image.Height - bottom * density.Y));
        var pixel = new Vector2(scale) / density;
        using var scope = Save();
        Transform(Matrix3x2.CreateScale(pixel));
        var area = new Rect(rect.Min / pixel, rect.Size / pixel).ToSkia();
        mCanvas.DrawImageNinePatch(image, middle, area, SKFilterMode.Linear, ForPictures(antialias: false));
    }

    /// <summary>Copies the picture as it was shown in earlier frames, or leaves it to be drawn afresh.</summary>
    /// <param name="sliced">The sprite whose border is kept, or null for a picture stretched whole.</param>
    /// <param name="scale">The rectangle's units for each design pixel of the border.</param>
    /// <param name="keepsPlace">
    /// Whether the copy keeps the picture's place within a pixel, and so is used only while the picture stands still;
    /// otherwise it lies on whole pixels, as the interface may.
    /// </param>
    bool TryDrawReady(Texture texture, Sprite? sliced, Rect rect, float scale, bool keepsPlace = false)
    {
        if (mIsMakingReady || texture is not EncodedTexture) return false;
        var area = rect.Transformed(mLocalToDevice);
        var corner = keepsPlace ? new Vector2(MathF.Floor(area.X), MathF.Floor(area.Y)) : Vector2.Round(area.Min);
        var place = keepsPlace
            ? new Rect(area.Min - corner, area.Size)
            : new Rect(Vector2.Zero, Vector2.Round(area.Size));
        var (width, height) = ((int)MathF.Ceiling(place.XMax), (int)MathF.Ceiling(place.YMax));
        if (place.Width <= 0 || place.Height <= 0 || (float)width * height > mDeviceArea * LargestExactShare) return false;

        var slicing = sliced == null ? 0 : MathF.Round(scale * DeviceScale.X, 3);
        var key = new ReadyPictures.Key((object?)sliced ?? texture, place, slicing, (uint)Tint.WithAlpha(1).ToSkia(), IsGrey);
        var image = ReadyPictures.Find(key, out var shouldMake);
        if (image == null && shouldMake) ReadyPictures.Keep(key, image = MakeReady(texture, sliced, rect, scale, place, width, height));
        if (image == null) return false;

        // The tint and grey are in the copy already; only the alpha and the blend remain.
        var paint = Solid(Color.White);
        paint.IsAntialias = false;
        CopyPixels(image, corner, paint);
        return true;
    }

    SKImage MakeReady(Texture texture, Sprite? sliced, Rect rect, float scale, Rect place, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, Renderer.PixelFormat, SKAlphaType.Premul));
        var (canvas, localToDevice, tint, blend) = (mCanvas, mLocalToDevice, Tint, Blend);
        (mCanvas, mIsMakingReady, Tint, Blend) = (surface.Canvas, true, tint.WithAlpha(1), Blend.Normal);
        try
        {
            SetDeviceTransform(Matrix3x2.CreateTranslation(-rect.X, -rect.YMax) * Matrix3x2.CreateScale(place.Width / rect.Width, -place.Height / rect.Height) *
                Matrix3x2.CreateTranslation(place.Min));
            if (sliced != null) DrawSliced(sliced, rect, scale);
            else Draw(texture, rect);
        }
        finally
        {
            (mCanvas, mIsMakingReady, Tint, Blend) = (canvas, false, tint, blend);
            SetDeviceTransform(localToDevice);
        }

        return surface.Snapshot();
    }

    // In software a turned or tinted pixel costs seven times a plainly enlarged one, so few are turned and the result is enlarged.
    void DrawCoarsely(SKImage image, Rect rect, float scale)
    {
        var area = rect.Transformed(mLocalToDevice);
        scale = Math.Min(scale, CoarseSide / Math.Max(area.Width, area.Height));
        var toCoarse = (mLocalToDevice * Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(scale)).ToSkia();
        var paint = ForPictures(antialias: true);
        var blend = paint.BlendMode;
        paint.BlendMode = SKBlendMode.SrcOver;
        mCoarse.Canvas.Clear();
        mCoarse.Canvas.SetMatrix(in toCoarse);
        mCoarse.Canvas.DrawImage(image, rect.ToSkia(), Smooth, paint);

        using var turned = mCoarse.Snapshot();
        (paint.Color, paint.ColorFilter, paint.BlendMode, paint.IsAntialias) = (SKColors.White, null, blend, false);
        using var scope = Save();
        mCanvas.ResetMatrix();
        mCanvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
        mCanvas.DrawImage(turned, SKRect.Create(area.X, area.Y, CoarseSide / scale, CoarseSide / scale), Smooth, paint);
    }

    bool TryTurnInSoftware(SKImage image, Rect rect)
    {
        if (IsGrey || Blend is not (Blend.Normal or Blend.Additive)) return false;
        var toLocal = Matrix3x2.CreateScale(rect.Width / image.Width, -rect.Height / image.Height) * Matrix3x2.CreateTranslation(rect.X, rect.YMax);
        var paint = Solid(Color.White);
        (paint.Color, paint.IsAntialias) = (SKColors.White, false);
        return SoftwareTurner.TryDraw(mCanvas, image, toLocal * mLocalToDevice, Tint, paint, Blend == Blend.Additive ? PixelsToAddTo : null);
    }

    void CopyPixels(SKImage image, Vector2 topLeft, SKPaint paint)
    {
        mCanvas.ResetMatrix();
        mCanvas.DrawImage(image, MathF.Round(topLeft.X), MathF.Round(topLeft.Y), SKSamplingOptions.Default, paint);
        SetDeviceTransform(mLocalToDevice);
    }

    SKPaint ForPictures(bool antialias)
    {
        var paint = Solid(Color.White);
        paint.IsAntialias = antialias;
        paint.ColorFilter = ColorFilters.For(Tint, IsGrey);
        return paint;
    }
}
