namespace Engine;

/// <summary>One finger from press to release. Positions are screen pixels.</summary>
public sealed class PointerEvent(int id, Vector2 pressPosition)
{
    public int Id => id;
    public Vector2 PressPosition { get; } = pressPosition;
    public Vector2 Position { get; internal set; } = pressPosition;

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDragging { get; internal set; }

    internal Node? Pressed { get; set; }
    internal Node? Dragged { get; set; }
    internal bool HasLeft { get; set; }
}

/// <summary>The nearest handler at or above the node that was hit takes the press, and later its release.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The pressed pointer has moved off the node.</summary>
    void OnPointerExit(PointerEvent pointer) { }

    /// <summary>After a release on the node that was pressed, unless a drag began meanwhile.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>Decides whether a touch stops at this node and the nodes below it.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera camera);
}
