namespace Tavix.Framework.Audio;

/// <summary>Keeps what is playing, and makes it follow the stored switches and volumes.</summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    readonly List<AudioPlayer> mSoundPlayerInPlaying = [];

    public AudioPlayer? MusicPlayer => Music.Player;
    public AudioPlayer? VoicePlayer => Voice.Player;
    public string CurrentMusicName => Music.CurrentName;
    public string CurrentVoiceName => Voice.CurrentName;

    internal AudioChannel Music { get; private set; } = null!;
    internal AudioChannel Voice { get; private set; } = null!;

    public override void OnSingletonInit()
    {
        var settings = AudioKit.Settings;
        Music = new AudioChannel(this, settings.IsMusicOn, settings.MusicVolume, ReplayMusic);
        Voice = new AudioChannel(this, settings.IsVoiceOn, settings.VoiceVolume, (name, bundle) => AudioKit.PlayVoice(name, bundle));
        settings.IsSoundOn.Bind(OnSoundSwitched).DisposeWhenObjectDestroyed(this);
        settings.SoundVolume.Bind(volume => ForEachAllSound(player => player.SetSoundVolume(volume))).DisposeWhenObjectDestroyed(this);
    }

    /// <summary>The operation may stop the sound it is given.</summary>
    public void ForEachAllSound(Action<AudioPlayer> operation)
    {
        var players = ListPool<AudioPlayer>.Get();
        players.AddRange(mSoundPlayerInPlaying);
        players.ForEach(operation);
        players.Release2Pool();
    }

    public void ClearAllPlayingSound() => ForEachAllSound(player => player.Release());

    internal void AddSoundPlayer2Pool(AudioPlayer player) => mSoundPlayerInPlaying.Add(player);

    internal void RemoveSoundPlayerFromPool(AudioPlayer player) => mSoundPlayerInPlaying.Remove(player);

    // The event may have ended while the music was off, and then the hall has its usual track again.
    static void ReplayMusic(string name, string bundleName)
    {
        if (name == AudioRes.CHRISTMAS_BG) AudioKit.PlayHallBgm(forcePlayMusic: true);
        else AudioKit.PlayMusic(name, bundleName);
    }

    void OnSoundSwitched(bool isOn)
    {
        if (!isOn) ClearAllPlayingSound();
    }
}
