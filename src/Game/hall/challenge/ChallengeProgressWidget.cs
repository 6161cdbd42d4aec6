using System.Collections;

namespace Tavix.Common;

/// <summary>The bar of a month's won days. It opens the gift boxes on it that have come due, one after the other.</summary>
public sealed class ChallengeProgressWidget : Component, IGameMember
{
    const int FirstGiftPicture = 2;
    const float PopupDelaySeconds = 0.3f;

    // Between two boxes, and between the first box and the tally.
    const float GiftGap = 12;

    [Bind] Text progressText = null!;
    [Bind] ChallengeGiftWidget[] gifts = [];
    [Bind] Node maskRect = null!, mask = null!, tally = null!;

    bool isAllFinished;

    ChallengeCalendarModel Model => this.GetModel<ChallengeCalendarModel>();

    /// <summary>How many of a month's gifts the bar can show, and so open.</summary>
    public int GiftBoxes => gifts.Length;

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
        var places = PlaceGifts([.. tiers.Take(gifts.Length).Select(tier => dayWidth * tier.UnLockLevel)]);
        foreach (var (box, gift) in gifts.Index())
        {
            if (!(gift.Node.Active = box < tiers.Count)) continue;
            var tier = tiers[box];
            gift.GiftWidgetInit(FirstGiftPicture + box, tier.UnLockLevel, tier.PropReward, tier.CurrencyReward);
            gift.PlaceAt(places[box], maskRect.Size.X);
            if (won < tier.UnLockLevel) continue;
            if (Model.GetIsReward(month.Year, month.Month, box)) gift.PlayGiftOpenedAni();
            else due.Add(box);
        }

        StopAllRoutines();
        StartRoutine(OpenInTurn(month, tiers, due));
    }

    // A box stands at its tier's day on the bar as far as there is room: boxes of close tiers, or of a tier near the start,
    // would cover each other or the tally. The tiers come from a table that may have been downloaded, so they may be in any
    // order, alike, or at either end of the month.
    float[] PlaceGifts(float[] wanted)
    {
        if (wanted.Length == 0) return wanted;
        var parent = gifts[0].Node.Parent!;
        var tallyEnd = parent.ToLocal(tally.ToWorld(new(tally.Rect.XMax, 0))).X - parent.Rect.X;
        var width = gifts[0].Width;
        return Spread(wanted, tallyEnd + GiftGap + width / 2, maskRect.Size.X, width + GiftGap);
    }

    // Places that keep to the wanted ones as far as they lie between the two ends and at least a step apart, in their order.
    static float[] Spread(float[] wanted, float first, float last, float step)
    {
        var order = Enumerable.Range(0, wanted.Length).OrderBy(index => wanted[index]).ToArray();
        var places = new float[wanted.Length];
        var least = first;
        foreach (var index in order)
        {
            places[index] = Math.Max(wanted[index], least);
            least = places[index] + step;
        }

        var most = Math.Max(last, first + step * (order.Length - 1));
        foreach (var index in order.Reverse())
        {
            places[index] = Math.Min(places[index], most);
            most = places[index] - step;
        }

        return places;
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
