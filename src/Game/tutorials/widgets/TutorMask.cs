namespace Tutor;

/// <summary>The dim, and the hole in it over the target.</summary>
public sealed class TutorMask(ITutor otherTutor) : TutorDecorator(otherTutor, "Tutor/Prefab/prefab_tutor_mask.prefab")
{
    /// <summary>The index of the hole that <see cref="PlayUnMaskAni"/> moves.</summary>
    public const int AnimatedHole = 1;

    const float WidestMargin = 100, ShrinkSeconds = 0.5f;

    ShadowRects shadowRects => comInstance.Require<ShadowRects>();

    public void SetUnmask(Vector2 margin, int indexUnmask, int spriteIndex)
    {
        shadowRects.frameRect?.Active = true;
        shadowRects.AddUnmask(targetTrans!, margin, indexUnmask, spriteIndex);
    }

    /// <summary>Closes the hole in on the target, until this share of its margin is left.</summary>
    public void PlayUnMaskAni(float endProgress) => Tweens.Over(ShrinkSeconds, share =>
        shadowRects.UpdateUnmask(targetTrans, new Vector2(WidestMargin * float.Lerp(1, endProgress, share)), AnimatedHole)).SetId(this);
}
