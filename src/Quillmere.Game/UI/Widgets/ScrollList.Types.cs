namespace Quillmere.Game.UI.Widgets;

public sealed partial class ScrollList
{
    /// <summary>Called when an item is to show the data at an index.</summary>
    public delegate void OnItemRender(int index, Node transform);

    public enum Arrangement { Horizontal = 0, Vertical = 1 }

    public enum HorizontalAlign { Left = 0, Middle = 1, Right = 2 }

    public enum VerticalAlign { Top = 0, Middle = 1, Bottom = 2 }

    /// <summary>Where an item stands inside its cell; the item's pivot goes to that point of the cell.</summary>
    public enum ItemAnchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }
}

/// <summary>An item waiting to be bound to the data at an index.</summary>
public sealed class RenderItem
{
    public bool inited;
    public int index;
    public Node? transform;
}

/// <summary>
/// The items waiting to be bound, first come first served. An item queued again before it was bound keeps its place
/// and takes the newer index, so it is never bound to data it no longer shows.
/// </summary>
public sealed class RenderItemQueue
{
    readonly List<RenderItem> m_Items = new();
    readonly Stack<RenderItem> m_Idle = new();

    public int Count => m_Items.Count;

    public void Enqueue(int index, Node transform)
    {
        foreach (var waiting in m_Items)
        {
            if (waiting.transform != transform) continue;
            waiting.index = index;
            return;
        }
        var item = m_Idle.Count > 0 ? m_Idle.Pop() : new RenderItem();
        item.inited = false;
        item.index = index;
        item.transform = transform;
        m_Items.Add(item);
    }

    /// <summary>Takes the oldest entry; the caller hands it back with <see cref="Recycle"/> once bound.</summary>
    public RenderItem Dequeue()
    {
        var item = m_Items[0];
        m_Items.RemoveAt(0);
        return item;
    }

    public void Recycle(RenderItem item)
    {
        item.inited = true;
        item.transform = null;
        m_Idle.Push(item);
    }

    /// <summary>Drops the entry of an item that no longer shows data.</summary>
    public void Remove(Node transform)
    {
        for (var i = 0; i < m_Items.Count; i++)
        {
            if (m_Items[i].transform != transform) continue;
            Recycle(m_Items[i]);
            m_Items.RemoveAt(i);
            return;
        }
    }

    public void Clear()
    {
        foreach (var item in m_Items) Recycle(item);
        m_Items.Clear();
    }
}
