/*
 * Credits the rewards of one calendar gift box, then plays them out as items that fly to their
 * places. OnInit does the lasting work: it wires the button, loads the box pictures, credits and
 * reports the rewards, and only then starts the sounds and the routine that shows the items. That
 * routine changes no balance. OnClose kills the tweens tagged with the panel and tells whoever
 * opened it through the callback.
 */
using System.Collections;

namespace Tavix.Common;

public sealed class CommonRewardPanelData : UIPanelData
{
    public IReadOnlyList<RewardProp> props = [];
    public IReadOnlyList<RewardCurrency> currencies = [];

    /// <summary>Which of the month's gift boxes it is, from 1.</summary>
    public int boxType;

    public Action? closeCb;
}

/// <summary>A calendar gift box bursts open. Its rewards are credited at once, so closing early loses nothing.</summary>
public sealed class CommonRewardPanel : UIPanel
{
    const float BoxOpensSeconds = 1.866f;
    const float FlightSeconds = 0.35f, SettleSeconds = 0.1f, StaggerSeconds = 0.1f;
    const float ArrivalScale = 1.1f;

    [Bind] Button claimBtn = null!;
    [Bind] Animator animator = null!;
    [Bind] Image boxIcon = null!, boxCoverIcon = null!;
    [Bind] Node mInitPosition = null!;
    [Bind] Node[] mRealPositions = [];

    CommonRewardPanelData? panelData;

    protected override void OnInit(IUIData? uiData)
    {
        if ((panelData = uiData as CommonRewardPanelData) is not { } gift) return;
        var count = gift.props.Count + gift.currencies.Count;
        // An excess is only logged. With three places and four rewards all four are credited, but
        // the last is never shown.
        if (count > mRealPositions.Length) LogUtils.LogError("奖励数量超过三个，位置无法匹配");
        foreach (var place in mRealPositions.Take(count)) place.Active = true;
        claimBtn.onClick += OnClaimBtnClick;
        boxIcon.ShowNative($"common/texture/Prop/box_{gift.boxType}.png");
        boxCoverIcon.ShowNative($"common/texture/Prop/boxCover_{gift.boxType}.png");

        Credit(gift);
        GiftSounds.Play(this, BoxOpensSeconds);
        StartRoutine(ShowRewards(gift));
    }

    protected override void OnOpen(IUIData? uiData) => animator.Play("Disgust_reward_enter");

    protected override void OnClose()
    {
        Tweens.Kill(this);
        panelData?.closeCb?.Invoke();
    }

    void OnClaimBtnClick() => CloseSelf();

    void Credit(CommonRewardPanelData gift)
    {
        // Relies on the box sources having consecutive values: box 1 gives challengeBox1 itself,
        // box 3 the value two above it.
        var source = PropSource.challengeBox1 + (gift.boxType - 1);
        foreach (var reward in gift.currencies)
        {
            var currency = (CurrencyType)reward.CurrencyType;
            CurrencyManager.Instance.AddCurrencyAmount(currency, reward.CurrencyCount, true);
            // The balance is read after the credit, so the report carries the new total.
            Report(AppGameConfig.GetCurrencyPropId(currency), reward.CurrencyCount, CurrencyManager.Instance.GetCurrencyAmount(currency));
        }

        var puzzle = this.GetModel<PourTideModel>();
        foreach (var reward in gift.props)
        {
            var prop = (PropId)reward.PropType;
            puzzle.IncreasePropCountById(prop, reward.PropCount);
            Report(prop, reward.PropCount, puzzle.GetPropCountById(prop));
        }

        void Report(PropId id, int change, int balance) =>
            this.SendCommand(new ReportVivarPropChangeCommand { id = id, source = source, changeNum = change, newNum = balance });
    }

    IEnumerator ShowRewards(CommonRewardPanelData gift)
    {
        yield return Wait.Seconds(BoxOpensSeconds);
        // Zip asks for a place before an item, so no item is made once the places run out.
        // Currencies come first and take the first places.
        foreach (var (place, item) in mRealPositions.Zip(MakeItems(gift)))
        {
            item.SetScale(0);
            // An item overshoots to 1.1 in flight and then settles at 1. The next one starts 0.1
            // seconds after it, well within the 0.35 seconds of flight, so the flights overlap.
            Tweens.Sequence()
                .Append(item.TweenMove(place.Position, FlightSeconds))
                .Join(item.TweenScale(ArrivalScale, FlightSeconds))
                .Append(item.TweenScale(1, SettleSeconds));
            yield return Wait.Seconds(StaggerSeconds);
        }
    }

    /// <summary>Each item is made only when it is asked for.</summary>
    IEnumerable<Node> MakeItems(CommonRewardPanelData gift)
    {
        foreach (var reward in gift.currencies)
        {
            var item = Make<CurrencyWidget>("Disgust/prefab/Reward_Currency.prefab");
            item.Init((CurrencyType)reward.CurrencyType, reward.CurrencyCount);
            yield return item.Node;
        }

        foreach (var reward in gift.props)
        {
            var item = Make<PropWidget>("Disgust/prefab/Reward_Prop.prefab");
            item.Init((PropId)reward.PropType, reward.PropCount);
            yield return item.Node;
        }

        T Make<T>(string template) where T : Component => ResourcesLoad.Require<Template>(template, ABRes.DISGUST_AB).Instantiate<T>(mInitPosition);
    }
}
