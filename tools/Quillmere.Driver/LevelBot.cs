using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Driver;

/// <summary>How a bot's game of a level ended: won or not, after how many drops.</summary>
public sealed record LevelRun(bool Won, int Drops);

/// <summary>
/// Plays a level as a player would, through the real level game with real drags: it reads only the board, the
/// tray and the goal panel, drops one piece at a time, and never uses a prop or takes a revive. The game itself
/// says where a piece lands; the bot only weighs the landings against each other.
/// </summary>
public static class LevelBot
{
    const int Side = 8;

    /// <summary>Game seconds a drop may take to settle before the bot gives up waiting.</summary>
    const float SettleSeconds = 30;

    /// <summary>
    /// Opens <paramref name="level"/> from the map and plays it until the win card opens (a win), the no-space
    /// banner or the revive offer shows (a loss), or <paramref name="maxDrops"/> drops are made (a loss). The same
    /// seed on the same game gives the same run.
    /// </summary>
    public static LevelRun Play(GameDriver game, int level, int seed, int maxDrops = 200)
    {
        ArgumentNullException.ThrowIfNull(game);
        var random = new Random(seed);
        game.OpenLevel(level);
        var drops = 0;
        while (true)
        {
            switch (Outcome(game))
            {
                case true: return new LevelRun(true, drops);
                case false: return new LevelRun(false, drops);
            }
            if (drops >= maxDrops) return new LevelRun(false, drops);
            if (Choose(game, random) is not { } move)
            {
                // Nothing fits: the game shows its banner and offer on its own.
                game.WaitUntil(() => Outcome(game) is not null, SettleSeconds, "the end of a stuck level");
                continue;
            }
            game.DropLevelPiece(move.Slot, move.Row, move.Column);
            drops++;
            game.WaitUntil(() => Outcome(game) is not null || TakesTouches(game), SettleSeconds,
                "the board to take touches again");
        }
    }

    /// <summary>True once the win card shows, false once the no-space banner or the revive offer does, else null.</summary>
    static bool? Outcome(GameDriver game)
    {
        if (game.IsShown(nameof(GameWellDonePanel))) return true;
        if (game.IsShown(nameof(LevelReviveForm))) return false;
        return game.Run(() => LevelGameScene.Instance?.goNoSpaceLeft?.ActiveInHierarchy == true) ? false : null;
    }

    static bool TakesTouches(GameDriver game) => game.Run(() =>
        LevelGameScene.Instance is { Node.ActiveInHierarchy: true, CanClick: true, IsAllShowEnd: true } scene
        && !scene.m_isWin && !scene.blockList.Any(slot => slot.IsMoving));

    sealed record Move(int Slot, int Row, int Column);

    /// <summary>
    /// The best landing over the tray: lines completed first, then goal blocks in those lines, then a board that
    /// stays open (few lone empty squares, many empty neighbours); ties go to the seeded draw.
    /// </summary>
    static Move? Choose(GameDriver game, Random random)
    {
        var board = game.LevelBoard();
        var wanted = Wanted(game, board);
        Move? best = null;
        var bestScore = double.MinValue;
        for (var slot = 0; slot < board.Shapes.Length; slot++)
        {
            if (board.Shapes[slot] < 0) continue;
            foreach (var place in game.LevelPlaces(slot))
            {
                // A draw for every candidate keeps the run the same for a seed whatever the scores are.
                var score = Score(board, wanted, place) + random.NextDouble() * 0.5;
                if (score <= bestScore) continue;
                bestScore = score;
                best = new Move(slot, place.Row, place.Column);
            }
        }
        return best;
    }

    /// <summary>The block kinds whose goal on the panel still has some left.</summary>
    static HashSet<int> Wanted(GameDriver game, LevelBoardState board)
    {
        var open = game.LevelGoals().Where(goal => goal.Left > 0).Select(goal => goal.Type).ToHashSet();
        return [.. board.Blocks.Distinct().Where(kind => kind >= 0
            && LevelGameScene.GoalOfBlock(kind) is { } goal && open.Contains((int)goal))];
    }

    static double Score(LevelBoardState board, HashSet<int> wanted, LevelPlace place)
    {
        var filled = new bool[Side * Side];
        for (var i = 0; i < filled.Length; i++) filled[i] = board.Tiles[i] != 0 || board.Blocks[i] >= 0;
        foreach (var (row, column) in place.Cells) filled[row * Side + column] = true;

        var cleared = new bool[Side * Side];
        var lines = 0;
        for (var k = 0; k < Side; k++)
        {
            if (Enumerable.Range(0, Side).All(c => filled[k * Side + c]))
            {
                lines++;
                for (var c = 0; c < Side; c++) cleared[k * Side + c] = true;
            }
            if (Enumerable.Range(0, Side).All(r => filled[r * Side + k]))
            {
                lines++;
                for (var r = 0; r < Side; r++) cleared[r * Side + k] = true;
            }
        }
        var goalHits = 0;
        for (var i = 0; i < cleared.Length; i++)
            if (cleared[i] && wanted.Contains(board.Blocks[i])) goalHits++;
        // Goal blocks beside the piece are near a line the next drops may finish.
        var goalNear = 0;
        foreach (var (row, column) in place.Cells)
            foreach (var (r, c) in Neighbours(row, column))
                if (wanted.Contains(board.Blocks[r * Side + c])) goalNear++;

        var after = new bool[Side * Side];
        for (var i = 0; i < after.Length; i++) after[i] = filled[i] && !cleared[i];
        var lone = 0;
        var openSides = 0;
        for (var row = 0; row < Side; row++)
            for (var column = 0; column < Side; column++)
            {
                if (after[row * Side + column]) continue;
                var free = Neighbours(row, column).Count(n => !after[n.Row * Side + n.Column]);
                openSides += free;
                if (free == 0) lone++;
            }
        return lines * 1000 + goalHits * 200 + goalNear * 5 - lone * 40 + openSides + place.Cells.Count * 2;
    }

    static IEnumerable<(int Row, int Column)> Neighbours(int row, int column)
    {
        if (row > 0) yield return (row - 1, column);
        if (row < Side - 1) yield return (row + 1, column);
        if (column > 0) yield return (row, column - 1);
        if (column < Side - 1) yield return (row, column + 1);
    }
}
