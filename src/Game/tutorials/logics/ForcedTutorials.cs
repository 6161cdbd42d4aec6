namespace Tutor;

// The two opening tips name what their level cleans, so each waits for that level: a restart or a quick tap must not shift them.
public sealed class ChangeOneTutorLogic() : BaseForceTutorLogic("treatment_guide_clean_hair", tipHeight: 0, isArrowTop: false)
{
    protected override Node? FindTarget() => SelectLevel?.Item.Node;

    protected override bool IsDue(UIPanel? panel) => panel is TreatmentSelectLevelPanel && TreatmentLevel.Id == 1;

    protected override void OtherClickAction() => CloseThenSave();
}

// Just under the arrow: the second level's button stands lower than the first's, and a tip any higher would hide it.
public sealed class ChangeTwoTutorLogic() : BaseForceTutorLogic("treatment_guide_clean_mouth", tipHeight: -640, isArrowTop: false)
{
    protected override Node? FindTarget() => SelectLevel?.Item.Node;

    protected override bool IsDue(UIPanel? panel) => panel is TreatmentSelectLevelPanel && TreatmentLevel.Id == 2;

    protected override void OtherClickAction() => CloseThenSave();
}

public sealed class TreatmentBackTutorLogic() : BaseForceTutorLogic("treatment_guide_back_home", tipHeight: -400, isArrowTop: true)
{
    protected override Node? FindTarget() => SelectLevel?.ExitBtn.Node;

    protected override bool IsDue(UIPanel? panel) => panel is TreatmentSelectLevelPanel && TreatmentLevel.MayBeLeft;
}

public sealed class StartGameTutorLogic() : BaseForceTutorLogic("game_guide_start_level", tipHeight: -180, isArrowTop: true)
{
    protected override Node? FindTarget() => StartSlot;

    protected override bool IsDue(UIPanel? panel) => panel is HallPanel && TreatmentLevel.MayBeLeft;
}

public sealed class EnterChallengeTutorLogic() : BaseForceTutorLogic("challenge_enter", tipHeight: -460, isArrowTop: true)
{
    protected override Node? FindTarget() => Hall?.ChallengeBtn.Node.Parent;

    protected override bool IsDue(UIPanel? panel) =>
        panel is HallPanel && this.GetModel<PourTideModel>().GetActiveLevelIndex() >= TableMgr.Tables.TbGlobal.ChallengeUnlockLevel;
}

/// <summary>Holds a player at the treatment door, without a tip. The driver does not offer it: the weak arrow at the door guides instead.</summary>
public sealed class TreatmentForceTutorLogic() : BaseForceTutorLogic(tipKey: null, tipHeight: 0, isArrowTop: true)
{
    const int DoorLevel = 2;

    protected override Node? FindTarget() => Hall?.CharacterChangeWidget.Node;

    protected override bool IsDue(UIPanel? panel) => panel is HallPanel && this.GetModel<TreatmentModel>().GetLevelId() == DoorLevel;
}
