namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A looping grid on the node of a scroll view: at most <see cref="mItemMax"/> pooled cells show any number of data
/// items, a cell that leaves the window on one side coming back on the other with the next index. Cell k shows the
/// index of the live window that equals k modulo the live count, so only cells that change index are bound again.
/// An optional separator cell takes a whole line of its own before the data index <c>splitIndex</c>.
/// </summary>
public sealed class UpGridAndLoop : Component
{
    public enum ArrangeType { Horizontal = 0, Vertical = 1 }

    public Node? mCell;
    public Node? mSplitCell;
    /// <summary>Cells across one line: columns of a vertical grid, rows of a horizontal one.</summary>
    public int ConstraintCount = 1;
    public ArrangeType mArrangeType = ArrangeType.Vertical;
    public int mItemMax = 20;
    /// <summary>Space before the first cell: x from the left, y from the top.</summary>
    public Vector2 mStartOffSet;
    /// <summary>Space between neighbouring cells, across and down.</summary>
    public Vector2 mPadding;
    /// <summary>Whether cells wholly outside the window are switched off until they come back into it.</summary>
    public bool mCullContent;

    readonly List<Node> m_Cells = new();
    readonly Stack<Node> m_Idle = new();
    readonly List<int> m_CellIndex = new();
    ScrollView? m_ScrollView;
    Node? m_Content;
    Action<Node, int>? mOnInitializeItem;
    int m_DataCount;
    int m_SplitIndex = -1;
    int m_FirstIndex = -1;
    Vector2 m_LastPosition;

    public int DataCount => m_DataCount;
    public int SplitIndex => m_SplitIndex;
    /// <summary>The first data index that has a live cell.</summary>
    public int FirstIndex => Math.Max(0, m_FirstIndex);
    public IReadOnlyList<Node> Cells => m_Cells;
    public Vector2 CellSize => mCell?.RectSize ?? Vector2.Zero;
    /// <summary>The scroll bounds: the content's rectangle in its own space.</summary>
    public Rect Bounds => m_Content?.LocalRect ?? default;

    bool Vertical => mArrangeType == ArrangeType.Vertical;
    int PerLine => Math.Max(1, ConstraintCount);
    bool HasSplit => mSplitCell is not null && m_SplitIndex >= 0 && m_SplitIndex <= m_DataCount;
    // Lines before the separator; the separator starts a line of its own even after a short one.
    int SplitLines => (m_SplitIndex + PerLine - 1) / PerLine;
    float StepAlong => Vertical ? CellSize.Y + mPadding.Y : CellSize.X + mPadding.X;
    float SplitAlong => !HasSplit ? 0
        : Vertical ? mSplitCell!.RectSize.Y + mPadding.Y : mSplitCell!.RectSize.X + mPadding.X;
    float Lead => Vertical ? mStartOffSet.Y : mStartOffSet.X;

    /// <summary>The data index a cell shows, or -1 when it shows none.</summary>
    public int IndexOf(Node cell)
    {
        var k = m_Cells.IndexOf(cell);
        return k < 0 ? -1 : m_CellIndex[k];
    }

    protected override void OnWake()
    {
        m_ScrollView = Node.GetComponent<ScrollView>();
        m_Content = m_ScrollView?.Content ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null);
        if (m_Content is null) return;
        m_Content.Anchor = new(0, 1);
        m_Content.Pivot = new(0, 1);
    }

    /// <summary>
    /// Shows <paramref name="dataCount"/> items from the top, with the separator before <paramref name="splitIndex"/>
    /// (none when it is negative or past the end); every live cell is bound through
    /// <paramref name="onInitializeItem"/>.
    /// </summary>
    public void Init(int dataCount, int splitIndex, Action<Node, int>? onInitializeItem)
    {
        if (m_Content is null || mCell is null) return;
        m_DataCount = Math.Max(0, dataCount);
        m_SplitIndex = splitIndex;
        mOnInitializeItem = onInitializeItem;
        m_Cells.Clear();
        m_CellIndex.Clear();
        for (var i = 0; i < m_Content.ChildCount; i++)
        {
            var child = m_Content.GetChild(i);
            if (child == mSplitCell || m_Idle.Contains(child)) continue;
            child.SetActive(false);
            m_Idle.Push(child);
        }

        m_Content.Size = ContentSize();
        m_Content.Position = Vector2.Zero;
        m_LastPosition = Vector2.Zero;
        m_ScrollView?.StopMovement();
        if (mSplitCell is not null)
        {
            mSplitCell.SetActive(HasSplit);
            if (HasSplit)
            {
                if (mSplitCell.Parent != m_Content) mSplitCell.SetParent(m_Content, keepWorld: false);
                mSplitCell.Anchor = new(0, 1);
                var along = Lead + SplitLines * StepAlong;
                mSplitCell.Position = Place(Vertical ? new(mStartOffSet.X, along) : new(along, mStartOffSet.Y),
                    mSplitCell);
            }
        }

        var live = Math.Min(Math.Max(0, mItemMax), m_DataCount);
        for (var k = 0; k < live; k++)
        {
            var cell = m_Idle.Count > 0 ? m_Idle.Pop() : mCell.Copy();
            if (cell.Parent != m_Content) m_Content.Add(cell);
            cell.Anchor = new(0, 1);
            cell.SetActive(true);
            m_Cells.Add(cell);
            m_CellIndex.Add(-1);
        }
        m_FirstIndex = -1;
        Refresh(force: true);
    }

    Vector2 ContentSize()
    {
        var cell = CellSize;
        var lines = HasSplit
            ? SplitLines + (m_DataCount - m_SplitIndex + PerLine - 1) / PerLine
            : (m_DataCount + PerLine - 1) / PerLine;
        var along = Lead + lines * StepAlong + SplitAlong - (lines > 0 ? Vertical ? mPadding.Y : mPadding.X : 0);
        var across = Vertical
            ? mStartOffSet.X + PerLine * (cell.X + mPadding.X) - mPadding.X
            : mStartOffSet.Y + PerLine * (cell.Y + mPadding.Y) - mPadding.Y;
        return Vertical ? new(across, along) : new(along, across);
    }

    /// <summary>The top left corner of a data cell: x from the content's left, y down from its top.</summary>
    Vector2 Corner(int index)
    {
        var afterSplit = HasSplit && index >= m_SplitIndex;
        var i = afterSplit ? index - m_SplitIndex : index;
        var line = (afterSplit ? SplitLines : 0) + i / PerLine;
        var along = Lead + line * StepAlong + (afterSplit ? SplitAlong : 0);
        var cell = CellSize;
        var across = Vertical ? mStartOffSet.X + i % PerLine * (cell.X + mPadding.X)
            : mStartOffSet.Y + i % PerLine * (cell.Y + mPadding.Y);
        return Vertical ? new(across, along) : new(along, across);
    }

    /// <summary>The position that puts a node's top left corner at <paramref name="corner"/>.</summary>
    static Vector2 Place(Vector2 corner, Node node)
    {
        var size = node.RectSize;
        return new(corner.X + node.Pivot.X * size.X, -corner.Y - (1 - node.Pivot.Y) * size.Y);
    }

    /// <summary>The first data index of the line at a distance scrolled from the content's start.</summary>
    int IndexAt(float offset)
    {
        var step = StepAlong;
        if (step <= 0) return 0;
        var splitAt = Lead + SplitLines * step;
        if (HasSplit && offset >= splitAt)
        {
            var line = (int)MathF.Floor((offset - splitAt - SplitAlong) / step);
            return m_SplitIndex + Math.Max(0, line) * PerLine;
        }
        return Math.Max(0, (int)MathF.Floor((offset - Lead) / step)) * PerLine;
    }

    float Offset() => m_Content is null ? 0 : Vertical ? m_Content.Position.Y : -m_Content.Position.X;

    protected override void OnEndOfFrame()
    {
        if (m_Content is null || m_Content.Position == m_LastPosition) return;
        m_LastPosition = m_Content.Position;
        Refresh(force: false);
    }

    void Refresh(bool force)
    {
        var live = m_Cells.Count;
        if (live == 0) return;
        var first = Math.Clamp(IndexAt(Offset()), 0, m_DataCount - live);
        if (force || first != m_FirstIndex)
        {
            m_FirstIndex = first;
            for (var k = 0; k < live; k++)
            {
                var index = first + ((k - first) % live + live) % live;
                if (!force && m_CellIndex[k] == index) continue;
                m_CellIndex[k] = index;
                var cell = m_Cells[k];
                cell.Name = "item" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
                cell.Position = Place(Corner(index), cell);
                mOnInitializeItem?.Invoke(cell, index);
            }
        }
        if (mCullContent) Cull();
    }

    void Cull()
    {
        var offset = Offset();
        var view = Vertical ? Node.RectSize.Y : Node.RectSize.X;
        var size = Vertical ? CellSize.Y : CellSize.X;
        for (var k = 0; k < m_Cells.Count; k++)
        {
            var corner = Corner(m_CellIndex[k]);
            var start = Vertical ? corner.Y : corner.X;
            m_Cells[k].SetActive(start + size > offset && start < offset + view);
        }
    }
}
