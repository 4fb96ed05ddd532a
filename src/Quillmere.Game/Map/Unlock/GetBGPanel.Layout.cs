using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Unlock;

public sealed partial class GetBGPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(GetBGPanel)).Fill();
        var canvas = new Node("CanvasGroup").Fill();
        canvas.Add(Kit.Dim());
        var title = Kit.Text("Settings.New Background!", Styles.Title with { Size = 96 }, new(900, 170), "Title_Trans");
        title.Position = new(0, 640);
        title.GetComponent<Label>()!.ShrinkToFit = true;
        var effect = Kit.Picture("Map[Rays]", new(1100), "Effect_Patrent");
        effect.Position = new(0, 80);
        effect.RotateTo(360, 12).SetLoops(-1);
        var holder = Kit.Frame("BG_Parent", "Kit[Popup]", new(560, 860));
        holder.Position = new(0, 80);
        var thumbnail = new Node("BG_Image").Fill(left: 30, right: 30, top: 30, bottom: 40)
            .With(new Picture { PreserveAspect = true });
        holder.Add(thumbnail);
        var icon = Kit.Picture("Map[BGFrame]", new(150), "Collect_Icon");
        icon.Anchor = new(1, 1);
        icon.Position = new(-120, -160);
        var buttons = new Node("Btn_Trans") { Size = new(900, 184) }.With(Stack.Row(40));
        buttons.Position = new(0, -620);
        var use = Kit.Button<DelayButton>("Settings.Use", Tone.Green, new(400, 170), "Use_Btn");
        var collect = Kit.Button<DelayButton>("Settings.Collect", Tone.Orange, new(400, 170), "Collect_Btn");
        use.GetComponent<DelayButton>()!.SoundType = SoundType.None;
        collect.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_itemget;
        buttons.Add(use).Add(collect);
        canvas.Add(effect).Add(holder).Add(title).Add(buttons).Add(icon);
        form.Add(canvas);
        return form.With(new GetBGPanel
        {
            cachedTransform = holder,
            CanvasGroup = canvas,
            Use_Btn = use.GetComponent<DelayButton>(),
            Collect_Btn = collect.GetComponent<DelayButton>(),
            BG_Image = thumbnail.GetComponent<Picture>(),
            Collect_Icon = icon,
            Title_Trans = title,
            Btn_Trans = buttons,
            BG_Parent = holder,
            Effect_Patrent = effect,
        });
    }
}
