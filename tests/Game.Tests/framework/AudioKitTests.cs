/*
 * Exercises music and sound playback with the silent one-second clips of extra.ab, moving time by
 * hand with Pass. Music has a single current player that fades in and out, while each sound gets a
 * handle that is valid only until the sound ends. The on and off switches act on what is already
 * playing as well as on later requests.
 */
namespace Tests;

public sealed class AudioKitTests : FrameworkTest
{
    const string One = "extra/one.mp3", Two = "extra/two.mp3";

    public override void Dispose()
    {
        // The switches are stored and shared, so a test that turned one off would silence those
        // after it.
        AudioKit.Settings.IsMusicOn.Value = AudioKit.Settings.IsSoundOn.Value = true;
        base.Dispose();
    }

    [Fact]
    public void Music_fades_in_and_the_same_track_is_not_restarted()
    {
        var ends = 0;
        AudioKit.PlayMusic(One, Extra, onEndCallback: () => ends++);
        var player = AudioKit.MusicPlayer!;
        Pass(1);
        // One second in, the music is still between silent and full, which leaves room to see that
        // the second request does not start the fade again.
        Assert.InRange(player.Volume, 0.1f, 0.9f);
        AudioKit.PlayMusic(One, Extra);
        Pass(3);
        Assert.Equal((player, 1, 1), (AudioKit.MusicPlayer, player.Volume, ends));
    }

    [Fact]
    public void A_track_started_during_a_stop_outlives_that_stop()
    {
        AudioKit.PlayMusic(One, Extra);
        AudioKit.StopMusic();
        AudioKit.PlayMusic(One, Extra);
        // Three seconds is longer than the fade-out, so a stop that was still running would have
        // ended the music by now.
        Pass(3);
        Assert.Equal((true, 1), (AudioKit.MusicPlayer!.IsPlaying, AudioKit.MusicPlayer.Volume));
    }

    [Fact]
    public void The_music_switch_is_stored_and_turning_it_on_plays_the_track_last_asked_for()
    {
        AudioKit.PlayMusic(One, Extra);
        AudioKit.Settings.IsMusicOn.Value = false;
        AudioKit.PlayMusic(Two, Extra);
        Assert.False(AudioKit.MusicPlayer!.IsPlaying);
        // A fresh settings object reads the stored value, which shows that the switch was saved.
        Assert.False(new AudioKitSettings().IsMusicOn.Value);

        AudioKit.Settings.IsMusicOn.Value = true;
        Assert.Equal(Two, AudioKit.MusicPlayer.Name);
    }

    [Fact]
    public void A_handle_kept_past_its_end_cannot_touch_a_later_sound()
    {
        var stale = AudioKit.PlaySound(One, Extra)!;
        // The fade is longer than the one-second clip, so it is still unfinished when the sound
        // ends.
        stale.Fade(1.5f);
        Pass(1.1f);
        Assert.Empty(PlayingSounds());

        var passes = 0;
        var later = AudioKit.PlaySound(Two, Extra, loop: true, _ => passes++)!;
        // If the old handle still reached a player now used by the later sound, that sound would
        // stop or lose volume.
        stale.Stop();
        stale.Fade(0.1f);
        Pass(2.5f);
        // A one-second loop completes two passes in 2.5 seconds.
        Assert.Equal((true, 1, 2), (later.IsPlaying, later.Volume, passes));
    }

    [Fact]
    public void Muting_stops_the_sounds_and_starts_no_more_but_leaves_the_music()
    {
        AudioKit.PlayMusic(One, Extra);
        AudioKit.PlaySound(Two, Extra, loop: true);
        AudioKit.Settings.IsSoundOn.Value = false;
        Assert.Null(AudioKit.PlaySound(Two, Extra));
        Assert.Empty(PlayingSounds());
        Assert.True(AudioKit.MusicPlayer!.IsPlaying);
    }

    [Fact]
    public void A_sound_holds_its_bundle_only_while_it_plays_and_a_missing_one_gives_no_player()
    {
        var clip = ResourcesLoad.Require<AudioClip>(One, Extra);
        AudioKit.PlaySound(One, Extra);
        // This gives back the reference taken by Require, so from here only the playing sound
        // keeps the clip loaded.
        ResourcesLoad.Instance.ReleaseAsset(One, Extra);
        Assert.Null(AudioKit.PlaySound("extra/absent", Extra));
        Assert.True(clip.IsLoaded);
        Pass(1.1f);
        Assert.False(clip.IsLoaded);
    }

    [Fact]
    public void Stopped_music_fades_out_before_it_ends()
    {
        AudioKit.PlayMusic(One, Extra);
        Pass(2);
        AudioKit.StopMusic();
        // The fade-out takes about two seconds: it is midway after one and over after 2.1.
        Pass(1);
        Assert.InRange(AudioKit.MusicPlayer!.Volume, 0.1f, 0.9f);
        Pass(1.1f);
        Assert.False(AudioKit.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void A_clips_end_waits_for_game_time()
    {
        var ends = 0;
        AudioKit.PlaySound(One, Extra, callBack: _ => ends++);
        Time.Scale = 0;
        // The clip would have ended twice over, but game time stands still at a scale of 0, and
        // the callback waits with it.
        Pass(2);
        Assert.Equal(0, ends);
        Time.Scale = 1;
        Pass(1.1f);
        Assert.Equal(1, ends);
    }
}
