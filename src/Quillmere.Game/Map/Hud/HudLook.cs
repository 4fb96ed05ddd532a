using Quillmere.Engine.Assets;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

/// <summary>Pieces of the map's look that its counters and buttons share.</summary>
static class HudLook
{
    /// <summary>The size of a side entrance: its round face on top, its caption or countdown under it.</summary>
    public static readonly Vector2 EntranceSize = new(190, 220);

    /// <summary>A side entrance's round face, hung from the top of its root and pressed through a delay button.</summary>
    public static Node EntranceFace(out DelayButton button)
    {
        var face = Kit.Picture("Widgets[EntranceFrame]", new(160), "Button");
        face.Anchor = new(0.5f, 1);
        face.Position = new(0, -80);
        face.GetComponent<Picture>()!.HitTarget = true;
        button = face.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click, BtnAnimType = BtnAnimType.Small });
        return face;
    }

    /// <summary>The dark pill under a side entrance's face, with the countdown that writes into it.</summary>
    public static Node EntranceTimer(out CountdownTimer timer)
    {
        var pill = new Node("Timer") { Size = new(176, 58) }.With(new Box { Color = Palette.Ink, CornerRadius = 29 });
        pill.Anchor = new(0.5f, 1);
        pill.Position = new(0, -168);
        var time = new Label("", Styles.Caption with { Size = 34 }) { Wrap = false, ShrinkToFit = true };
        pill.Add(new Node("Time").With(time).Fill(left: 10, right: 10));
        timer = pill.AddComponent(new CountdownTimer { timeText = time, HideZeroHour = true });
        return pill;
    }

    /// <summary>The parts of a side entrance that counts down and counts what waits in it.</summary>
    public sealed record CountingEntrance(Node Root, DelayButton Button, CountdownTimer Timer, Particles Sparkles,
        Node Badge, Label BadgeText);

    /// <summary>
    /// A side entrance with <paramref name="picture"/> on its round face, the red badge at its top right (hidden
    /// until there is something to count), sparkles for what lands on it and the countdown pill under it.
    /// </summary>
    public static CountingEntrance CountingEntranceOf(string name, Node picture)
    {
        var root = new Node(name) { Size = EntranceSize };
        var face = EntranceFace(out var button);
        face.Add(picture);
        var sparkles = Sparkles(face, count: 12);
        var badge = Kit.Badge("0", "warningSign");
        badge.Position = new(58, 58);
        badge.SetActive(false);
        face.Add(badge);
        root.Add(face).Add(EntranceTimer(out var timer));
        return new(root, button, timer, sparkles, badge, badge.Find("Value")!.GetComponent<Label>()!);
    }

    /// <summary>A burst of sparkles around <paramref name="owner"/>, played when something lands on it.</summary>
    public static Particles Sparkles(Node owner, int count = 8, float size = 1)
    {
        var node = new Node("Sparkles") { BlocksInput = false }.Fill();
        var system = new Particles
        {
            Address = "BlockPuzzle[Sparkle]",
            PlayOnStart = false,
            Loop = false,
            Duration = 0.4f,
            Rate = 0,
            Lifetime = (0.35f, 0.6f),
            Speed = (120f * size, 260f * size),
            Spread = 360,
            Drag = 2,
            StartSize = (26f * size, 40f * size),
            EndSize = (4f, 8f),
            StartColor = SKColors.White,
            EndColor = new SKColor(255, 230, 140, 0),
            MaxParticles = count * 2,
        };
        system.Bursts.Add(new ParticleBurst(0, count));
        node.With(system);
        owner.Add(node);
        return system;
    }
}
