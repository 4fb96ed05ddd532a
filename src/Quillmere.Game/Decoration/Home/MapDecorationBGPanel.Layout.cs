using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Decoration.Home;

public sealed partial class MapDecorationBGPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(MapDecorationBGPanel)).Fill();
        // The area is laid out on the design area and overflows it on screens of another shape.
        var root = new Node("DecorationAreaRoot") { Size = new(1080, 1920) };
        form.Add(root);
        var bubble = DecorationBGDialogBubble.Create();
        form.Add(bubble);
        return form.With(new MapDecorationBGPanel
        {
            UIType = UIFormType.BgUI,
            decorationAreaRoot = root,
            dialogBubble = bubble.GetComponent<DecorationBGDialogBubble>(),
        });
    }
}
