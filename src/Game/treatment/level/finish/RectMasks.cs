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

    Color m_Color = Color.White;

    /// <summary>The soft mask last applied, and the bounds it had then; none when the skeleton draws without one.</summary>
    (SpriteRenderer Mask, Rect Bounds)? mLastSelfSoftMask;

    MaskEffect? mSoftMaskEffect;

    public Color M_Color
    {
        get => m_Color;
        set
        {
            m_Color = value;
            UpdateColorAni();
        }
    }

    SkeletonAnimation Skeleton => Node.Require<SkeletonAnimation>();

    /// <summary>Takes up the mask, the tint and the group on the first frame.</summary>
    public void InitUpdateMaterial()
    {
        InitUpdateTexture();
        CheckUpdateSelfSoftMaskClipRect(force: true);
        InitMaskGroup();
    }

    public void InitUpdateTexture()
    {
        InitSelfSoftMaskClipRect();
        UpdateColorAni();
    }

    /// <summary>Forgets the soft mask last applied, so that the next check applies the current one.</summary>
    public void InitSelfSoftMaskClipRect() => mLastSelfSoftMask = null;

    /// <summary>Follows the soft mask when it has moved, been set or been taken away.</summary>
    public void CheckUpdateSelfSoftMaskClipRect(bool force)
    {
        (SpriteRenderer, Rect)? current = m_SelfSoftMask is { } mask ? (mask, mask.WorldBounds) : null;
        if (!force && current == mLastSelfSoftMask) return;
        mLastSelfSoftMask = current;
        if (m_SelfSoftMask is { } softMask)
        {
            if (mSoftMaskEffect?.Mask != softMask) mSoftMaskEffect = new MaskEffect { Mask = softMask };
            Skeleton.Effect = mSoftMaskEffect;
        }
        else if (Skeleton.Effect == mSoftMaskEffect)
        {
            // Only a mask of its own is taken away: another component may have given the skeleton its effect.
            Skeleton.Effect = null;
        }
    }

    public void UpdateColorAni() => Skeleton.Color = m_Color;

    public override void UpdateMaskGroupClipRect() => Skeleton.ClipRect = m_RectMaskGroup?.GetWorldRect();

    protected override void Start() => InitUpdateMaterial();

    protected override void OnEnable()
    {
        CheckUpdateSelfSoftMaskClipRect(force: false);
        UpdateColorAni();
    }

    protected override void LateUpdate() => CheckUpdateSelfSoftMaskClipRect(force: false);
}
