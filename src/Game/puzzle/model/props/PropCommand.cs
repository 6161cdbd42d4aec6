namespace PourTide;

/// <summary>The use of one kind of prop.</summary>
public abstract class PropCommand(PropId prop, PropSource spendSource) : AbstractCommand
{
    /// <summary>The prop is neither needed nor spent.</summary>
    public bool IsDebug;

    protected PourTideModel Model => this.GetModel<PourTideModel>();
    protected bool HasProp => IsDebug || Model.GetPropCountById(prop) > 0;

    protected static void ShowToast(string key) => UIKit.OpenPanel(PrefabRes.POUR_TIDE_TOAST, UILevel.Toast, PanelOpenAction.Normal, ABRes.POUR_TIDE,
        new PourTideToastData { msg = Localization.GetString(key) }, isReport: false, openAudio: false, closeAudio: false);

    // Whether a prop acts, is offered or is refused decides both what changes and what is shown, so it all happens in the event step.
    protected sealed override void HandleModelData() { }

    protected void OfferProp() =>
        UIKit.OpenPanel(PrefabRes.PROP_GET_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.POUR_TIDE, new PropGetPanelData { PropId = prop });

    protected void SpendProp()
    {
        if (IsDebug) return;
        Model.IncreasePropCountById(prop, -1);
        this.SendCommand(new RecordPropConsumeChannelCommand { propId = prop });
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = prop,
            source = spendSource,
            usageType = PropUsageType.consumeInGame,
            changeNum = -1,
            newNum = Model.GetPropCountById(prop),
        });
    }
}
