namespace Tutor;

public sealed class TutorTip(ITutor otherTutor) : TutorDecorator(otherTutor, "Tutor/Prefab/prefab_tip.prefab")
{
    const float PopScale = 1.2f, GrowSeconds = 0.2f, SettleSeconds = 0.1f;

    /// <summary>Pops up with the text of a key, so far above the middle of the screen.</summary>
    public void Say(string key, float height)
    {
        InitTip(new Vector2(0, height));
        SetLocalizationKey(key);
        PlayTipAni();
    }

    public void SetTipActive(bool active) => comInstance.Active = active;

    /// <summary>Places it, in the panel's units, shrunk to nothing until it pops up.</summary>
    public void InitTip(Vector2 pos) => (comInstance.LocalPosition, comInstance.Scale) = (pos, Vector2.Zero);

    public void SetLocalizationKey(string key) => comInstance.GetInChildren<LocalizationText>()!.ChangeKey(key);

    public void PlayTipAni() =>
        Tweens.Sequence().Append(comInstance.TweenScale(PopScale, GrowSeconds)).Append(comInstance.TweenScale(1, SettleSeconds)).SetId(this);
}
