namespace Tavix.Common;

/// <summary>The time spent in play, as opposed to in the hall.</summary>
public sealed class CommonGameModel : AbstractModel
{
    /// <summary>Whole seconds of play.</summary>
    public BindableProperty<long> TimeCount { get; } = new();

    public BindableProperty<int> Score { get; } = new();
    public PrefsIntProperty ValidMovesFinal { get; } = new(StorageKeys.GameValidMovesFinal);

    /// <summary>The play time at the current win; -1 before one.</summary>
    public long curWinCostTime { get; set; } = -1;

    StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void SaveGameData()
    {
        Storage.SaveFloat(StorageKeys.GameTime, TimeCount.Value);
        Storage.SaveInt(StorageKeys.GameScore, Score.Value);
        Storage.SaveInt(StorageKeys.GameValidMovesFinal, ValidMovesFinal.Value);
    }

    protected override void OnInit()
    {
        TimeCount.Value = (long)Storage.LoadFloat(StorageKeys.GameTime);
        Score.Value = Storage.LoadInt(StorageKeys.GameScore);
    }
}
