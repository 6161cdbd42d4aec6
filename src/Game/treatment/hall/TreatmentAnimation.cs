namespace Treatment;

/// <summary>The sounds and particles of one of the hall character's animations.</summary>
public sealed class TreatmentAnimation : Component
{
    public bool isShowParticleWhenPlayAnimation, isShowParticleWhenPlaySound = true, isPlaySoundWhenPlayAnimation;
    public bool isShowAllParticle = true;
    public TreatmentAnimationParticle[] showParticles = [];

    /// <summary>Particles that stay in the hall until this animation drives them off.</summary>
    public TreatmentAnimationParticle[] hideParticles = [];

    public AudioClip?[] audioClips = [];

    int mParticleIndex, mAudioClipIndex;

    /// <summary>The node's name unless set.</summary>
    public string animationName { get => field ?? Node.Name; set; }

    public void Init() => mParticleIndex = mAudioClipIndex = 0;

    public void PlaySound() => AudioKit.PlaySound(audioClips.NextOrLast(ref mAudioClipIndex));

    public void ShowParticle()
    {
        if (isShowAllParticle) Array.ForEach(showParticles, particle => particle.Show());
        else showParticles.ElementAtOrDefault(mParticleIndex++)?.Show();
    }

    public void HideAllParticles() => Array.ForEach(showParticles, particle => particle.Hide());

    public void SetStayParticle(int levelId)
    {
        foreach (var particle in hideParticles)
        {
            if (particle.levelId < levelId) particle.Hide();
            else particle.Show();
        }
    }

    public void FadeOutStayParticle() => Array.ForEach(hideParticles, particle => particle.FadeOut());
}
