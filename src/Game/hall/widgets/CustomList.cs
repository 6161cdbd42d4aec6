namespace Tavix.Common;

/// <summary>A slot of a <see cref="CustomList"/>: its top left corner in the content, and its cell while it can be seen.</summary>
public sealed class CellPos(Vector2 pos)
{
    public readonly Vector2 pos = pos;
    public Node? cell;
}

/// <summary>What <see cref="CustomList.judgeClickItemIndex"/> counts.</summary>
public enum ItemIndexType
{
    Item,
    Column,
    Row,
}

/// <summary>
/// A long grid of equal cells in a scroll view, of which only the visible ones exist. The content's first child is the
/// cells' template.
/// </summary>
public sealed class CustomList
{
    static readonly Vector2 TopLeft = Vector2.UnitY;

    readonly List<CellPos> cellList = [];
    readonly Queue<Node> cellPool = new();

    ScrollView scrollRect = null!;
    Node cell = null!;
    bool isHorizontal;
    Action<Node, int>? callBack;
    Action? moveToCompleteCB;
    bool autoTop = true;

    /// <param name="scrollView">Without one, <see cref="setCObject"/> must come first.</param>
    public CustomList(Node? scrollView = null)
    {
        if (scrollView != null) setCObject(scrollView);
    }

    /// <summary>Counts every slot as visible, so that no cell is recycled.</summary>
    public bool outOfRangeState { get; set; }

    Node Content => scrollRect.Content;
    Vector2 ViewSize => scrollRect.Node.Size;

    public void setCObject(Node cobj)
    {
        scrollRect = cobj.Require<ScrollView>();
        isHorizontal = scrollRect.Horizontal;
        PinTopLeft(Content, Vector2.Zero);
        cell = Content.Children[0];
        cell.Active = false;
        scrollRect.onValueChanged += onScrollValueChanged;
    }

    public void setListSize(float width, float height) => scrollRect.Node.Size = new Vector2(width, height);

    /// <param name="cb">Fills a cell for the slot of this index; a cell is used for many slots in turn.</param>
    /// <param name="rowOrCol">Cells in a row of a vertical list, or in a column of a horizontal one.</param>
    public void initList(Action<Node, int> cb, int cellCount, int rowOrCol, float horSpacing = 0, float verSpacing = 0,
        float top = 0, float bottom = 0, float left = 0, float right = 0, bool moveToTop = true)
    {
        stopMovement();
        clear();
        callBack = cb;
        var offset = moveToTop && autoTop ? Vector2.Zero : -Content.AnchoredPosition;
        var pitch = cell.Size + new Vector2(horSpacing, verSpacing);
        var lines = (cellCount + rowOrCol - 1) / rowOrCol;
        var grid = isHorizontal
            ? new Vector2(lines * pitch.X, rowOrCol * pitch.Y - verSpacing)
            : new Vector2(rowOrCol * pitch.X - horSpacing, lines * pitch.Y);
        Content.Size = grid + new Vector2(left + right, top + bottom);

        var spare = (ViewSize - Content.Size) / 2;
        Content.AnchoredPosition = isHorizontal ? new Vector2(0, -spare.Y) : new Vector2(spare.X, 0);
        for (var id = 0; id < cellCount; id++)
        {
            var (line, place) = Math.DivRem(id, rowOrCol);
            var corner = pitch * (isHorizontal ? new Vector2(line, place) : new Vector2(place, line));
            cellList.Add(new CellPos(new Vector2(corner.X + left, -corner.Y - top)));
        }

        moveToPos(offset.X, offset.Y, 0);
    }

    /// <summary>Scrolls a slot to the start of the view, as far as the list's end allows.</summary>
    /// <returns>The position aimed at; zero when there is no such slot.</returns>
    public Vector2 moveTo(int id, float duration, float exMoveLength = 0, Action? onComplete = null)
    {
        stopMovement();
        if (id < 0 || id >= cellList.Count) return Vector2.Zero;
        var target = cellList[id].pos + (isHorizontal ? Vector2.UnitX : Vector2.UnitY) * exMoveLength;
        moveToPos(target.X, target.Y, duration, onComplete);
        return target;
    }

    /// <summary>Scrolls a point of the content to the start of the view. A completion that is still pending is kept.</summary>
    public void moveToPos(float x, float y, float duration, Action? onComplete = null)
    {
        moveToCompleteCB ??= onComplete;
        var slack = Vector2.Max(Content.Size - ViewSize, Vector2.Zero);
        var target = isHorizontal
            ? Content.AnchoredPosition with { X = -Math.Clamp(x, 0, slack.X) }
            : Content.AnchoredPosition with { Y = Math.Clamp(-y, 0, slack.Y) };
        Tweens.Kill(Content);
        var move = Content.TweenAnchoredMove(target, Math.Max(0, duration)).SetEase(Ease.Linear)
            .OnUpdate(onScrollValueChanged).OnComplete(CompleteMove);
        if (duration <= 0) move.Complete();
    }

    public void onScrollValueChanged() => CheckContent();

    /// <summary>Parks the cells that have left the view and fills the slots that have entered it.</summary>
    public void CheckContent()
    {
        // Parking comes first, so that a long jump reuses the cells it leaves behind.
        foreach (var slot in cellList)
        {
            if (!IsInRange(slot)) Park(slot);
        }

        for (var id = 0; id < cellList.Count; id++)
        {
            if (cellList[id].cell == null && IsInRange(cellList[id])) CreateCell(id);
        }
    }

    public void refreshCell()
    {
        for (var id = 0; id < cellList.Count; id++)
        {
            if (cellList[id].cell is { } live) callBack?.Invoke(live, id);
        }
    }

    public Node? getCellFormIndex(int index) => cellList.ElementAtOrDefault(index)?.cell;

    /// <summary>The item under a point, counted from 1. A column or row is 0 where the point lies in a gap.</summary>
    /// <param name="leftPosx">With <paramref name="topPosy"/>, the view's top left corner in the space of <paramref name="posUI"/>.</param>
    public int judgeClickItemIndex(Vector2 posUI, float leftSpacing, float topSpacing, float horSpacing, float verSpacing,
        float leftPosx, float topPosy, float itemWidth, float itemHeight, ItemIndexType type)
    {
        var columns = (int)MathF.Ceiling((Content.Size.X - leftSpacing) / (horSpacing + itemWidth));
        var rows = (int)MathF.Ceiling((Content.Size.Y - topSpacing) / (verSpacing + itemHeight));
        var distance = Vector2.Abs(new Vector2(leftPosx, topPosy) - posUI) + Vector2.Abs(Content.AnchoredPosition);
        var (column, row) = (LineAt(distance.X, columns, horSpacing, itemWidth), LineAt(distance.Y, rows, verSpacing, itemHeight));
        return type switch
        {
            ItemIndexType.Item => column + columns * (row - 1),
            ItemIndexType.Column => column,
            _ => row,
        };
    }

    public void stopMovement() => scrollRect.StopMovement();

    public void etScrollEnabled(bool enable) => scrollRect.Enabled = enable;

    public void setAutoTop(bool autoTop) => this.autoTop = autoTop;

    public void clear()
    {
        cellList.ForEach(Park);
        cellList.Clear();
    }

    public void dispose()
    {
        scrollRect.onValueChanged -= onScrollValueChanged;
        callBack = null;
        cellList.Clear();
        cellPool.Clear();
    }

    static void PinTopLeft(Node node, Vector2 position)
    {
        var size = node.Size;
        node.AnchorMin = node.AnchorMax = node.Pivot = TopLeft;
        (node.Size, node.AnchoredPosition) = (size, position);
    }

    // Each line has its gap before it.
    static int LineAt(float distance, int lines, float gap, float size)
    {
        var line = Math.Max(1, (int)MathF.Ceiling(distance / (gap + size)));
        return line <= lines && distance >= line * (gap + size) - size ? line : 0;
    }

    bool IsInRange(CellPos slot)
    {
        if (outOfRangeState) return true;
        var corner = slot.pos + Content.AnchoredPosition;
        return isHorizontal
            ? corner.X >= -cell.Size.X && corner.X <= ViewSize.X
            : corner.Y <= cell.Size.Y && corner.Y >= -ViewSize.Y;
    }

    void CreateCell(int id)
    {
        var live = cellList[id].cell = cellPool.TryDequeue(out var parked) ? parked : cell.Clone(Content);
        PinTopLeft(live, cellList[id].pos);
        live.Active = true;
        callBack?.Invoke(live, id);
    }

    void Park(CellPos slot)
    {
        if (slot.cell == null) return;
        slot.cell.Active = false;
        cellPool.Enqueue(slot.cell);
        slot.cell = null;
    }

    void CompleteMove()
    {
        var completion = moveToCompleteCB;
        moveToCompleteCB = null;
        completion?.Invoke();
    }
}
