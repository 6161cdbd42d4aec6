namespace Tavix.Common;

/// <summary>Draws the game over or under the interface, so that a lifted tube can pour across the bar.</summary>
public sealed class CameraController : MonoSingleton<CameraController>
{
    Camera? backGroundCamera, gameCamera;

    /// <summary>The background camera stays at the bottom; only the cameras above it are reordered.</summary>
    int FirstOverlay => backGroundCamera == null ? 0 : Camera.Stack.IndexOf(backGroundCamera) + 1;

    public void SetGameCameraUpUICamera()
    {
        if (gameCamera != null && Camera.Stack.Remove(gameCamera)) Camera.Stack.Add(gameCamera);
    }

    public void SetGameCameraDownUICamera()
    {
        if (gameCamera != null && Camera.Stack.Remove(gameCamera)) Camera.Stack.Insert(FirstOverlay, gameCamera);
    }

    public void ReverseCameraOrder() => Camera.Stack.Reverse(FirstOverlay, Camera.Stack.Count - FirstOverlay);

    protected override void Awake() => (backGroundCamera, gameCamera) = (Camera.Named("BackgroundCamera"), Camera.Named("GameCamera"));
}
