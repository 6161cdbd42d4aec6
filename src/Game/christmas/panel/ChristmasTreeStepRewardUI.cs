namespace Christmas;

/// <summary>The current step's bar and reward.</summary>
public sealed class ChristmasTreeStepRewardUI : Component
{
    const float EffectSeconds = 2;

    public ProgressBar progressBar = null!;

    [Bind] Image icon = null!, effectIcon = null!;
    [Bind] Text textCount = null!, textEffectCount = null!;

    public void Init(int stepId)
    {
        Show(stepId, icon, textCount);
        Show(stepId, effectIcon, textEffectCount);
        effectIcon.Node.Active = false;
    }

    /// <summary>Shows off the reward just earned, which <see cref="effectIcon"/> still holds, while the next takes its place.</summary>
    public void ShowReward(int bigStepIndex, bool allDecoComplete)
    {
        if (allDecoComplete) icon.Node.Active = false;
        else Show(bigStepIndex, icon, textCount);
        effectIcon.Node.Active = true;
        Tweens.DelayedCall(EffectSeconds, () => Init(bigStepIndex)).SetId(this);
    }

    static void Show(int stepId, Image picture, Text count)
    {
        var reward = StepReward.Of(stepId);
        picture.Sprite = PictureOf(reward.Prop);
        count.Value = $"x{reward.Amount}";
    }

    // Coins and hats are no props, and so have no row in the prop table.
    static Sprite PictureOf(PropId prop)
    {
        if (AppGameConfig.IsCurrency(prop)) return RewardIcons.Of(AppGameConfig.GetCurrencyType(prop));
        var row = TableMgr.Tables.TbPropCfg[(int)prop];
        return ResourcesLoad.Require<Sprite>(row.Icon, row.IconAb);
    }
}
