using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class NamePanelManager
{
    /// <summary>
    /// The name in a box of <paramref name="size"/>, left-aligned and shrinking to fit, so that a long name is shown
    /// whole: the game-font text and the system-font text in the same place, one of them shown.
    /// </summary>
    public static Node Create(Vector2 size, TextStyle style, string name = "NameText")
    {
        var node = new Node(name) { Size = size };
        var rich = Text("TmpName", style);
        var plain = Text("NormalName", style with { Family = SystemFamily });
        node.Add(rich).Add(plain);
        plain.SetActive(false);
        return node.With(new NamePanelManager
        {
            tmpName = rich.GetComponent<Label>(),
            normalName = plain.GetComponent<Label>(),
        });
    }

    static Node Text(string name, TextStyle style)
    {
        var node = Kit.PlainText("", style with { Align = TextAlign.Left }, Vector2.Zero, name).Fill();
        var label = node.GetComponent<Label>()!;
        label.Wrap = false;
        label.ShrinkToFit = true;
        return node;
    }
}
