namespace Tavix.Framework.Audio;

/// <summary>Plays one track at a time, as music and voice do, and follows its stored switch and volume.</summary>
sealed class AudioChannel
{
    readonly Property<float> mVolume;
    string mBundleName = "";

    /// <param name="replay">Starts the track last asked for, given its name and bundle, when the switch is turned on.</param>
    public AudioChannel(Component owner, Property<bool> isOn, Property<float> volume, Action<string, string> replay)
    {
        mVolume = volume;
        isOn.Bind(OnSwitched).DisposeWhenObjectDestroyed(owner);
        volume.Bind(value => Player?.SetVolume(value)).DisposeWhenObjectDestroyed(owner);

        void OnSwitched(bool value)
        {
            if (!value) Player?.Release();
            else if (CurrentName != "") replay(CurrentName, mBundleName);
        }
    }

    public AudioPlayer? Player { get; private set; }

    /// <summary>The track last asked for, also while the channel is switched off.</summary>
    public string CurrentName { get; private set; } = "";

    public void Choose(string name, string bundleName) => (CurrentName, mBundleName) = (name, bundleName);

    /// <summary>Fades the chosen track in, unless it is already playing.</summary>
    /// <param name="onEnd">Runs once, also for a loop.</param>
    /// <param name="volume">Below 0, the stored volume.</param>
    public void Play(bool loop, Action? onBegan, Action? onEnd, float volume = -1)
    {
        if (Player?.Name == CurrentName) return;
        Player?.Release();
        var player = Player = new AudioPlayer(volume: 0, _ =>
        {
            onEnd?.Invoke();
            onEnd = null;
        });
        player.SetAudio(CurrentName, mBundleName, loop);
        if (!player.IsPlaying) return;
        onBegan?.Invoke();
        player.SetVolume(volume < 0 ? mVolume.Value : volume);
    }
}
