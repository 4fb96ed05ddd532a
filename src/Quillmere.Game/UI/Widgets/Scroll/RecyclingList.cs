using Quillmere.Engine.Input;

namespace Quillmere.Game.UI.Widgets.Scroll;

/// <summary>
/// A vertical window over rows of which only those in view exist. The rows are made as they come into view and
/// handed back to a pool as they leave it, so a list of tens of thousands of rows costs what the few in view cost.
/// The list keeps its own scroll distance rather than a tall content node: a finger drags it, let go it glides on
/// and slows down, the wheel steps it, and it may snap the row nearest its middle to the middle. Code brings a
/// row to a place in the window at once or over an eased scroll.
/// </summary>
public abstract class RecyclingList<TRow> : Component, IDragHandler, IScrollHandler where TRow : class
{
    const float SnapSeconds = 0.25f;
    const float WheelStep = 120;
    // Below a few pixels a second a glide is past seeing.
    const float StopSpeed = 10;

    // Kept in double: a list of tens of thousands of tall rows runs far past where a float still holds a pixel.
    double offset, velocity, lastOffset;
    bool dragging;
    Tween? moving;
    readonly Dictionary<int, TRow> shown = [];
    readonly Stack<TRow> idle = new();

    /// <summary>Whether a released list comes to rest with the row nearest its middle in the middle.</summary>
    public bool Snap { get; set; }

    /// <summary>How far a step of the wheel moves the list, as a share of a plain step.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>Whether a drag or the wheel moves the list; a list that is busy folding a row holds still.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>Whether the list glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding list keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far the list is scrolled, 0 at its head and 1 at its tail (0 when it fits).</summary>
    public float NormalizedPosition => MaxOffset > 0 ? (float)(offset / MaxOffset) : 0;

    /// <summary>Whether the list is moving on its own, gliding or scrolling to a row.</summary>
    public bool IsMoving => velocity != 0 || moving is { IsActive: true };

    protected abstract int RowCount { get; }
    protected abstract float RowHeight { get; }
    protected abstract float RowSpacing { get; }
    protected abstract float HeadMargin { get; }
    protected abstract float TailMargin { get; }

    /// <summary>Makes a row for the pool, or none when there is no template to make it from.</summary>
    protected abstract TRow? MakeRow();

    /// <summary>Shows row <paramref name="index"/> on a row that has just come into view.</summary>
    protected abstract void FillRow(TRow row, int index);

    /// <summary>
    /// Places a row in view: <paramref name="normalizedPosition"/> is its centre's place in the window, 0 at the
    /// top and 1 at the bottom, and <paramref name="localPosition"/> its centre's height over the window's middle.
    /// </summary>
    protected abstract void PlaceRow(TRow row, int index, float normalizedPosition, float localPosition);

    protected abstract void SetRowActive(TRow row, bool active);

    /// <summary>The rows now in view, by row index.</summary>
    protected IReadOnlyDictionary<int, TRow> ShownRows => shown;

    /// <summary>How far the list is scrolled, in pixels from its head.</summary>
    protected double ScrollOffset => offset;

    /// <summary>The farthest the list scrolls, 0 when it fits.</summary>
    protected double ScrollableSize => MaxOffset;

    /// <summary>The height of the window onto the rows.</summary>
    protected float VisibleSize => ViewHeight;

    /// <summary>Reported after every layout of a window with a height, with the scroll distance in pixels.</summary>
    protected virtual void OnScrolled(double scrollOffset)
    {
    }

    /// <summary>Reported when a row handed back to the pool comes into view again, before it is filled.</summary>
    protected virtual void OnRowReused(TRow row)
    {
    }

    double Step => (double)RowHeight + RowSpacing;
    float ViewHeight => Node?.RectSize.Y ?? 0;

    double MaxOffset => Math.Max(0, HeadMargin + RowCount * Step - RowSpacing + TailMargin - ViewHeight);

    protected override void OnWake()
    {
        Node.ClipChildren = true;
        // The gaps between rows take the finger too.
        if (Node.GetComponent<Graphic>() is null) Node.AddComponent(new Box { Color = default, HitTarget = true });
    }

    /// <summary>A window of another size holds other rows, and a grid maybe another number to a row.</summary>
    protected override void OnRectChanged() => Reload();

    /// <summary>Hands back every row in view and shows the rows again, as the list keeps its place within its ends.</summary>
    protected void Reload()
    {
        foreach (var row in shown.Values) Hide(row);
        shown.Clear();
        offset = Math.Clamp(offset, 0, MaxOffset);
        Relayout();
    }

    /// <summary>Shows again what each row in view holds, where it is.</summary>
    protected void RefreshShown()
    {
        foreach (var (index, row) in shown) FillRow(row, index);
    }

    /// <summary>Stops a glide and any scroll to a row.</summary>
    public void StopMovement()
    {
        velocity = 0;
        moving?.Kill();
        moving = null;
    }

    /// <summary>The scroll distance at which row <paramref name="index"/> sits at place <paramref name="at"/> of the window (0 top, 1 bottom).</summary>
    protected double OffsetFor(int index, float at)
    {
        var top = HeadMargin + index * Step;
        return Math.Clamp(top + (RowHeight - ViewHeight) * (double)at, 0, MaxOffset);
    }

    /// <summary>Brings the list at once to a scroll distance, kept within its ends.</summary>
    protected void JumpToOffset(double target)
    {
        StopMovement();
        offset = Math.Clamp(target, 0, MaxOffset);
        Relayout();
    }

    protected void JumpToRow(int index, float at) => JumpToOffset(OffsetFor(index, at));

    protected void ScrollToRow(int index, float at, float duration, Ease easing) => MoveTo(OffsetFor(index, at), duration, easing);

    void MoveTo(double target, float duration, Ease easing)
    {
        StopMovement();
        if (duration <= 0)
        {
            offset = target;
            Relayout();
            return;
        }
        var from = offset;
        moving = Tweens.To(() => 0f, t => { offset = from + (target - from) * t; Relayout(); }, 1f, duration, this)
            .SetEase(easing).SetUnscaled();
    }

    public void OnDragStart(PointerInfo pointer)
    {
        StopMovement();
        dragging = true;
        lastOffset = offset;
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (!Draggable) return;
        // Dragging up brings the rows below into view.
        offset = Math.Clamp(offset + pointer.Delta.Y, 0, MaxOffset);
        Relayout();
    }

    public void OnDragEnd(PointerInfo pointer)
    {
        dragging = false;
        if (!Snap) return;
        velocity = 0;
        SnapToNearest();
    }

    public void OnScroll(PointerInfo pointer, float steps)
    {
        if (!Draggable) return;
        StopMovement();
        offset = Math.Clamp(offset - steps * WheelStep * ScrollSensitivity, 0, MaxOffset);
        Relayout();
        if (Snap) SnapToNearest();
    }

    protected override void OnFrame()
    {
        var dt = Runtime.Time.DeltaFor(true);
        if (dt <= 0) return;
        if (dragging)
        {
            velocity = double.Lerp(velocity, (offset - lastOffset) / dt, Math.Min(1, dt * 10));
            lastOffset = offset;
            return;
        }
        if (velocity == 0) return;
        var input = Runtime.Input;
        // A finger put down on a gliding list stops it, as on a phone.
        if (!Inertia || input.PointerDown && Node.Contains(input.PointerPosition))
        {
            velocity = 0;
            return;
        }
        velocity *= Math.Pow(DecelerationRate, dt);
        var next = Math.Clamp(offset + velocity * dt, 0, MaxOffset);
        if (next != offset + velocity * dt || Math.Abs(velocity) < StopSpeed) velocity = 0;
        offset = next;
        Relayout();
    }

    void SnapToNearest()
    {
        if (RowCount == 0 || Step <= 0) return;
        var middle = offset + ViewHeight / 2 - HeadMargin - RowHeight / 2;
        var index = (int)Math.Clamp(Math.Round(middle / Step), 0, RowCount - 1);
        MoveTo(OffsetFor(index, 0.5f), SnapSeconds, Ease.OutCubic);
    }

    /// <summary>Places the rows in view, making those that came in and handing back those that left.</summary>
    protected void Relayout()
    {
        if (Node is null || Step <= 0) return;
        PlaceRows();
        if (ViewHeight > 0) OnScrolled(offset);
    }

    void PlaceRows()
    {
        var count = RowCount;
        var first = (int)Math.Max(0, Math.Floor((offset - HeadMargin) / Step));
        // A row whose top edge lies on the window's bottom edge is not in view.
        var last = (int)Math.Min(count - 1, Math.Ceiling((offset - HeadMargin + ViewHeight) / Step) - 1);
        foreach (var index in shown.Keys.Where(i => i < first || i > last).ToList())
        {
            Hide(shown[index]);
            shown.Remove(index);
        }
        if (first > last) return;
        // The row nearest the middle is placed last, so that what rows report on placing follows it.
        // The rows are evenly spaced, so the farthest row left is always at one end of the range still to place.
        var middle = offset + ViewHeight / 2;
        double Distance(int i) => Math.Abs(HeadMargin + i * Step + RowHeight / 2 - middle);
        for (int low = first, high = last; low <= high;)
        {
            var i = Distance(low) >= Distance(high) ? low++ : high--;
            if (!shown.TryGetValue(i, out var row))
            {
                if (Take() is not { } made) return;
                row = made;
                shown[i] = row;
                FillRow(row, i);
            }
            var top = (float)(HeadMargin + i * Step - offset);
            var y = ViewHeight / 2 - top - RowHeight / 2;
            PlaceRow(row, i, (top + RowHeight / 2) / Math.Max(1, ViewHeight), y);
        }
    }

    TRow? Take()
    {
        if (idle.TryPop(out var row))
        {
            SetRowActive(row, true);
            OnRowReused(row);
            return row;
        }
        return MakeRow();
    }

    void Hide(TRow row)
    {
        SetRowActive(row, false);
        idle.Push(row);
    }
}
