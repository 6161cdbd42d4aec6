/*
 * Closes on any of its three buttons; only Rate first sends the rating command and opens the store
 * page. The callback is taken in OnInit and run from OnClose, so it also runs when something other
 * than a button closes the panel.
 */
namespace PourTide;

public sealed class PourTideAppreciateData : UIPanelData
{
    /// <summary>Runs when the prompt closes, whatever the answer.</summary>
    public Action? callBack;
}

/// <summary>Asks for a rating in the store.</summary>
public sealed class PourTideAppreciate : UIPanel
{
    const int Later = 0, Rate = 1;

    [Bind] Button mCloseBtn = null!, mLaterBtn = null!, mRateBtn = null!;

    Action? mCallback;

    protected override void OnInit(IUIData? uiData)
    {
        // Missing data, or data of another type, leaves this null and closing runs nothing.
        mCallback = (uiData as PourTideAppreciateData)?.callBack;
        mCloseBtn.onClick += () => OnClickBtn(Later);
        mLaterBtn.onClick += () => OnClickBtn(Later);
        mRateBtn.onClick += () => OnClickBtn(Rate);
    }

    protected override void OnClose() => mCallback?.Invoke();

    void OnClickBtn(int type)
    {
        if (type == Rate)
        {
            this.SendCommand<StartRatingCommand>();
            Platform.Instance.OpenAppStore(AppConfig.AppId);
        }

        CloseSelf();
    }
}
