namespace Engine.UI;

/// <summary>Fades a node and everything below it, and can let touches pass them all.</summary>
public sealed class CanvasGroup : Component, IRaycastFilter
{
    public float Alpha { get; set; } = 1;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>While false, the controls below stop touches but do not react.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera camera) => BlocksRaycasts;

    public static float AlphaOf(Node node) => node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
}
