namespace Treatment;

/// <summary>A surface that reports how far two fingers close. Multi-touch is on only while it shows.</summary>
public sealed class PinchHandler : BaseSceneBehaviour, IPressHandler, IDragHandler
{
    /// <summary>Where pointers 0 and 1 are; null while one is up.</summary>
    readonly Vector2?[] mPointerPositions = new Vector2?[2];

    public event Action? OnPinchStart, OnPinchEnd;

    /// <summary>With the pixels closed since the last report; negative when the fingers part.</summary>
    public event Action<float>? OnPinch;

    float? Distance => mPointerPositions is [{ } first, { } second] ? Vector2.Distance(first, second) : null;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Id is 0 or 1) mPointerPositions[pointer.Id] = pointer.Position;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // A finger that went down before a reset is no longer counted.
        if (!IsDown(pointer)) return;
        mPointerPositions[pointer.Id] = null;
        if (mPointerPositions is [null, null]) OnPinchEnd?.Invoke();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Id == 1 && Distance != null) OnPinchStart?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDown(pointer)) return;
        var before = Distance;
        mPointerPositions[pointer.Id] = pointer.Position;
        if (before - Distance is { } closed) OnPinch?.Invoke(closed);
    }

    protected override void OnShow() => Array.Clear(mPointerPositions);

    protected override void OnApplicationPause(bool isPaused) => Array.Clear(mPointerPositions);

    protected override void OnEnable() => Input.MultiTouchEnabled = true;

    protected override void OnDisable() => Input.MultiTouchEnabled = false;

    bool IsDown(PointerEvent pointer) => pointer.Id is 0 or 1 && mPointerPositions[pointer.Id] != null;
}
