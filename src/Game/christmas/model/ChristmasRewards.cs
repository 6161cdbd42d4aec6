namespace Christmas;

/// <summary>What completing a step pays.</summary>
public readonly record struct StepReward(PropId Prop, int Amount)
{
    public static StepReward Of(int stepId)
    {
        var reward = TableMgr.Tables.TbChristmasTreeStepCfg[stepId].Reward;
        return new StepReward((PropId)reward[0], reward[1]);
    }
}

/// <summary>A background or tube skin that the event gives.</summary>
public sealed record ChristmasPrize(UnlockableCfg Row, string PicturePath)
{
    public static ChristmasPrize Background => Of(Tables.TbBgCfg[Tables.TbChristmasCfg.ChristmasTreeReward[0]]);
    public static ChristmasPrize Tube => Of(Tables.TbContainerCfg[Tables.TbChristmasCfg.ChristmasTreeReward[1]]);
    public static ChristmasPrize EveGift => Of(Tables.TbBgCfg[Tables.TbChristmasCfg.ChristmasGift]);

    static Tables Tables => TableMgr.Tables;

    public Sprite LoadPicture() => ResourcesLoad.Require<Sprite>(PicturePath, Row.AbName);

    /// <param name="effect">Nothing in place of the fade where the popup replaces another with the same stage.</param>
    public void Present(Action? onClosed = null, PanelOpenAction effect = PanelOpenAction.Normal) => UIKit.OpenPanel(
        PrefabRes.POUR_TIDE_GET_REWARD_PANEL, UILevel.Panel, effect, ABRes.POUR_TIDE,
        new PourTideUnlockRewardPanelData { mRewardCfg = Row, pic = LoadPicture(), callback = onClosed });

    static ChristmasPrize Of(UnlockableCfg row) => new(row, row is ContainerCfg tube ? tube.TubeBigIconPath : row.SPath);
}
