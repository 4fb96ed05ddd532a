/*
 * Builds the new-background panel's node tree and hands its parts to a GetBGPanel component, whose
 * OnInit later sets the thumbnail and binds the buttons.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Unlock;

public sealed partial class GetBGPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(GetBGPanel)).Fill();
        // Holds the dim and all the pieces, so Use can blank the panel through one Alpha while the
        // form itself stays open two more seconds.
        var canvas = new Node("CanvasGroup").Fill();
        canvas.Add(Kit.Dim());
        var title = Kit.Text("Settings.New Background!", Styles.Title with { Size = 96 }, new(900, 170), "Title_Trans");
        title.Position = new(0, 640);
        title.GetComponent<Label>()!.ShrinkToFit = true;
        var effect = UnlockLook.Rays(1100, "Effect_Patrent");
        var holder = UnlockLook.Thumbnail(out var thumbnail);
        var icon = UnlockLook.CollectIcon();
        var buttons = UnlockLook.Buttons(out var use, out var collect);
        // Kept as siblings because Collect shrinks the title and buttons and flies the holder,
        // while the icon must stay put as the target.
        canvas.Add(effect).Add(holder).Add(title).Add(buttons).Add(icon);
        form.Add(canvas);
        return form.With(new GetBGPanel
        {
            cachedTransform = holder,
            CanvasGroup = canvas,
            Use_Btn = use,
            Collect_Btn = collect,
            BG_Image = thumbnail,
            Collect_Icon = icon,
            Title_Trans = title,
            Btn_Trans = buttons,
            BG_Parent = holder,
            Effect_Patrent = effect,
        });
    }
}
