/*
 * Measures and places the active children of a node, in one line or in a grid of equal cells.
 * LayoutPass runs a node's rules after those of its descendants, so the children's own rules have
 * already sized them when Apply reads them here. Both rules report a PreferredSize worked out from
 * those children, which SizeFit or an enclosing rule can use, while Apply positions them inside
 * the node's current rectangle, whatever its size. Nothing is remembered between passes: hiding or
 * adding a child closes or opens its place on the next one.
 */
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Layout;

/// <summary>
/// Along a Stack, Start is the left of a row or the top of a column. Across it, Start is the left
/// of a column but the bottom of a row, because y points up.
/// </summary>
public enum Align { Start, Centre, End }

/// <summary>
/// Lines up the active children in a row (left to right) or a column (top to bottom), spaced and padded, and
/// aligned across. Children keep their own sizes unless <see cref="StretchAcross"/> is set.
/// </summary>
public sealed class Stack : LayoutRule
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }
    public float Padding { get; set; }
    public Align Along { get; set; } = Align.Centre;
    public Align Across { get; set; } = Align.Centre;
    public bool StretchAcross { get; set; }

    public static Stack Row(float spacing = 0) => new() { Spacing = spacing };
    public static Stack Column(float spacing = 0) => new() { Vertical = true, Spacing = spacing };

    public override Vector2? PreferredSize
    {
        get
        {
            float along = 0, across = 0;
            var count = 0;
            foreach (var child in Node.ChildList)
            {
                if (!child.ActiveSelf) continue;
                // The absolute scale keeps a child mirrored by a negative scale from subtracting
                // its size.
                var size = child.RectSize * Vector2.Abs(child.Scale);
                along += Vertical ? size.Y : size.X;
                across = Math.Max(across, Vertical ? size.X : size.Y);
                count++;
            }
            along += Math.Max(0, count - 1) * Spacing + 2 * Padding;
            across += 2 * Padding;
            return Vertical ? new(across, along) : new(along, across);
        }
    }

    public override void Apply()
    {
        var rect = Node.LocalRect;
        var total = PreferredSize!.Value;
        var span = Vertical ? rect.Height : rect.Width;
        var used = Vertical ? total.Y : total.X;
        // Distance from the leading edge to the first child. The total already holds both
        // paddings, so one is added back: with a span of 300, two children of 100, spacing 20 and
        // padding 10, 240 is used and the cursor starts at 30 + 10 = 40. Content longer than the
        // span makes it negative when centred, spilling equally over both ends.
        var cursor = Along switch
        {
            Align.Start => 0f,
            Align.End => span - used,
            _ => (span - used) / 2,
        } + Padding;

        foreach (var child in Node.ChildList)
        {
            if (!child.ActiveSelf) continue;
            // Both anchors at the centre make Position an offset from the middle of the node,
            // which the sums below rely on.
            child.AnchorMin = child.AnchorMax = new(0.5f);
            if (StretchAcross)
            {
                var s = child.Size;
                child.Size = Vertical ? new(rect.Width - 2 * Padding, s.Y) : new(s.X, rect.Height - 2 * Padding);
            }
            var size = child.RectSize * Vector2.Abs(child.Scale);
            var alongSize = Vertical ? size.Y : size.X;
            var acrossSpan = (Vertical ? rect.Width : rect.Height) - 2 * Padding;
            var acrossSize = Vertical ? size.X : size.Y;
            var acrossOffset = Across switch
            {
                Align.Start => -acrossSpan / 2 + acrossSize / 2,
                Align.End => acrossSpan / 2 - acrossSize / 2,
                _ => 0f,
            };
            // Position places the pivot, not the middle: a child 100 wide with its pivot at the
            // left edge needs a shift of -50.
            var pivotShift = (child.Pivot - new Vector2(0.5f)) * size;
            var centreAlong = cursor + alongSize / 2;
            child.Position = Vertical
                ? new Vector2(acrossOffset, rect.Height / 2 - centreAlong) + pivotShift
                : new Vector2(centreAlong - rect.Width / 2, acrossOffset) + pivotShift;
            cursor += alongSize + Spacing;
        }
    }
}

/// <summary>Places the active children in cells of one size, row by row from the top left.</summary>
public sealed class Grid : LayoutRule
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; } = 1;
    public float Padding { get; set; }
    public bool ResizeChildren { get; set; } = true;

    int ActiveCount()
    {
        var n = 0;
        foreach (var child in Node.ChildList) if (child.ActiveSelf) n++;
        return n;
    }

    public override Vector2? PreferredSize
    {
        get
        {
            var count = ActiveCount();
            var columns = Math.Max(1, Math.Min(Columns, count));
            // Rounds up, so 7 children in 3 columns take 3 rows. With no children this gives 0
            // rows, leaving only the padding as height.
            var rows = (count + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);
            return new(columns * CellSize.X + (columns - 1) * Spacing.X + 2 * Padding,
                rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y + 2 * Padding);
        }
    }

    public override void Apply()
    {
        var rect = Node.LocalRect;
        var columns = Math.Max(1, Columns);
        // Fewer children than columns narrow the block, so a single short row is centred; in a
        // longer grid the last row keeps to the left.
        var width = Math.Min(columns, Math.Max(1, ActiveCount())) * (CellSize.X + Spacing.X) - Spacing.X;
        var left = -width / 2;
        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!child.ActiveSelf) continue;
            // Only active children advance the index: with 3 columns, index 4 lands in row 1,
            // column 1.
            var (row, column) = Math.DivRem(index++, columns);
            child.AnchorMin = child.AnchorMax = new(0.5f);
            if (ResizeChildren) child.Size = CellSize;
            child.Position = new(left + column * (CellSize.X + Spacing.X) + CellSize.X / 2,
                rect.Height / 2 - Padding - row * (CellSize.Y + Spacing.Y) - CellSize.Y / 2);
        }
    }
}
