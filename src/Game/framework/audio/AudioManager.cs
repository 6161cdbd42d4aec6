namespace Tavix.Framework.Audio;

/// <summary>Keeps what is playing, and makes it follow the stored switches and volumes.</summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    readonly List<AudioPlayer> mSoundPlayerInPlaying = [];
    IDisposable[] mDisposables = [];

    public AudioPlayer? MusicPlayer => Music.Player;
    public AudioPlayer? VoicePlayer => Voice.Player;
    public string CurrentMusicName => Music.CurrentName;
    public string CurrentVoiceName => Voice.CurrentName;

    internal AudioChannel Music { get; private set; } = null!;
    internal AudioChannel Voice { get; private set; } = null!;

    public override void OnSingletonInit()
    {
        var settings = AudioKit.Settings;
        Music = new AudioChannel(settings.IsMusicOn, settings.MusicVolume, (name, bundle) => AudioKit.PlayMusic(name, bundle));
        Voice = new AudioChannel(settings.IsVoiceOn, settings.VoiceVolume, (name, bundle) => AudioKit.PlayVoice(name, bundle));
        mDisposables =
        [
            Music,
            Voice,
            settings.IsSoundOn.Bind(OnSoundSwitched),
            settings.SoundVolume.Bind(volume => ForEachAllSound(player => player.SetSoundVolume(volume))),
        ];
    }

    /// <summary>The operation may stop the sound it is given.</summary>
    public void ForEachAllSound(Action<AudioPlayer> operation)
    {
        var players = ListPool<AudioPlayer>.Get();
        players.AddRange(mSoundPlayerInPlaying);
        players.ForEach(operation);
        players.Release2Pool();
    }

    internal void AddSoundPlayer2Pool(AudioPlayer player) => mSoundPlayerInPlaying.Add(player);

    internal void RemoveSoundPlayerFromPool(AudioPlayer player) => mSoundPlayerInPlaying.Remove(player);

    protected override void OnDestroy() => Array.ForEach(mDisposables, binding => binding.Dispose());

    static void OnSoundSwitched(bool isOn)
    {
        if (!isOn) AudioKit.StopAllSound();
    }
}
