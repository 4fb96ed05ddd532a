/*
 * Builds one pooled cell that can serve either as a rung or as the blank ground cell. What belongs
 * to a rung hangs under rootTrans, while the ground and the pole sit beside it, so SetBlank can
 * swap rung for ground and leave the pole standing. The texts start empty and the icon is a
 * placeholder until Init fills them from a row.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Small;

namespace Quillmere.Game.Activities.HotBalloon;

public sealed partial class HotBalloonCell
{
    public const float Width = 1080;

    /// <summary>
    /// A cell of the ladder, 400 high: the altitude pole on the left, the rung's dashed line along the bottom edge
    /// with its height above it, and the reward bubble on the right; the ground for the blank cell.
    /// </summary>
    public static Node Create()
    {
        var half = HotBalloonForm.CellHeight / 2;
        var cell = new Node(nameof(HotBalloonCell)) { Size = new(Width, HotBalloonForm.CellHeight) };

        var ground = Kit.Picture("HotBalloon[Ground]", new(Width, HotBalloonForm.CellHeight), "Ground");
        cell.Add(ground);
        var pole = Kit.Picture("HotBalloon[Pole]", new(40, HotBalloonForm.CellHeight), "bottomLine");
        // Lets the picture stretch to the full cell height, so the poles of stacked cells meet.
        pole.GetComponent<Picture>()!.PreserveAspect = false;
        pole.Position = new(-480, 0);
        cell.Add(pole);

        var root = new Node("rootTrans") { Size = cell.Size };
        var white = Kit.Picture("HotBalloon[RungLine]", new(1000, 16), "whiteLine");
        // With a height of 400 the line lies at y -200, so a rung's height is the cell's bottom
        // edge and not its middle.
        white.Position = new(20, -half);
        var green = Kit.Picture("HotBalloon[RungGlow]", new(1000, 48), "greenLine");
        green.Position = new(20, -half);
        // The empty name targets the line's own node. The clip ends at full size and alpha, so the
        // line stays green after the flash.
        var greenClips = green.AddComponent(new ClipPlayer(
            Clip.Build(RewardClip, 0.9f)
                .ScaleXY("", (0, 0.2f, 1), (0.35f, 1.04f, 1.4f, Ease.OutCubic), (0.9f, 1, 1, Ease.InOutSine))
                .Alpha("", (0, 0), (0.15f, 1), (0.9f, 1))));
        root.Add(white).Add(green);

        var height = Kit.PlainText("", Styles.OnScene(60), new(250, 90), "heightText");
        height.Position = new(-315, -half + 58);
        var heightLabel = height.GetComponent<Label>()!;
        heightLabel.Wrap = false;
        heightLabel.ShrinkToFit = true;
        heightLabel.Align = TextAlign.Left;
        root.Add(height);

        // Shade and tick are siblings of the bubble, not children, so they stay put when
        // DoGotRewardAni lifts it by 30.
        var shade = Kit.Picture("Widgets[Bubble]", new(220, 170), "blackBubble");
        shade.Position = BubbleRest + new Vector2(0, -8);
        shade.GetComponent<Picture>()!.Color = new SKColor(0x26, 0x20, 0x5A, 0x70);
        root.Add(shade);

        // Starts at BubbleRest, the same point Reset returns it to when the cell is reused.
        var bubble = new Node("bubble") { Size = new(220, 170), Position = BubbleRest };
        bubble.Add(Kit.Picture("Widgets[Bubble]", new(220, 170), "Back"));
        var icon = Kit.Picture("TotalItemAtlas[Coin]", new(104), "itemImage");
        icon.Position = new(-36, 10);
        bubble.Add(icon);
        var count = Kit.PlainText("", Styles.Counter with { Size = 46 }, new(110, 64), "itemCount");
        count.Position = new(52, 6);
        var countLabel = count.GetComponent<Label>()!;
        countLabel.Wrap = false;
        countLabel.ShrinkToFit = true;
        bubble.Add(count);
        root.Add(bubble);

        var tick = Kit.Picture("FrogJump[Tick]", new(84), "gotMark");
        tick.Position = BubbleRest + new Vector2(92, -58);
        root.Add(tick);

        // Straddles the bottom edge by 30 each way. The balloon's box reaches 20 from its floor,
        // so at equal scale they overlap once the floor is within 50 of the line.
        var trigger = new Node("trigger") { Size = new(Width, 60), Position = new(0, -half) };
        var box = trigger.AddComponent(new TriggerBox());
        root.Add(trigger);
        cell.Add(root);

        // The trigger must be set before the component wakes, because OnWake subscribes to it only
        // then.
        return cell.With(new HotBalloonCell
        {
            rootTrans = root,
            itemImage = icon.GetComponent<Picture>(),
            itemCount = countLabel,
            heightText = heightLabel,
            whiteLine = white,
            greenLine = greenClips,
            gotMark = tick,
            blackBubble = shade,
            bubble = bubble,
            trigger = box,
            bottomLine = pole,
            ground = ground,
        });
    }
}
