namespace Tavix.Framework.Audio;

/// <summary>One playing of one clip. It is never reused, so a caller may keep it and stop it after its end.</summary>
public sealed class AudioPlayer
{
    public const float MusicFadeSeconds = 2;

    readonly AudioSource mAudioSource = new();
    readonly Action<AudioPlayer>? mOnFinishListener;
    IAudioLoader? mLoader;
    string mBundleName = "";
    TimeItem? mTimeItem;
    Tween? musicTween;

    /// <param name="onFinish">Runs at the end of each pass.</param>
    internal AudioPlayer(float volume, Action<AudioPlayer>? onFinish) => (mAudioSource.Volume, mOnFinishListener) = (volume, onFinish);

    /// <summary>The asset it plays; empty for a given clip and after the release.</summary>
    public string Name { get; private set; } = "";

    public bool IsPlaying => mTimeItem != null;
    public float Volume => mAudioSource.Volume;

    public bool IsPaused
    {
        get => mAudioSource.IsPaused;
        set => mAudioSource.IsPaused = value;
    }

    public void Stop() => Release();

    public void Release()
    {
        if (!IsPlaying) return;
        StopMusciTween();
        CleanResources();
        AudioManager.Instance.RemoveSoundPlayerFromPool(this);
    }

    /// <summary>Fades to silence, then releases.</summary>
    public void Fade(float time) => TweenVolume(0, time)?.OnComplete(Release);

    /// <summary>Fades in from silence, as music does.</summary>
    public void SetVolume(float volume)
    {
        mAudioSource.Volume = 0;
        TweenVolume(volume, MusicFadeSeconds);
    }

    /// <summary>Fades to silence, as music does, and plays on.</summary>
    public void SetVolumeReduce() => TweenVolume(0, MusicFadeSeconds);

    public void SetSoundVolume(float volume) => mAudioSource.Volume = volume;

    /// <summary>Loads a clip and plays it; a missing one leaves the player stopped.</summary>
    internal void SetAudio(string name, string assetBundleName, bool loop)
    {
        if (string.IsNullOrEmpty(name)) return;
        (Name, mBundleName, mLoader) = (name, assetBundleName, AudioKit.Config.AudioLoaderPool.AllocateLoader());
        var keys = AudioSearchKeys.Allocate(name, assetBundleName);
        if (mLoader.LoadClip(keys) is { } clip) SetAudioExt(clip, loop);
        else CleanResources();
        keys.Recycle2Cache();
    }

    internal void SetAudioExt(AudioClip clip, bool loop)
    {
        (mAudioSource.Clip, mAudioSource.Loop) = (clip, loop);
        mTimeItem = TimeItem.Allocate(OnSoundPlayFinish, clip.Length, loop ? TimeItem.Forever : 1);
        Timer.Instance.Post2Scale(mTimeItem);
        mAudioSource.Play();
    }

    void OnSoundPlayFinish(int pass)
    {
        Log.Guard(mOnFinishListener, this);
        if (!mAudioSource.Loop) Release();
    }

    void CleanResources()
    {
        mTimeItem?.Cancel();
        mAudioSource.Stop();
        if (mLoader != null)
        {
            mLoader.Unload(Name, mBundleName);
            AudioKit.Config.AudioLoaderPool.RecycleLoader(mLoader);
        }

        (mTimeItem, mLoader, mAudioSource.Clip, Name) = (null, null, null, "");
    }

    void StopMusciTween() => musicTween?.Kill();

    Tween? TweenVolume(float volume, float seconds)
    {
        StopMusciTween();
        return musicTween = IsPlaying ? Tweens.To(() => Volume, SetSoundVolume, volume, seconds) : null;
    }
}
