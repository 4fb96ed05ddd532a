/*
 * Builds one stage of the beanstalk ladder as a node tree and fills the fields of its
 * ClimbBeanstalkGO. The stalk carries two separate fills, one set directly through fillBar and one
 * driven by the slider together with the sprout handle. The reward side holds both a chest and an
 * item slot, under one invisible button. Children are added in a fixed order, which decides what
 * covers what and which child index each part has.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkGO
{
    /// <summary>The height of a stage, and its width: the whole design width.</summary>
    public const float Height = 300, Width = 1080;

    /// <summary>The four kinds of chest, each in its own wood, as the chest panel opens them.</summary>
    static readonly ImmutableArray<string> ChestWoods = ["wood", "blue", "red", "purple"];

    /// <summary>Where the flowers sit along the stretch, from its foot up; the upper part, where they pop.</summary>
    static readonly ImmutableArray<Vector2> FlowerPlaces = [new(-52, 72), new(50, 100), new(-40, 128)];

    /// <summary>
    /// A stage: the leaf with the target on the left (first child), its stretch of stalk in the middle (second), the
    /// reward on the right (third), and the stalk's root for the first stage. The finale takes the first and the
    /// third away and leaves the stalk.
    /// </summary>
    public static Node Create()
    {
        var node = new Node(ClimbBeanstalkMenu.NORMAL_COLUMN_TEMPLATE_NAME) { Size = new(Width, Height), BlocksInput = false };
        var stage = new ClimbBeanstalkGO();

        var bar = new Node("Bar") { Size = new(110, Height) };
        // Track and fills are 302 tall on a stage of 300, one pixel over at each end, so the
        // stalks of stages set end to end overlap.
        bar.Add(Kit.Picture("Ladder[StalkTrack]", new(110, Height + 2), "Track"));
        // Starts empty and is kept in fillBar, outside the slider; moving the slider changes the
        // other fill and leaves this one alone.
        var plain = new Picture { Address = "Ladder[StalkFill]", Mode = PictureMode.Filled, FillMethod = FillMethod.Vertical, FillAmount = 0 };
        var plainNode = new Node("FillBar") { Size = new(110, Height + 2) }.With(plain);
        bar.Add(plainNode);
        var fillPicture = new Picture { Address = "Ladder[StalkFill]", Mode = PictureMode.Filled };
        var fillNode = new Node("Fill") { Size = new(110, Height + 2) }.With(fillPicture);
        bar.Add(fillNode);
        // The count follows FlowerPlaces, so a place added there gives another flower. They join
        // the bar after the fills and so lie over them.
        var flowers = new Node[FlowerPlaces.Length];
        for (var i = 0; i < flowers.Length; i++)
        {
            var flower = Kit.Picture("Ladder[Flower]", new(64), "Flower" + i);
            flower.Position = FlowerPlaces[i];
            flowers[i] = flower;
            bar.Add(flower);
        }
        // Its Y of 100 is the mean height of the three flower places: (72 + 100 + 128) / 3.
        var burst = new Node("FlowerEffect") { Size = new(200, 200), Position = new(0, 100), BlocksInput = false }
            .With(ChestArt.Sparks("Ladder[Flower]", 10, 0.6f));
        bar.Add(burst);
        var handle = new Node("Handle") { Size = new(100, 100) };
        var bud = Kit.Picture("Ladder[Sprout]", new(100), "Bud");
        handle.Add(bud);
        // The clips move the child named Bud, not the handle, whose position belongs to the
        // slider; renaming Bud would cut them off. The active clip ends on the scale 1 and
        // rotation -6 it starts with, so its loop has no jump. The stop clip starts from the
        // active clip's peak scale of 1.15 and holds rotation at 0, which levels the bud before
        // the idle clip, which has no rotation track.
        var handleClips = handle.AddComponent(new ClipPlayer(
            Clip.Build(HandleActiveClip, 0.6f).Looping()
                .Scale("Bud", (0, 1), (0.3f, 1.15f, Ease.InOutSine), (0.6f, 1, Ease.InOutSine))
                .Rotation("Bud", (0, -6), (0.3f, 6, Ease.InOutSine), (0.6f, -6, Ease.InOutSine)),
            Clip.Build(HandleStopClip, 0.3f)
                .Scale("Bud", (0, 1.15f), (0.15f, 0.9f, Ease.OutQuad), (0.3f, 1, Ease.OutBack))
                .Rotation("Bud", (0, 0), (0.3f, 0)),
            Clip.Build(HandleIdleClip, 1.6f)
                .Scale("Bud", (0, 1), (0.8f, 1.05f, Ease.InOutSine), (1.6f, 1, Ease.InOutSine))));
        bar.Add(handle);
        // Not interactable, so the player can't drag the stalk; its value changes only from code.
        var slider = bar.AddComponent(new Slider { Vertical = true, Interactable = false, Fill = fillPicture, Handle = handle });

        var leaf = new Node("Leaf") { Size = new(240, 130), Position = new(-190, -60) };
        leaf.Add(Kit.Picture("Ladder[Leaf]", new(240, 130), "Plain"));
        // Same size and place as the plain leaf and added after it, so showing it hides the plain
        // one; the number comes later still and stays readable on both.
        var lit = Kit.Picture("Ladder[LeafLit]", new(240, 130), "FinishIcon");
        leaf.Add(lit);
        var number = new Label("0", Styles.OnScene(60)) { Wrap = false, ShrinkToFit = true };
        var numberNode = new Node("StageText") { Size = new(150, 80), Position = new(8, 6) }.With(number);
        leaf.Add(numberNode);
        node.Add(leaf).Add(bar);

        var reward = new Node("Reward") { Size = new(260, 260), Position = new(230, -20) };
        var shadow = new Node("ChestShadow") { Size = new(170, 34), Position = new(0, -92) }
            .With(new Box { Color = new SKColor(0x1E, 0x3A, 0x12, 0x50), CornerRadius = 17 });
        reward.Add(shadow);
        var clips = new List<Clip>();
        // k counts from 1 because it is part of the clip names: k = 3 takes ChestWoods[2], red,
        // and gives "03-3" for waiting and "03-2" for opening. Four woods make eight clips on one
        // chest, so the kind is chosen by the clip played, and code that plays them relies on
        // these names.
        for (var k = 1; k <= ChestWoods.Length; k++)
        {
            var wood = ChestWoods[k - 1];
            clips.Add(ChestArt.Waiting($"0{k}-3", wood));
            clips.Add(ChestArt.Opening($"0{k}-2", 0.1f, palette: wood));
        }
        var chest = ChestArt.Chest("ChestSkeleton", "wood", gift: false, [.. clips]);
        chest.Scale = new Vector2(0.5f);
        chest.BlocksInput = false;
        reward.Add(chest);
        var slot = PromptItemSlot.Create();
        slot.Name = "ItemSlot";
        reward.Add(slot);
        // A clear picture that still takes taps, laid over both chest and slot, so one button
        // serves whichever reward is shown.
        var button = new Node("ChestButton") { Size = new(220, 220) }
            .With(new Picture { Address = "Ladder[Leaf]", Color = SKColors.Transparent, HitTarget = true });
        var chestButton = button.AddComponent<DelayButton>();
        reward.Add(button);
        var tick = Kit.Picture("FrogJump[Tick]", new(90), "Tick");
        tick.Position = new(60, -60);
        reward.Add(tick);
        node.Add(reward);

        // Sits at Y -140, ten pixels above the stage's foot. It is added as the fourth child, so
        // the indices of leaf, stalk and reward stay 0, 1 and 2.
        var root = new Node("FirstRoot") { Size = new(320, 120), Position = new(0, -Height / 2 + 10), BlocksInput = false };
        var left = Kit.Picture("Ladder[Leaf]", new(170, 92), "RootLeft");
        left.Position = new(-80, 0);
        left.Rotation = -18;
        var right = Kit.Picture("Ladder[Leaf]", new(170, 92), "RootRight");
        right.Position = new(80, 0);
        // The negative X scale mirrors the same leaf picture, and the opposite rotation completes
        // the symmetry.
        right.Scale = new Vector2(-1, 1);
        right.Rotation = 18;
        root.Add(left).Add(right);
        node.Add(root);

        // The lit leaf, the tick and the root are not switched off here, so the code that fills a
        // stage has to set their visibility to suit it.
        stage.finishIcon = lit;
        stage.chestSkeleton = chest.GetComponent<ClipPlayer>();
        stage.chestShadow = shadow;
        stage.stageText = number;
        stage.chestButton = chestButton;
        stage.tick = tick;
        stage.contentRoot = node;
        stage.itemSlot = slot.GetComponent<PromptItemSlot>();
        stage.fillBar = plain;
        stage.fill = slider;
        stage.handleAnim = handleClips;
        stage.firstRoot = root;
        stage.flowerArray = flowers;
        stage.flowerEffect = burst;
        return node.With(stage);
    }
}
