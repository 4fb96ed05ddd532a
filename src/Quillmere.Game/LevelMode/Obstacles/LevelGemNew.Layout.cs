/*
 * Builds the gem's node from a backing and a gem picture, and fills the picture lists from which
 * LevelGemNew picks its looks.
 */
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelGemNew
{
    const string GemAtlas = "BlockPuzzle";

    public static Node Create()
    {
        var node = Block("GemNew");
        var backing = Part("GemBase", "Backing");
        var gem = Part("Gem9", "Gem", 84, GemAtlas);
        node.Add(backing).Add(gem);
        var block = node.AddComponent<LevelGemNew>();
        block.m_display1 = backing.GetComponent<Picture>();
        block.m_display2 = gem.GetComponent<Picture>();
        block.bgBlockArr = [$"{Atlas}[GemBase]", $"{Atlas}[GemBaseLit]"];
        block.graySpr = $"{Atlas}[GemBaseGrey]";
        // Both lists must keep the same order, since one colour index reads them both: kind 9
        // lands at index 0 and kind 13 at index 4.
        for (var kind = 9; kind <= 13; kind++)
        {
            block.colorSprArr.Add($"{GemAtlas}[Gem{kind}]");
            block.HighBlockArr.Add($"{GemAtlas}[Gem{kind}Lit]");
        }
        return node;
    }
}
