/*
 * Closes itself when any button in mButtons is pressed, without testing or retrying the connection
 * itself.
 */
namespace Tavix.Common;

/// <summary>Says that there is no connection.</summary>
public sealed class NetworkErrorPanel : UIPanel
{
    [Bind] Button[] mButtons = [];

    public void OnClickBtn() => CloseSelf();

    protected override void OnInit(IUIData? uiData)
    {
        foreach (var button in mButtons) button.onClick += OnClickBtn;
    }
}
