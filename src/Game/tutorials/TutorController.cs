using System.Collections;

namespace Tutor;

/// <summary>Tutorials are offered, never scheduled: a screen asks for one, and the first logic that accepts it runs.</summary>
public sealed class TutorController : MonoSingleton<TutorController>, IGameMember
{
    readonly IBaseTutorLogic[] logics =
    [
        new ChallengeTutorLogic(),
        new ChangeOneTutorLogic(),
        new TreatmentSelectionTutorLogic(),
        new ChangeTwoTutorLogic(),
        new TreatmentBackTutorLogic(),
        new TreatmentTutorLogic(),
        new StartGameTutorLogic(),
        new TipPanelStartGameTutorLogic(),
        new EnterChallengeTutorLogic(),
        new ChangeOldUserTreatmentTutorLogic(),
        new StartGameWeakTutorLogic(),
        new ChristmasTutorLogic(),
    ];

    readonly Dictionary<Type, List<TutorDecorator>> tutorDic = [];

    /// <summary>Whether a logic's routine is running. That of a forced tutorial ends as soon as its panel is open.</summary>
    public bool IsShowed { get; private set; }

    /// <summary>Whether the running logic is a forced one.</summary>
    public bool IsForceTutor { get; private set; }

    /// <summary>Whether a tutorial's dim is up, under which nothing may move or open.</summary>
    public bool IsDimming => tutorDic.ContainsKey(typeof(TutorMask));

    /// <summary>A request is dropped while another logic runs.</summary>
    /// <param name="callBack">Kept with the tutor panel's data of the tutorial that runs.</param>
    public void TryShowTutor(UIPanel? panel, Action? callBack = null)
    {
        if (!IsShowed && Array.Find(logics, logic => logic.CheckCanShow(panel)) is { } picked) StartRoutine(Run(picked, callBack));
    }

    /// <summary>For a panel that has just closed another screen: asks later in the frame, when that screen's logic has ended.</summary>
    public void TryShowTutorNext(UIPanel panel) => Tweens.DelayedCall(0, () => TryShowTutor(panel));

    public void SaveTutorModel(string tutorName) => this.GetModel<TutorModel>().SaveTutor(tutorName);

    public bool GetIsTutorShowed(string tutorName) => this.GetModel<TutorModel>().GetIsTutorShowed(tutorName);

    /// <summary>A widget on the open tutor panel, counted among those of its type in the order of creation.</summary>
    public T Widget<T>(int index = 0) where T : TutorDecorator => (T)tutorDic[typeof(T)][index];

    /// <summary>Chains the widgets, innermost first, and gives the outermost.</summary>
    public ITutor CreateTutorInstance(IEnumerable<TutorWidget> types) => types.Aggregate<TutorWidget, ITutor>(new BaseTutor(), Wrap);

    public void ClearAllData()
    {
        foreach (var widget in tutorDic.Values.SelectMany(widgets => widgets)) widget.Dispose();
        tutorDic.Clear();
    }

    TutorDecorator Wrap(ITutor inner, TutorWidget type)
    {
        TutorDecorator widget = type switch
        {
            TutorWidget.Arrow => new TutorArrow(inner),
            TutorWidget.Mask => new TutorMask(inner),
            TutorWidget.Finger => new TutorFinger(inner),
            _ => new TutorTip(inner),
        };
        tutorDic.TryAdd(widget.GetType(), []);
        tutorDic[widget.GetType()].Add(widget);
        return widget;
    }

    IEnumerator Run(IBaseTutorLogic logic, Action? callBack)
    {
        (IsShowed, IsForceTutor) = (true, logic is BaseForceTutorLogic);

        // A routine of its own, so that a logic that throws does not leave the driver busy for good.
        yield return StartRoutine(logic.ShowTutorLogic(callBack));
        IsShowed = IsForceTutor = false;
    }
}
