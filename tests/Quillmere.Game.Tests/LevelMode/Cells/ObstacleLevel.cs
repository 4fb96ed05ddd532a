using Quillmere.Game.BlockPuzzle.Levels;

namespace Quillmere.Game.Tests.LevelMode.Cells;

/// <summary>
/// A small level of layered obstacles, in the level files' own form: a fish barrel in the top corner, a fridge over
/// rows 2-3 and columns 2-3, a shut pearl, a crystal, a cookie box and an ice over a jar, with goals of ice, jars and
/// fish that no test meets all at once.
/// </summary>
static class ObstacleLevel
{
    public const string Text = """
        {
          "difficulty": 0,
          "guideType": 0,
          "questList": [ { "type": 14, "count": 5 }, { "type": 7, "count": 5 }, { "type": 15, "count": 2 } ],
          "presetShapes": "0:1,9:1",
          "weight": "2,3,4",
          "placeList": "26,0,0,0,0,0,0,0,0,0,0,0,21,27,16,0,0,0,18,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0:14:23,0,0,0,0,0,0,0,0,0"
        }
        """;

    public static LevelConfig1010 Load() => LevelReader.Parse(Text);
}
