namespace Tavix.Framework.Audio;

/// <summary>Keeps what is playing, and makes it follow the stored switches and volumes.</summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    readonly List<AudioPlayer> mSoundPlayerInPlaying = [];
    IDisposable[] mBindings = [];

    public AudioPlayer? MusicPlayer { get; internal set; }

    /// <summary>The track last asked for, also while music is off.</summary>
    public string CurrentMusicName { get; internal set; } = "";

    internal string CurrentMusicBundle { get; set; } = "";

    public override void OnSingletonInit() => mBindings =
    [
        AudioKit.Settings.IsMusicOn.Bind(OnMusicSwitched),
        AudioKit.Settings.IsSoundOn.Bind(OnSoundSwitched),
        AudioKit.Settings.MusicVolume.Bind(volume => MusicPlayer?.SetVolume(volume)),
        AudioKit.Settings.SoundVolume.Bind(volume => ForEachAllSound(player => player.SetSoundVolume(volume))),
    ];

    public void ForEachAllSound(Action<AudioPlayer> operation) => Array.ForEach([.. mSoundPlayerInPlaying], operation);

    internal void AddSoundPlayer2Pool(AudioPlayer player) => mSoundPlayerInPlaying.Add(player);

    internal void RemoveSoundPlayerFromPool(AudioPlayer player) => mSoundPlayerInPlaying.Remove(player);

    protected override void OnDestroy() => Array.ForEach(mBindings, binding => binding.Dispose());

    static void OnSoundSwitched(bool isOn)
    {
        if (!isOn) AudioKit.StopAllSound();
    }

    void OnMusicSwitched(bool isOn)
    {
        if (!isOn) MusicPlayer?.Release();
        else if (CurrentMusicName != "") AudioKit.PlayMusic(CurrentMusicName, CurrentMusicBundle);
    }
}
