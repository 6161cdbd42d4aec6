namespace Tavix.Common;

/// <summary>A spotlight: a dim over the whole screen, with holes that can be seen and touched through.</summary>
public sealed class ShadowRects : Component
{
    /// <summary>How much narrower and lower the frame is than its hole, so that it sits on the hole's edge.</summary>
    const float FrameShortfall = 10;

    static readonly Vector2 Middle = new(0.5f);

    /// <summary>The hole made last for each target.</summary>
    readonly Dictionary<Node, Unmask> unmasksDictionaty = [];

    /// <summary>The holes that are placed, and framed, by their index.</summary>
    readonly Dictionary<int, Unmask> unmasksDictionatyIndex = [];

    /// <summary>Drawn round the hole that was placed last.</summary>
    public Node? frameRect;

    [Bind] Node unmaskRectTransformPrefab = null!;
    [Bind] UnmaskRaycastFilter unmaskRaycastFilter = null!;
    [Bind] Sprite[] unmaskSprite = [];

    public UnmaskRaycastFilter UnmaskRaycastFilter => unmaskRaycastFilter;

    /// <summary>Opens a hole over a target, larger by the margin on every side.</summary>
    /// <param name="indexUnmask">When above 0, the hole stays shut until <see cref="UpdateUnmask"/> places it by this index.</param>
    /// <param name="spriteIndex">Chooses the hole's shape.</param>
    public void AddUnmask(Node target, Vector2 margin, int indexUnmask, int spriteIndex)
    {
        var hole = unmaskRectTransformPrefab.Clone(unmaskRectTransformPrefab.Parent).Require<Unmask>();
        var node = hole.Node;

        // The shape first: a picture given to a rectangle without a size would resize it.
        hole.graphic.Sprite = unmaskSprite[spriteIndex];
        (node.AnchorMin, node.AnchorMax) = (target.AnchorMin, target.AnchorMax);
        Place(node, target, target.Size + 2 * margin);
        node.Active = true;

        // The dim is blended so that it shows only where nothing was drawn before it.
        node.SiblingIndex = 0;
        unmaskRaycastFilter.TargetUnmasks.Add(hole);
        unmasksDictionaty[target] = hole;
        if (indexUnmask <= 0) return;
        unmasksDictionatyIndex[indexUnmask] = hole;
        UpdateUnmask(null, margin, indexUnmask);
    }

    /// <summary>Moves a hole and the frame over a target; without a target, or when it is gone, shuts the hole.</summary>
    public void UpdateUnmask(Node? refUnmaskRectTransform, Vector2 margin, int indexUnmask)
    {
        if (!unmasksDictionatyIndex.TryGetValue(indexUnmask, out var hole)) return;
        var isPlaced = refUnmaskRectTransform.IsAlive();
        hole.Node.Active = isPlaced;
        if (!isPlaced) return;

        var size = refUnmaskRectTransform!.Size + 2 * margin;
        Place(hole.Node, refUnmaskRectTransform, size);
        if (frameRect.IsAlive()) Place(frameRect, refUnmaskRectTransform, size - new Vector2(FrameShortfall));
    }

    /// <summary>Shuts the target's newest hole for good.</summary>
    public void RemoveUnmask(Node targetUnmaskRectTransform)
    {
        if (!unmasksDictionaty.Remove(targetUnmaskRectTransform, out var hole)) return;
        unmaskRaycastFilter.TargetUnmasks.Remove(hole);
        hole.Node.Active = false;
    }

    /// <summary>Shuts every hole that was made for a target or an index.</summary>
    public void RemoveAllUnmask()
    {
        foreach (var hole in unmasksDictionaty.Values.Concat(unmasksDictionatyIndex.Values)) hole.Node.Active = false;
        unmasksDictionaty.Clear();
        unmasksDictionatyIndex.Clear();
    }

    /// <summary>Gives an indexed hole its shape's own size, moved by an offset, for a shape that is not the target's.</summary>
    public void SetUnMaskSprite(int index, Vector2 offsetPos)
    {
        if (!unmasksDictionatyIndex.TryGetValue(index, out var hole)) return;
        hole.graphic.SetNativeSize();
        hole.Node.LocalPosition += offsetPos;
    }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    // Centred on the target's middle rather than its pivot, so that the margin is as wide on every side of a target
    // pivoted at a corner or an edge.
    static void Place(Node node, Node target, Vector2 size)
    {
        node.Pivot = Middle;
        node.Size = size;
        node.Position = target.WorldRect.Center;
    }
}
