/*
 * Builds the node tree of one skin row: two backgrounds, a name, six blocks and a button over the
 * whole cell. Create hands the parts to a TileImageCell, whose UpdateContent later sets the name,
 * the block pictures and the highlight.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Lists;

public sealed partial class TileImageCell
{
    /// <summary>The height of one skin in the list.</summary>
    public const float Height = 280;

    const float Width = 920, BlockSize = 104;

    public static Node Create()
    {
        var cell = new Node("TileImageCell") { Size = new(Width, Height) };
        // Twenty shorter than the cell, which leaves a gap between neighbouring rows.
        var plain = Kit.Frame("Norm_F", "Widgets[ListRow]", new(Width, Height - 20));
        var lit = Kit.Frame("Selected_Obj", "Widgets[ListRowLit]", new(Width, Height - 20));
        foreach (var look in (Node[])[plain, lit]) look.GetComponent<Picture>()!.HitTarget = false;

        var name = Kit.Text("", Styles.OnScene(56), new(Width - 80, 80), "Name_Text").With(new LocalizedText());
        name.GetComponent<Label>()!.ShrinkToFit = true;
        name.Position = new(0, 72);

        var blocks = new Picture[6];
        var row = new Node("Blocks") { Size = new(Width - 80, BlockSize) }.With(Stack.Row(20));
        row.Position = new(0, -44);
        for (var i = 0; i < blocks.Length; i++)
        {
            // The address only fills the picture until UpdateContent replaces it with the skin's
            // own block, normal1 to normal6.
            var block = Kit.Picture("block1[normal1]", new(BlockSize), $"Block{i + 1}");
            blocks[i] = block.GetComponent<Picture>()!;
            row.Add(block);
        }

        // Takes the taps for the whole cell, since both backgrounds have theirs switched off.
        cell.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var press = cell.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click });
        // The lit frame goes in after the plain one so that it covers it; selection switches only
        // the lit frame, and the plain one stays on.
        cell.Add(plain).Add(lit).Add(name).Add(row);
        return cell.With(new TileImageCell
        {
            Name_Text = name.GetComponent<LocalizedText>(),
            Blocks = blocks,
            Selected_Obj = lit,
            Select_Btn = press,
        });
    }
}
