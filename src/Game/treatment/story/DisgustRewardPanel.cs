using System.Collections;

namespace Treatment;

public sealed class DisgustRewardPanelData(int curStoryChapter, Action? closeCb = null) : ChapterEndPanelData(closeCb)
{
    public int curStoryChapter { get; } = curStoryChapter;
}

/// <summary>Pays a chapter's rewards, and lets them jump out of a gift.</summary>
public sealed class DisgustRewardPanel : ChapterEndPanel<DisgustRewardPanelData>
{
    const string ItemTemplate = "Disgust/prefab/Reward_Prop.prefab";
    const float GiftOpensAt = 1.866f, FlySeconds = 0.35f, SettleSeconds = 0.1f, GapSeconds = 0.1f, LandingScale = 1.1f;

    [Bind] ScaleAniBtn claimBtn = null!;
    [Bind] Animator animator = null!;
    [Bind] Node mInitPosition = null!;
    [Bind] Node[] mRealPositions = [];

    protected override void Present()
    {
        var rewards = TreatmentTables.Chapters.Get(panelData.curStoryChapter).Reward;
        if (rewards.Count > mRealPositions.Length) LogUtils.LogError("奖励数量超过三个，位置无法匹配");
        this.SendCommand<GrantChapterRewardCommand>();
        StartRoutine(ShowRewards([.. rewards.Select(reward => ((PropId)reward[0], reward[1]))]));

        claimBtn.onClick += CloseIfAllowed;
        TreatmentAssets.PlaySound(TreatmentAssets.GiftAppearsSound);
        After(GiftOpensAt, () => TreatmentAssets.PlaySound(TreatmentAssets.GiftOpensSound));
        animator.Play("Disgust_reward_enter");
        After(animator.Current!.Length, () => isCanClick = true);
    }

    IEnumerator ShowRewards((PropId Id, int Amount)[] rewards)
    {
        yield return Wait.Seconds(GiftOpensAt);
        foreach (var (reward, (place, scale)) in rewards.Zip(Landings(rewards.Length)))
        {
            var item = ResourcesLoad.Require<Template>(ItemTemplate, ABRes.DISGUST_AB).Instantiate(mInitPosition);
            item.SetScale(0);
            item.Require<PropWidget>().Init(reward.Id, reward.Amount);
            Tweens.Sequence()
                .Append(item.TweenMove(place, FlySeconds)).Join(item.TweenScale(LandingScale * scale, FlySeconds))
                .Append(item.TweenScale(scale, SettleSeconds));
            yield return Wait.Seconds(GapSeconds);
        }
    }

    /// <summary>
    /// Where so many rewards land, and at what size: in one row centred on the landing places, as far apart as the places
    /// while there are enough of them, else closer and smaller, sharing the width that the places span.
    /// </summary>
    (Vector2 Position, float Scale)[] Landings(int count)
    {
        var (first, last) = (mRealPositions[0].Position, mRealPositions[^1].Position);
        var scale = Math.Min(1, (float)mRealPositions.Length / count);
        var step = (last - first) / Math.Max(1, mRealPositions.Length - 1) * scale;
        return [.. Enumerable.Range(0, count).Select(i => ((first + last) / 2 + step * (i - (count - 1) / 2f), scale))];
    }
}
