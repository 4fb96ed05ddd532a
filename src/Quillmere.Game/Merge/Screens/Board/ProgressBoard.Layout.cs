/*
 * Builds the node tree that the rest of ProgressBoard drives, and hands it the scroll view,
 * slider, flash player and stage nodes through its fields. Slots, stages, bar and flash share one
 * scrolling content node, so they move together under the clipped window. RefreshProgress later
 * fills the bar, hides padlocks and scrolls; PlayShine moves the single flash node onto an opened
 * stage and plays its clip.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class ProgressBoard
{
    public const int Stages = 11;
    public const float StageStep = 150, StageSize = 124, ViewWidth = 900, Height = 200;

    /// <summary>
    /// The strip: a shell-rimmed panel whose window scrolls sideways over the stages, each the chain's item on its
    /// round slot with the padlock cover as its first child, over the bar that joins them; and the flash that a
    /// newly reached stage gives off.
    /// </summary>
    public static Node Create()
    {
        var node = Kit.Frame(nameof(ProgressBoard), "MergeBoard[StripPanel]", new(ViewWidth + 80, Height));
        // The box draws nothing but is a hit target, so a drag that starts between the stages can
        // still reach the scroll view.
        var window = new Node("Viewport") { Size = new(ViewWidth, Height), ClipChildren = true }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        // The bar joins stage centres, so eleven stages need ten steps, 1500 wide. The content
        // adds one more step, 1650 in all, which leaves half a step (75) at each end.
        var length = (Stages - 1) * StageStep;
        var content = new Node("Content")
        {
            Anchor = new(0, 0.5f),
            Pivot = new(0, 0.5f),
            Size = new(length + StageStep, Height),
        };
        var track = Kit.Bar(0, Tone.Orange, new(length, 34), "Slider");
        track.Anchor = new(0, 0.5f);
        track.Pivot = new(0, 0.5f);
        track.Position = new(StageStep / 2, 0);
        var fill = track.Find("Fill")!.GetComponent<Picture>()!;
        // RefreshProgress sets this to stage / (Stages - 1), which matches the spacing: stage 4
        // gives 0.4, or 600 along the bar, and 75 + 600 = 675 is that stage's centre.
        var slider = track.AddComponent(new Slider { Fill = fill, Interactable = false, Min = 0, Max = 1 });
        content.Add(track);
        var stages = new Node[Stages];
        for (var i = 0; i < Stages; i++)
        {
            var x = StageStep / 2 + i * StageStep;
            var slot = Kit.Picture("MergeBoard[StageSlot]", new(StageSize + 16), "Slot" + i);
            slot.Anchor = new(0, 0.5f);
            slot.Position = new(x, 0);
            // Picture names count from 1 while stages count from 0, so stage 0 shows Prop_1_1 and
            // stage 10 Prop_1_11.
            var stage = Kit.Picture($"MergePropAtlas[Prop_1_{i + 1}]", new(StageSize - 20), "Stage" + i);
            stage.Anchor = new(0, 0.5f);
            stage.Position = new(x, 0);
            var cover = Kit.Picture("MergeBoard[StageLock]", new(StageSize), "Lock");
            // LockOf takes child 0 as the padlock, so nothing may be added to the stage before it.
            stage.Add(cover);
            content.Add(slot).Add(stage);
            stages[i] = stage;
        }
        window.Add(content);
        var scroll = window.AddComponent(new ScrollView { Content = content, Horizontal = true, Vertical = false });
        var shine = Shine();
        content.Add(shine);
        node.Add(window);
        return node.With(new ProgressBoard
        {
            m_ScrollRect = scroll,
            m_Slider = slider,
            m_ShineSkeleton = shine.GetComponent<ClipPlayer>(),
            m_Stages = stages,
        });
    }

    /// <summary>The flash on a stage as it is reached: a ring of light swells and a few glints spin out.</summary>
    static Node Shine()
    {
        var node = new Node("Shine") { Size = new(260), BlocksInput = false };
        node.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(260), "Glow"));
        node.Add(Kit.Picture("BlockPuzzle[BurstRays]", new(300), "Rays"));
        for (var i = 0; i < 4; i++) node.Add(Kit.Picture("BlockPuzzle[Sparkle]", new(40), "Spark" + i));
        // The tracks find their nodes by the names given above. Glow, rays and sparks have all
        // faded or shrunk to nothing at 0.7, so hiding the node at the clip's end causes no
        // visible jump.
        var clip = Clip.Build(ShineClip, 0.7f)
            .Scale("Glow", (0, 0.3f), (0.2f, 1.1f, Ease.OutQuad), (0.7f, 1.3f))
            .Alpha("Glow", (0, 1), (0.35f, 0.9f), (0.7f, 0, Ease.InQuad))
            .Scale("Rays", (0, 0.2f), (0.25f, 1, Ease.OutQuad), (0.7f, 1.1f))
            .Rotation("Rays", (0, 0), (0.7f, 45))
            .Alpha("Rays", (0, 0.9f), (0.4f, 0.8f), (0.7f, 0, Ease.InQuad));
        for (var i = 0; i < 4; i++)
        {
            // The sparks leave along the diagonals, 90 degrees apart: spark 0 at 45 degrees ends
            // near (78, 78).
            var angle = MathF.PI / 4 + i * MathF.PI / 2;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 110;
            clip.Position("Spark" + i, (0, 0, 0), (0.45f, to.X, to.Y, Ease.OutQuad), (0.7f, to.X, to.Y));
            clip.Scale("Spark" + i, (0, 0.2f), (0.2f, 1.2f, Ease.OutBack), (0.7f, 0, Ease.InQuad));
        }
        node.SetActive(false);
        return node.With(new ClipPlayer(clip));
    }
}
