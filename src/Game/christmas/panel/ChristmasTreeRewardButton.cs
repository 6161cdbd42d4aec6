/*
 * Shows the tree's overall progress as a fill and a percentage, and pops up the two prize pictures
 * on a tap. Setting and animating both go through SetProgress, so bar and text stay in step.
 */
namespace Christmas;

/// <summary>How far the whole tree has come. A tap shows the two prizes.</summary>
public sealed class ChristmasTreeRewardButton : Component
{
    [Bind] Button button = null!;
    [Bind] Image progress = null!;
    [Bind] Text textProgress = null!;
    [Bind] BubbleTip rewardNode = null!;
    [Bind] Image[] rewards = [];

    public void Init(int pro, int totalPro)
    {
        SetProgress(pro, totalPro);
        (rewards[0].Sprite, rewards[1].Sprite) = (ChristmasPrize.Background.LoadPicture(), ChristmasPrize.Tube.LoadPicture());
        rewardNode.Node.Active = false;
    }

    public void SetProgress(float pro, int totalPro)
    {
        // The float parameter keeps this from being an integer division: 1 of 8 fills 0.125.
        // Halves round to the even number, so that reads 12%.
        progress.FillAmount = Math.Max(pro, 0) / totalPro;
        textProgress.Value = $"{MathF.Round(progress.FillAmount * 100)}%";
    }

    public void UpdateProgress(int prePro, int pro, int totalPro, float duration) =>
        Tweens.Over(duration, share => SetProgress(float.Lerp(prePro, pro, share), totalPro)).SetId(this);

    protected override void Awake() => button.onClick += rewardNode.Pop;
}
