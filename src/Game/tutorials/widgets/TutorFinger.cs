namespace Tutor;

/// <summary>The hand that the first level points with, here pointing at a control.</summary>
public sealed class TutorFinger(ITutor otherTutor) : TutorDecorator(otherTutor, PrefabRes.POUR_TIDE_GUIDE, ABRes.POUR_TIDE)
{
    /// <param name="offeset">From the target's middle, in the panel's units.</param>
    public void SetFingerPos(Vector2 offeset)
    {
        comInstance.Position = targetTrans!.WorldRect.Center;
        comInstance.LocalPosition += offeset;
    }
}
