/*
 * Fills the panel for a photo or a tube from the data given at opening, then waits for a button.
 * OK runs applyCb and goes on through OnClickLater, which runs closeCb and closes. Closing by any
 * other route runs neither callback.
 */
namespace PourTide;

public sealed class PourTideGetRewardPanelData : UIPanelData
{
    /// <summary>The prize is a photo rather than a tube.</summary>
    public bool isGirl;

    public Sprite? pic;

    /// <summary>Runs when the player takes the prize.</summary>
    public Action? applyCb;

    /// <summary>Runs on either button.</summary>
    public Action? closeCb;
}

/// <summary>Presents a new photo or tube that costs nothing.</summary>
public sealed class PourTideGetRewardPanel : UIPanel
{
    public const string Prefab = "pourtide/prefab/prefab_pour_tide_get_reward_panel.prefab";

    const float SoundDelay = 1, LaterDelay = 1.7f;

    [Bind] Animator animator = null!;
    [Bind] Image bottleImg = null!, girlImg = null!;
    [Bind] Text titleText = null!, greenBtnText = null!;
    [Bind] Button mOkBtn = null!, laterBtnObj = null!;

    PourTideGetRewardPanelData? mData;

    protected override void OnInit(IUIData? uiData)
    {
        mOkBtn.onClick += OnClickOk;
        laterBtnObj.onClick += OnClickLater;
        mData = uiData as PourTideGetRewardPanelData;
        // The buttons are already connected, so without data OK still closes the panel; there is
        // just no picture, text or sound.
        if (mData == null) return;

        (mData.isGirl ? girlImg : bottleImg).Sprite = mData.pic;
        titleText.Value = Localization.GetString(mData.isGirl ? "new_photo" : "common_you_got");
        greenBtnText.Value = Localization.GetString(mData.isGirl ? "common_ok" : "use_now");
        animator.Play(mData.isGirl ? "second" : "first");
        Tweens.DelayedCall(SoundDelay, () => AudioKit.PlaySound(AudioRes.BALL_GET_CONTAINER_OR_GIRL, ABRes.COMMON_AB)).SetId(this);
        // Only a tube can be put off, and that button appears after 1.7 seconds.
        if (!mData.isGirl) Tweens.DelayedCall(LaterDelay, () => laterBtnObj.Node.Active = true).SetId(this);
    }

    /// <summary>
    /// Drops the delayed sound and button if the panel closes before they are due.
    /// </summary>
    protected override void OnClose() => Tweens.Kill(this);

    void OnClickOk()
    {
        mData?.applyCb?.Invoke();
        OnClickLater();
    }

    void OnClickLater()
    {
        mData?.closeCb?.Invoke();
        CloseSelf();
    }
}
