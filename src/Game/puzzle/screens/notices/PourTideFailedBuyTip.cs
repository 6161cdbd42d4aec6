namespace PourTide;

public sealed class PourTideFailedBuyTipData : UIPanelData
{
    /// <summary>True when coins are missing, false when there is no advertisement.</summary>
    public bool isBuyFailed;

    /// <summary>How far above the middle of the screen the tip stands, on the design's scale, to keep clear of what it speaks of.</summary>
    public float height;
}

/// <summary>Says briefly why the player did not get what they asked for.</summary>
public sealed class PourTideFailedBuyTip : UIPanel
{
    [Bind] Text mTipText = null!;
    [Bind] Node mPlate = null!;
    [Bind] float mShowTime = 1;

    public static void Open(bool isBuyFailed, UILevel level = UILevel.AlwayTop, float height = 0) => UIKit.OpenPanel(
        PrefabRes.POUR_TIDE_FAILED_TIP, level, PanelOpenAction.Normal, ABRes.POUR_TIDE,
        new PourTideFailedBuyTipData { isBuyFailed = isBuyFailed, height = height });

    protected override void OnOpen(IUIData? uiData)
    {
        mPlate.AnchoredPosition = new Vector2(0, (uiData as PourTideFailedBuyTipData)?.height ?? 0);
        mTipText.Value = Localization.GetString(uiData is PourTideFailedBuyTipData { isBuyFailed: true } ? "coin_not_enough" : "ad_loading_failure");
        Tweens.Kill(this);
        Tweens.DelayedCall(mShowTime, () => CloseSelf()).SetId(this);
    }

    protected override void OnClose() => Tweens.Kill(this);
}
