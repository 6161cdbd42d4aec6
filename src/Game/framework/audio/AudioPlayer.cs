using Tavix.Framework.Audio.Timing;
using Timer = Tavix.Framework.Audio.Timing.Timer;

namespace Tavix.Framework.Audio;

/// <summary>One playing of one clip. It is never reused, so stopping it after its end does nothing.</summary>
public sealed class AudioPlayer
{
    public const float MusicFadeSeconds = 2;

    readonly AudioSource mAudioSource;
    string mBundleName = "";
    TimeItem? mTimeItem;
    Tween? musicTween;
    bool mIsReleased;

    internal AudioPlayer(AudioClip clip) => mAudioSource = new AudioSource { Clip = clip };

    /// <summary>The asset it plays; empty for a given clip and after the release.</summary>
    public string Name { get; private set; } = "";

    public bool IsPlaying => !mIsReleased;
    public float Volume => mAudioSource.Volume;

    public bool IsPaused
    {
        get => mAudioSource.IsPaused;
        set => mAudioSource.IsPaused = value;
    }

    public void Stop() => Release();

    public void Release()
    {
        if (mIsReleased) return;
        mIsReleased = true;
        musicTween?.Kill();
        mTimeItem?.Cancel();
        mAudioSource.Stop();
        AudioManager.Instance.RemoveSoundPlayerFromPool(this);
        ResourcesLoad.Instance.ReleaseAsset(Name, mBundleName);
        Name = "";
    }

    /// <summary>Fades to silence, then releases.</summary>
    public Tween? Fade(float time) => TweenVolume(0, time)?.OnComplete(Release);

    /// <summary>Fades in from silence, as music does.</summary>
    public void SetVolume(float volume)
    {
        mAudioSource.Volume = 0;
        TweenVolume(volume, MusicFadeSeconds);
    }

    public void SetSoundVolume(float volume) => mAudioSource.Volume = volume;

    internal static AudioPlayer? Load(string name, string bundleName) =>
        ResourcesLoad.Instance.GetAsset<AudioClip>(name, bundleName) is { } clip ? new AudioPlayer(clip) { Name = name, mBundleName = bundleName } : null;

    internal AudioPlayer Play(bool loop, float volume, Action<AudioPlayer>? onFinish)
    {
        (mAudioSource.Loop, mAudioSource.Volume) = (loop, volume);
        mAudioSource.Play();
        mTimeItem = TimeItem.Allocate(OnSoundPlayFinish, mAudioSource.Clip!.Length, loop ? TimeItem.Forever : 1);
        Timer.Instance.Post2Scale(mTimeItem);
        return this;

        void OnSoundPlayFinish(int pass)
        {
            Log.Guard(onFinish, this);
            if (!loop) Release();
        }
    }

    Tween? TweenVolume(float volume, float seconds)
    {
        musicTween?.Kill();
        return musicTween = mIsReleased ? null : Tweens.To(() => Volume, SetSoundVolume, volume, seconds);
    }
}
