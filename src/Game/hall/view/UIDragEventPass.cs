/*
 * Fixes the direction of a drag when it begins and forwards the drag if it crosses the view's own,
 * with vertical scrolling off until it ends.
 */
namespace Tavix.Common;

/// <summary>On a scroll view: hands the drags that run across its direction to a handler further up.</summary>
public sealed class UIDragEventPass : Component, IDragHandler
{
    public enum Direction { Horizontal, Vertical }

    public Node? Parent;
    public Direction m_direction = Direction.Vertical;

    Direction m_BeginDragDirection = Direction.Vertical;

    bool IsPassing => Parent != null && m_BeginDragDirection != m_direction;

    public void OnBeginDrag(PointerEvent pointer)
    {
        // A tie counts as vertical.
        m_BeginDragDirection = Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y) ? Direction.Horizontal : Direction.Vertical;
        PassEvent(handler => handler.OnBeginDrag(pointer));
        // Tested after the pass, which clears Parent when no handler is found; the view then keeps
        // its scrolling.
        if (IsPassing) Node.Require<ScrollView>().Vertical = false;
    }

    public void OnDrag(PointerEvent pointer) => PassEvent(handler => handler.OnDrag(pointer));

    public void OnEndDrag(PointerEvent pointer)
    {
        // Restored before the pass, since that may clear Parent and turn IsPassing false.
        if (IsPassing) Node.Require<ScrollView>().Vertical = m_direction == Direction.Vertical;
        PassEvent(handler => handler.OnEndDrag(pointer));
    }

    void PassEvent(Action<IDragHandler> deliver)
    {
        if (!IsPassing) return;
        var handler = Parent?.GetInParents<IDragHandler>();
        Parent = (handler as Component)?.Node;
        if (handler != null) deliver(handler);
    }
}
