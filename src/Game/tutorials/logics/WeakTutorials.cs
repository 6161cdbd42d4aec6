using System.Collections;

namespace Tutor;

/// <summary>Shows a beginner that a treatment level is waiting.</summary>
public sealed class TreatmentTutorLogic : BaseWeakTutorLogic
{
    protected override Node? FindTarget() => TreatmentDoor;

    public override bool CheckCanShow(UIPanel? panel) => panel is HallPanel && IsBeginner && IsTreatmentUnlocked(TreatmentLevel.Id);
}

/// <summary>Follows a popup that sent the player off to win levels.</summary>
public sealed class TipPanelStartGameTutorLogic : BaseWeakTutorLogic
{
    protected override Node? FindTarget() => StartSlot;

    public override bool CheckCanShow(UIPanel? panel) => panel is TreatmentUnlockTipPanel or ChristmasHatNotEnoughPanel;
}

/// <summary>Shows a player who had finished every chapter that new ones have come.</summary>
public sealed class ChangeOldUserTreatmentTutorLogic : BaseWeakTutorLogic
{
    protected override Node? FindTarget() => TreatmentDoor;

    public override bool CheckCanShow(UIPanel? panel) => this.GetModel<TreatmentModel>().PlayStoryAnimationForOldUser;
}

/// <summary>Shows a beginner the way back to the puzzle.</summary>
public sealed class StartGameWeakTutorLogic : BaseWeakTutorLogic
{
    protected override Node? FindTarget() => StartSlot;

    public override bool CheckCanShow(UIPanel? panel) => panel is HallPanel && IsBeginner && !IsTreatmentUnlocked(LevelNum);

    public override IEnumerator ShowTutorLogic(Action? callBack)
    {
        if (Hall is not { } hall) yield break;
        hall.IsCanClick = false;
        yield return Wait.Until(() => hall.isEnterOVer || hall != Hall);
        hall.IsCanClick = true;
        yield return base.ShowTutorLogic(callBack);
    }
}
