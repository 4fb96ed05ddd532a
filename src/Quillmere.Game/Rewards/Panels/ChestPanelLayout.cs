using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// How a chest panel stands: the common reward panel, with the chest in the lower half, the light of its opening
/// behind it, and the icon area over them, whose icons burst from the chest's mouth.
/// </summary>
static class ChestPanelLayout
{
    public static readonly Vector2 ChestAt = new(0, -290);

    /// <summary>The chest's mouth, where the icons come out.</summary>
    static readonly Vector2 Mouth = new(0, 40);

    /// <summary>
    /// The panel <paramref name="name"/> around <paramref name="chest"/>: returns the panel's node, with the chest,
    /// its light (when given) and the area set on the panel. A panel whose own motion leaves its title alone
    /// (<paramref name="titleOnBackground"/>) carries the title on its dark background, which takes it away.
    /// </summary>
    public static Node Build(string name, OpeningChestPanel panel, Node chest, ChestRewardArea area, Node? light = null,
        string tipTerm = "Rewards.Tap to collect", bool titleOnBackground = false)
    {
        var node = RewardPanel.Build(name, panel, tipTerm);
        if (titleOnBackground && panel.titleRoot is { } title && panel.blackBg is { } backdrop)
            title.SetParent(backdrop.Node, keepWorld: true);
        chest.Position = ChestAt;
        var start = new Node("StartPos") { Position = Mouth, Size = Vector2.Zero };
        chest.Add(start);
        area.startPos = start;
        var areaNode = new Node("ChestRewardArea") { Size = new(1080, 1000) }.With(area);
        // Beneath the title and the tip, over the dark background.
        Insert(node, chest, 2);
        Insert(node, areaNode, 3);
        if (light is not null)
        {
            // The light goes with the chest as it rises and drops, behind it.
            light.Position = new(0, 120);
            light.SetActive(false);
            Insert(chest, light, 0);
        }
        panel.chest = chest.GetComponent<ClipPlayer>();
        panel.chestRewardArea = area;
        return node;
    }

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/> at a place in drawing order.</summary>
    public static void Insert(Node parent, Node child, int index)
    {
        parent.Add(child);
        child.SiblingIndex = index;
    }
}
