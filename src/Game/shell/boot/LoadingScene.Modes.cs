/*
 * Moves the player between hall and play and controls the picture behind play. CloseHallToPlay
 * opens the menu and starts play; ReturnToHall goes the other way through LeavePlay, which also
 * runs alone when the Christmas hall is shown. ShowBackground loads a picture and has SetBlurEvent
 * sent, which the start-up code routes to GrabBlurAgain. The picture and the grab pass are
 * switched as a pair, and the picture's active flag tells whether play's backdrop is on.
 */
using Common.Render;

namespace Tavix.Common;

// The ways between the hall and play, and the picture behind play.
public sealed partial class LoadingScene
{
    const UILevel HallLevel = UILevel.Panel;

    [Bind] Image pourTideRawImg = null!;
    [Bind] Node decalBgImage = null!;
    [Bind] UIGrabPass grabPass = null!;

    PourTideModel Puzzle => this.GetModel<PourTideModel>();

    /// <summary>Decodes the hall's pictures ahead, while the way back to it is still shown.</summary>
    public static void PrepareHallPanel() => UIKit.PreparePanel(PrefabRes.GAME_HALL, HallLevel, ABRes.COMMON_AB);

    static void OpenHall() => UIKit.OpenPanel(
        PrefabRes.GAME_HALL, HallLevel, PanelOpenAction.Scale, ABRes.COMMON_AB, new HallPanelData(), openAudio: false, closeAudio: false);

    void CloseHallToPlay()
    {
        UIKit.ClosePanel(PrefabRes.GAME_HALL);
        InitPourTideMenu();
        PlayGame();
    }

    void InitPourTideMenu()
    {
        UIKit.OpenPanel(
            PrefabRes.POUR_TIDE_MENU, UILevel.Menu, PanelOpenAction.Normal, ABRes.POUR_TIDE, isReport: false, openAudio: false, closeAudio: false);
        this.SendEvent<UpdateSafeArea>();
    }

    void PlayGame()
    {
        // An entry is reported for a reload, or when there is no game to recover; resuming one is
        // not a new entry. On a reload the query is not even sent.
        if (Puzzle.IsReload || !this.SendQuery(new VivarCanRecoveryGameQuery()))
            this.SendCommand(new ReportVivarLevelEnterCommand { enterType = ENUM_ENTER_GAME_LEVEL_TYPE.ClickPlay });
        AudioKit.StopMusic();
        AudioKit.PlayMusic(AudioRes.GAME_BG, ABRes.COMMON_AB);

        this.SendCommand<StartLevelDurationTimerCommand>();
        this.SendCommand<ResetNoOperateTimerCommand>();
        this.SendCommand<TryShowBannerAdCommand>();
        this.SendEvent<PlayPourTideEvent>();
        this.SendEvent<HideBlurBgEvent>();
        this.SendEvent<FadeToStartGameEvent>();
        this.SendCommand<StartCorePlayTimerCommand>();
        ShowPlayBackdrop(true);
    }

    void ReturnToHall()
    {
        // Stops only play's own track; whatever else is running is left to PlayHallBgm.
        if (AudioManager.Instance.CurrentMusicName == AudioRes.GAME_BG) AudioKit.StopMusic();
        AudioKit.PlayHallBgm();
        LeavePlay();
        OpenHall();
        TreatmentController.Instance.ShowTreatmentHall();
    }

    void LeavePlay()
    {
        this.SendCommand<CancelNoOperateTimerCommand>();
        AdSdk.Instance.BannerAdDestroy();
        ShowPlayBackdrop(false);
        if (UIKit.GetPanel(PrefabRes.GAME_TEST) != null) UIKit.ClosePanel(PrefabRes.GAME_TEST);
        // Both ways out of play pass here, so the game data is saved whichever hall follows.
        this.GetModel<CommonGameModel>().SaveGameData();
        this.SendCommand<StopCorePlayTimerCommand>();
    }

    void ShowPlayBackdrop(bool isShown) => pourTideRawImg.Node.Active = grabPass.Enabled = isShown;

    void ShowBackground(int bgId)
    {
        var background = this.SendQuery(new GetBgCfgByIdQuery { id = bgId });
        if (!background.IsBgLocal)
        {
            // The event is handed over as the callback instead of being sent now, since a blur
            // taken at once would still show the previous picture.
            LoadImageHelper.Instance.LoadImageAction(pourTideRawImg, background.BgUrl, this.SendEvent<SetBlurEvent>);
            return;
        }

        LoadImageHelper.Instance.ShowLocalImage(pourTideRawImg, ResourcesLoad.Instance.GetAsset<Texture>(background.BgAssetPath, background.AbName));
        this.SendEvent<SetBlurEvent>();
    }

    void GrabBlurAgain()
    {
        grabPass.Enabled = false;
        this.SendEvent<HideBlurBgEvent>();
        // Follows the picture instead of simply going back on: a background chosen while the hall
        // is open leaves the pass off until ShowPlayBackdrop turns both on.
        grabPass.Enabled = pourTideRawImg.Node.Active;
    }
}
