/*
 * Sets up a level in InitGame, from its configuration or from the saved board, and then keeps the
 * tubes in step with the model by listening to play events. LevelController owns the tubes and
 * GameController makes the moves; this class passes the props on to both. Tubes may still be
 * showing a pour that the model has already made, so the prop handlers first complete those pours.
 * When the last tube is finished, it sends the victory command.
 */
using System.Collections;

namespace PourTide;

/// <summary>One level on screen: builds or resumes its board, and takes the props and other play events to the tubes.</summary>
public sealed class PourTideGameLayer : PlayBehaviour
{
    const string GameStart = "GameStart";
    const float SlideDistance = 15, SlideDelay = 0.6f, SlideSeconds = 1;
    const float AutoHintSeconds = 4.1f;
    const string NoSolution = "No valid solving steps found in the current game!";

    public GameController gameController = null!;
    public LevelController levelController = null!;

    /// <summary>
    /// Set before the victory command goes out and not cleared again, so one layer sends it at most
    /// once.
    /// </summary>
    bool mIsFinishThisLevel;

    List<BottleController> Bottles => levelController.Bottles;
    bool IsDecalEntry => this.SendQuery(new GetLevelIsDecalQuery { Index = Model.GetActiveLevelIndex() });

    public void InitGame(CameraResolutionAdapter adapter, bool playBottleEnterAnimation)
    {
        AudioKit.StopAllSound();
        var skin = Model.GetNowBottleData();
        // A reload builds afresh even if a saved board could be resumed. This has to run before
        // GenerateGame's arguments are read, since BuildLevel sets mIsDecalLevel.
        var level = Model.IsReload || !this.SendQuery(new VivarCanRecoveryGameQuery()) ? BuildLevel() : ResumeLevel();
        levelController.GenerateGame(level, adapter, ResourcesLoad.Require<Template>(skin.BottlePath, skin.AbName),
            Model.GetIsAddEmptyBottle(), isDecal: IsDecalEntry && Model.mIsDecalLevel.Value);
        if (playBottleEnterAnimation) PlayBottleEnterAni();
        // Comes after GenerateGame, because the Christmas activity picks one of the tubes by their
        // number.
        InitActivityInGame();
    }

    protected override void OnEnable()
    {
        Listen<UndoPourTideEvent>(OnUndo);
        Listen<HintPourTideEvent>(OnHint);
        Listen<AddEmptyBottleEvent>(OnAddEmptyBottle);
        Listen<SwapBottleColorEvent>(OnSwapBegin);
        Listen<SwapBottleColorEndEvent>(OnSwapEnd);
        Listen<FinishOneBottleEvent>(OnFinishOneBottle);
        Listen<HideBottlesEvent>(_ => levelController.HideAllBottles());
        Listen<ShowBottlesEvent>(e => levelController.ShowAllBottles(e.time));
        // The pattern matches only text with at least one character, so both null and empty text
        // give the NoSolution message.
        Listen<LogSolveEvent>(_ => this.SendEvent(new PrintSolverEvent { solver = Model.GetSolverStr() is [_, ..] text ? text : NoSolution }));
        Listen<AutoSolveEvent>(_ => StartRoutine(AutoHint()));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweens.Kill(this);
        // A layer disabled in the middle of a swap would otherwise leave the game camera above the
        // interface.
        if (!Runtime.IsQuitting) CameraController.Instance.SetGameCameraDownUICamera();
    }

    LevelCreateController BuildLevel()
    {
        // Cleared once used, so that the next entry may resume its board.
        Model.IsReload = false;
        var level = this.SendQuery(new GetLevelCfgQuery { Index = Model.GetActiveLevelIndex(), needRandom = true });
        if (Model.GetIsChallengeLevel()) this.GetModel<ChallengeCalendarModel>().isFirstPlay.Value = false;
        if (Model.GetIsAddEmptyBottle())
        {
            // The prop's tube goes last, where the layout expects it. It needs a mask entry as
            // well: LevelController pairs tubes with masks by Zip, which stops at the shorter
            // list, so without one the tube would not be made.
            level.bottles.Add(new LevelProperty { colors = [.. Enumerable.Repeat(Utility.ColorXX, Bottle.Capacity)] });
            level.masks.Add(new LevelMaskProperty { masks = [.. new int[Bottle.Capacity]] });
        }

        // A board that could not be resumed may leave the parts it had finished.
        Model.ClearDecalFinishedList();
        Model.ClearOperateStack();
        // The board is made after the extra tube was added, so that tube indexes in the model and
        // on screen agree.
        Model.SetBoardData(Utility.LevelToBoard(level));
        Model.SetLevelWinPoint(level.winBottleCount);
        Model.SetLevelMode(level.levelMode);
        Model.SetLevelGrade(level.levelGrade);
        Model.mIsDecalLevel.Value = IsDecalEntry;
        return level;
    }

    LevelCreateController ResumeLevel()
    {
        // Relies on VivarCanRecoveryGameQuery having said yes in InitGame; there is no check for
        // null here.
        var board = Model.GetBoardData()!;
        if (IsDecalEntry && Model.mIsDecalLevel.Value)
        {
            // The finished parts are worked out again from the board, each by its tube's top
            // colour, as no pour will report them this time.
            foreach (var bottle in board.mBottles.Where(bottle => bottle.IsFinished()))
                Model.AddFinishedDecal(Utility.BottleColorToChar(bottle.GetTopColor()));
        }

        return Utility.BoardToLevelCreateController(board, Model.GetIsChallengeLevel())!;
    }

    void PlayBottleEnterAni()
    {
        // Input stays blocked for the delay and the slide, 0.6 + 1 = 1.6 seconds. If the layer is
        // disabled sooner, the base class lifts the block.
        BlockInput(GameStart);
        levelController.Node.LocalPosition = new Vector2(SlideDistance, 0);
        levelController.Node.TweenLocalMoveX(0, SlideSeconds).SetDelay(SlideDelay).SetId(this).OnComplete(() =>
        {
            Bottles.ForEach(bottle => bottle.Settle());
            UnblockInput(GameStart);
        });
    }

    void InitActivityInGame()
    {
        if (this.GetModel<ActivityModel>().GetActivityOpenedState(ActivityType.Christmas))
        {
            InitChristmasActivity();
            return;
        }

        Model.gotSantaHatCnt = 0;
        Model.ClearSelectBottleIndex();
    }

    void InitChristmasActivity()
    {
        // Hats earned but not yet paid out are counted again, so a resumed level remembers them.
        Model.gotSantaHatCnt = Model.GetUnpaidCurrency(CurrencyType.SantaHat).Count;
        Model.SetIsGetSantaHat(Model.gotSantaHatCnt > 0);
        // A negative index means that no tube is chosen yet; a choice already made is kept.
        if (Model.GetSelectBottleIndex() < 0) Model.SetSelectBottleIndex(Dice.Range(0, Bottles.Count));
    }

    void TryQuickComplete() => Bottles.ForEach(bottle => bottle.QuickCompleteColorTransfer());

    /// <summary>
    /// Props that change tubes call this first. Without it a tube could still be lifted or in
    /// mid-pour, and its layers would lag behind the board.
    /// </summary>
    void PutTubesDown()
    {
        gameController.ResetFirstBottle();
        TryQuickComplete();
    }

    void OnUndo(UndoPourTideEvent e)
    {
        PutTubesDown();
        var (source, target) = (Bottles[e.Operate.from], Bottles[e.Operate.to]);
        // Changes only the tubes. The source must be filled first, because the colour is read from
        // the target's top, which the next line takes away.
        source.AddColorToTop(target.GetTopColor(), e.Operate.count);
        target.RemoveColorFromTop(e.Operate.count);
    }

    void OnHint(HintPourTideEvent e)
    {
        PlayHint(e.from, e.to);
        LogUtils.Log($"Pour Tide OnHintPourTideEvent from = {e.from}, to = {e.to}, data = \n{Model.GetBoardData()?.ToStringColor()}");
    }

    void PlayHint(int from, int to)
    {
        PutTubesDown();
        gameController.HintColorTransfer(Bottles[from], Bottles[to]);
    }

    void OnAddEmptyBottle(AddEmptyBottleEvent _)
    {
        PutTubesDown();
        levelController.AddEmptyBottle();
    }

    void OnSwapBegin(SwapBottleColorEvent _)
    {
        // The checks below read the tubes' own layers, so running pours must end first. The chosen
        // tube needs no care here, as SwapBottleColor puts it down itself.
        TryQuickComplete();
        gameController.SwapBottleColor();
        foreach (var bottle in Bottles) bottle.Node.Active = !bottle.CheckBottleEmpty() && !bottle.CheckIsFinish();
        CameraController.Instance.SetGameCameraUpUICamera();
    }

    void OnSwapEnd(SwapBottleColorEndEvent _)
    {
        CameraController.Instance.SetGameCameraDownUICamera();
        foreach (var bottle in Bottles) bottle.Node.Active = true;
    }

    void OnFinishOneBottle(FinishOneBottleEvent e)
    {
        // The event comes from a tube, so victory waits for the screen and not just for the model.
        if (!e.isAllBottlesFinish || mIsFinishThisLevel) return;
        mIsFinishThisLevel = true;
        this.SendCommand<PourTideVictoryCommand>();
    }

    IEnumerator AutoHint()
    {
        // The solution is worked out once, for the board as it stands. If the player pours in
        // between, HintColorTransfer drops a move that is no longer possible, and the routine goes
        // on to the next.
        if (Model.GetSolverOpList() is not { Count: > 1 } moves) yield break;
        foreach (var (from, to) in moves)
        {
            PlayHint(from, to);
            yield return Wait.Seconds(AutoHintSeconds);
        }
    }
}
