/*
 * Builds the full-screen form around one black box that starts fully transparent yet is still a
 * hit target, and hands that box to the component as blackImg, whose alpha the fades change.
 */
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class FadeInOut
{
    public static Node Create()
    {
        var black = new Box { Color = SKColors.Black.WithAlpha(0), HitTarget = true };
        var form = new Node(nameof(FadeInOut)).Fill().With(black);
        return form.With(new FadeInOut { UIType = UIFormType.TopUI, blackImg = black });
    }
}
