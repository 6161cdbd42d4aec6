namespace Tavix.Common;

static class GiftSounds
{
    const string Appear = "treatment/sound/treatment_1_li_wu_chu_xian.wav", Open = "treatment/sound/treatment_1_li_wu_da_kai.wav";

    /// <summary>A box lands now and bursts open later, unless the popup's tweens are killed first.</summary>
    public static void Play(UIPanel popup, float openSeconds)
    {
        AudioKit.PlaySound(Appear, ABRes.TREATMENT_AB);
        Tweens.DelayedCall(openSeconds, () => AudioKit.PlaySound(Open, ABRes.TREATMENT_AB)).SetId(popup);
    }
}
