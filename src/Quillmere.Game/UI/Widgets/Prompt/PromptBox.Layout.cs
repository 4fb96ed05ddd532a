namespace Quillmere.Game.UI.Widgets.Prompt;

public partial class PromptBox
{
    /// <summary>
    /// The node of a prompt box, hidden: "Body" holding the bubble "Box" and the two pointers drawn over its edge.
    /// The component is given its parts and added.
    /// </summary>
    protected static Node Bubble(string name, PromptBox prompt)
    {
        var node = new Node(name) { Size = Vector2.Zero };
        var body = new Node("Body") { Size = Vector2.Zero };
        var box = new Node("Box").With(new Picture { Address = "Widgets[PromptBubble]", Mode = PictureMode.Sliced });
        // A pointer's base sits a little inside the bubble, so that it covers the rim and the two read as one.
        var up = Pointer("TriangleUp", new(60, 44), new(0.5f, 0.25f));
        var down = Pointer("TriangleDown", new(60, 48), new(0.5f, 1));
        body.Add(box).Add(up).Add(down);
        node.Add(body);
        prompt.body = body;
        prompt.box = box;
        prompt.triangleUp = up;
        prompt.triangleDown = down;
        node.AddComponent(prompt);
        node.SetActive(false);
        return node;
    }

    static Node Pointer(string art, Vector2 size, Vector2 pivot)
        => new Node(art) { Size = size, Pivot = pivot }.With(new Picture { Address = $"Widgets[{art}]" });
}
