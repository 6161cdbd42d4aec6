namespace PourTide;

/// <summary>Loads the record of which version each config file has.</summary>
public sealed class LoadVersionConfigCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<ConfigModel>().Version = this.GetUtility<ConfigUtillity>().LoadVersionConfig();
}

/// <summary>Puts a downloaded table in force.</summary>
public sealed class UpdateTableCfgCommand : AbstractCommand
{
    public string tableName = "", jsonStr = "";

    protected override void HandleModelData()
    {
        TableMgr.Reload(tableName, jsonStr);
        this.GetModel<TreatmentModel>().CheckDataLegal();
    }
}
