using System.Collections;

namespace Tavix.Widget;

/// <summary>Shows the way to the next level chest, and opens the chests that have come due.</summary>
public sealed class LevelChestWidget : Component, IGameMember
{
    const UILevel RewardLevel = UILevel.Forward;

    [Bind] Slider mProgress = null!;
    [Bind] Button mChestBtn = null!;
    [Bind] Text mProgressText = null!;

    PourTideModel Puzzle => this.GetModel<PourTideModel>();

    bool IsChestDue => Puzzle.GetActiveLevelIndex() >= Puzzle.GetNextChestUnloclLevel();

    public void Init()
    {
        mChestBtn.onClick += OnClickChestBtn;
        Refresh();
    }

    /// <summary>The chest opens in its popup; the widget itself has no opening to show.</summary>
    public void PlayUnlockAni()
    {
    }

    public void Refresh() => ChestProgress.Of(Puzzle).Show(mProgress, mProgressText);

    public void TryUnlockChest()
    {
        StopAllRoutines();
        StartRoutine(OpenDueChests());
    }

    /// <summary>Decodes the chest's popup ahead, while the way back to the hall, where it opens, is still shown.</summary>
    public static void PrepareRewardPanel() =>
        UIKit.PreparePanel(PrefabRes.LEVEL_CHEST_REWARD_PANEL, RewardLevel, ABRes.COMMON_AB);

    static void OnClickChestBtn() => UIKit.OpenPanel(PrefabRes.LEVEL_CHEST_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.COMMON_AB);

    // Chests further behind wait for the hall's next showing, so that the player is never kept from leaving it.
    IEnumerator OpenDueChests()
    {
        for (var opened = 0; opened < PourTideModel.MostChestsInARow && IsChestDue; opened++)
        {
            // The kit would reuse a popup that is still open, and this chest would never be shown.
            while (UIKit.GetPanel(PrefabRes.LEVEL_CHEST_REWARD_PANEL) != null) yield return null;
            var chest = Puzzle.GetNextLevelChestReward();
            Puzzle.UnlockLevelChest();
            UIKit.OpenPanel(PrefabRes.LEVEL_CHEST_REWARD_PANEL, RewardLevel, PanelOpenAction.Scale, ABRes.COMMON_AB,
                new LevelChestRewardPanelData { reward = chest });
            Refresh();
        }
    }
}
