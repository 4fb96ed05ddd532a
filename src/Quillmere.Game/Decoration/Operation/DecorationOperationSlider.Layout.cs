using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Operation;

public sealed partial class DecorationOperationSlider
{
    public const int Nodes = 11;
    const float NodeWidth = 69, TrackHeight = 46, FillHeight = 26;
    /// <summary>The centre of the last node; the bar's end piece lies to its right.</summary>
    const float LastNodeX = 250;

    static float NodeX(int slot) => LastNodeX - NodeWidth * (Nodes - 1 - slot);

    /// <summary>A bar of eleven nodes; the track pieces pack to the right, so a shorter area shows a shorter bar.
    /// </summary>
    public static Node Create(string name = "OperationSlider")
    {
        var bar = new Node(name) { Size = new(NodeWidth * Nodes + 200, 120) };
        var track = new Node("Track") { Size = new(NodeWidth * Nodes, TrackHeight) };
        track.Position = new(LastNodeX + NodeWidth / 2 - track.Size.X / 2, 0);
        track.AddComponent(new Stack { Along = Align.End });
        var backgrounds = new Node[Nodes];
        // Packed from the left: the left end, the middles, then the right end.
        for (var i = 0; i < Nodes; i++)
        {
            var piece = i == 0 ? "Home[TrackLeft]" : i == Nodes - 1 ? "Home[TrackRight]" : "Home[TrackMid]";
            backgrounds[i] = new Node("Bg" + i.ToString(CultureInfo.InvariantCulture)) { Size = new(NodeWidth, TrackHeight) }
                .With(new Picture { Address = piece });
            track.Add(backgrounds[i]);
        }
        bar.Add(track);
        var start = new Node("FillStart") { Size = Vector2.Zero, Position = new(NodeX(0) - 27, 0) };
        bar.Add(start);
        var fill = Kit.Frame("Fill", "Kit[BarFill]", new(0, FillHeight));
        fill.GetComponent<Picture>()!.HitTarget = false;
        fill.Pivot = new(0, 0.5f);
        fill.Position = start.Position;
        bar.Add(fill);
        var marks = new Node[Nodes];
        var numbers = new Label[Nodes];
        for (var slot = 0; slot < Nodes; slot++)
        {
            // Marks count from the right: mark i sits on the node i places before the bar's end.
            var mark = Kit.Picture("Home[NodeTick]", new(58), "Mark" + (Nodes - 1 - slot).ToString(CultureInfo.InvariantCulture));
            mark.Position = new(NodeX(slot), 0);
            marks[Nodes - 1 - slot] = mark;
            var label = new Label("", Styles.Counter with { Size = 30 }) { Wrap = false };
            var number = new Node("Num" + slot.ToString(CultureInfo.InvariantCulture)) { Size = new(50) }.With(label);
            number.Position = new(NodeX(slot), 0);
            bar.Add(number);
            numbers[slot] = label;
        }
        foreach (var mark in marks) bar.Add(mark);
        var slider = new DecorationOperationSlider
        {
            backGroundGOs = backgrounds,
            foreGroundMarks = marks,
            numText = numbers,
            fillAreaRectTrans = fill,
            FillAreaStartPositionRefFor11 = start,
        };
        return bar.With(slider);
    }
}
