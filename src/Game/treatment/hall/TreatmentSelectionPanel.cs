/*
 * Offers one button per tool of the current selection level and sends the chosen one on. Init
 * fills the buttons, and a click asks whether the tool is right, then has OnSelectionCommand start
 * the hall animation. The panel then closes on a right choice or only hides on a wrong one. The
 * same index picks the button, its icon, the tool and the animation.
 */
namespace Treatment;

/// <summary>Offers the tools of a selection level.</summary>
public sealed class TreatmentSelectionPanel : UIPanel
{
    const int RightOption = 1, WrongOption = 2;

    public Button[] buttons = [];
    public Image[] icons = [];

    /// <summary>The ribbon that asks for a tool.</summary>
    public Node? title;

    /// <summary>
    /// Call it once per panel, since each call adds another click handler to the buttons in use.
    /// </summary>
    public void Init()
    {
        var tools = TreatmentTables.Selections.Get(this.SendQuery(new GetTreatmentLevelIdQuery())).ResourcePath;
        foreach (var (index, button) in buttons.Index())
        {
            button.Node.Active = index < tools.Count;
            if (!button.Node.Active) continue;
            button.onClick += () => OnClickSelection(index);
            icons[index].Sprite = TreatmentAssets.Sprite(tools[index]);
        }

        TutorController.Instance.TryShowTutor(this);
    }

    public void OnClickSelection(int index)
    {
        // Drops a second click that comes once the panel has left the Show state, so one choice is
        // not played twice.
        if (State != PanelState.Show) return;
        var level = this.SendQuery(new GetTreatmentDataQuery());
        var right = this.SendQuery(new IsSelectionRightQuery { index = index });
        this.SendCommand(new OnSelectionCommand { right = right, index = index });
        if (right) CloseSelf();
        else Hide();
        new AsmrLevelEndEvent { OptionID = right ? RightOption : WrongOption, AsmrID = level.ReportedId(step: 1) }.Track();
        AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB);
    }
}

/// <summary>Lets the hall act out a chosen tool.</summary>
public sealed class OnSelectionCommand : AbstractCommand
{
    public bool right { get; init; }
    public int index { get; init; }

    protected override void HandleModelData()
    {
        var level = this.SendQuery(new GetTreatmentDataQuery());
        var animation = TreatmentTables.Selections.Get(level.Id).Animation[index];
        var hall = TreatmentController.Instance.treatmentHall!;
        // A right choice also passes on the level with the next id, so the table needs that row.
        if (right) hall.PlaySelectionLevelAnimation(level, TreatmentTables.Levels.Get(level.Id + 1), animation);
        else hall.PlaySelectionLevelWrongAnimation(level, animation);
    }
}
