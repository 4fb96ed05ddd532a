/*
 * Builds the combo label and the one-second clip that shows it. Create nests the word and the
 * streak number in an inner node that carries the clip player, and gives the component the label
 * to write and the player to run. The tracks address nodes by name relative to that inner node, so
 * renaming "Word" or "Steak" means changing Build as well.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class ComboEffect
{
    /// <summary>The label: the word "Combo" above a large streak number, hidden until a streak of two.</summary>
    public static Node Create()
    {
        var root = new Node(nameof(ComboEffect)) { Size = new(420, 260) };
        // The label lies over the board and must not catch its input.
        root.BlocksInput = false;
        var ani = new Node("Ani") { Size = new(420, 260) };
        var word = Kit.Text("Block.Combo", Styles.OnColor(Tone.Purple, 76) with
        {
            Color = Palette.Light(Tone.Yellow),
            OutlineColor = Palette.Dark(Tone.Purple),
            OutlineWidth = 8,
        }, new Vector2(420, 140), "Word");
        word.Position = new(0, 70);
        var number = new Node("Steak") { Size = new(420, 240), Position = new(0, -50) };
        var label = new Label("2", Styles.OnColor(Tone.Orange, 150) with
        {
            Color = SKColors.White,
            OutlineColor = Palette.Dark(Tone.Orange),
            OutlineWidth = 10,
        })
        { Wrap = false };
        // The gradient runs from light yellow to orange over the label's plain white.
        number.With(label).With(new GradientFont
        {
            OneColor = Palette.Light(Tone.Yellow),
            TwoColor = Palette.Base(Tone.Orange),
        });
        ani.Add(word).Add(number);
        // The track with an empty name moves the inner node itself, from 30 below to 40 above its
        // place, so the root's own position is left alone. Word and number hold full alpha until
        // 0.75 s, then fade as the drift goes on.
        var player = new ClipPlayer(Build());
        ani.With(player);
        // Keeps the placeholder "2" out of sight until the inner node is activated.
        ani.SetActive(false);
        root.Add(ani);
        return root.With(new ComboEffect { txtSteak = label, _ani = player });
    }

    /// <summary>The word drops in, the number slams down with an overshoot and a wobble, and both drift up and fade.</summary>
    static Clip Build() => Engine.Motion.Clips.Clip.Build(Clip, 1f)
        .Scale("Steak", (0, 2.4f), (0.16f, 0.86f, Ease.InQuad), (0.28f, 1.12f, Ease.OutQuad), (0.4f, 1, Ease.OutBack),
            (1f, 1))
        .Rotation("Steak", (0, -14), (0.16f, 6, Ease.InQuad), (0.3f, -3), (0.42f, 0, Ease.OutQuad), (1f, 0))
        .Alpha("Steak", (0, 0), (0.1f, 1), (0.75f, 1), (1f, 0, Ease.InQuad))
        .Scale("Word", (0, 0.3f), (0.22f, 1.15f, Ease.OutBack), (0.34f, 1), (1f, 1))
        .Alpha("Word", (0, 0), (0.12f, 1), (0.75f, 1), (1f, 0, Ease.InQuad))
        .Position("", (0, 0, -30), (0.3f, 0, 0, Ease.OutCubic), (0.75f, 0, 10), (1f, 0, 40, Ease.InQuad));
}
