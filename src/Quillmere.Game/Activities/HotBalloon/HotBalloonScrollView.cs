using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>
/// The balloon's ladder as a recycling list: the form tells it how many cells there are, how tall they are and
/// what each shows; the list tells the form where it is scrolled to and when a cell comes back from its pool.
/// </summary>
public sealed class HotBalloonScrollView : RecyclingList<HotBalloonCell>
{
    HotBalloonForm? _dataSource;

    /// <summary>Builds one cell; the node it returns carries a <see cref="HotBalloonCell"/>.</summary>
    public Func<Node>? cellTemplate;

    /// <summary>Reported after every layout with the scroll distance from the top, in pixels.</summary>
    public event Action<float>? Scrolled;

    /// <summary>Reported when a cell from the pool is about to show another row.</summary>
    public event Action<HotBalloonCell>? CellReused;

    /// <summary>The form that fills the list; setting it lays the list out anew.</summary>
    public HotBalloonForm? DataSource
    {
        get => _dataSource;
        set
        {
            _dataSource = value;
            Reload();
        }
    }

    public float ScrollPosition => (float)ScrollOffset;

    public float ScrollSize => (float)ScrollableSize;

    public float ScrollRectSize => VisibleSize;

    /// <summary>The cells now in view, by data index.</summary>
    public IReadOnlyDictionary<int, HotBalloonCell> ShownCells => ShownRows;

    public void SetScrollPosition(float position) => JumpToOffset(position);

    protected override int RowCount => _dataSource?.GetNumberOfCells() ?? 0;
    protected override float RowHeight => _dataSource?.GetCellViewSize(0) ?? HotBalloonForm.CellHeight;
    protected override float RowSpacing => 0;
    protected override float HeadMargin => HotBalloonForm.PaddingTop;
    protected override float TailMargin => 0;

    protected override HotBalloonCell? MakeRow()
    {
        if (cellTemplate?.Invoke() is not { } node) return null;
        Node.Add(node);
        return node.GetComponent<HotBalloonCell>() ?? throw new InvalidOperationException("HotBalloonCell 加载失败");
    }

    protected override void FillRow(HotBalloonCell row, int index) => _dataSource?.GetCellView(row, index);

    protected override void PlaceRow(HotBalloonCell row, int index, float normalizedPosition, float localPosition)
        => row.Node.Position = new(0, localPosition);

    protected override void SetRowActive(HotBalloonCell row, bool active) => row.Node.SetActive(active);

    protected override void OnRowReused(HotBalloonCell row) => CellReused?.Invoke(row);

    protected override void OnScrolled(double scrollOffset) => Scrolled?.Invoke((float)scrollOffset);
}
