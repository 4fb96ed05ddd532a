using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets;

public sealed partial class SwitchButton
{
    /// <summary>A switch of the kit: a green track when on, a grey one when off, and the cream knob on top.</summary>
    public static Node Create(bool isOn, string name = "Switch")
    {
        var node = new Node(name) { Size = new(208, 100) };
        node.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var onTrack = Kit.Picture("Kit[ToggleTrack@green]", new(208, 100), "On");
        var offTrack = Kit.Picture("Kit[ToggleTrack@grey]", new(208, 100), "Off");
        var knob = Kit.Picture("Kit[ToggleKnob]", new(84, 90), "Knob");
        node.Add(onTrack).Add(offTrack).Add(knob);
        var button = new SwitchButton { on = onTrack, off = offTrack, body = knob };
        node.With(button);
        button.SetStatus(isOn, true);
        return node;
    }
}
