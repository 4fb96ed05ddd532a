using Quillmere.Engine.Input;

namespace Quillmere.Game.Map.Chapters;

/// <summary>Where in the viewport an item is brought to: its top edge, its middle or its bottom edge.</summary>
public enum Alignment
{
    Upper = 0,
    Middle = 1,
    Lower = 2,
}

/// <summary>What the cells of a list share: the selected item and the callback the cells report to.</summary>
public sealed class Context
{
    public int SelectedIndex = -1;
    public Action<int>? OnCellClicked;
}

/// <summary>
/// A vertical list of integer items of which only the cells in view exist: the cells scroll with a drag or the
/// wheel, are handed back when they leave the view and made again, from the template, as others come in. Lists
/// of many thousands of items cost what the few in view cost. It may snap to the item nearest its middle.
/// </summary>
public sealed class LoopScrollView : Component, IDragHandler, IScrollHandler
{
    const float SnapSeconds = 0.25f;
    const float WheelStep = 120;

    float paddingTop, paddingBottom, spacing;
    IList<int> items = [];
    float offset;
    Tween? moving;
    readonly Dictionary<int, LoopScrollCell> shown = [];
    readonly Stack<LoopScrollCell> idle = new();

    public float cellSize = 100;

    /// <summary>Builds one cell; the node it returns carries a <see cref="LoopScrollCell"/>.</summary>
    public Func<Node>? cellTemplate;

    public float CellSize => cellSize;
    public Func<Node>? CellTemplate => cellTemplate;
    public Context Context { get; } = new();
    public int DataCount => items.Count;

    public bool Snap { get; set; }
    public float ScrollSensitivity { get; set; } = 1;

    public float PaddingTop { get => paddingTop; set { paddingTop = value; Relayout(); } }
    public float PaddingBottom { get => paddingBottom; set { paddingBottom = value; Relayout(); } }
    public float Spacing { get => spacing; set { spacing = value; Relayout(); } }

    /// <summary>The cells now in view, by item index.</summary>
    public IReadOnlyDictionary<int, LoopScrollCell> ShownCells => shown;

    float Step => cellSize + spacing;
    float ViewHeight => Node.RectSize.Y;
    float MaxOffset => Math.Max(0, paddingTop + items.Count * Step - spacing + paddingBottom - ViewHeight);

    protected override void OnWake()
    {
        Node.ClipChildren = true;
        if (Node.GetComponent<Graphic>() is null) Node.AddComponent(new Box { Color = default, HitTarget = true });
    }

    public void OnCellClicked(Action<int> callback) => Context.OnCellClicked = callback;

    public void UpdateData(IList<int> data)
    {
        items = data;
        foreach (var cell in shown.Values) Hide(cell);
        shown.Clear();
        offset = Math.Clamp(offset, 0, MaxOffset);
        Relayout();
    }

    /// <summary>Selects an item; the cells in view are refreshed only when the selection changes.</summary>
    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex) return;
        Context.SelectedIndex = index;
        foreach (var (i, cell) in shown) cell.UpdateContent(items[i]);
    }

    public void JumpTo(int index, Alignment alignment)
    {
        UpdateSelection(index);
        moving?.Kill();
        offset = OffsetFor(index, alignment);
        Relayout();
    }

    public void ScrollTo(int index, float duration, Ease easing, Alignment alignment)
    {
        UpdateSelection(index);
        MoveTo(OffsetFor(index, alignment), duration, easing);
    }

    /// <summary>Where in the viewport an alignment puts an item, 0 at the top and 1 at the bottom.</summary>
    public static float GetAlignment(Alignment alignment) => alignment switch
    {
        Alignment.Upper => 0f,
        Alignment.Lower => 1f,
        _ => 0.5f,
    };

    float OffsetFor(int index, Alignment alignment)
    {
        var at = GetAlignment(alignment);
        var itemTop = paddingTop + index * Step;
        return Math.Clamp(itemTop + cellSize * at - ViewHeight * at, 0, MaxOffset);
    }

    void MoveTo(float target, float duration, Ease easing)
    {
        moving?.Kill();
        moving = Tweens.To(() => offset, v => { offset = v; Relayout(); }, target, duration, this).SetEase(easing);
    }

    public void OnDragStart(PointerInfo pointer) => moving?.Kill();

    public void OnDrag(PointerInfo pointer)
    {
        offset = Math.Clamp(offset + pointer.Delta.Y, 0, MaxOffset);
        Relayout();
    }

    public void OnDragEnd(PointerInfo pointer)
    {
        if (Snap) SnapToNearest();
    }

    public void OnScroll(PointerInfo pointer, float steps)
    {
        moving?.Kill();
        offset = Math.Clamp(offset - steps * WheelStep * ScrollSensitivity, 0, MaxOffset);
        Relayout();
        if (Snap) SnapToNearest();
    }

    void SnapToNearest()
    {
        if (items.Count == 0) return;
        var middle = offset + ViewHeight / 2 - paddingTop - cellSize / 2;
        var index = Math.Clamp((int)MathF.Round(middle / Step), 0, items.Count - 1);
        MoveTo(OffsetFor(index, Alignment.Middle), SnapSeconds, Ease.OutCubic);
    }

    /// <summary>Places the cells in view, making those that came in and handing back those that left.</summary>
    void Relayout()
    {
        if (Node is null || items.Count == 0 || Step <= 0) return;
        var first = Math.Max(0, (int)MathF.Floor((offset - paddingTop) / Step));
        // A cell whose top edge lies on the view's bottom edge is not in view.
        var last = Math.Min(items.Count - 1, (int)MathF.Ceiling((offset - paddingTop + ViewHeight) / Step) - 1);
        foreach (var index in shown.Keys.Where(i => i < first || i > last).ToList())
        {
            Hide(shown[index]);
            shown.Remove(index);
        }
        // The cell nearest the middle is placed last, so that what the cells report on placing follows it.
        var middle = offset + ViewHeight / 2;
        var order = Enumerable.Range(first, last - first + 1)
            .OrderByDescending(i => MathF.Abs(paddingTop + i * Step + cellSize / 2 - middle));
        foreach (var i in order)
        {
            if (!shown.TryGetValue(i, out var cell))
            {
                if (Take() is not { } made) return;
                cell = made;
                shown[i] = cell;
                cell.Index = i;
                cell.UpdateContent(items[i]);
            }
            var top = paddingTop + i * Step - offset;
            var y = ViewHeight / 2 - top - cellSize / 2;
            cell.UpdatePosition((top + cellSize / 2) / Math.Max(1, ViewHeight), y);
        }
    }

    LoopScrollCell? Take()
    {
        if (idle.TryPop(out var cell))
        {
            cell.Node.SetActive(true);
            return cell;
        }
        if (cellTemplate?.Invoke() is not { } node || node.GetComponent<LoopScrollCell>() is not { } made) return null;
        Node.Add(node);
        made.Context = Context;
        made.Initialize();
        return made;
    }

    void Hide(LoopScrollCell cell)
    {
        cell.Node.SetActive(false);
        idle.Push(cell);
    }
}

/// <summary>A cell of a <see cref="LoopScrollView"/>: it shows an item and is placed where the list puts it.</summary>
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
        => Node.Position = new(0, localPosition);
}
