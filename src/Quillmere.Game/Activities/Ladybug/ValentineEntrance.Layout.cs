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
        var root = new Node("Root") { Size = new(190, 230) };
        root.Anchor = new(0, 0.5f);
        root.Position = new(120, 260);

        var face = Kit.Picture("Widgets[EntranceFrame]", new(160), "EntranceBtn");
        face.Anchor = new(0.5f, 1);
        face.Position = new(0, -80);
        face.GetComponent<Picture>()!.HitTarget = true;
        var rose = Kit.Picture("Valentine[Rose]", new(104, 120), "Rose");
        rose.Position = new(0, 4);
        face.Add(rose);
        var button = face.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click, BtnAnimType = BtnAnimType.Small });
        var sparkles = HudLook.Sparkles(face, count: 12);
        root.Add(face);

        var pill = new Node("Timer") { Size = new(176, 58) }.With(new Box { Color = Palette.Ink, CornerRadius = 29 });
        pill.Anchor = new(0.5f, 1);
        pill.Position = new(0, -172);
        var time = new Label("", Styles.Caption with { Size = 34 }) { Wrap = false, ShrinkToFit = true };
        pill.Add(new Node("Time").With(time).Fill(left: 10, right: 10));
        var timer = pill.AddComponent(new CountdownTimer { timeText = time, HideZeroHour = true });
        root.Add(pill);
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
