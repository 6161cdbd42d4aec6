namespace Treatment;

/// <summary>Clips its members to the rectangle of a node, wherever that moves.</summary>
public sealed class CustomerRectMaskGroup : Component
{
    readonly List<CustomerRectMaskGroupChildren> mChildrenList = [];

    /// <summary>The group's own node unless set.</summary>
    [Bind] Node? m_SpriteMask = null;

    Rect mMaskRect;

    public Rect GetWorldRect() => (m_SpriteMask ?? Node).WorldRect;

    public void AddMaskChild(CustomerRectMaskGroupChildren child)
    {
        if (!mChildrenList.Contains(child)) mChildrenList.Add(child);
    }

    public void RemoveMaskChild(CustomerRectMaskGroupChildren child) => mChildrenList.Remove(child);

    /// <summary>Takes in those below it that were there before the group was.</summary>
    public void InitAllMaskChild()
    {
        foreach (var child in Node.GetAllInChildren<CustomerRectMaskGroupChildren>()) child.InitMaskGroup();
    }

    public void UpdateAllMaskChild()
    {
        mMaskRect = GetWorldRect();
        foreach (var child in mChildrenList) child.UpdateMaskGroupClipRect();
    }

    protected override void Start() => InitAllMaskChild();

    protected override void LateUpdate()
    {
        if (mMaskRect != GetWorldRect()) UpdateAllMaskChild();
    }
}

/// <summary>Something clipped by a group: the nearest above it, or one that it is given.</summary>
public abstract class CustomerRectMaskGroupChildren : Component
{
    protected CustomerRectMaskGroup? m_RectMaskGroup;

    /// <summary>Whether it follows the nearest group.</summary>
    public bool ValidParentMaskGroup
    {
        get;
        set
        {
            field = value;
            SwitchParent();
        }
    } = true;

    public void SetGroupMask(CustomerRectMaskGroup? group)
    {
        if (ValidParentMaskGroup) LogUtils.LogError("自定义 GroupMask，请设置 m_ValidParentMaskGroup 字段 为 false");
        else SwitchMaskGroup(group);
    }

    public void InitMaskGroup()
    {
        if (ValidParentMaskGroup) SwitchParent();
        else SetGroupMask(m_RectMaskGroup);
    }

    public abstract void UpdateMaskGroupClipRect();

    protected override void Awake() => InitMaskGroup();

    protected override void OnParentChanged() => SwitchParent();

    protected override void OnDestroy() => m_RectMaskGroup?.RemoveMaskChild(this);

    void SwitchParent()
    {
        if (ValidParentMaskGroup) SwitchMaskGroup(Node.GetInParents<CustomerRectMaskGroup>());
    }

    void SwitchMaskGroup(CustomerRectMaskGroup? newGroup)
    {
        m_RectMaskGroup?.RemoveMaskChild(this);
        m_RectMaskGroup = newGroup;
        newGroup?.AddMaskChild(this);
        UpdateMaskGroupClipRect();
    }
}

/// <summary>Clips the skeleton on its node, and can tint it and fade it by a picture.</summary>
public sealed class CustomerSkeletonMasked : CustomerRectMaskGroupChildren
{
    /// <summary>When set, the skeleton shows only as far as this picture, wherever it moves, is opaque.</summary>
    public SpriteRenderer? m_SelfSoftMask;

    public Color M_Color
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    SkeletonAnimation Skeleton => Node.Require<SkeletonAnimation>();

    public override void UpdateMaskGroupClipRect() => Skeleton.ClipRect = m_RectMaskGroup?.GetWorldRect();

    protected override void Start()
    {
        if (m_SelfSoftMask != null) Skeleton.Effect = new MaskEffect { Mask = m_SelfSoftMask };
    }
}
