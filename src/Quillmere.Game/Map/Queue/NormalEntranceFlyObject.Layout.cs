using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Queue;

public sealed partial class NormalEntranceFlyObject
{
    /// <summary>
    /// The item at the body's centre, with its count at its lower right, the doubled count over it and the tag
    /// that doubles it.
    /// </summary>
    public static Node Create()
    {
        var image = new Picture { PreserveAspect = true };
        var imageNode = new Node("FlyImg") { Size = new(140) }.With(image);
        var count = Kit.PlainText("", Styles.OnScene(56), new(200, 110), "FlyText");
        count.Position = new(60, -52);
        var doubled = Kit.PlainText("", Styles.OnColor(Tone.Green, 56), new(200, 110), "GreenFlyText");
        doubled.Position = new(60, -52);
        doubled.SetActive(false);
        var tag = DoubleTag();
        var body = new Node("Body", imageNode, count, doubled, tag.Node) { Size = new(140) };
        body.SetActive(false);
        var root = new Node(TemplateName, body) { Size = new(140) };
        return root.With(new NormalEntranceFlyObject
        {
            body = body,
            flyImg = image,
            flyText = count.GetComponent<Label>()!,
            greenFlyText = doubled.GetComponent<Label>()!,
            doubleTag = tag,
        });
    }

    /// <summary>The "x2" tag, hidden until a double fly-in sends it hopping onto the count.</summary>
    static DoubleTagFlyObject DoubleTag()
    {
        var image = Kit.Badge("x2", "Img");
        var body = new Node("Body", image) { Size = new(90) };
        body.SetActive(false);
        var tag = new DoubleTagFlyObject { body = body, img = image };
        var node = new Node("DoubleTag", body) { Size = new(90) }.With(tag);
        node.SetActive(false);
        return tag;
    }
}
