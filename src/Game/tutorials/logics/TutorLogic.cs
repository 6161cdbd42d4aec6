using System.Collections;

namespace Tutor;

public interface IBaseTutorLogic
{
    /// <summary>Whether this tutorial answers the panel's request.</summary>
    bool CheckCanShow(UIPanel? panel);

    /// <summary>The driver is busy for as long as this runs.</summary>
    /// <param name="callBack">The request's, if it had one.</param>
    IEnumerator ShowTutorLogic(Action? callBack);
}

/// <summary>What the tutorials have in common.</summary>
public abstract class TutorLogic : IBaseTutorLogic, IGameMember
{
    protected static TutorController Driver => TutorController.Instance;

    protected static HallPanel? Hall => UIKit.GetPanel<HallPanel>(PrefabRes.GAME_HALL);

    /// <summary>The hall's start button together with its level plaque.</summary>
    protected static Node? StartSlot => Hall?.StartBtn.Node.Parent;

    protected static TreatmentSelectLevelPanel? SelectLevel => UIKit.GetPanel<TreatmentSelectLevelPanel>(PrefabRes.TREATMENT_SELECT_LEVEL_PANEL);

    protected TreatmentCfg TreatmentLevel => this.GetModel<TreatmentModel>().GetActiveLevelConfig();

    /// <summary>What the tutorial is stored as once it is finished: renaming a logic would show it to every player again.</summary>
    protected virtual string Name => GetType().Name;

    protected bool IsSaved => Driver.GetIsTutorShowed(Name);

    public abstract bool CheckCanShow(UIPanel? panel);

    public abstract IEnumerator ShowTutorLogic(Action? callBack);

    /// <summary>The control that a click on the target reaches: a pressable one before a plain one.</summary>
    protected static Button? ButtonIn(Node? target)
    {
        var buttons = target?.GetAllInChildren<Button>().FindAll(button => button.Node.IsActiveInHierarchy) ?? [];
        return buttons.Find(button => button is ScaleAniBtn) ?? buttons.FirstOrDefault();
    }

    /// <summary>Listens for one click. The button's own listeners are older, and so run first.</summary>
    protected static void OnNextClick(Button button, Action action)
    {
        button.onClick += Once;

        void Once()
        {
            button.onClick -= Once;
            action();
        }
    }

    protected void Save() => Driver.SaveTutorModel(Name);
}
