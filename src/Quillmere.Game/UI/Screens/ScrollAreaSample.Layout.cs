/*
 * Builds the node trees and text styles of the league table. Layout makes the fixed scene and
 * stores the list, the scroll area and the play button in the screen's fields, which OnStart
 * relies on. Row makes the blank template that is registered for the pool; its child names are the
 * contract with RowColumn.Show, which finds the children by name and fills them. The two style
 * helpers serve both the template and each later filling.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.UI.Screens;

public sealed partial class ScrollAreaSample
{
    const float RowWidth = 940;

    static Node Layout(ScrollAreaSample screen)
    {
        var root = new Node("ScrollAreaSample").Fill();
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());

        var title = Kit.Text("League.Weekly League", Styles.OnScene(96), new(940, 170), "Title");
        title.GetComponent<Label>()!.ShrinkToFit = true;
        title.Anchor = new(0.5f, 1);
        title.Position = new(0, -150);
        root.Add(title);

        screen._list = Kit.Well(new(1000, 1340), "List");
        screen._list.Position = new(0, 50);
        // The area is created with the same height that the rows and their template use, so all
        // three change together through RowHeight.
        var areaNode = ScrollArea.Create(RowHeight);
        screen._area = areaNode.GetComponent<ScrollArea>()!;
        screen._area.AreaPaddingTop = screen._area.AreaPaddingBottom = 14;
        screen._area.ContentPaddingTop = screen._area.ContentPaddingBottom = 12;
        screen._list.Add(areaNode);
        root.Add(screen._list);

        var play = Kit.Button("Common.Play", Tone.Green, new(520, 184), "Play_Btn");
        play.Anchor = new(0.5f, 0);
        play.Position = new(0, 170);
        screen._play = play.GetComponent<Button>()!;
        root.Add(play);
        return root;
    }

    /// <summary>The template of a table row: the card, lit for the player, rank, portrait, name and score.</summary>
    static Node Row()
    {
        // Text is left empty and both cards are present, because Show picks the card and writes
        // the text for whichever player the row is given.
        var row = new Node("Row") { Size = new(RowWidth, RowHeight) };
        row.Add(Card("Card", "Widgets[ListRow]"));
        row.Add(Card("Lit", "Widgets[ListRowLit]"));

        var medal = Kit.Picture("Widgets[RankMedal]", new(96, 104), "Medal");
        medal.Anchor = new(0, 0.5f);
        medal.Position = new(86, 2);
        row.Add(medal);
        var rank = Kit.PlainText("", RankStyle(4, false), new(110, 90), "Rank");
        rank.Anchor = new(0, 0.5f);
        // Same anchor and x as the medal, so the number of a top-three row sits on its medal.
        rank.Position = new(86, 0);
        rank.GetComponent<Label>()!.ShrinkToFit = true;
        row.Add(rank);

        var portrait = Kit.Picture("Widgets[Portrait]", new(108), "Portrait");
        portrait.Anchor = new(0, 0.5f);
        portrait.Position = new(218, 0);
        row.Add(portrait);

        var name = Kit.PlainText("", NameStyle(false), new(380, 80), "Name");
        name.Anchor = new(0, 0.5f);
        // With the pivot on the left edge, the name runs from 296 to 676 however long it is; a
        // longer one shrinks on its single line instead of wrapping.
        name.Pivot = new(0, 0.5f);
        name.Position = new(296, 0);
        var label = name.GetComponent<Label>()!;
        label.Wrap = false;
        label.ShrinkToFit = true;
        row.Add(name);

        var trophy = Kit.Picture("Trophy", new(70, 62), "Trophy");
        trophy.Anchor = new(1, 0.5f);
        trophy.Position = new(-218, 2);
        row.Add(trophy);
        var score = Kit.PlainText("", NameStyle(false, TextAlign.Right), new(170, 80), "Score");
        score.Anchor = new(1, 0.5f);
        // Pivoted on the right edge, so the score ends 36 short of the row's end: from 734 to 904
        // in a row 940 wide.
        score.Pivot = new(1, 0.5f);
        score.Position = new(-36, 0);
        score.GetComponent<Label>()!.ShrinkToFit = true;
        row.Add(score);
        return row;
    }

    static Node Card(string name, string address)
    {
        var card = new Node(name).With(new Picture { Address = address, Mode = PictureMode.Sliced });
        // The insets of 6 above and below leave a card 148 high in a row of 160, so neighbouring
        // cards keep a gap without any spacing between the rows.
        return card.Fill(bottom: 6, top: 6);
    }

    /// <summary>
    /// Also used for the score, which passes right alignment. Both branches set the alignment, so a
    /// reused label does not keep an old one.
    /// </summary>
    static TextStyle NameStyle(bool self, TextAlign align = TextAlign.Left) => self
        ? Styles.OnColor(Tone.Blue, 50) with { Align = align }
        : Styles.Counter with { Size = 48, Align = align };

    static TextStyle RankStyle(int rank, bool self)
    {
        // The top three ignore self, since their number lies on a medal: rank 2 takes the blue
        // style, ranks 1 and 3 the orange one.
        if (rank <= 3) return Styles.OnColor(rank == 2 ? Tone.Blue : Tone.Orange, 46);
        return self ? Styles.OnColor(Tone.Blue, 56) : Styles.Heading with { Size = 56 };
    }
}
