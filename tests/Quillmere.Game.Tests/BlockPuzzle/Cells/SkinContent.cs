/*
 * Builds a map from picture paths to one shared tiny SVG, choosing the file names of each skin
 * folder by how the folder's name starts.
 */
namespace Quillmere.Game.Tests.BlockPuzzle.Cells;

/// <summary>Tiny pictures under the skin addresses, so that the skin sets load in a test game.</summary>
static class SkinContent
{
    const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle r="4"/></svg>""";

    /// <summary>
    /// For example, block1 gives 13 files (six normal, six high and one gray), board1 gives five,
    /// and a name with neither start, such as BG_1, gives one file under Backgrounds.
    /// </summary>
    public static Dictionary<string, string> Sets(params string[] folders)
    {
        var files = new Dictionary<string, string>();
        foreach (var folder in folders)
        {
            if (folder.StartsWith("block", StringComparison.Ordinal))
            {
                for (var i = 1; i <= 6; i++)
                {
                    files[$"art/{folder}/normal{i}.svg"] = Dot;
                    files[$"art/{folder}/high{i}.svg"] = Dot;
                }
                files[$"art/{folder}/gray.svg"] = Dot;
            }
            else if (folder.StartsWith("board", StringComparison.Ordinal))
            {
                foreach (var name in (string[])["cell", "cup", "task_bg", "notask_bg", "example"])
                    files[$"art/{folder}/{name}.svg"] = Dot;
            }
            else files[$"art/Backgrounds/{folder}.svg"] = Dot;
        }
        return files;
    }
}
