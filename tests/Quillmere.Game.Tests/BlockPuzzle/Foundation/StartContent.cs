using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.Tests.BlockPuzzle.Foundation;

/// <summary>The least content the block puzzle's start-up reads: empty old tables and one robot name.</summary>
public static class StartContent
{
    public static Dictionary<string, string> WithBlockPuzzleStart(this Dictionary<string, string> content)
    {
        foreach (var name in CfgFiles.Names) content[$"config/Config/{name}.json"] = "[]";
        content["text/nickName.txt"] = "Robo";
        return content;
    }
}
