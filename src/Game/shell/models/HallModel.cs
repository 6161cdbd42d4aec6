/*
 * Holds the current game, the display switches and the first-day statistics for the running
 * session. OnInit fills them from HallStorageModel, which does the actual reading and writing. The
 * first-day record is changed in place and then stored whole.
 */
namespace Tavix.Common;

/// <summary>The games that the backend knows.</summary>
public enum GAME_ID { unkown = -1, CardGame = 2, PourTide = 6 }

/// <summary>
/// The properties have setters because HallModel keeps one instance and counts in it. The record is
/// stored as JSON under its own key.
/// </summary>
public sealed record FirstDayStatisticData
{
    public int FirstDayLevelCount { get; set; }
    public int FirstDayWinLevelWinCount { get; set; }
    public int FirstDayRewardedAdCount { get; set; }
    public int FirstDayInterstitialCount { get; set; }

    /// <summary>Seconds of play.</summary>
    public int FirstDayDuration { get; set; }

    public int FirstDayMagicWandCount { get; set; }
}

/// <summary>
/// ICanGetModel is declared here so that this model can ask for another one, HallStorageModel.
/// </summary>
public sealed class HallModel : AbstractModel, ICanGetModel
{
    public GAME_ID NowGameId { get; private set; } = GAME_ID.CardGame;

    /// <summary>Whether the player has gone to the store to rate the game.</summary>
    public PrefsBooleanProperty IsRating { get; } = new(StorageKeys.IsRating);

    public FirstDayStatisticData firstDayData { get; private set; } = new();

    // The display switches as they were at the start.
    public bool ADSState { get; private set; }
    public bool DrawThreeState { get; private set; }
    /// <summary>
    /// Unlike the other switches it is bindable, so a view can follow its changes.
    /// </summary>
    public BindableProperty<bool> MovesState { get; } = new();
    public bool RightHandState { get; private set; }
    public bool BoldTextState { get; private set; }
    public bool QuickPlayState { get; private set; }
    public bool Notifications { get; private set; }
    public bool AutoHint { get; private set; }
    public bool ToggleToolbar { get; private set; }
    public bool LargerNum { get; private set; }

    HallStorageModel Storage => this.GetModel<HallStorageModel>();

    /// <summary>
    /// One call stands for one second of play and writes the record to the store. Nothing here
    /// checks that it is still the first day, so the caller has to.
    /// </summary>
    public void FirstDayDurationCountAdd()
    {
        firstDayData.FirstDayDuration++;
        Storage.SaveFirstDayStatisticData(firstDayData);
    }

    protected override void OnInit()
    {
        (ADSState, DrawThreeState, MovesState.Value, RightHandState, BoldTextState,
            QuickPlayState, Notifications, AutoHint, ToggleToolbar, LargerNum) = Storage.LoadSetPanelStorageInfo();
        // The initial value goes in as the default, so the game stays CardGame when nothing is
        // stored.
        NowGameId = (GAME_ID)Storage.LoadNowGameId((int)NowGameId);
        firstDayData = Storage.LoadFirstDayStatisticData();
    }
}
