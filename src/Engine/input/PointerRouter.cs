/*
 * Follows each pointer from press to release. Down picks the press and drag targets with Raycast
 * and Nearest, and these stay the pointer's targets while Move feeds it positions, until Up or
 * CancelAll ends it through End. A pointer starts as a press and becomes a drag once it has
 * travelled far enough, after which it can no longer click. In a mouse pinch, pointer 1 is an
 * invented finger that the mouse moves in place of pointer 0.
 */
namespace Engine;

/// <summary>Turns raw pointer input into presses, clicks and drags on interface nodes.</summary>
static class PointerRouter
{
    const float DragThresholdInches = 0.05f;

    // The second finger of a mouse pinch starts this many screens away, so that it never reaches the first.
    const float PinchGapScreens = 50;

    static readonly Dictionary<int, PointerEvent> mPointers = [];

    /// <summary>Where the mouse is while it stands for two fingers.</summary>
    static Vector2? mPinchingMouse;

    public static Node? Down(int id, Vector2 position, bool mayPinch)
    {
        // A second press without a release closes the first one, so its handlers still get their
        // release, but no click.
        End(id, mayClick: false);
        var hit = Raycast.At(position);
        var pointer = Press(id, position, hit);
        // A pinch needs one node that takes both presses and drags, so a button inside a scrolling
        // list does not start one.
        if (mayPinch && pointer.Dragged != null && pointer.Dragged == pointer.Pressed)
        {
            mPinchingMouse = position;
            Press(1, position + new Vector2(Screen.Width * PinchGapScreens, 0), hit);
        }

        return hit;
    }

    public static void Move(int id, Vector2 position)
    {
        if (id == 0 && mPinchingMouse is { } mouse && mPointers.TryGetValue(1, out var second))
        {
            mPinchingMouse = position;
            // Only the length of the mouse's movement counts: a step of (30, 40) brings the second
            // finger 50 pixels closer, while pointer 0 stays at its press.
            MoveTo(second, second.Position - new Vector2(Vector2.Distance(mouse, position), 0));
        }
        else if (mPointers.TryGetValue(id, out var pointer))
        {
            MoveTo(pointer, position);
        }
    }

    public static void Up(int id, Vector2 position)
    {
        // The release may come at a new place, so the last drag or exit is sent before the pointer
        // ends.
        Move(id, position);
        if (id == 0 && mPinchingMouse != null)
        {
            mPinchingMouse = null;
            End(1, mayClick: false);
        }

        End(id, mayClick: true);
    }

    public static void Wheel(Vector2 position, float notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(Raycast.At(position)), handler => handler.OnWheel(notches));

    public static void CancelAll()
    {
        mPinchingMouse = null;
        // The keys are copied because End removes entries and its handlers may change the
        // dictionary too.
        foreach (var id in mPointers.Keys.ToArray()) End(id, mayClick: false);
    }

    /// <summary>The nearest node at or above the given one with an enabled handler of this kind.</summary>
    public static Node? Nearest<T>(Node? node)
    {
        while (node != null && !node.Components.Any(static component => component is T && component.IsActiveAndEnabled))
            node = node.Parent;
        return node;
    }

    static PointerEvent Press(int id, Vector2 position, Node? hit)
    {
        // The pointer is stored before the handlers run, so one that cancels all pointers ends
        // this one as well.
        var pointer = mPointers[id] = new PointerEvent(id, position)
        {
            Pressed = Nearest<IPressHandler>(hit),
            Dragged = Nearest<IDragHandler>(hit),
        };
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
        return pointer;
    }

    static void MoveTo(PointerEvent pointer, Vector2 position)
    {
        if (position == pointer.Position) return;
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        // Measured from the press, so slow movement adds up: at 160 dots per inch a drag begins 8
        // pixels away.
        if (!pointer.IsDragging && pointer.Dragged != null &&
            Vector2.Distance(position, pointer.PressPosition) >= DragThresholdInches * Screen.Dpi)
        {
            BeginDrag(pointer);
        }

        if (pointer.IsDragging)
        {
            Send<IDragHandler>(pointer.Dragged, handler => handler.OnDrag(pointer));
        }
        else if (pointer is { Pressed: not null, HasLeft: false } && !IsOverPressed(pointer))
        {
            // Set once for a press, so the exit is not repeated. Coming back and releasing on the
            // node can still click.
            pointer.HasLeft = true;
            Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerExit(pointer));
        }
    }

    static void BeginDrag(PointerEvent pointer)
    {
        pointer.IsDragging = true;
        // Covers the whole way since the press, so the distance below the threshold is not lost.
        // The first OnDrag follows in the same move with this same Delta.
        pointer.Delta = pointer.Position - pointer.PressPosition;
        // When another node takes the drag, the pressed one is released now and forgotten, so End
        // sends it neither a second release nor a click.
        if (pointer.Pressed != pointer.Dragged)
        {
            Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
            pointer.Pressed = null;
        }

        Send<IDragHandler>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
    }

    static void End(int id, bool mayClick)
    {
        // Removed before any handler runs, so a handler that cancels pointers cannot end this one
        // twice.
        if (!mPointers.Remove(id, out var pointer)) return;
        // Decided before OnPointerUp, whose handler may move or hide the node.
        var isClick = mayClick && !pointer.IsDragging && IsOverPressed(pointer);
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
        if (isClick) Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerClick(pointer));
        if (pointer.IsDragging) Send<IDragHandler>(pointer.Dragged, handler => handler.OnEndDrag(pointer));
    }

    // A button shrinks under the finger, so a release on the spot still counts when only its edge has moved away.
    static bool IsOverPressed(PointerEvent pointer)
    {
        if (pointer.Pressed is not { } pressed) return false;
        if (Nearest<IPressHandler>(Raycast.At(pointer.Position)) == pressed) return true;
        // Reaches tests the middle of the control, so this second chance fails when something else
        // now covers it there.
        return Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThresholdInches * Screen.Dpi &&
            Raycast.Reaches(pressed);
    }

    static void Send<T>(Node? node, Action<T> call)
    {
        // Handlers may add or remove components, hence the copy. Each component's state is read
        // just before its call, so one disabled by an earlier handler is skipped.
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is T handler && component.IsActiveAndEnabled) Log.Guard(call, handler);
        }
    }
}
