/*
 * Builds the node tree that the concrete popups return from their Create methods. Build turns each
 * entry into a row, stacks the rows in a clipped scroll window on a card, and hands the form its
 * references before attaching it to the root. Row wires its labels into an ElementDescribeArea,
 * through which the popup later sets the lock, the level number and the text's height. Entry order
 * is kept throughout, since unlock levels are matched to rows by index.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Describe;

public abstract partial class DescribePopup
{
    const float RowWidth = 780;
    const float RowHeight = 200;
    const float RowGap = 18;

    /// <summary>One row's picture, name and description.</summary>
    protected readonly record struct Entry(string Picture, string Title, string Description);

    /// <summary>
    /// The popup's template: the card with its rows, which scroll when there are more than fit. The form gets its
    /// close button, rows and pop-in node.
    /// </summary>
    protected static Node Build<T>(T form, string titleTerm, params Entry[] entries) where T : DescribePopup
    {
        var root = new Node(typeof(T).Name).Fill();
        root.Add(Kit.Dim());
        var rows = new ElementDescribeArea[entries.Length];
        var content = new Node("Rows").With(Stack.Column(RowGap));
        content.Anchor = new(0.5f, 1);
        content.Pivot = new(0.5f, 1);
        // Rows have one gap fewer than their count, so the last gap is taken off: three rows need
        // 3 * 218 - 18 = 636.
        content.Size = new(RowWidth, entries.Length * (RowHeight + RowGap) - RowGap);
        for (var i = 0; i < entries.Length; i++)
        {
            var row = Row(entries[i], i);
            rows[i] = row.GetComponent<ElementDescribeArea>()!;
            content.Add(row);
        }
        // The window is capped at 972, four rows with their gaps and half a fifth, so a cut-off
        // row shows that the list goes on. Three rows take 636 and do not scroll; 25 rows need
        // 5432 and do.
        var visible = MathF.Min(content.Size.Y, 4 * (RowHeight + RowGap) + RowHeight / 2);
        var window = new Node("Scroll") { Size = new(RowWidth, visible), ClipChildren = true };
        window.Add(content);
        window.AddComponent(new ScrollView { Content = content });
        var card = Kit.Popup(titleTerm, new(900, visible + 260), window);
        root.Add(card);
        form.cachedTransform = card;
        form.closeButton = card.Find("Close_Btn")!.GetComponent<Button>();
        form.describeObjects = rows;
        // The form must sit on the root node: DefaultUIFormHelper looks for it there and throws if
        // it is missing.
        return root.With(form);
    }

    static Node Row(Entry entry, int index)
    {
        var row = Kit.Well(new(RowWidth, RowHeight), $"Row{index + 1}");
        var picture = Kit.Picture(entry.Picture, new(150), "Picture");
        picture.Anchor = new(0, 0.5f);
        picture.Position = new(100, 6);
        var lockNote = Kit.Frame("LockNote", "Kit[Badge]", new(196, 62));
        lockNote.GetComponent<Picture>()!.HitTarget = false;
        lockNote.Position = new(0, -70);
        var lockText = new LocalizedText { m_Term = "Common.Level {0}" };
        // "Livello 1151" draws smaller rather than leave the badge.
        lockNote.Add(new Node("Text").With(new Label("", Styles.Badge with { Size = 34 }) { Wrap = false, ShrinkToFit = true, MinSize = 22 })
            .With(lockText).Fill(left: 10, right: 10, bottom: 6));
        picture.Add(lockNote);

        // The Y here is only a start: SetTextPosition replaces it for descriptions of up to three
        // lines, for instance with -34 for one line.
        var text = new Node("TextObject") { Size = new(560, 170), Anchor = new(0, 0.5f), Position = new(480, 0) };
        var title = Kit.Text(entry.Title, Styles.Heading with { Size = 46, Align = TextAlign.Left }, new(560, 60), "Title");
        var titleLabel = title.GetComponent<Label>()!;
        // The name must stay on one line, because the description starts at a fixed offset below
        // it and only the description's lines are counted when the block is centred.
        titleLabel.Wrap = false;
        titleLabel.ShrinkToFit = true;
        title.Anchor = new(0.5f, 1);
        title.Position = new(0, -30);
        var description = Kit.Text(entry.Description,
            Styles.Body with { Size = 34, Align = TextAlign.Left, Vertical = VerticalAlign.Top }, new(560, 110),
            "Description");
        description.Anchor = new(0.5f, 1);
        description.Position = new(0, -115);
        text.Add(title).Add(description);
        row.Add(picture).Add(text);
        return row.With(new ElementDescribeArea
        {
            describeText = description.GetComponent<Label>(),
            titleText = title.GetComponent<LocalizedText>(),
            lockText = lockText,
            textObject = text,
        });
    }
}
