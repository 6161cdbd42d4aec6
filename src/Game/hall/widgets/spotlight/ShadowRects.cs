namespace Tavix.Common;

/// <summary>A spotlight: a dim over the whole screen, with holes that can be seen and touched through.</summary>
public sealed class ShadowRects : Component
{
    const float FrameShortfall = 10;

    readonly Dictionary<int, Unmask> unmasksDictionatyIndex = [];

    /// <summary>Drawn round the hole that was placed last.</summary>
    public Node? frameRect;

    [Bind] Node unmaskRectTransformPrefab = null!;
    [Bind] UnmaskRaycastFilter unmaskRaycastFilter = null!;
    [Bind] Sprite[] unmaskSprite = [];

    /// <param name="indexUnmask">When above 0, the hole stays shut until <see cref="UpdateUnmask"/> places it by this index.</param>
    /// <param name="spriteIndex">Chooses the hole's shape.</param>
    public void AddUnmask(Node target, Vector2 margin, int indexUnmask, int spriteIndex)
    {
        var hole = unmaskRectTransformPrefab.Clone(unmaskRectTransformPrefab.Parent).Require<Unmask>();

        // The dim is blended so that it shows only where nothing was drawn before it.
        hole.Node.SiblingIndex = 0;
        hole.graphic.Sprite = unmaskSprite[spriteIndex];
        hole.FitTo(target, margin);
        hole.Node.Active = indexUnmask <= 0;
        unmaskRaycastFilter.TargetUnmasks.Add(hole);
        if (indexUnmask > 0) unmasksDictionatyIndex[indexUnmask] = hole;
    }

    /// <summary>Moves a hole and the frame over a target; without a target, shuts the hole.</summary>
    public void UpdateUnmask(Node? target, Vector2 margin, int indexUnmask)
    {
        if (!unmasksDictionatyIndex.TryGetValue(indexUnmask, out var hole)) return;
        hole.Node.Active = target != null;
        if (target == null) return;
        hole.FitTo(target, margin);
        frameRect?.Size = hole.Node.Size - new Vector2(FrameShortfall);
        frameRect?.Position = hole.Node.Position;
    }
}
