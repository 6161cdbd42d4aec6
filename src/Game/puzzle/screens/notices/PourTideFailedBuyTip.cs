namespace PourTide;

public sealed class PourTideFailedBuyTipData : UIPanelData
{
    /// <summary>True when coins are missing, false when there is no advertisement.</summary>
    public bool isBuyFailed;
}

/// <summary>Says briefly why the player did not get what they asked for.</summary>
public sealed class PourTideFailedBuyTip : UIPanel
{
    [Bind] Text mTipText = null!;
    [Bind] float mShowTime = 1;

    public static void Open(bool isBuyFailed, UILevel level = UILevel.AlwayTop) => UIKit.OpenPanel(
        PrefabRes.POUR_TIDE_FAILED_TIP, level, PanelOpenAction.Normal, ABRes.POUR_TIDE, new PourTideFailedBuyTipData { isBuyFailed = isBuyFailed });

    protected override void OnOpen(IUIData? uiData)
    {
        mTipText.Value = Localization.GetString(uiData is PourTideFailedBuyTipData { isBuyFailed: true } ? "coin_not_enough" : "ad_loading_failure");
        Tweens.Kill(this);
        Tweens.DelayedCall(mShowTime, () => CloseSelf()).SetId(this);
    }

    protected override void OnClose() => Tweens.Kill(this);
}
