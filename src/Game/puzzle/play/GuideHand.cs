/*
 * Leads the player through the first moves of the guide level and reports how far they get.
 * AppreciateEndEvent starts a wait that ends in ShowGuide, and a tap on a first or second tube
 * removes the hand. Repeated taps may report the same point again, as
 * ReportNewPlayerGuideTACommand sends each only once.
 */
using System.Collections;

namespace PourTide;

/// <summary>On the very first level, points a hand at the first tube until the player begins.</summary>
public sealed class GuideHand : PlayBehaviour
{
    const float ShowDelay = 1.9f;

    static readonly Vector2 HandOffset = new(86, -58);

    [Bind] LevelController levelController = null!;

    Node? mGuideObj;
    Routine? mWaiting;

    bool IsGuideLevel => this.SendQuery(new CheckPourTideGuideLevelQuery());

    protected override void OnEnable()
    {
        // On other levels nothing is listened to, so the rest of the class stays idle.
        if (!IsGuideLevel) return;
        Listen<AppreciateEndEvent>(_ => TryShowGuide());
        Listen<StopGuideEndEvent>(_ => mWaiting?.Stop());
        Listen<ClearGuideEvent>(_ => ClearGuide());
        Listen<ClickFirstBottleEvent>(_ => OnTubeTapped(NewPlayerGuideState.BattleGuide2));
        Listen<ClickSecondBottleEvent>(_ => OnTubeTapped(NewPlayerGuideState.BattleGuide3));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearGuide();
    }

    void TryShowGuide()
    {
        // A second AppreciateEndEvent would otherwise leave two waits running, and the first hand
        // without a reference to destroy it by.
        ClearGuide();
        mWaiting = StartRoutine(DelayToShowGuide());
        Report(NewPlayerGuideState.BattleGuide1);
    }

    IEnumerator DelayToShowGuide()
    {
        yield return Wait.Seconds(ShowDelay);
        // Asked again because the level may have changed during the wait.
        if (IsGuideLevel) ShowGuide();
    }

    void ShowGuide()
    {
        var tube = levelController.Bottles[0];
        mGuideObj = LoadTemplate(PrefabRes.POUR_TIDE_GUIDE).Instantiate(UIKit.Root.Guide);
        // Aims half a tube's height below the tube's position, in game coordinates, and converts
        // that to the interface's. HandOffset is added afterwards because it is in the interface's
        // local units.
        mGuideObj.Position = UIKit.Root.GameToInterface(tube.Node.Position - new Vector2(0, tube.GetBottleHeight() / 2));
        mGuideObj.LocalPosition += HandOffset;
    }

    void OnTubeTapped(NewPlayerGuideState state)
    {
        ClearGuide();
        Report(state);
    }

    // A hand that is still waiting goes too: it would otherwise appear over the panel that asked for this.
    void ClearGuide()
    {
        mWaiting?.Stop();
        mGuideObj?.Destroy();
        mGuideObj = null;
    }

    void Report(NewPlayerGuideState state) => this.SendCommand(new ReportNewPlayerGuideTACommand { state = state });
}
