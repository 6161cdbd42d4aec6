/*
 * Reads each tap in LateUpdate, finds the tube under it and, by curState and mFirstBottle, makes
 * it a swap, a first choice or the target of a pour. Taps and hints meet in Pour, which records
 * the move for undo, changes the model and only then starts the tubes' animation, so the model is
 * ahead of the screen. PourTideGameLayer calls the public methods when props are used, and it must
 * bring running pours to their end before it touches the tubes.
 */
namespace PourTide;

public enum BottleState { Normal, Selected, SwapBottle }

/// <summary>Turns taps into moves. A move changes the model at once; the tubes then catch up while the player goes on.</summary>
public sealed class GameController : PlayBehaviour
{
    const float RefusalShake = 0.5f;
    const string Swapping = "SwapBottle";

    BottleController? mFirstBottle;
    BottleState curState;

    /// <summary>
    /// Swap mode does not ask this, so there a tap that finds no tube ends the swap wherever it
    /// lands.
    /// </summary>
    static bool IsClick => !Input.PrimaryOverInterface;

    /// <summary>
    /// Puts the tube down without the sound and the ClearBottleEvent that RevertFirstBottle adds
    /// when a choice is taken back.
    /// </summary>
    public void ResetFirstBottle()
    {
        if (mFirstBottle == null) return;
        mFirstBottle.Lower();
        SetFirstBottle(null);
    }

    /// <summary>Makes a move for the player. It does not count as one of their steps.</summary>
    public void HintColorTransfer(BottleController from, BottleController to)
    {
        if (!Model.CanTransfer(from.BottleIndex, to.BottleIndex)) return;
        // A tapped source was lifted when it was chosen; a hinted one has to be lifted here before
        // it pours.
        from.Lift();
        Pour(from, to);
    }

    public void SwapBottleColor()
    {
        // This must come before the new state is set, because letting the tube go runs
        // SetFirstBottle, which puts curState back to Normal.
        if (mFirstBottle != null) RevertFirstBottle();
        curState = BottleState.SwapBottle;
        Hud?.SetSwapNodeActive(true);
    }

    protected override void LateUpdate()
    {
        // The model knows of the win as soon as the last pour is made, so taps stop counting while
        // that pour is still being shown.
        if (!Input.PrimaryDown || Model.IsLevelFinish()) return;
        var bottle = BoxCollider.At(UIKit.Root.GameCamera.ScreenToWorld(Input.PrimaryPosition))?.Node.Get<BottleController>();
        if (curState == BottleState.SwapBottle)
        {
            TrySwap(bottle);
        }
        else if (bottle != null && IsClick)
        {
            if (mFirstBottle == null) TrySetFirstBottle(bottle);
            else TrySetSecondBottle(mFirstBottle, bottle);
        }
    }

    void TrySwap(BottleController? bottle)
    {
        // A tube of one colour leaves swap mode open for another tap. With no tube the comparison
        // is null == true, which is false, so the code goes on to cancel.
        if (bottle?.CheckBottleColorSame() == true) return;
        curState = BottleState.Normal;
        Hud?.SetSwapNodeActive(false);
        if (bottle == null)
        {
            // A cancelled swap ends here, before the board changes and without
            // SwapColorEndCommond. The event lets PourTideGameLayer show the hidden tubes again
            // and lower the camera.
            this.SendEvent<SwapBottleColorEndEvent>();
            return;
        }

        // The board turns as the prop is paid, the tube only in mid-shake; no move may fall between the two.
        Model.SwapColor(bottle.BottleIndex);
        BlockInput(Swapping);
        bottle.SwapColorByAni(() => UnblockInput(Swapping));
        this.SendCommand<SwapColorEndCommond>();
    }

    void SetFirstBottle(BottleController? bottle)
    {
        mFirstBottle = bottle;
        curState = bottle == null ? BottleState.Normal : BottleState.Selected;
        this.SendEvent(new FirstBottleEvent { bottleController = bottle });
    }

    void TrySetFirstBottle(BottleController bottle)
    {
        if (bottle.Node.Tag == BottleTag.Selected) return;
        if (bottle.CheckBottleEmpty())
        {
            bottle.PlayBottleShakeAni(RefusalShake);
            return;
        }

        // Stops a guide hand that is still waiting to appear; one already shown goes with
        // ClickFirstBottleEvent below.
        this.SendEvent<StopGuideEndEvent>();
        SetFirstBottle(bottle);
        this.SendEvent(new ClickFirstBottleEvent { bottle = bottle });
        bottle.Lift();
        PlaySound(AudioRes.VIVAR_UP);
        this.SendCommand<ResetNoOperateTimerCommand>();
    }

    void RevertFirstBottle()
    {
        ResetFirstBottle();
        this.SendEvent<ClearBottleEvent>();
        PlaySound(AudioRes.VIVAR_DOWN);
    }

    void TrySetSecondBottle(BottleController source, BottleController target)
    {
        if (target == source) RevertFirstBottle();
        else TryMove(source, target);
        this.SendCommand<ResetNoOperateTimerCommand>();
    }

    void TryMove(BottleController source, BottleController target)
    {
        // Sent before the move is judged, so listeners hear of refused moves too.
        this.SendEvent(new ClickSecondBottleEvent { bottle = source });
        if (Model.CanTransfer(source.BottleIndex, target.BottleIndex))
        {
            // Raised before the report, so that TryReportStep sends this move's own number. Hints
            // call Pour directly and so skip both.
            Model.Step++;
            TryReportStep();
            Pour(source, target);
            SetFirstBottle(null);
        }
        else if (!Model.IsBottleFinish(target.BottleIndex))
        {
            ResetFirstBottle();
            TrySetFirstBottle(target);
        }
    }

    void TryReportStep()
    {
        if (this.SendQuery(new VivarReportStepOperateQuery()))
            Platform.Instance.OnReportEvent(ReportEvent.LevelDo, ReportKey.value, $"{Model.GetLevelNum()}", $"{Model.Step}");
    }

    void Pour(BottleController source, BottleController target)
    {
        var (from, to) = (source.BottleIndex, target.BottleIndex);
        // Read before ColorTransfer changes the board, since undo and the animation need the count
        // as it was. With 2 layers going from tube 0 to tube 3, the record is from 0, to 3, count
        // 2, and OnUndo moves two layers back.
        var (count, color) = Model.GetTransferCountAndColor(from, to);
        Model.PushOperate(new ColorTransferOp { from = from, to = to, count = count });
        Model.ColorTransfer(from, to, count, color);
        if (Model.IsBottleFinish(to))
        {
            // Counts down from the winBottleCount that BuildLevel set: with 5 tubes to finish, the
            // first one done leaves 4.
            Model.IncreaseLevelWinPoint(-1);
            Model.AddFinishedDecal(Utility.BottleColorToChar(color));
            TryAddActivityCurrency(target);
        }

        if (Model.IsDeadEnd())
        {
            var deadEnds = ++this.GetModel<PourTideReportModel>().deadEndCount.Value;
            Platform.Instance.OnReportEvent(ReportEvent.DeadEnd, ReportKey.value, $"{deadEnds}");
        }

        source.StartColorTransfer(target, count);

        // The win phrase shows as this pour's stream ends.
        if (Model.IsLevelFinish()) Hud?.PrepareWinPhrase();
    }

    void TryAddActivityCurrency(BottleController finished)
    {
        if (!finished.CarriesSantaHat) return;
        Model.AddCurrencyToCache(CurrencyType.SantaHat, 1);
        Model.gotSantaHatCnt = 1;
    }
}
