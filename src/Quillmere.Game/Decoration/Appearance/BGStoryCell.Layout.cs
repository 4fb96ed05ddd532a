/*
 * Builds the node tree of a story background cell and passes its parts to a BGStoryCell component.
 * Nothing here depends on a chapter: Init later sets the picture, the greying, the padlock and the
 * chosen state.
 */
namespace Quillmere.Game.Decoration.Appearance;

public sealed partial class BGStoryCell
{
    /// <summary>A chapter's thumbnail in its frame, the golden frame and tick while chosen, the padlock while locked.</summary>
    public static Node Create(ToggleGroup? group)
    {
        var cell = new Node("BGStoryCell") { Size = AppearanceLook.CellSize };
        var toggle = AppearanceLook.Face(cell, group);
        // Init shows either this plain frame or the chosen mark, so both are built here and kept
        // as separate nodes.
        var plain = AppearanceLook.PlainFrame();
        var player = AppearanceLook.Chosen();
        var thumb = AppearanceLook.Thumbnail("Bg_Image");
        var padlock = AppearanceLook.Padlock("Lock");
        cell.Add(plain).Add(thumb).Add(padlock).Add(player.Node);
        return cell.With(new BGStoryCell
        {
            Bg_Image = thumb.GetComponent<Picture>(),
            Bg_Effect = thumb.AddComponent(new UI.Widgets.ColourEffect()),
            Lock = padlock,
            Toggle = toggle,
            Ok_Anim = player,
            Norm_F = plain,
        });
    }
}
