using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladybug;

public sealed partial class ValentineEntrance
{
    /// <summary>
    /// A round entrance at the map's left edge: the rose on the entrance frame, the countdown pill under it and the
    /// sparkles that greet a rose arriving.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(ValentineEntrance)) { BlocksInput = false }.Fill();
        var root = new Node("Root") { Size = HudLook.EntranceSize };
        root.Anchor = new(0, 0.5f);
        root.Position = new(120, 260);

        var face = HudLook.EntranceFace(out var button);
        var rose = Kit.Picture("Valentine[Rose]", new(104, 120), "Rose");
        rose.Position = new(0, 4);
        face.Add(rose);
        var sparkles = HudLook.Sparkles(face, count: 12);
        root.Add(face);

        root.Add(HudLook.EntranceTimer(out var timer));
        form.Add(root);

        return form.With(new ValentineEntrance
        {
            UIType = UIFormType.GeneralUI,
            entranceBtn = button,
            countdownTimer = timer,
            reachEffect = sparkles,
        });
    }
}
