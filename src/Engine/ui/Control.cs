namespace Engine.UI;

/// <summary>Something the player operates. It takes touches on its node's whole rectangle.</summary>
public abstract class Control : Component, IPressHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>False also when a group above has switched its controls off.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Interactable: false }) return false;
            }

            return Interactable && IsActiveAndEnabled;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    public virtual void OnPointerExit(PointerEvent pointer) { }

    public virtual void OnPointerClick(PointerEvent pointer) { }

    /// <summary>Where the pointer is in this node's space.</summary>
    protected Vector2 LocalPoint(Vector2 screenPoint) =>
        Node.ToLocal(Node.GetInParents<Canvas>()?.Camera?.ScreenToWorld(screenPoint) ?? screenPoint);
}
