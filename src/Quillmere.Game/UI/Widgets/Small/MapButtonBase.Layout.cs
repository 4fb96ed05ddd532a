/*
 * Builds the node tree of a map entrance and hands its working parts to the form that the caller
 * supplies, so a derived entrance gets the same layout. The form goes on the root first, then each
 * block makes one child and stores its component in the form's matching property. Nothing is
 * started here: OnInit hooks up the button's click, OnUpdate drives the timer, and SetWarningSign
 * wakes the sign.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets;

public partial class MapButtonBase
{
    /// <summary>
    /// An entrance of the map's side columns: a round raised button with an icon, a time-left pill below it, a
    /// thin progress bar under that, a warning sign at its top right (hidden) and a lock caption (hidden).
    /// </summary>
    public static Node Create(MapButtonBase form, string icon, string name)
    {
        var root = new Node(name) { Size = new(190, 250) };
        root.AddComponent(form);

        var face = Kit.Picture("Widgets[EntranceFrame]", new(160), "Button");
        face.Anchor = new(0.5f, 1);
        face.Position = new(0, -80);
        face.GetComponent<Picture>()!.HitTarget = true;
        face.Add(Kit.Picture(icon, new(100), "Icon"));
        form.button = face.AddComponent(
            new DelayButton { SoundType = SoundType.SFX_Click, BtnAnimType = BtnAnimType.Small });
        root.Add(face);

        // The radius is half the height of 58, which makes the pill's ends full half circles.
        var pill = new Node("Timer") { Size = new(176, 58) }.With(new Box { Color = Palette.Ink, CornerRadius = 29 });
        pill.Anchor = new(0.5f, 1);
        pill.Position = new(0, -172);
        var time = new Label("", Styles.Caption with { Size = 34 }) { Wrap = false, ShrinkToFit = true };
        pill.Add(new Node("Time").With(time).Fill(left: 10, right: 10));
        form.timer = pill.AddComponent(new CountdownTimer { timeText = time, refreshInterval = 1 });
        root.Add(pill);

        var bar = Kit.Bar(0, Tone.Green, new(150, 26), "Progress");
        bar.Anchor = new(0.5f, 0);
        bar.Position = new(0, 4);
        // The fill is looked up by name, so a kit bar without a "Fill" child that holds a picture
        // throws here.
        var fill = bar.Find("Fill")!.GetComponent<Picture>()!;
        var slider = bar.AddComponent(new Slider { Fill = fill, Interactable = false });
        form.slider = bar.AddComponent(new SimpleSlider { slider = slider, minValue = 0.08f });
        root.Add(bar);

        var sign = Kit.Picture("Widgets[WarningSign]", new(64), "WarningSign");
        sign.Anchor = new(0.5f, 1);
        sign.Position = new(62, -22);
        form.warningSign = sign.AddComponent(new ObjectShaker
        {
            angleShake = 14,
            cycleTime = 0.12f,
            cycleCount = 6,
            shakeBetweenTime = 1.2f,
        });
        // SetWarningSign(true) returns early on an active sign, so one left visible here would not
        // start shaking.
        sign.SetActive(false);
        root.Add(sign);

        var locked = new Node("Lock") { Size = new(190, 160) };
        locked.Anchor = new(0.5f, 1);
        // Same anchor and offset as the button's face, which puts the lock over it.
        locked.Position = new(0, -80);
        locked.Add(Kit.Picture("Widgets[LockPadlock]", new(64, 72), "Padlock"));
        var lockLabel = new Label("", Styles.OnScene(36)) { Wrap = false, ShrinkToFit = true };
        var lockTerm = new LocalizedText();
        var caption = new Node("LockText") { Size = new(200, 64) }.With(lockLabel).With(lockTerm);
        caption.Position = new(0, -100);
        locked.Add(caption);
        // The form keeps only the caption's term; showing the lock means activating its parent
        // node, since the caption stays unseen under a hidden one.
        form.lockText = lockTerm;
        locked.SetActive(false);
        root.Add(locked);
        return root;
    }
}
