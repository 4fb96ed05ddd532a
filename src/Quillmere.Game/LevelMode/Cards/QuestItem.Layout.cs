/*
 * Builds the node tree of one goal item and hands its changing parts to a QuestItem. Two sibling
 * groups, Collect and Score, share the same square, and Fill shows one of them according to the
 * goal's type. The glow and the tick start hidden and carry their own clip players, which
 * QuestItem starts by clip name as counts fall.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class QuestItem
{
    public const float Size = 190;

    /// <summary>
    /// The goal item's template: the goal icon with its count below and a tick over its corner, or the target score
    /// on a star; a glow behind for arrivals.
    /// </summary>
    public static Node Create(string name = nameof(QuestItem))
    {
        var node = new Node(name) { Size = new(Size) };

        var light = Kit.Picture("BlockPuzzle[SoftGlow]", new(Size * 1.3f), "Light");
        // ShowCollectEffect plays this clip by the name "animation", so both must change together.
        // It ends at alpha 0, so the glow is invisible afterwards although its node stays active.
        var lightPlayer = light.AddComponent(new ClipPlayer(Clip.Build("animation", 0.5f)
            .Scale("", (0, 0.6f), (0.2f, 1.15f, Ease.OutCubic), (0.5f, 1.3f))
            .Alpha("", (0, 0), (0.1f, 1), (0.5f, 0))
            .Done()));
        light.SetActive(false);
        node.Add(light);

        var collect = new Node("Collect").Fill();
        // A starting picture only: QUEST_BLOCK has no entry in the icon table and so gives the
        // first gem, until Fill sets the real goal's address.
        var icon = Kit.Picture(IconAddress(BlockPuzzle.Levels.QuestType.QUEST_BLOCK), new(Size * 0.78f), "Icon");
        icon.Position = new(0, 16);
        var count = new Node("Count").With(new Label("0", Styles.OnScene(64)) { Wrap = false, ShrinkToFit = true });
        count.Size = new(Size, 76);
        count.Anchor = new(0.5f, 0);
        count.Position = new(0, 10);
        var tick = Kit.Picture("LevelCards[Tick]", new(84, 88), "Completed");
        tick.Anchor = new(1, 0);
        tick.Position = new(-22, 30);
        // UpdateDisplayLeftCount plays "animation3" when the shown count first reaches 0. The last
        // key returns to scale 1, leaving the tick at full size.
        var checkPlayer = tick.AddComponent(new ClipPlayer(Clip.Build("animation3", 0.35f)
            .Scale("", (0, 0), (0.2f, 1.3f, Ease.OutCubic), (0.35f, 1, Ease.InOutSine))
            .Done()));
        tick.SetActive(false);
        collect.Add(icon).Add(count).Add(tick);

        var score = new Node("Score").Fill();
        var star = Kit.Picture("TotalItemAtlas[Star]", new(Size * 0.8f), "Star");
        star.Position = new(0, 18);
        var target = new Node("Target").With(new Label("0", Styles.OnScene(52)) { Wrap = false, ShrinkToFit = true });
        target.Size = new(Size, 70);
        target.Anchor = new(0.5f, 0);
        target.Position = new(0, 10);
        score.Add(star).Add(target);
        score.SetActive(false);

        node.Add(collect).Add(score);
        return node.With(new QuestItem
        {
            icon = icon.GetComponent<Picture>(),
            textCount = count.GetComponent<Label>(),
            completedIcon = tick,
            collectNode = collect,
            scoreNode = score,
            textScore = target.GetComponent<Label>(),
            LightSkeleton = lightPlayer,
            CheckSkeleton = checkPlayer,
        });
    }
}
