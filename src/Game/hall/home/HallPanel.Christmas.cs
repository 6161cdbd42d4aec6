/*
 * Keeps the hall's Christmas button in step with the activity and flies newly won hats to it.
 * InitActivity wires the tap and the start and end events, which rerun InitChristmas;
 * CloseActivity removes those handlers and ends a running flight. PlayAddSantaHatAni and
 * EndHatFlight share mAreHatsFlying, which is true exactly while the flight's click mask is up.
 */
using System.Collections;

namespace Tavix.Common;

// The button to the Christmas tree, and the hats that fly to it after a win.
public sealed partial class HallPanel
{
    const string FlyHatMask = "FlyHat";
    const float HatStartScale = 0.25f, HatEndScale = 0.5f;

    [Bind] ChristmasTreeEnterNode mChristmasEntry = null!;
    [Bind] Button mChristmasTreeBtn = null!;
    [Bind] CountDownTimer mChristmasTimer = null!;

    IUnRegister[] mActivityHandlers = [];
    bool mAreHatsFlying;

    void InitActivity()
    {
        OnClick(mChristmasTreeBtn, () =>
        {
            IsCanClick = false;
            ChristmasTreeController.Instance.EnterFromHall();
        });
        mActivityHandlers =
        [
            this.RegisterEvent<ActivityStartEvent>(_ => InitChristmas()),
            this.RegisterEvent<ActivityEndEvent>(_ => InitChristmas()),
        ];
        InitChristmas();
    }

    void CloseActivity()
    {
        Array.ForEach(mActivityHandlers, handler => handler.UnRegister());
        EndHatFlight();
    }

    void InitChristmas()
    {
        mChristmasTreeBtn.Node.Active = mChristmasEntry.IsOpen;
        if (mChristmasEntry.IsOpen) mChristmasTimer.InitTimer(this.GetModel<ActivityModel>().GetActivityRemainTime(ActivityType.Christmas));
    }

    IEnumerator PlayAddSantaHatAni()
    {
        // After a challenge the hall opens on the calendar; the hats keep until the home page is shown.
        if (currentModelIndex != HomeIndex) yield break;
        // Counts rewardable batches, not the amounts in them: three batches give 3. It has to come
        // before the cache is cleared.
        var hats = Puzzle.GetCurrencyCache(CurrencyType.SantaHat).Count(batch => batch.canReward);
        // Cleared even if the activity is closed, so these hats do not fly on a later visit.
        // Leaving above, away from the home page, keeps them.
        Puzzle.ClearRewardedCurrencyCache();
        if (hats == 0 || !mChristmasEntry.IsOpen) yield break;

        mAreHatsFlying = true;
        CommonClickMaskController.Instance.ShowCommonClickMask(FlyHatMask);
        // Until then the two buttons are still sliding in.
        yield return Wait.Until(() => canInput);
        var flight = HatFlight.Between(mStartBtn.Node, mChristmasTreeBtn.Node, Node, hats, HatFlight.BowDown);
        this.SendEvent(new PropFlyEvent
        {
            Param = flight with { StartScale = HatStartScale, EndScale = HatEndScale, showEndEffect = true, Callback = EndHatFlight },
        });
        // Resumes when EndHatFlight clears the flag, so a caller that waits on this routine goes
        // on only after the hats have landed.
        yield return Wait.Until(() => !mAreHatsFlying);
    }

    void EndHatFlight()
    {
        // Called by the flight's callback and by CloseActivity. The flag lets only the first call
        // lift the mask, and a close without a flight leaves the mask alone.
        if (mAreHatsFlying) CommonClickMaskController.Instance.HideCommonClickMask(FlyHatMask);
        mAreHatsFlying = false;
    }
}
