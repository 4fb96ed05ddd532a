namespace Quillmere.Game.LevelMode.Cells;

public sealed partial class LevelCell
{
    /// <summary>The side of a level square in design pixels.</summary>
    public const float Side = 118;

    /// <summary>A cell's object: an empty square the size of a board square, which its blocks become children of.</summary>
    public static Node Create()
    {
        var node = new Node("LevelCell") { Size = new(Side, Side) };
        node.AddComponent<LevelCell>();
        return node;
    }
}
