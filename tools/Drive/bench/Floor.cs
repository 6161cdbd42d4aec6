/*
 * Draws a plain picture and two rows of seven tubes straight onto a Skia surface in memory, and
 * returns the milliseconds each frame took, as a baseline for the game's own figures. There is no
 * warm-up, so the first frames count too.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Drive;

/// <summary>What this machine needs for a full-screen picture and fourteen clipped tubes with no engine at all.</summary>
static class Floor
{
    const int Width = 540, Height = 960, Frames = 400;
    const int Rows = 2, Columns = 7, Layers = 4;
    const float TubeWidth = 52, TubeHeight = 204, ColumnPitch = 68, RowPitch = 274, Left = 40, Top = 260;

    public static double[] Measure()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, Renderer.PixelFormat, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.MidnightBlue);
        using var picture = surface.Snapshot();
        using var paint = new SKPaint { IsAntialias = true };
        var times = new double[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
            for (var tube = 0; tube < Rows * Columns; tube++) DrawTube(surface.Canvas, paint, tube);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }

    static void DrawTube(SKCanvas canvas, SKPaint paint, int tube)
    {
        // Tube 9, for example, is column 2 of row 1, at x 40 + 2 * 68 = 176 and y 260 + 274 = 534.
        var area = SKRect.Create(Left + tube % Columns * ColumnPitch, Top + tube / Columns * RowPitch, TubeWidth, TubeHeight);
        using var glass = new SKRoundRect(area, TubeWidth / 2);
        // A clip can only shrink until it is restored; without this pair the second tube would be
        // cut to its overlap with the first, which is empty.
        canvas.Save();
        canvas.ClipRoundRect(glass, antialias: true);
        for (var layer = 0; layer < Layers; layer++)
        {
            paint.Color = SKColor.FromHsv((tube * Layers + layer) * 50 % 360, 80, 90);
            canvas.DrawRect(SKRect.Create(area.Left, area.Top + layer * TubeHeight / Layers, TubeWidth, TubeHeight / Layers), paint);
        }

        canvas.Restore();
    }
}
