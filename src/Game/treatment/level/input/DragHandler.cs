namespace Treatment;

/// <summary>A surface that reports how far one finger travels.</summary>
public sealed class DragHandler : BaseSceneBehaviour, IPressHandler, IDragHandler
{
    public event Action? OnDragStart, OnDragEnd;

    /// <summary>With the pixels travelled since the last report.</summary>
    public event Action<float>? OnDrag;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => OnDragStart?.Invoke();

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDrag?.Invoke(pointer.Delta.Length());

    void IDragHandler.OnEndDrag(PointerEvent pointer) => OnDragEnd?.Invoke();
}
