namespace Tutor;

public sealed class TutorArrow(ITutor otherTutor) : TutorDecorator(otherTutor, "Tutor/Prefab/prefab_arrow.prefab")
{
    const float Gap = 50;

    /// <summary>Stands above the target and points down, or below it and points up, as it also does when there is no room above.</summary>
    public void SetArrowPos(bool isTop)
    {
        var distance = (comInstance.Size.Y + targetTrans!.Size.Y) / 2 + Gap;
        comInstance.Position = targetTrans.WorldRect.Center;
        isTop &= comInstance.LocalPosition.Y + distance < comInstance.Parent!.Rect.YMax;
        comInstance.LocalPosition += new Vector2(0, isTop ? distance : -distance);
        comInstance.Rotation = isTop ? 0 : 180;
    }
}
