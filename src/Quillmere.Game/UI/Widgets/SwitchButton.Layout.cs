using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets;

public sealed partial class SwitchButton
{
    /// <summary>
    /// A switch of the kit: a green track with the cream knob on the right when on, a grey one with the knob on the
    /// left when off. Each look carries its own knob, so the state shows whichever way a screen sets it.
    /// </summary>
    public static Node Create(bool isOn, string name = "Switch")
    {
        var node = new Node(name) { Size = new(208, 100) };
        node.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var body = new Node("Body").Fill();
        var onLook = Look("On", "Kit[ToggleTrack@green]", KnobX);
        var offLook = Look("Off", "Kit[ToggleTrack@grey]", -KnobX);
        body.Add(onLook).Add(offLook);
        node.Add(body);
        var button = new SwitchButton { on = onLook, off = offLook, body = body };
        node.With(button);
        button.SetStatus(isOn, false);
        return node;
    }

    static Node Look(string name, string track, float knobX)
    {
        var look = Kit.Picture(track, new(208, 100), name);
        var knob = Kit.Picture("Kit[ToggleKnob]", new(84, 90), "Knob");
        knob.Position = new Vector2(knobX, 0);
        return look.Add(knob);
    }
}
