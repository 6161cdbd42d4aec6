/*
 * Checks that turning the music back on chooses the hall track anew instead of resuming the one
 * that was playing.
 */
namespace Tests;

public sealed class HallMusicTests : GameTest
{
    [Fact]
    public void Music_turned_back_on_after_the_event_has_ended_plays_the_usual_hall_track()
    {
        var activities = this.GetModel<ActivityModel>();
        activities.SetActivityOpenedState(ActivityType.Christmas, true);
        AudioKit.PlayHallBgm();
        Assert.Equal(AudioRes.CHRISTMAS_BG, AudioKit.MusicPlayer!.Name);

        AudioKit.Settings.IsMusicOn.Value = false;
        // The event ends while the music is off, so the Christmas track last played is out of date
        // when the switch returns.
        activities.SetActivityOpenedState(ActivityType.Christmas, false);
        AudioKit.Settings.IsMusicOn.Value = true;
        Assert.Equal((true, AudioRes.BG_MUSIC), (AudioKit.MusicPlayer.IsPlaying, AudioKit.MusicPlayer.Name));
    }
}
