/*
 * Builds the node tree of the month's chest panel on top of the common reward panel. Create makes
 * a chest and a light behind it, each with one clip per wood, adds the area for the icons, and
 * hands the players and the area to the panel's fields. Clips are named through ClipName, which
 * OnShow also uses, so one chest level picks a matching pair.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;

namespace Quillmere.Game.Activities.Calendar;

public sealed partial class CalendarRewardPanel
{
    /// <summary>The woods of the month's four chests, the richest last.</summary>
    static readonly ImmutableArray<string> Woods = ["teal", "blue", "purple", "red"];

    public static Node Create()
    {
        var panel = new CalendarRewardPanel();
        var node = RewardPanel.Build(nameof(RewardPanelType.CalendarRewardPanel), panel);
        panel.titleRoot?.SetActive(false);

        var openings = new Clip[Woods.Length];
        // The index is the chest's level: 0 gives clip "02" in teal, 3 gives "05" in red.
        for (var i = 0; i < Woods.Length; i++) openings[i] = ChestArt.Opening(ClipName(i), 0.3f, palette: Woods[i]);
        var front = ChestArt.Chest("ChestBefore", Woods[0], gift: false, openings);
        front.Position = new(0, -290);

        var back = new Node("ChestBehind") { Size = new(900, 900), BlocksInput = false, Position = new(0, -170) };
        back.Add(new Node("Glow") { Size = new(760, 760) }.With(new Picture { Address = "BlockPuzzle[SoftGlow]" }))
            .Add(new Node("Rays") { Size = new(980, 980) }.With(new Picture { Address = "BlockPuzzle[BurstRays]" }));
        var lights = new Clip[Woods.Length];
        for (var i = 0; i < Woods.Length; i++)
        {
            // The richer the chest, the wider its light.
            var reach = 0.9f + 0.12f * i;
            // Reach runs 0.9, 1.02, 1.14, 1.26. The light stays unseen for the first 0.3 seconds,
            // overshoots its reach and settles by 0.65, then dims a little while the rays turn.
            lights[i] = Clip.Build(ClipName(i) + "-2", 1.5f)
                .Alpha("Glow", (0, 0), (0.3f, 0), (0.45f, 1), (1.5f, 0.8f))
                .Scale("Glow", (0, 0.3f), (0.3f, 0.3f), (0.65f, reach, Ease.OutBack), (1.5f, reach))
                .Alpha("Rays", (0, 0), (0.3f, 0), (0.5f, 0.6f), (1.5f, 0.45f))
                .Scale("Rays", (0, 0.2f), (0.3f, 0.2f), (0.65f, reach, Ease.OutBack), (1.5f, reach + 0.05f))
                .Rotation("Rays", (0, 0), (1.5f, -40))
                .Done();
        }
        back.With(new ClipPlayer(lights));

        var area = new ChestRewardArea();
        var start = new Node("StartPos") { Position = new(0, 40), Size = Vector2.Zero };
        // A child of the chest, so the point moves with it if the chest is placed elsewhere.
        front.Add(start);
        area.startPos = start;
        var areaNode = new Node("ChestRewardArea") { Size = new(1080, 1000) }.With(area);

        // Beneath the tip, over the dark background: the light, the chest, then the icons.
        Insert(node, back, 2);
        // The indexes go in rising order, so a later insert does not push an earlier one from its
        // place.
        Insert(node, front, 3);
        Insert(node, areaNode, 4);
        // Both stay hidden until OnShow plays their clips, which switches them on.
        back.SetActive(false);
        front.SetActive(false);
        panel.chestBefore = front.GetComponent<ClipPlayer>();
        panel.chestBehind = back.GetComponent<ClipPlayer>();
        panel.chestRewardArea = area;
        return node;
    }

    static void Insert(Node parent, Node child, int index)
    {
        parent.Add(child);
        child.SiblingIndex = index;
    }
}
