namespace PourTide;

/// <summary>The use of one kind of prop. The model step finds out what is possible; the event step acts, offers the prop or says why not.</summary>
public abstract class PropCommand(PropId prop, PropSource spendSource) : AbstractCommand
{
    /// <summary>The prop is neither needed nor spent.</summary>
    public bool IsDebug;

    protected PourTideModel _model => this.GetModel<PourTideModel>();
    protected bool HasProp => IsDebug || _model.GetPropCountById(prop) > 0;

    protected static void ShowToast(string key) => UIKit.OpenPanel(PrefabRes.POUR_TIDE_TOAST, UILevel.Toast, PanelOpenAction.Normal, ABRes.POUR_TIDE,
        new PourTideToastData { msg = Localization.GetString(key) }, isReport: false, openAudio: false, closeAudio: false);

    protected void OfferProp() =>
        UIKit.OpenPanel(PrefabRes.PROP_GET_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.POUR_TIDE, new PropGetPanelData { PropId = prop });

    protected void SpendProp()
    {
        if (IsDebug) return;
        _model.IncreasePropCount(prop, -1);
        this.SendCommand(new RecordPropConsumeChannelCommand { propId = prop });
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = prop,
            source = spendSource,
            usageType = PropUsageType.consumeInGame,
            changeNum = -1,
            newNum = _model.GetPropCountById(prop),
        });
    }
}
