namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class ChestPromptBox
{
    /// <summary>How far above its item the bubble's lower edge stands; its pointer reaches down over the gap.</summary>
    public const float Lift = 96;

    /// <summary>
    /// A contents box, hidden: the cream bubble growing upwards from above its item, the pointer under it, the
    /// cells' root at the bubble's middle and the large picture on its left.
    /// </summary>
    public static Node Create(string name)
    {
        var node = new Node(name) { Size = Vector2.Zero, BlocksInput = false };
        var box = new Node("Box") { Pivot = new(0.5f, 0), Position = new(0, Lift), Size = new(600, 240) }
            .With(new Picture { Address = "Widgets[PromptBubble]", Mode = PictureMode.Sliced });
        var pointer = new Node("Pointer") { Size = new(60, 48), Pivot = new(0.5f, 1), Position = new(0, Lift + 12) }
            .With(new Picture { Address = "Widgets[TriangleDown]" });
        var slots = new Node("SlotRoot") { Size = Vector2.Zero, Position = new(0, Lift + 120) };
        node.Add(box).Add(pointer).Add(slots);
        node.SetActive(false);
        return node.With(new ChestPromptBox
        {
            box = box,
            slotRoot = slots,
            boxMinWidth = 300,
            boxMaxWidth = 860,
            boxVerticalPadding = 50,
        });
    }
}
