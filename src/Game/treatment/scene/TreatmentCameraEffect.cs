namespace Treatment;

/// <summary>A place for the game camera to zoom in on.</summary>
public sealed class TreatmentCameraEffect : Component
{
    const float MoveSeconds = 0.5f, HoldSeconds = 2;

    public Node focusPoint = null!;
    public float cameraSizeRatio = 0.8f;

    public static void ZoomOut(Camera camera, float time) => CameraZoom.Of(camera).Out(time);

    public static void Reset(Camera camera) => CameraZoom.Of(camera).Reset();

    public void ZoomIn(Camera camera, float time, Action? callback = null) =>
        CameraZoom.Of(camera).In(focusPoint.Position, cameraSizeRatio, time).OnComplete(callback);

    /// <summary>Zooms in, stays a while and zooms out again.</summary>
    public void Show(Camera camera, Action middleCallback, Action endCallback)
    {
        ZoomIn(camera, MoveSeconds, middleCallback);
        Tweens.Sequence()
            .AppendInterval(MoveSeconds + HoldSeconds).AppendCallback(() => ZoomOut(camera, MoveSeconds))
            .AppendInterval(MoveSeconds).OnComplete(endCallback);
    }
}
