namespace Treatment;

/// <summary>A fill whose width in the template stands for the whole.</summary>
public sealed class ProgressBar : Component
{
    [Bind] Node fill = null!;

    float? mWidth;

    public void Set(float progress) => fill.Size = fill.Size with { X = (mWidth ??= fill.Size.X) * Math.Clamp(progress, 0, 1) };
}
