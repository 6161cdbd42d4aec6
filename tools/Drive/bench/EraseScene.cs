/*
 * Opens a treatment level at a stored erasing step, presses once in the middle of the screen and
 * then only moves that held pointer before each frame, so the erasing goes on throughout the
 * measurement.
 */
using Treatment;

namespace Drive;

/// <summary>A sponge going to and fro over a muddy face.</summary>
sealed class EraseScene : BenchScene
{
    const int LevelId = 4, BigStep = 1;
    const float SwingPerFrame = 0.15f;

    static readonly Vector2 Middle = new(270, 480), Reach = new(200, 90);

    public override string Name => "erase";

    protected override void Prepare()
    {
        Return(level: 5);
        Do($"set {TreatmentStorageKeys.ACTIVE_LEVEL_ID} int {LevelId}", $"set {TreatmentStorageKeys.ACTIVE_BIG_STEP_INDEX} int {BigStep}");
        WaitFor("Door");
        Do("wait 1", "tap Door");
        WaitFor("Level");
        Do("wait 1", "tap Level", "wait 2", $"press {Middle.X} {Middle.Y}");

        // Out of reach, so that the step outlasts the measurement.
        (Scene.Find<EraseStep>() ?? throw new DriveException($"Level {LevelId} does not erase in big step {BigStep}.")).maxProgress = 2;
    }

    /// <summary>
    /// The sideways swing takes about 42 frames, the vertical one seven times as long, so the path
    /// shifts between y 390 and 570 instead of retracing one line.
    /// </summary>
    protected override void BeforeFrame(int frame) =>
        Input.QueueMove(0, Middle + Reach * new Vector2(MathF.Sin(frame * SwingPerFrame), MathF.Cos(frame * SwingPerFrame / 7)));
}
