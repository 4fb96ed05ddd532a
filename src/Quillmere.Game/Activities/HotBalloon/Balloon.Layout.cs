/*
 * Builds the balloon's node tree and hands its working parts to a new Balloon component. Create
 * gives ropes, flame and envelope a holder node each, with a ClipPlayer that animates the picture
 * inside, then adds the tag, gauge and trigger. StartFly and EndFly later play those clips by the
 * names held in the class constants.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Small;

namespace Quillmere.Game.Activities.HotBalloon;

public sealed partial class Balloon
{
    /// <summary>
    /// The balloon, standing on its node's origin: the basket's floor is the height it shows. Above the basket hang
    /// the ropes and the striped envelope with the burner's flame between; below it the height tag and the gauge.
    /// </summary>
    public static Node Create()
    {
        var node = new Node(nameof(Balloon)) { Size = new(300, 520) };
        var basket = Kit.Picture("HotBalloon[Basket]", new(120, 90), "Basket");
        // Half the basket's height of 90 puts its bottom edge at y 0, so a balloon node placed at
        // a height has its floor there.
        basket.Position = new(0, 45);

        var ropes = new Node("line") { Size = new(120, 80), Position = new(0, 124) };
        ropes.Add(Kit.Picture("HotBalloon[Ropes]", new(120, 80), "Ropes"));
        // The clip finds its picture by the name Ropes, so the two must agree. Nothing plays on
        // start here; the ropes first move in StartFly.
        var lineClips = ropes.AddComponent(new ClipPlayer(
            Clip.Build(IdleClip, 1.6f).Looping()
                .ScaleXY("Ropes", (0, 1, 1), (0.8f, 0.96f, 1.03f, Ease.InOutSine), (1.6f, 1, 1, Ease.InOutSine))));

        var flame = new Node("air") { Size = new(80, 110), Position = new(0, 150) };
        flame.Add(Kit.Picture("HotBalloon[Flame]", new(80, 110), "Flame"));
        // Alpha is 0 at both ends, so the single puff StartFly plays has faded out after 0.8
        // seconds, even on a longer flight.
        var airClips = flame.AddComponent(new ClipPlayer(
            Clip.Build(AirClip, 0.8f)
                .ScaleXY("Flame", (0, 0.3f, 0.3f), (0.2f, 1.2f, 1.5f, Ease.OutQuad), (0.8f, 0.7f, 0.9f, Ease.InQuad))
                .Alpha("Flame", (0, 0), (0.1f, 1), (0.6f, 1), (0.8f, 0))));

        var envelope = new Node("ball") { Size = new(280, 320), Position = new(0, 320) };
        envelope.Add(Kit.Picture("HotBalloon[Envelope]", new(280, 320), "Envelope"));
        // Both loops end on the values they begin with, so the repeat does not jump.
        var ballClips = envelope.AddComponent(new ClipPlayer(
            Clip.Build(IdleClip, 2.4f).Looping()
                .Position("Envelope", (0, 0, 0), (1.2f, 0, 8, Ease.InOutSine), (2.4f, 0, 0, Ease.InOutSine)),
            Clip.Build(RiseClip, 0.6f).Looping()
                .ScaleXY("Envelope", (0, 1, 1), (0.3f, 0.97f, 1.04f, Ease.InOutSine), (0.6f, 1, 1, Ease.InOutSine))
                .Position("Envelope", (0, 0, 0), (0.3f, 0, 10, Ease.InOutSine), (0.6f, 0, 0, Ease.InOutSine)))
        { PlayOnStart = IdleClip });
        node.Add(ropes).Add(flame).Add(envelope).Add(basket);

        var tag = Kit.Frame("HeightTag", "Kit[Pill]", new(230, 78));
        tag.GetComponent<Picture>()!.HitTarget = false;
        tag.Position = new(0, -44);
        var height = new Label("0M", Styles.Counter with { Size = 44 }) { Wrap = false, ShrinkToFit = true };
        tag.Add(new Node("heightText").With(height).Fill(left: 16, right: 16, bottom: 6));
        node.Add(tag);

        var gauge = Kit.Bar(0, Tone.Orange, new(180, 22), "progressImg");
        gauge.Position = new(0, -98);
        node.Add(gauge);

        // Centred on the basket's floor, the box spans y -20 to 20.
        var trigger = new Node("trigger") { Size = new(120, 40), Position = Vector2.Zero };
        var box = trigger.AddComponent(new TriggerBox { On = false });
        node.Add(trigger);

        return node.With(new Balloon
        {
            heightText = height,
            progressImg = gauge.Find("Fill")!.GetComponent<Picture>(),
            ball = ballClips,
            line = lineClips,
            air = airClips,
            trigger = box,
        });
    }
}
