using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

public sealed partial class DecorationViewFinishedAreaPanel
{
    /// <summary>Nothing over the restored home but the close button in the top corner, out of the picture's way.</summary>
    public static Node Create()
    {
        var form = new Node(nameof(DecorationViewFinishedAreaPanel)).Fill();
        var close = Kit.Close<DelayButton>("CloseBtn");
        close.Anchor = new(1, 1);
        close.Position = new(-90, -150);
        form.Add(close);
        return form.With(new DecorationViewFinishedAreaPanel { closeBtn = close.GetComponent<DelayButton>() });
    }
}
