/*
 * Builds the node tree of the chapter list form and hands its scroll area and close button to the
 * `DecorationViewPanel` component, which is attached last.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Decoration.Chapters;

public sealed partial class DecorationViewPanel
{
    /// <summary>The chapter cards over a veil on the home, the list's title on a ribbon above and the close button.</summary>
    public static Node Create()
    {
        var form = new Node(nameof(DecorationViewPanel)).Fill();
        form.Add(new Node("Veil").With(new Box { Color = Palette.Ink.WithOpacity(0.45f), HitTarget = true }).Fill());

        // The same 800 is a column's default height and the height of the card's node, so these
        // change together.
        var list = ScrollArea.Create(DecorationScrollPanel.ColumnHeight);
        var area = list.GetComponent<ScrollArea>()!;
        // Keeps the list clear of the ribbon, whose lower edge lies 140 + 160 / 2 = 220 below the
        // top, leaving 30.
        area.AreaPaddingTop = 250;
        area.AreaPaddingBottom = 40;
        area.ContentPaddingTop = 20;
        area.ContentPaddingBottom = 20;
        form.Add(list);

        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(700, 160));
        ribbon.Anchor = new(0.5f, 1);
        ribbon.Position = new(0, -140);
        ribbon.Add(Kit.Text("Story.Story", Styles.Title, Vector2.Zero, "Title").Fill(left: 120, bottom: 24, right: 120));
        var close = Kit.Close<DelayButton>("CloseBtn");
        close.Anchor = new(1, 1);
        close.Position = new(-90, -140);
        // Added after the list so that both lie over cards scrolling beneath them.
        form.Add(ribbon).Add(close);

        return form.With(new DecorationViewPanel
        {
            scrollArea = area,
            closeBtn = close.GetComponent<DelayButton>(),
        });
    }
}
