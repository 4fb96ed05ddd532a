using Quillmere.Game.Framework.Collections;

namespace Quillmere.Game.UI.Widgets.Scroll;

/// <summary>
/// The vertical list of the long screens, over a scroll view. The owner adds its rows, initialises the area and
/// forwards its per-frame update; the area stacks the rows in its content, sizes the content to them, and keeps only
/// the rows near the viewport spawned, recomputing that window only after the list has scrolled by a nominal row
/// (<see cref="recycleWidth"/>). It can centre a row and play the league's rank move
/// (<see cref="DoPanelMove"/>).
/// </summary>
public sealed partial class ScrollArea : Component
{
    public Node? viewport;
    public Node? content;
    public ScrollView? scrollRect;

    /// <summary>Space left free above and below the area inside the parent it is fitted into.</summary>
    public float AreaPaddingTop, AreaPaddingBottom;

    /// <summary>Space above the first and below the last row inside the content.</summary>
    public float ContentPaddingTop, ContentPaddingBottom;

    /// <summary>The nominal row height used for windowing; 0 or less spawns every row.</summary>
    public float recycleWidth;

    /// <summary>The row centred when the area is initialised.</summary>
    public int currentIndex;

    /// <summary>Rows spawned beyond those that fit in the viewport.</summary>
    public int columnCountDelta = 4;

    /// <summary>Added to the normalized position when a row is centred.</summary>
    public float centerVerticalDelta;

    readonly FrameworkLinkedList<ScrollColumn> scrollColumnList = new();
    bool isInit;
    // The normalized scroll distance of one nominal row; infinite while the content is no taller than the viewport,
    // so that scrolling then never moves the window.
    float recycleValue;
    float lastVerticalNormalizedPosition;
    int minIndex, maxIndex;
    int minColumnCount, maxColumnCount;
    Action<ScrollColumn>? onSpawnAction;
    Action? onUnspawnAction;
    Tween? heightTween;

    public int Count => scrollColumnList.Count;

    public bool IsInit => isInit;

    /// <summary>Rows whose place in the list lies in this range are spawned.</summary>
    public (int Min, int Max) SpawnWindow => (minIndex, maxIndex);

    public event Action<ScrollColumn>? OnSpawnAction
    {
        add => onSpawnAction += value;
        remove => onSpawnAction -= value;
    }

    public event Action? OnUnspawnAction
    {
        add => onUnspawnAction += value;
        remove => onUnspawnAction -= value;
    }

    ScrollView Scroll => scrollRect ?? throw new InvalidOperationException($"The scroll area '{Node.Name}' has no scroll view.");

    float ViewportHeight => (viewport ?? Scroll.Node).RectSize.Y;

    float ContentHeight => content?.RectSize.Y ?? 0;

    /// <summary>How far the content reaches below the viewport when scrolled to the top; 0 or less when it fits.</summary>
    float Overflow => ContentHeight - ViewportHeight;

    protected override void OnWake()
    {
        scrollRect ??= Node.GetComponentInChildren<ScrollView>();
        viewport ??= scrollRect?.Node;
        content ??= scrollRect?.Content;
    }

    /// <summary>Fits the area into <paramref name="parent"/>, lays the rows out and centres the current row.</summary>
    public void OnInit(Node parent)
    {
        if (recycleWidth < 0) recycleWidth = 0;
        var height = parent.RectSize.Y;
        if (height > 0)
        {
            Node.AnchorMin = new(0, AreaPaddingBottom / height);
            Node.AnchorMax = new(1, (height - AreaPaddingTop) / height);
        }
        CheckContentHeight(0);
        lastVerticalNormalizedPosition = CenterTheTargetColumn(currentIndex, 0, Ease.OutQuad);
        Scroll.Enabled = true;
        Scroll.Vertical = true;
        isInit = true;
    }

    /// <summary>Moves the spawn window once the list has scrolled by at least one nominal row.</summary>
    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!isInit || recycleWidth <= 0) return;
        var delta = lastVerticalNormalizedPosition - Scroll.VerticalPosition;
        if (delta >= recycleValue) lastVerticalNormalizedPosition -= recycleValue * Nearest(delta / recycleValue);
        else if (delta < -recycleValue)
            lastVerticalNormalizedPosition += recycleValue * Nearest(-delta / recycleValue);
        else return;
        var centre = GetViewportCenterIndex();
        var half = maxColumnCount / 2;
        minIndex = Math.Max(0, centre - 1 - half);
        maxIndex = Math.Min(Count, centre - 1 + half);
        RefreshScrollColumnList();
    }

    /// <summary>Unspawns and forgets every row, without releasing them; the owner may add rows and initialise again.</summary>
    public void OnReset()
    {
        isInit = false;
        StopMotion(release: false);
        Scroll.ClearChanged();
        Scroll.Enabled = false;
        recycleValue = 0;
        lastVerticalNormalizedPosition = 0;
        onSpawnAction = null;
        onUnspawnAction = null;
        foreach (var column in scrollColumnList) column.Unspawn();
        scrollColumnList.Clear();
    }

    public void OnRelease()
    {
        isInit = false;
        StopMotion(release: true);
        foreach (var column in scrollColumnList) column.Release();
        scrollColumnList.Clear();
    }

    public void AddColumnFirst(ScrollColumn column, bool refreshLayout)
    {
        scrollColumnList.AddFirst(column);
        if (refreshLayout) CheckContentHeight(0);
    }

    public void AddColumnLast(ScrollColumn column, bool refreshLayout)
    {
        scrollColumnList.AddLast(column);
        if (!refreshLayout) return;
        CheckContentHeight(0);
        AutoMoveScrollRect(Count - 1, column.height, 0.2f);
    }

    public bool AddColumnAfter(int index, ScrollColumn column, bool refreshLayout)
    {
        if (NodeAt(index) is not { } node) return false;
        scrollColumnList.AddAfter(node, column);
        if (refreshLayout)
        {
            CheckContentHeight(0);
            AutoMoveScrollRect(index + 1, column.height, 0.2f);
        }
        return true;
    }

    public bool RemoveColumnByIndex(int index, bool refreshLayout, float lerpTime)
    {
        if (NodeAt(index) is not { } node) return false;
        Remove(node, refreshLayout, lerpTime);
        return true;
    }

    public bool RemoveColumnByID(string id, bool refreshLayout)
    {
        for (var node = scrollColumnList.First; node is not null; node = node.Next)
        {
            if (node.Value.id != id) continue;
            Remove(node, refreshLayout, 0);
            return true;
        }
        return false;
    }

    void Remove(LinkedListNode<ScrollColumn> node, bool refreshLayout, float lerpTime)
    {
        var column = node.Value;
        scrollColumnList.Remove(node);
        column.Release();
        if (refreshLayout) CheckContentHeight(lerpTime);
    }

    public ScrollColumn? GetColumn(string name)
    {
        foreach (var column in scrollColumnList)
            if (column.ColumnName == name) return column;
        return null;
    }

    public ScrollColumn[] GetColumns(string name)
    {
        var found = new List<ScrollColumn>();
        foreach (var column in scrollColumnList)
            if (column.ColumnName == name) found.Add(column);
        return [.. found];
    }

    public void Refresh()
    {
        foreach (var column in scrollColumnList) column.Refresh();
    }

    public bool CheckSpawnComplete()
    {
        foreach (var column in scrollColumnList)
            if (!column.CheckSpawnComplete()) return false;
        return true;
    }

    public void RefreshScrollColumnIndex()
    {
        var index = 0;
        foreach (var column in scrollColumnList) column.index = index++;
    }

    public void SetColumnCountDelta(int n) => columnCountDelta = n;

    public void SetCenterDelta(float delta) => centerVerticalDelta = delta;

    public void OnSpawn(ScrollColumn column) => onSpawnAction?.Invoke(column);

    public void OnUnspawn() => onUnspawnAction?.Invoke();

    /// <summary>
    /// Sizes the content to the rows, at once or, with a <paramref name="lerpTime"/> above 0, over that time and
    /// then lays the rows out.
    /// </summary>
    public void CheckContentHeight(float lerpTime)
    {
        var height = ContentPaddingTop + ContentPaddingBottom;
        foreach (var column in scrollColumnList) height += column.height;
        var overflow = height - ViewportHeight;
        recycleValue = overflow > 0 ? recycleWidth / overflow : float.PositiveInfinity;
        lastVerticalNormalizedPosition = Scroll.VerticalPosition;
        heightTween?.Kill();
        if (lerpTime <= 0)
        {
            SetContentHeight(height);
            RefreshMinMaxIndex();
            RefreshScrollColumnList();
            return;
        }
        heightTween = Tweens.To(() => ContentHeight, SetContentHeight, height, lerpTime)
            .SetTarget(this)
            .OnComplete(() => CheckContentHeight(0));
    }

    void SetContentHeight(float height)
    {
        if (content is null) return;
        content.Size += new Vector2(0, height - content.RectSize.Y);
    }

    /// <summary>The spawn window around the current row.</summary>
    public void RefreshMinMaxIndex()
    {
        minIndex = 0;
        maxIndex = Count - 1;
        if (recycleWidth <= 0)
        {
            minColumnCount = maxColumnCount = Count;
            return;
        }
        var fit = (int)MathF.Ceiling(ViewportHeight / recycleWidth);
        minColumnCount = fit;
        maxColumnCount = fit + columnCountDelta;
        var half = fit / 2;
        if (currentIndex > half)
        {
            if (currentIndex + half >= Count) minIndex = Count - (fit + columnCountDelta / 2);
            else
            {
                minIndex = currentIndex - (fit + columnCountDelta) / 2;
                maxIndex = currentIndex + (fit + columnCountDelta) / 2;
            }
        }
        else maxIndex = fit + columnCountDelta / 2;
    }

    /// <summary>
    /// Stacks the rows from the top: the rows outside the window are unspawned, those inside are asked to spawn
    /// and, as each reports, placed at their stacked centre and shown.
    /// </summary>
    public void RefreshScrollColumnList()
    {
        var y = ContentPaddingTop;
        var i = 0;
        for (var node = scrollColumnList.First; node is not null; node = node.Next, i++)
        {
            var column = node.Value;
            var centre = y + column.height / 2;
            if (i < minIndex || i > maxIndex)
            {
                var held = column.instance is not null;
                column.Unspawn();
                if (held) onUnspawnAction?.Invoke();
            }
            else column.Spawn(obtained => Spawned(column, obtained, centre));
            y = centre + column.height / 2;
        }
    }

    void Spawned(ScrollColumn column, bool obtained, float centreWhenAsked)
    {
        if (column.instance is not { } row) return;
        if (obtained || !isShowingAnim)
        {
            // A row that reports late goes where it stands now, should rows above it have come or gone meanwhile.
            var centre = StackedCentre(column) ?? centreWhenAsked;
            // Anchored at the content's pivot, a row's position is measured from the content's top centre.
            row.Anchor = content?.Pivot ?? new(0.5f, 1);
            row.Position = new(0, -centre);
        }
        row.SetActive(true);
        onSpawnAction?.Invoke(column);
    }

    float? StackedCentre(ScrollColumn target)
    {
        var y = ContentPaddingTop;
        foreach (var column in scrollColumnList)
        {
            if (column == target) return y + column.height / 2;
            y += column.height;
        }
        return null;
    }

    /// <summary>
    /// The 1-based number of the row under the viewport's centre, counted in nominal rows; with no nominal row,
    /// by the rows' own heights.
    /// </summary>
    public int GetViewportCenterIndex()
    {
        var offset = (1 - Scroll.VerticalPosition) * Overflow + ViewportHeight / 2 - ContentPaddingTop;
        if (recycleWidth > 0) return (int)Nearest(offset / recycleWidth + 0.5f);
        if (offset < 0) return 0;
        var top = 0f;
        var number = 0;
        foreach (var column in scrollColumnList)
        {
            number++;
            top += column.height;
            if (offset < top) return number;
        }
        return number;
    }

    /// <summary>The centre of a row in the content, measured from its top centre; past either end, that end.</summary>
    public Vector3 GetColumnLocalPosition(int index)
    {
        if (index < 0) return new(0, -ContentPaddingTop, 0);
        if (index >= Count) return new(0, ContentPaddingBottom - ContentHeight, 0);
        var y = ContentPaddingTop;
        var i = 0;
        foreach (var column in scrollColumnList)
        {
            if (i++ == index) return new(0, -(y + column.height / 2), 0);
            y += column.height;
        }
        return Vector3.Zero;
    }

    LinkedListNode<ScrollColumn>? NodeAt(int index)
    {
        if (index < 0) return null;
        var node = scrollColumnList.First;
        for (var i = 0; node is not null && i < index; i++) node = node.Next;
        return node;
    }

    /// <summary>To the nearest integer, halves to the even one.</summary>
    static float Nearest(float x) => MathF.Round(x, MidpointRounding.ToEven);
}
