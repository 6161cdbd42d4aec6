namespace Treatment;

/// <summary>Particle systems that are switched together.</summary>
public sealed class TreatmentAnimationParticle : Component
{
    const float FadeSeconds = 2;

    public ParticleSystem[] particleSystems = [];

    /// <summary>For particles that stay in the hall: the last level on which they do.</summary>
    public int levelId;

    public bool resetWhenShow;

    public void Show()
    {
        Tweens.Kill(this);
        SetBrightness(1);
        foreach (var system in particleSystems)
        {
            if (!system.Node.Active) system.Node.Active = true;
            else if (resetWhenShow) system.Restart();
        }
    }

    public void Hide()
    {
        foreach (var system in particleSystems) system.Node.Active = false;
    }

    public void FadeOut()
    {
        if (!Tweens.IsTweening(this)) Tweens.Over(FadeSeconds, share => SetBrightness(1 - share)).SetId(this).OnComplete(Hide);
    }

    // Only the alpha falls: these particles are not additive, so darkening them would show as soot.
    void SetBrightness(float value)
    {
        foreach (var system in particleSystems) system.StartColor = Color.White.WithAlpha(value);
    }
}
