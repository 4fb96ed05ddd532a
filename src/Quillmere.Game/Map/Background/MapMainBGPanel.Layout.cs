using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Background;

public sealed partial class MapMainBGPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(MapMainBGPanel)).Fill();
        // The background covers the design area and overflows it on screens of another shape, never leaving a bar.
        var background = new Picture { Color = SKColors.Black };
        form.Add(new Node("BG_Image") { Size = new(1080, 1920) }.With(background));
        // The game's own background and board pictures, kept in step for the screens that blur them behind popups.
        var bg = new Picture();
        var board = new Picture { PreserveAspect = true };
        var hidden = new Node("GameSkins").Fill();
        hidden.Add(new Node("bgImage").Fill().With(bg)).Add(new Node("boardImage") { Size = new(980) }.With(board));
        hidden.SetActive(false);
        form.Add(hidden);
        return form.With(new MapMainBGPanel
        {
            UIType = UIFormType.BgUI,
            BG_Image = background,
            bgImage = bg,
            boardImage = board,
        });
    }
}
