namespace Christmas;

/// <summary>The event's part of the hall: the red dot on its button, and the invitation that is shown once.</summary>
public sealed class ChristmasTreeEnterNode : Component, IGameMember
{
    [Bind] Node mRedDot = null!;

    ChristmasModel Model => this.GetModel<ChristmasModel>();
    ActivityModel Activities => this.GetModel<ActivityModel>();

    /// <summary>Whether the event runs and the player has come far enough for it.</summary>
    public bool IsOpen => Activities.GetActivityOpenedState(ActivityType.Christmas) &&
        this.GetModel<PourTideModel>().GetActiveLevelIndex() >= TableMgr.Tables.TbChristmasCfg.ChristmasEventOpenLevel;

    protected override void Awake() => this.RegisterEvent<AfterHallShowEvent>(AfterHallShow);

    protected override void OnDestroy() => this.UnRegisterEvent<AfterHallShowEvent>(AfterHallShow);

    protected override void Start()
    {
        var hats = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SantaHat);
        var canBuy = this.SendQuery(new GetChristmasTreeSelectionsQuery()).Any(id => TableMgr.Tables.TbChristmasTreeCfg[id].Cost <= hats);
        mRedDot.Active = canBuy || (Activities.GetActivityOpenedState(ActivityType.ChristmasEve) && !Model.EvnRewardClaimed.Value);
    }

    void AfterHallShow(AfterHallShowEvent _)
    {
        if (TutorController.Instance.IsForceTutor || !IsOpen || Model.EnterPanelShowed.Value) return;
        ChristmasAssets.Open(PrefabRes.CHRISTMAS_ENTER_PANEL, PanelOpenAction.Scale);
        Model.EnterPanelShowed.Value = true;
    }
}
