using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Decoration.Lists;

/// <summary>What the cells of a grid share: the selected item and the callback the cells report to.</summary>
public sealed class GridContext : Context;

/// <summary>
/// A vertical grid of integer items: as many cells to a row as fit across the view, and only the rows in view
/// exist. Rows are cell groups; the cells are made from the template through them.
/// </summary>
public sealed class GridScrollView : RecyclingList<GridScrollView.CellGroup>
{
    float paddingTop, paddingBottom, spacingY, spacingX;
    IList<int> items = [];
    Vector2? cellSize;
    readonly Stack<GridScrollCell> spare = new();

    /// <summary>Builds one cell; the node it returns carries a <see cref="GridScrollCell"/> and has the cell's size.</summary>
    public Func<Node>? cellTemplate;

    public Func<Node>? CellTemplate => cellTemplate;
    public GridContext Context { get; } = new();
    public int DataCount => items.Count;

    public float PaddingTop { get => paddingTop; set { paddingTop = value; Relayout(); } }
    public float PaddingBottom { get => paddingBottom; set { paddingBottom = value; Relayout(); } }
    public float SpacingY { get => spacingY; set { spacingY = value; Relayout(); } }

    /// <summary>The spacing along a row; it may change how many cells a row holds, so every row is laid out anew.</summary>
    public float SpacingX { get => spacingX; set { spacingX = value; Reload(); } }

    /// <summary>Cells to a row: as many as fit across the view, at least one.</summary>
    public int Columns
    {
        get
        {
            var size = CellSize;
            if (size.X <= 0 || Node is null) return 1;
            return Math.Max(1, (int)MathF.Floor((Node.RectSize.X + spacingX) / (size.X + spacingX)));
        }
    }

    /// <summary>The cells now in view, by item index.</summary>
    public IReadOnlyDictionary<int, GridScrollCell> ShownCells => ShownRows.Values
        .SelectMany(group => group.Cells).Where(cell => cell.Node.ActiveSelf).ToDictionary(cell => cell.Index);

    /// <summary>The size of a cell, taken from the first cell the template makes.</summary>
    Vector2 CellSize
    {
        get
        {
            if (cellSize is null && MakeCell() is { } first)
            {
                cellSize = first.Node.Size;
                first.Node.SetActive(false);
                spare.Push(first);
            }
            return cellSize ?? Vector2.Zero;
        }
    }

    protected override int RowCount => (items.Count + Columns - 1) / Columns;
    protected override float RowHeight => CellSize.Y;
    protected override float RowSpacing => spacingY;
    protected override float HeadMargin => paddingTop;
    protected override float TailMargin => paddingBottom;

    public void OnCellClicked(Action<int> callback) => Context.OnCellClicked = callback;

    public void UpdateData(IList<int> data)
    {
        items = data;
        Reload();
    }

    /// <summary>Selects an item; the cells in view are refreshed only when the selection changes.</summary>
    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex) return;
        Context.SelectedIndex = index;
        RefreshShown();
    }

    public void JumpTo(int index, Alignment alignment)
    {
        UpdateSelection(index);
        JumpToRow(index / Columns, GetAlignment(alignment));
    }

    public void ScrollTo(int index, float duration, Ease easing, Alignment alignment)
    {
        UpdateSelection(index);
        ScrollToRow(index / Columns, GetAlignment(alignment), duration, easing);
    }

    public static float GetAlignment(Alignment alignment) => LoopScrollView.GetAlignment(alignment);

    GridScrollCell? MakeCell()
    {
        if (spare.TryPop(out var kept))
        {
            kept.Node.SetActive(true);
            return kept;
        }
        if (cellTemplate?.Invoke() is not { } node || node.GetComponent<GridScrollCell>() is not { } cell) return null;
        Node.Add(node);
        cell.Context = Context;
        cell.Initialize();
        return cell;
    }

    protected override CellGroup? MakeRow() => CellSize.X > 0 ? new CellGroup() : null;

    protected override void FillRow(CellGroup group, int row)
    {
        var columns = Columns;
        while (group.Cells.Count < columns && MakeCell() is { } cell) group.Cells.Add(cell);
        var size = CellSize;
        var across = columns * size.X + (columns - 1) * spacingX;
        for (var c = 0; c < group.Cells.Count; c++)
        {
            var cell = group.Cells[c];
            var index = row * columns + c;
            var holds = c < columns && index < items.Count;
            cell.Node.SetActive(holds);
            if (!holds) continue;
            cell.Node.Position = new(-across / 2 + size.X / 2 + c * (size.X + spacingX), cell.Node.Position.Y);
            cell.Index = index;
            cell.UpdateContent(items[index]);
        }
    }

    protected override void PlaceRow(CellGroup group, int row, float normalizedPosition, float localPosition)
    {
        foreach (var cell in group.Cells)
            if (cell.Node.ActiveSelf) cell.UpdatePosition(normalizedPosition, localPosition);
    }

    protected override void SetRowActive(CellGroup group, bool active)
    {
        // A row coming back is filled before it shows, which turns on the cells it needs.
        if (!active) foreach (var cell in group.Cells) cell.Node.SetActive(false);
    }

    /// <summary>One row of the grid: the cells that lie side by side in it.</summary>
    public sealed class CellGroup
    {
        public List<GridScrollCell> Cells { get; } = [];
    }
}

/// <summary>A cell of a grid; it shows nothing of its item until a grid of the game gives it a look.</summary>
public class GridScrollCell : LoopScrollCell
{
    public override void UpdateContent(int item) { }
}
