using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Turntable;

public sealed partial class TurntableEntrance
{
    /// <summary>
    /// The round purple button with the small wheel that turns and its pin, the caption "Spin" under it, the
    /// countdown pill over the caption while an advert spin is coming, and the sign at its top right.
    /// </summary>
    public static Node Create(string name = "turntableEntrance")
    {
        var root = new Node(name) { Size = HudLook.EntranceSize };
        var face = HudLook.EntranceFace(out var button);
        var wheel = TurntableArt.Part("EntranceWheel", 116, 116, "bodyImg");
        var pin = TurntableArt.Part("EntrancePin", 34, 42, "Pin", 0, 56);
        face.Add(wheel).Add(pin);
        root.Add(face);

        var caption = new Node("Caption") { Size = new(150, 54) }.With(new Box { Color = Palette.Ink, CornerRadius = 27 });
        caption.Anchor = new(0.5f, 1);
        caption.Position = new(0, -168);
        caption.Add(Kit.Text("Common.Spin", Styles.Caption with { Size = 34 }, Vector2.Zero, "Label").Fill(left: 8, right: 8));
        root.Add(caption);

        var pill = HudLook.EntranceTimer(out var timer);
        pill.SetActive(false);
        root.Add(pill);

        var sign = Kit.Picture("Widgets[WarningSign]", new(64), "warningSign");
        sign.Anchor = new(0.5f, 1);
        sign.Position = new(62, -22);
        sign.SetActive(false);
        root.Add(sign);

        return root.With(new TurntableEntrance { button = button, timer = timer, bodyImg = wheel, warningSign = sign });
    }
}
