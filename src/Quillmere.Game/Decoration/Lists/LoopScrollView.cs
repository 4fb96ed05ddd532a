using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Decoration.Lists;

/// <summary>Where in the viewport an item is brought to: its top edge, its middle or its bottom edge.</summary>
public enum Alignment
{
    Upper = 0,
    Middle = 1,
    Lower = 2,
}

/// <summary>What the cells of a list share: the selected item and the callback the cells report to.</summary>
public class Context
{
    public int SelectedIndex = -1;
    public Action<int>? OnCellClicked;
}

/// <summary>
/// A vertical list of integer items, one cell an item, of which only the cells in view exist. The cells share the
/// list's <see cref="Context"/>; the screens replace the items, and jump or scroll to an item with an alignment.
/// </summary>
public sealed class LoopScrollView : RecyclingList<LoopScrollCell>
{
    float paddingTop, paddingBottom, spacing;
    IList<int> items = [];

    public float cellSize = 100;

    /// <summary>Builds one cell; the node it returns carries a <see cref="LoopScrollCell"/>.</summary>
    public Func<Node>? cellTemplate;

    public float CellSize => cellSize;
    public Func<Node>? CellTemplate => cellTemplate;
    public Context Context { get; } = new();
    public int DataCount => items.Count;

    public float PaddingTop { get => paddingTop; set { paddingTop = value; Relayout(); } }
    public float PaddingBottom { get => paddingBottom; set { paddingBottom = value; Relayout(); } }
    public float Spacing { get => spacing; set { spacing = value; Relayout(); } }

    /// <summary>The cells now in view, by item index.</summary>
    public IReadOnlyDictionary<int, LoopScrollCell> ShownCells => ShownRows;

    protected override int RowCount => items.Count;
    protected override float RowHeight => cellSize;
    protected override float RowSpacing => spacing;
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
        JumpToRow(index, GetAlignment(alignment));
    }

    public void ScrollTo(int index, float duration, Ease easing, Alignment alignment)
    {
        UpdateSelection(index);
        ScrollToRow(index, GetAlignment(alignment), duration, easing);
    }

    /// <summary>Where in the viewport an alignment puts an item, 0 at the top and 1 at the bottom.</summary>
    public static float GetAlignment(Alignment alignment) => alignment switch
    {
        Alignment.Upper => 0f,
        Alignment.Lower => 1f,
        _ => 0.5f,
    };

    protected override LoopScrollCell? MakeRow()
    {
        if (cellTemplate?.Invoke() is not { } node || node.GetComponent<LoopScrollCell>() is not { } cell) return null;
        Node.Add(node);
        cell.Context = Context;
        cell.Initialize();
        return cell;
    }

    protected override void FillRow(LoopScrollCell cell, int index)
    {
        cell.Index = index;
        cell.UpdateContent(items[index]);
    }

    protected override void PlaceRow(LoopScrollCell cell, int index, float normalizedPosition, float localPosition)
        => cell.UpdatePosition(normalizedPosition, localPosition);

    protected override void SetRowActive(LoopScrollCell cell, bool active) => cell.Node.SetActive(active);
}

/// <summary>A cell of a list: it shows an item and is placed where the list puts it.</summary>
public abstract class LoopScrollCell : Component
{
    public Context? Context { get; set; }

    /// <summary>The item index the cell shows now.</summary>
    public int Index { get; set; }

    public virtual void Initialize() { }

    public abstract void UpdateContent(int item);

    /// <summary>
    /// Places the cell: <paramref name="normalizedPosition"/> is its centre's place in the view, 0 at the top, and
    /// <paramref name="localPosition"/> its centre's height over the view's middle.
    /// </summary>
    public virtual void UpdatePosition(float normalizedPosition, float localPosition)
        => Node.Position = new(Node.Position.X, localPosition);
}
