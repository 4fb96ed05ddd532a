/*
 * Builds the form's node tree: a filling root, the room picture, then the form component itself.
 */
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Background;

public sealed partial class DefaultMapBg
{
    public static Node Create()
    {
        var form = new Node(nameof(DefaultMapBg)).Fill();
        form.Add(MapBackdrop.Picture());
        return form.With(new DefaultMapBg { UIType = UIFormType.BgUI });
    }
}
