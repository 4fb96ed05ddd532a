namespace Quillmere.Game.UI.Widgets.Scroll;

public sealed partial class ScrollArea
{
    /// <summary>
    /// A scroll area over its whole parent: a clipping viewport that the finger drags and a content, anchored at the
    /// viewport's top and as wide as it, whose height the area sets. <paramref name="rowHeight"/> is the height of
    /// the owner's rows, the step of the windowing.
    /// </summary>
    public static Node Create(float rowHeight, string name = "ScrollArea")
    {
        var node = new Node(name).Fill();
        var viewport = new Node("Viewport").Fill();
        var content = new Node("Content")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            Size = Vector2.Zero,
        };
        viewport.Add(content);
        var scroll = new ScrollView { Content = content };
        viewport.AddComponent(scroll);
        node.Add(viewport);
        return node.With(new ScrollArea
        {
            viewport = viewport,
            content = content,
            scrollRect = scroll,
            recycleWidth = rowHeight,
        });
    }
}
