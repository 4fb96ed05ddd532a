using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLevelGO
{
    /// <summary>The height of a rung's row in the ladder's list.</summary>
    public const float RungHeight = 300;

    /// <summary>The breaking effects of the hammer panel: wood splinters for a rung, purple for the top.</summary>
    public const int RungEggEffect = 3, DestinationEggEffect = 2;

    /// <summary>How far from the ladder's middle a plank stands.</summary>
    const float PlankX = 250;

    /// <summary>The wood of each kind of chest, in the order of its waiting loop, as the hammer panel shows it.</summary>
    static readonly ImmutableArray<string> ChestWoods = ["green", "blue", "purple"];

    /// <summary>The effect the hammer panel breaks a row's chest with, by the template that shows the row.</summary>
    static int EggEffectFor(ClimbBeanstalkTaskDatas row)
    {
        var rows = Ladder?.DataTable?.RecentClimbBeanstalkTaskDatas;
        return rows is { Count: > 0 } && rows[^1] == row ? DestinationEggEffect : RungEggEffect;
    }

    /// <summary>
    /// A rung: a piece of the ladder across the whole row, and a plank reaching out from it with the count on its
    /// face, the chest on a cushion, a leaf or a flower; a glow breathes behind the chest.
    /// </summary>
    public static Node Create()
    {
        var root = new Node(ClimbBeanstalkLevelMenu.NORMAL_COLUMN_TEMPLATE_NAME) { Size = new(1080, RungHeight) };
        root.Add(Kit.Picture("Ladder[LadderSegment]", new(240, RungHeight), "Ladder"));
        var left = new Node("LeftPos") { Position = new(-PlankX, -20) };
        var right = new Node("RightPos") { Position = new(PlankX, -20) };
        root.Add(left).Add(right);

        var body = new Node("Body") { Size = new(420, RungHeight) };
        var plank = Kit.Picture("Ladder[Rung]", new(380, 120), "Plank");
        plank.Position = new(0, -70);
        var leaf = Kit.Picture("Ladder[RungLeaf]", new(120, 104), "Leaf");
        leaf.Position = new(-128, 22);
        var flower = Kit.Picture("Ladder[RungFlower]", new(120), "Flower");
        flower.Position = new(-128, 30);
        body.Add(plank).Add(leaf).Add(flower);
        var go = Fill(root, body, chestAt: new(40, 44), countAt: new(0, -84), markAt: new(150, -84), scale: 0.42f);
        go.leftPosRef = left;
        go.rightPosRef = right;
        go.decorationFor2x = leaf;
        go.decorationFor4x = flower;
        go.eggEffectIndex = RungEggEffect;
        return root.With(go);
    }

    /// <summary>The top: the castle on its cloud above the ladder, with the last chest at its gate.</summary>
    public static Node CreateDestination()
    {
        var root = new Node(ClimbBeanstalkLevelMenu.LAST_COLUMN_TEMPLATE_NAME)
        {
            Size = new(1080, RungHeight + ClimbBeanstalkLevelMenu.DestinationExtra),
        };
        var foot = Kit.Picture("Ladder[LadderSegment]", new(240, RungHeight), "Ladder");
        foot.Position = new(0, -150);
        var castle = Kit.Picture("Ladder[Destination]", new(720, 405), "Castle");
        castle.Position = new(0, 20);
        root.Add(foot).Add(castle);
        var middle = new Node("Middle");
        root.Add(middle);
        var body = new Node("Body") { Size = new(720, 400) };
        var go = Fill(root, body, chestAt: new(190, -60), countAt: new(-200, -110), markAt: new(-110, -110), scale: 0.5f);
        go.leftPosRef = middle;
        go.rightPosRef = middle;
        go.eggEffectIndex = DestinationEggEffect;
        return root.With(go);
    }

    /// <summary>What every rung carries on its body: the chest with its cushion, glow, shadow and tick, the count and the mark.</summary>
    static ClimbBeanstalkLevelGO Fill(Node root, Node body, Vector2 chestAt, Vector2 countAt, Vector2 markAt,
        float scale)
    {
        var light = Kit.Picture("Ladder[RungLight]", new(320), "Light");
        light.Position = chestAt + new Vector2(0, 40);
        var lightClip = light.AddComponent(new ClipPlayer(Clip.Build(LightClip, 5).Looping()
            .Alpha("", (0, 0.55f), (2.5f, 1, Ease.InOutSine), (5, 0.55f, Ease.InOutSine))
            .Scale("", (0, 0.9f), (2.5f, 1.08f, Ease.InOutSine), (5, 0.9f, Ease.InOutSine))
            .Rotation("", (0, 0), (5, 20))));
        var platform = Kit.Picture("Ladder[RungPlatform]", new(200, 75), "Platform");
        platform.Position = chestAt + new Vector2(0, -34);
        var shadow = new Node("ChestShadow") { Size = new(170, 34), Position = chestAt + new Vector2(0, -44) }
            .With(new Box { Color = Palette.Ink.WithAlpha(60), CornerRadius = 17 });
        var chest = ChestArt.Chest("Chest", "green", gift: false,
            [.. ChestWaits.Zip(ChestWoods, ChestArt.Waiting)]);
        chest.Scale = new(scale);
        chest.Position = chestAt + new Vector2(0, 70 * scale);
        var press = new Node("ChestButton") { Size = new(400 * scale), Position = chestAt + new Vector2(0, 40) }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var button = press.AddComponent<DelayButton>();
        var tick = Kit.Picture("FrogJump[Tick]", new(80), "Tick");
        tick.Position = chestAt + new Vector2(64, 80);
        var count = new Node("Count") { Size = new(160, 80), Position = countAt }
            .With(new Label("0", Styles.OnColor(Tone.Yellow, 60)) { Wrap = false, ShrinkToFit = true });
        var mark = Kit.Picture("Ladder[RungDone]", new(76), "Finish");
        mark.Position = markAt;
        body.Add(light).Add(shadow).Add(platform).Add(chest).Add(tick).Add(press).Add(count).Add(mark);
        root.Add(body);
        return new ClimbBeanstalkLevelGO
        {
            contentRoot = body,
            finishIcon = mark,
            chestSkeleton = chest.GetComponent<ClipPlayer>(),
            chestShadow = shadow,
            stageText = count.GetComponent<Label>(),
            chestButton = button,
            tick = tick,
            platformImage = platform.GetComponent<Picture>(),
            lightSkeleton = lightClip,
        };
    }
}
