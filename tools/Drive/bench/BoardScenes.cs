/*
 * Stores a board and a returning player's state, then plays from the hall to that board, to time
 * it at rest, during pours and after a win. The stored values must be set before the first wait.
 * Subclasses swap the Level, add taps after the base Prepare, or act before each frame.
 */
using Tavix.Common;
using Tavix.Framework;

namespace Drive;

/// <summary>A scene that starts on a stored board.</summary>
abstract class BoardScene : BenchScene
{
    /// <summary>As in the level files.</summary>
    protected virtual string Level => "[deaa,edbb,decc,aa**,bb**,cc**,efgh,fghi,ghij,hijk,ijkl,jklm,klmd,lmf*,mfg*,****]";

    protected static PourTideModel Model => GameArchitecture.Interface.GetModel<PourTideModel>();

    protected override void Prepare()
    {
        Return(level: 4);
        Do($"set BOARD_DATA text {JsonUtils.ToJson(LevelText.ReadBoard(Level))}");
        WaitFor("Start");
        Do("wait 1", "tap Start");
        WaitFor("Tube0");
    }
}

sealed class RestingBoard : BoardScene
{
    public override string Name => "board";
}

/// <summary>Sixteen tubes with three pours running.</summary>
sealed class PouringBoard : BoardScene
{
    const int Pours = 3, FramesPerRound = 66;

    public override string Name => "pour";

    protected override void BeforeFrame(int frame)
    {
        // On frames 0, 66, 132 and so on the last round is undone completely, so that each round
        // pours from the same board.
        if (frame % FramesPerRound != 0) return;
        while (Model.GetOperateStackCount() > 0) GameArchitecture.Interface.SendCommand(new OnClickUndoCommand { IsDebug = true });
        var layer = Scene.Find<PourTideGameLayer>()!;
        var tubes = layer.levelController.Bottles;
        // Level is laid out for these pairs: tube 0 (deaa) pours onto tube 3 (aa**), 1 onto 4 and
        // 2 onto 5.
        for (var i = 0; i < Pours; i++) layer.gameController.HintColorTransfer(tubes[i], tubes[i + Pours]);
    }
}

sealed class VictoryPanel : BoardScene
{
    public override string Name => "victory";

    protected override string Level => "[aaa*,a***,****]";

    protected override void Prepare()
    {
        base.Prepare();
        // One pour fills Tube0 with four of a colour and leaves the others empty.
        Do("tap Tube1", "tap Tube0", "wait 3.5");
    }
}
