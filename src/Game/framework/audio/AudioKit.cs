namespace Tavix.Framework.Audio;

public sealed class AudioKitSettings
{
    public PrefsBooleanProperty IsSoundOn { get; } = new("KEY_AUDIO_MANAGER_SOUND_ON", true);
    public PrefsBooleanProperty IsMusicOn { get; } = new("KEY_AUDIO_MANAGER_MUSIC_ON", true);
    public PrefsBooleanProperty IsVoiceOn { get; } = new("KEY_AUDIO_MANAGER_VOICE_ON", true);
    public PrefsFloatProperty SoundVolume { get; } = new("KEY_AUDIO_MANAGER_SOUND_VOLUME", 1);

    // Saved games hold each of these two volumes under the other's key.
    public PrefsFloatProperty MusicVolume { get; } = new("KEY_AUDIO_MANAGER_VOICE_VOLUME", 1);
    public PrefsFloatProperty VoiceVolume { get; } = new("KEY_AUDIO_MANAGER_MUSIC_VOLUME", 1);
}

public sealed class AudioKitConfig
{
    public IAudioLoaderPool AudioLoaderPool { get; } = new DefaultAudioLoaderPool();
}

/// <summary>All sound: one music track and one voice line at a time, and any number of effects.</summary>
public static class AudioKit
{
    static Tween? musicSequence;
    static int mSoundsBegun;

    public static AudioPlayer? MusicPlayer => AudioManager.Instance.MusicPlayer;
    public static AudioPlayer? VoicePlayer => AudioManager.Instance.VoicePlayer;
    public static AudioKitSettings Settings { get; } = new();
    public static AudioKitConfig Config { get; } = new();

    public static void PlayHallBgm(bool forcePlayMusic = false)
    {
        var isChristmas = GameArchitecture.Interface.GetModel<ActivityModel>().GetActivityOpenedState(ActivityType.Christmas);
        var (name, bundle) = isChristmas ? (AudioRes.CHRISTMAS_BG, ABRes.CHRISTMAS_AB) : (AudioRes.BG_MUSIC, "");
        if (forcePlayMusic || AudioManager.Instance.CurrentMusicName != name) PlayMusic(name, bundle);
    }

    /// <summary>Fades a track in. While music is off it is only remembered, and both callbacks run at once.</summary>
    /// <param name="volume">Below 0, the stored volume.</param>
    public static void PlayMusic(string musicName, string bundleName, bool loop = true, Action? onBeganCallback = null,
        Action? onEndCallback = null, bool allowMusicOff = true, float volume = -1)
    {
        var music = AudioManager.Instance.Music;
        music.Choose(musicName, bundleName);
        if (!Settings.IsMusicOn.Value && allowMusicOff)
        {
            onBeganCallback?.Invoke();
            onEndCallback?.Invoke();
            return;
        }

        LogUtils.Log(">>>>>> Start Play Music");
        musicSequence?.Complete();
        music.Play(loop, onBeganCallback, onEndCallback, volume);
    }

    public static void StopMusic()
    {
        AudioManager.Instance.Music.Choose("", "");
        if (MusicPlayer is not { } player) return;
        player.SetVolumeReduce();
        musicSequence?.Kill();
        musicSequence = Tweens.Sequence().AppendInterval(AudioPlayer.MusicFadeSeconds).OnComplete(player.Release);
    }

    /// <summary>While voice is off the line is only remembered, and no callback runs.</summary>
    public static void PlayVoice(string voiceName, string bundleName, bool loop = false, Action? onBeganCallback = null, Action? onEndedCallback = null)
    {
        var voice = AudioManager.Instance.Voice;
        voice.Choose(voiceName, bundleName);
        if (Settings.IsVoiceOn.Value) voice.Play(loop, onBeganCallback, onEndedCallback);
    }

    /// <summary>Null while sound is off or when the clip is missing.</summary>
    /// <param name="callBack">Runs at the end of each pass.</param>
    public static AudioPlayer? PlaySound(string soundName, string bundleName, bool loop = false, Action<AudioPlayer>? callBack = null)
    {
        var player = NewSoundPlayer(callBack);
        player?.SetAudio(soundName, bundleName, loop);
        return KeepIfPlaying(player);
    }

    /// <inheritdoc cref="PlaySound(string, string, bool, Action{AudioPlayer})"/>
    public static AudioPlayer? PlaySound(AudioClip? clip, bool loop = false, Action<AudioPlayer>? callBack = null)
    {
        var player = NewSoundPlayer(callBack);
        if (clip != null) player?.SetAudioExt(clip, loop);
        return KeepIfPlaying(player);
    }

    /// <summary>Runs what a button does, and clicks unless that makes a sound of its own.</summary>
    public static void WithClick(Action answer)
    {
        var before = mSoundsBegun;
        answer();
        if (mSoundsBegun == before) PlaySound(AudioRes.BTN_CLICK, ABRes.COMMON_AB);
    }

    public static void StopAllSound() => AudioManager.Instance.ClearAllPlayingSound();

    static AudioPlayer? NewSoundPlayer(Action<AudioPlayer>? callBack) =>
        Settings.IsSoundOn.Value ? new AudioPlayer(Settings.SoundVolume.Value, callBack) : null;

    static AudioPlayer? KeepIfPlaying(AudioPlayer? player)
    {
        if (player is not { IsPlaying: true }) return null;
        mSoundsBegun++;
        AudioManager.Instance.AddSoundPlayer2Pool(player);
        return player;
    }
}
