namespace Tavix.Common;

/// <summary>A block of the interface that makes way for the device's top inset.</summary>
public abstract class SafeAreaBlock : Component, IGameMember
{
    /// <summary>The block's size as it was authored.</summary>
    protected Vector2 OriginalSizeDelta { get; private set; }

    public void OnUpdateView() => Apply(this.GetModel<UserModel>().ScreenSafeY.Value);

    protected static void LowerTop(Node node, float distance) => node.OffsetMax = node.OffsetMax with { Y = -distance };

    protected void Lengthen(float distance) => Node.SizeDelta = OriginalSizeDelta + new Vector2(0, distance);

    protected abstract void Apply(float inset);

    protected override void Awake()
    {
        OriginalSizeDelta = Node.SizeDelta;
        this.RegisterEvent<UpdateSafeArea>(OnUpdateSafeArea);
    }

    protected override void Start() => OnUpdateView();

    protected override void OnDestroy() => this.UnRegisterEvent<UpdateSafeArea>(OnUpdateSafeArea);

    void OnUpdateSafeArea(UpdateSafeArea _) => OnUpdateView();
}

/// <summary>Grows by the inset and moves its container's top edge below it.</summary>
public sealed class MenuSafeArea : SafeAreaBlock
{
    public Node? Container;

    protected override void Apply(float inset)
    {
        Lengthen(inset);
        if (Container != null) LowerTop(Container, inset);
        LogUtils.Log($"Korvalen: MenuSafeArea:{inset}");
    }
}

/// <summary>Moves its top edge below the inset.</summary>
public sealed class TopSafeArea : SafeAreaBlock
{
    public int exSafeTopDistance;

    protected override void Apply(float inset) => LowerTop(Node, inset + exSafeTopDistance);
}

/// <summary>Grows by the inset.</summary>
public sealed class TopSafeExpandArea : SafeAreaBlock
{
    public int exSafeTopDistance;

    protected override void Apply(float inset) => Lengthen(inset + exSafeTopDistance);
}
