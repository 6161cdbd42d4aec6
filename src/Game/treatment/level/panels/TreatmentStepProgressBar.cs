/*
 * Draws how far a level has come, once when the step panel shows it and again on each
 * UpdateStepProgressEvent that arrives while it is enabled. Init handles the items by their place
 * before, at or after the current big step, then sets the line.
 */
namespace Treatment;

/// <summary>A row of nodes, one for each big step, joined by a line that fills.</summary>
public sealed class TreatmentStepProgressBar : Component, IGameMember
{
    [Bind] ProgressBar progressBar = null!;
    [Bind] List<StepProgressBarItem> itemList = [];

    public void Init(UpdateStepProgressEvent e)
    {
        // Needs an item for each big step, and an icon path for each from the current one on.
        for (var i = 0; i < e.bigStepCount; i++)
        {
            var item = itemList[i];
            if (i < e.bigStepIndex)
            {
                item.SetPrevious();
                continue;
            }

            item.SetIcon(TreatmentAssets.Sprite(e.stepIconPath[i]));
            if (i > e.bigStepIndex)
            {
                item.SetNext();
                continue;
            }

            item.SetCurrent();
            if (e.smallStepIndex > 0) item.SetTextWithAnimation(e.smallStepIndex, e.smallStepCount);
            else item.SetText(e.smallStepIndex, e.smallStepCount);
        }

        // The line ends at the current item: index 1 of 3 steps gives 1 / 2, or 0.5. The cast
        // prevents integer division.
        progressBar.Set((float)e.bigStepIndex / (e.bigStepCount - 1));
    }

    protected override void OnEnable() => this.RegisterEvent<UpdateStepProgressEvent>(Init);

    protected override void OnDisable() => this.UnRegisterEvent<UpdateStepProgressEvent>(Init);
}
