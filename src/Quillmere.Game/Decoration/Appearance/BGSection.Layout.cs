/*
 * Builds the nodes common to the background sections. A subclass passes in its own cell and
 * section object; Build arranges the title, the clipped grid and the More button, stores in the
 * section the parts that change later, and returns the well with the section attached.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Appearance;

public abstract partial class BGSection
{
    /// <summary>
    /// A section of the list: a well with its title, the grid of cells (one cell to copy) inside a mask, and the
    /// More button with its arrow at the foot. The section starts folded.
    /// </summary>
    protected static Node Build(string name, string titleTerm, Node cell, BGSection section)
    {
        // The count is one more than a row holds, so the sizes are those of a folded list that has
        // something left to open.
        var (size, gridSize) = Sizes(RowCells + 1, false);
        var parent = AppearanceLook.Unhit(Kit.Well(size, name));
        var title = Kit.Text(titleTerm, Styles.Heading, new(900, 90), "Title");
        title.Anchor = new(0.5f, 1);
        title.Position = new(0, -66);
        // The mask starts at the well's size and hides whatever part of the grid reaches beyond
        // it, so a change of the section's height has to reach both.
        var mask = new Node("MaskImage_Rect") { Size = size, ClipChildren = true };
        // Anchor and pivot are both at the top centre, so the grid hangs from the top and a
        // greater height extends it downwards.
        var grid = new Node("BGParent_Rect") { Size = gridSize, Anchor = new(0.5f, 1), Pivot = new(0.5f, 1) }
            .With(new Grid { CellSize = AppearanceLook.CellSize, Columns = RowCells });
        // The title, 90 high and centred 66 below the top, ends at 111, which leaves 9 free above
        // the first row.
        grid.Position = new(0, -120);
        grid.Add(cell);
        mask.Add(grid);

        var more = Kit.Frame("More_Btn", "Kit[Pill]", new(300, 84));
        // Anchored to the foot, the button moves with the well's lower edge when the height
        // changes.
        more.Anchor = new(0.5f, 0);
        more.Position = new(0, 70);
        var press = more.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click });
        var text = Kit.Text(MoreTerm, Styles.Heading with { Size = 42 }, new(190, 70), "More_Text");
        text.Position = new(-26, 0);
        var arrow = Kit.Picture("Widgets[TriangleDown]", new(40), "MoreImage_Tran");
        arrow.Position = new(100, 0);
        more.Add(text).Add(arrow);

        // The title and the More button are children of the well, not of the mask, so the clipping
        // does not touch them, and they come after it to lie on top.
        parent.Add(title).Add(mask).Add(more);
        section.More_Btn = press;
        section.More_Text = text.GetComponent<LocalizedText>();
        section.MoreImage_Tran = arrow;
        section.Parent_Rect = parent;
        section.MaskImage_Rect = mask;
        section.BGParent_Rect = grid;
        return parent.With(section);
    }
}
