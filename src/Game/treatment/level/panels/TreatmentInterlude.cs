/*
 * Plays the curtain sound when enabled, turns the animator's events into OnCoverAll and OnShowAll
 * for listeners, and closes itself after LifeSeconds whether or not those events came.
 */
namespace Treatment;

/// <summary>The curtain behind which a finished level sets up its before and after.</summary>
public sealed class TreatmentInterlude : UIPanel
{
    const float LifeSeconds = 3;

    public event Action? OnCoverAll, OnShowAll;

    public void CoverAll()
    {
        OnCoverAll?.Invoke();
        TreatmentAssets.PlaySound(TreatmentAssets.CurtainShutSound);
    }

    public void ShowAll() => OnShowAll?.Invoke();

    protected override void Awake() => Node.Require<Animator>().Event += name =>
    {
        // The animation's event names must match these method names, so rename both together.
        if (name == nameof(CoverAll)) CoverAll();
        else if (name == nameof(ShowAll)) ShowAll();
    };

    protected override void OnEnable()
    {
        TreatmentAssets.PlaySound(TreatmentAssets.CurtainSound);
        Tweens.DelayedCall(LifeSeconds, () => CloseSelf()).SetId(this);
    }
}
