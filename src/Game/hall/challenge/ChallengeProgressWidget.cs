using System.Collections;

namespace Tavix.Common;

/// <summary>The bar of a month's won days. It opens the gift boxes on it that have come due, one after the other.</summary>
public sealed class ChallengeProgressWidget : Component, IGameMember
{
    const int FirstGiftPicture = 2;
    const float PopupDelaySeconds = 0.3f;

    [Bind] Text progressText = null!;
    [Bind] ChallengeGiftWidget[] gifts = [];
    [Bind] Node maskRect = null!, mask = null!;

    bool isAllFinished;

    ChallengeCalendarModel Model => this.GetModel<ChallengeCalendarModel>();

    /// <summary>Whether any month shown so far has every day won.</summary>
    public bool GetIsAllFinished() => isAllFinished;

    public void RefreshProgress(DateTime month)
    {
        var tiers = ChallengeDays.RowOf(month)!.Reward;
        var (won, days) = (Model.GetCurMonthChallengedDay(month.Year, month.Month), DateTime.DaysInMonth(month.Year, month.Month));
        isAllFinished |= won == days;
        var dayWidth = maskRect.Size.X / days;
        progressText.Value = $"{won}/{days}";
        mask.Size = mask.Size with { X = dayWidth * won };

        List<int> due = [];
        foreach (var (box, gift) in gifts.Index())
        {
            if (!(gift.Node.Active = box < tiers.Count)) continue;
            var tier = tiers[box];
            gift.GiftWidgetInit(FirstGiftPicture + box, tier.UnLockLevel, tier.PropReward, tier.CurrencyReward);
            gift.Node.AnchoredPosition = gift.Node.AnchoredPosition with { X = dayWidth * tier.UnLockLevel };
            if (won < tier.UnLockLevel) continue;
            if (Model.GetIsReward(month.Year, month.Month, box)) gift.PlayGiftOpenedAni();
            else due.Add(box);
        }

        StopAllRoutines();
        StartRoutine(OpenInTurn(month, tiers, due));
    }

    // A box counts as opened only as its own popup, which pays it, opens; one that is cut short stays due.
    IEnumerator OpenInTurn(DateTime month, IReadOnlyList<ChallengeRewardInfo> tiers, List<int> boxes)
    {
        foreach (var box in boxes)
        {
            while (UIKit.GetPanel(PrefabRes.COMMON_REWARD_PANEL) != null) yield return null;
            gifts[box].PlayGiftOpenAni();
            yield return Wait.UnscaledSeconds(PopupDelaySeconds);
            Model.SetIsReward(month.Year, month.Month, box, true);
            UIKit.OpenPanel(PrefabRes.COMMON_REWARD_PANEL, UILevel.Panel, PanelOpenAction.Normal, ABRes.COMMON_AB,
                new CommonRewardPanelData { props = tiers[box].PropReward, currencies = tiers[box].CurrencyReward, boxType = box + 1 });
        }
    }
}
