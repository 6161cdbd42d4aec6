namespace Treatment;

public sealed class WipeTarget : Component
{
    /// <summary>A droplet is too small to hit with a quick hand; in design pixels.</summary>
    static readonly Vector2 SmallestSize = new(220);

    public bool IsComplete { get; private set; }

    public void Complete() => IsComplete = true;

    public bool Contains(Vector2 world) => Rect.Around(Node.Rect.Center, Vector2.Max(Node.Size, SmallestSize)).Contains(Node.ToLocal(world));
}

/// <summary>Moves an item with the pointer until it has touched every target.</summary>
public sealed class Wiper : Component, IDragHandler
{
    public Node dragItem = null!;
    public List<WipeTarget> targets = [];

    Camera? mUICamera;
    Vector2 mWorldPositionOffset;
    Action? mOnComplete;
    bool mIsComplete;

    public event Action? Moved;
    public event Action<WipeTarget>? Wiped;

    public void Init(Action onComplete) => mOnComplete = onComplete;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (mUICamera == null) return;

        // A player who rubs a smudge without picking the item up gets it put in their hand.
        var press = mUICamera.ScreenToWorld(pointer.PressPosition);
        mWorldPositionOffset = dragItem.Contains(press) ? dragItem.Position - press : Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (mUICamera == null || mIsComplete) return;
        dragItem.Position = mUICamera.ScreenToWorld(pointer.Position) + mWorldPositionOffset;
        Moved?.Invoke();
        if (targets.Find(target => !target.IsComplete && target.Contains(dragItem.Position)) is not { } touched) return;

        touched.Complete();
        Wiped?.Invoke(touched);
        mIsComplete = targets.TrueForAll(target => target.IsComplete);
        if (!mIsComplete) return;
        dragItem.Active = false;
        mOnComplete?.Invoke();
    }

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    protected override void Awake()
    {
        // Without a canvas there is nothing to drag across, and nothing to report.
        if (Node.GetInParents<Canvas>() is not { } canvas) return;
        mUICamera = canvas.Camera;
        if (mUICamera == null) LogUtils.LogError("Set UI Camera");
    }
}
