namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A virtualised list or grid on the node of a scroll view: only the lines in sight, plus one, have live items, and
/// an item that scrolls out of the window is moved to the data index coming into it. Item k always shows the one
/// index of the visible range that equals k modulo the item count, so items that stay in range are never rebound.
/// </summary>
public sealed partial class ScrollList : Component
{
    // Items with no data to show wait here, far outside any window.
    static readonly Vector2 s_FarAway = new(-100000, 100000);

    public Arrangement arrangement = Arrangement.Vertical;
    public int MaxPerLine = 1;
    public float rowSpace;
    public float columuSpace;
    public HorizontalAlign horizontalAlign = HorizontalAlign.Left;
    public VerticalAlign verticalAlign = VerticalAlign.Top;
    public float marginTop, marginBottom, marginLeft, marginRight;
    public Node? Child;
    public ItemAnchor childAlign = ItemAnchor.TopLeft;
    public Vector3 childLoaclScale = Vector3.One;
    /// <summary>Shifts every item: x to the right, y downwards.</summary>
    public Vector2 startOffset;
    /// <summary>Where the content rests after a rebuild to the top, if <see cref="isContenOffset"/> is set.</summary>
    public Vector2 contenOffset;
    public bool isContenOffset;
    public int defaultStartIndex;
    public bool IsSnap;
    public int renderCountPerFrame;
    public Node? snapCenterTran;
    public float snapSpeed = 3;
    public float snapInterval = 5;
    public OnItemRender? onItemRender;

    readonly List<Node> m_Items = new();
    readonly List<Node> m_Spare = new();
    readonly Dictionary<Node, int> m_ItemIndex = new();
    readonly RenderItemQueue m_Queue = new();
    ScrollView? m_ScrollView;
    Node? m_Content;
    int m_ChildCount;
    int m_FirstLine = -1;
    int m_Lines;
    Vector2 m_LastPosition;
    bool m_Built;

    public RenderItemQueue RenderItemQueue => m_Queue;
    public IReadOnlyList<Node> Items => m_Items;
    public ScrollView? ScrollView => m_ScrollView;
    public Node? Content => m_Content;

    /// <summary>The first data index in sight, and one past the last index that has an item.</summary>
    public (int First, int End) VisibleRange => m_FirstLine < 0 ? (0, 0)
        : (m_FirstLine * PerLine, Math.Min(m_ChildCount, m_FirstLine * PerLine + m_Items.Count));

    public int ChildCount
    {
        get => m_ChildCount;
        set
        {
            m_ChildCount = Math.Max(0, value);
            if (m_Content is not null) ReBuild(true);
        }
    }

    /// <summary>The data index an item shows, or -1 when it shows none.</summary>
    public int IndexOf(Node item) => m_ItemIndex.TryGetValue(item, out var index) && index < m_ChildCount ? index : -1;

    int PerLine => Math.Max(1, MaxPerLine);
    bool Vertical => arrangement == Arrangement.Vertical;
    Vector2 CellSize => Child is null ? Vector2.Zero
        : Child.RectSize * new Vector2(MathF.Abs(childLoaclScale.X), MathF.Abs(childLoaclScale.Y));
    Vector2 Step => CellSize + new Vector2(columuSpace, rowSpace);
    float StepAlong => Vertical ? Step.Y : Step.X;

    protected override void OnWake()
    {
        m_ScrollView = Node.GetComponent<ScrollView>();
        m_Content = m_ScrollView?.Content ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null);
        if (m_Content is null) return;
        m_Content.Anchor = new(0, 1);
        m_Content.Pivot = new(0, 1);
    }

    protected override void OnStart()
    {
        if (!m_Built && m_ChildCount > 0) ReBuild(true);
    }

    /// <summary>
    /// Lays the list out again for <see cref="ChildCount"/> items and rebinds every item; with
    /// <paramref name="backTop"/> the content goes back to the start line, else it keeps its place within its ends.
    /// </summary>
    public void ReBuild(bool backTop)
    {
        if (m_Content is null || Child is null) return;
        m_Built = true;
        m_Queue.Clear();
        var perLine = PerLine;
        var totalLines = (m_ChildCount + perLine - 1) / perLine;
        var view = Node.RectSize;
        var step = StepAlong;
        var fit = step > 0 ? (int)MathF.Ceiling((Vertical ? view.Y : view.X) / step) + 1 : totalLines;
        m_Lines = Math.Min(totalLines, fit);
        SetItemCount(m_Lines * perLine);

        var size = ContentSize(totalLines);
        m_Content.Size = size;
        var fits = Vertical ? size.Y <= view.Y : size.X <= view.X;
        if (m_ScrollView is not null)
        {
            if (Vertical) m_ScrollView.Vertical = !fits;
            else m_ScrollView.Horizontal = !fits;
            m_ScrollView.StopMovement();
        }

        var over = Vertical ? MathF.Max(0, size.Y - view.Y) : MathF.Max(0, size.X - view.X);
        var offset = backTop ? StartOffsetFor(defaultStartIndex) : Offset();
        offset = Math.Clamp(offset, 0, over);
        var position = Vertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
        if (backTop && isContenOffset) position += new Vector2(contenOffset.X, -contenOffset.Y);
        m_Content.Position = position;
        m_LastPosition = position;
        m_FirstLine = -1;
        Refresh(force: true);
    }

    /// <summary>The distance scrolled from the content's start, along the list.</summary>
    float Offset() => m_Content is null ? 0 : Vertical ? m_Content.Position.Y : -m_Content.Position.X;

    float LeadMargin => Vertical ? marginTop + startOffset.Y : marginLeft + startOffset.X;

    float StartOffsetFor(int index)
    {
        var line = Math.Max(0, index) / PerLine;
        return line == 0 ? 0 : LeadMargin + line * StepAlong;
    }

    Vector2 ContentSize(int lines)
    {
        var view = Node.RectSize;
        var perLine = Math.Min(PerLine, Math.Max(1, m_ChildCount));
        if (Vertical)
        {
            var height = marginTop + marginBottom + startOffset.Y + (lines > 0 ? lines * Step.Y - rowSpace : 0);
            var width = marginLeft + marginRight + startOffset.X + perLine * Step.X - columuSpace;
            return new(MathF.Max(view.X, width), height);
        }
        var across = marginTop + marginBottom + startOffset.Y + perLine * Step.Y - rowSpace;
        var along = marginLeft + marginRight + startOffset.X + (lines > 0 ? lines * Step.X - columuSpace : 0);
        return new(along, MathF.Max(view.Y, across));
    }

    void SetItemCount(int count)
    {
        while (m_Items.Count > count)
        {
            var last = m_Items[^1];
            m_Items.RemoveAt(m_Items.Count - 1);
            m_ItemIndex.Remove(last);
            last.SetActive(false);
            m_Spare.Add(last);
        }
        while (m_Items.Count < count)
        {
            Node item;
            if (m_Spare.Count > 0)
            {
                item = m_Spare[^1];
                m_Spare.RemoveAt(m_Spare.Count - 1);
            }
            else
            {
                item = Child!.Copy();
                item.Name = m_Items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                m_Content!.Add(item);
            }
            item.Anchor = new(0, 1);
            item.Scale = new(childLoaclScale.X, childLoaclScale.Y);
            item.SetActive(true);
            m_Items.Add(item);
        }
    }

    protected override void OnFrame()
    {
        if (renderCountPerFrame <= 0) return;
        for (var i = 0; i < renderCountPerFrame && m_Queue.Count > 0; i++)
        {
            var entry = m_Queue.Dequeue();
            var index = entry.index;
            var item = entry.transform!;
            m_Queue.Recycle(entry);
            onItemRender?.Invoke(index, item);
        }
    }

    protected override void OnEndOfFrame()
    {
        if (m_Content is null || !m_Built) return;
        if (IsSnap) Snap();
        if (m_Content.Position == m_LastPosition) return;
        m_LastPosition = m_Content.Position;
        Refresh(force: false);
    }

    /// <summary>Rebinds the items when the first visible line changed, or all of them when forced.</summary>
    void Refresh(bool force)
    {
        var perLine = PerLine;
        var totalLines = (m_ChildCount + perLine - 1) / perLine;
        var step = StepAlong;
        var first = step > 0 ? (int)MathF.Floor((Offset() - LeadMargin) / step) : 0;
        first = Math.Clamp(first, 0, Math.Max(0, totalLines - m_Lines));
        if (!force && first == m_FirstLine) return;
        m_FirstLine = first;
        var count = m_Items.Count;
        if (count == 0) return;
        var start = first * perLine;
        for (var k = 0; k < count; k++)
        {
            var index = start + ((k - start) % count + count) % count;
            var item = m_Items[k];
            if (!force && m_ItemIndex.TryGetValue(item, out var shown) && shown == index) continue;
            Bind(item, index);
        }
    }

    void Bind(Node item, int index)
    {
        m_ItemIndex[item] = index;
        if (index >= m_ChildCount)
        {
            m_Queue.Remove(item);
            item.Position = s_FarAway;
            return;
        }
        item.Position = CellPosition(index, item);
        if (renderCountPerFrame > 0) m_Queue.Enqueue(index, item);
        else onItemRender?.Invoke(index, item);
    }

    /// <summary>The item's position below the content's top left corner, its pivot on its point of the cell.</summary>
    Vector2 CellPosition(int index, Node item)
    {
        var perLine = PerLine;
        int line = index / perLine, slot = index % perLine;
        var cell = CellSize;
        var size = m_Content!.Size;
        var used = Math.Min(perLine, m_ChildCount);
        float x, y;
        if (Vertical)
        {
            var row = used * Step.X - columuSpace;
            var x0 = horizontalAlign switch
            {
                HorizontalAlign.Middle => (size.X - row + marginLeft - marginRight) / 2,
                HorizontalAlign.Right => size.X - marginRight - row,
                _ => marginLeft,
            };
            x = x0 + startOffset.X + slot * Step.X;
            y = marginTop + startOffset.Y + line * Step.Y;
        }
        else
        {
            var column = used * Step.Y - rowSpace;
            var y0 = verticalAlign switch
            {
                VerticalAlign.Middle => (size.Y - column + marginTop - marginBottom) / 2,
                VerticalAlign.Bottom => size.Y - marginBottom - column,
                _ => marginTop,
            };
            x = marginLeft + startOffset.X + line * Step.X;
            y = y0 + startOffset.Y + slot * Step.Y;
        }
        var anchor = AnchorPoint(childAlign);
        item.Pivot = anchor;
        return new(x + anchor.X * cell.X, -y - (1 - anchor.Y) * cell.Y);
    }

    static Vector2 AnchorPoint(ItemAnchor anchor) => anchor switch
    {
        ItemAnchor.TopLeft => new(0, 1),
        ItemAnchor.Top => new(0.5f, 1),
        ItemAnchor.TopRight => new(1, 1),
        ItemAnchor.Left => new(0, 0.5f),
        ItemAnchor.Centre => new(0.5f, 0.5f),
        ItemAnchor.Right => new(1, 0.5f),
        ItemAnchor.BottomLeft => new(0, 0),
        ItemAnchor.Bottom => new(0.5f, 0),
        _ => new(1, 0),
    };

    /// <summary>Once the list has all but stopped, eases the line nearest the marker onto it.</summary>
    void Snap()
    {
        if (snapCenterTran is null || m_ScrollView is null || m_ChildCount == 0) return;
        var velocity = m_ScrollView.Velocity;
        if (m_ScrollView.IsDragging || MathF.Abs(velocity.X) > snapInterval || MathF.Abs(velocity.Y) > snapInterval)
            return;
        var content = m_Content!;
        var marker = content.ToLocal(snapCenterTran.WorldPosition);
        // Distance of the marker from the content's start, along the list.
        var along = Vertical ? -marker.Y : marker.X;
        var step = StepAlong;
        if (step <= 0) return;
        var half = (Vertical ? CellSize.Y : CellSize.X) / 2;
        var totalLines = (m_ChildCount + PerLine - 1) / PerLine;
        var line = Math.Clamp((int)MathF.Round((along - LeadMargin - half) / step), 0, totalLines - 1);
        var remaining = LeadMargin + line * step + half - along;
        // Settled: what is left is rounding, and moving by it would redraw the screen for nothing.
        if (MathF.Abs(remaining) < 0.01f) return;
        m_ScrollView.StopMovement();
        var move = MathF.Abs(remaining) < 0.1f ? remaining
            : remaining * MathF.Min(1, snapSpeed * Runtime.Time.DeltaFor(m_ScrollView.Unscaled));
        content.Position += Vertical ? new Vector2(0, move) : new Vector2(-move, 0);
    }
}
