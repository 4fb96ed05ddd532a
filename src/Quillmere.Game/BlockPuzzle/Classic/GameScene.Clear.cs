using Quillmere.Engine.Scene;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>The two steps of a clear that can also be shown on their own: the line sweep and the score label.</summary>
public sealed partial class GameScene
{
    /// <summary>Sweeps the given lines (rows 0..7, columns 8..15) from the dropped piece's cells.</summary>
    public void ShowClearEffect(List<int> lines, List<Int2> cells) => this.StartRoutine(RoutineShowClearEffect(lines, cells));

    /// <summary>Shows the praise for <paramref name="lineCount"/> lines and the score at a board point.</summary>
    public void ShowScoreEffect(int lineCount, int score, float x, float y, float z) =>
        floatingEffect?.PlayEffect(lineCount, score, new Vector3(x, y, z));
}
