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

    /// <summary>Landings whose scores lie this close are drawn for: far below a line, about a tidier border.</summary>
    const double Leeway = 8;

    /// <summary>The level guide's veil, which a tap closes.</summary>
    const string GuideName = "GuideNode";

    /// <summary>
    /// Opens <paramref name="level"/> from the map and plays it until the win card opens (a win), the no-space
    /// banner or the revive offer shows (a loss), or <paramref name="maxDrops"/> drops are made (a loss). The same
    /// seed on the same game gives the same run. <paramref name="watch"/>, when given, sees the game once the level
    /// has opened, its guide still up (0), and after each drop has settled (its number), for a caller that looks at
    /// the play.
    /// </summary>
    public static LevelRun Play(GameDriver game, int level, int seed, int maxDrops = 200, Action<int>? watch = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        var random = new Random(seed);
        game.OpenLevel(level);
        watch?.Invoke(0);
        // A level that brings in a block opens with its guide over the board; a player reads it and taps it away.
        if (game.IsShown(GuideName)) game.Tap(GuideName).WaitUntil(() => !game.IsShown(GuideName), 5, "the guide to close");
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
                // Nothing fits: the game shows its banner and offer on its own, unless a square was only held for a
                // moment by a block on its way.
                game.WaitUntil(() => Outcome(game) is not null || AnyLanding(game), SettleSeconds,
                    "the end of a stuck level");
                continue;
            }
            game.DropLevelPiece(move.Slot, move.Row, move.Column);
            drops++;
            game.WaitUntil(() => Outcome(game) is not null || TakesTouches(game), SettleSeconds,
                "the board to take touches again");
            watch?.Invoke(drops);
        }
    }

    /// <summary>True once the win card shows, false once the no-space banner or the revive offer does, else null.</summary>
    static bool? Outcome(GameDriver game)
    {
        if (game.IsShown(nameof(GameWellDonePanel))) return true;
        if (game.IsShown(nameof(LevelReviveForm))) return false;
        return game.Run(() => LevelGameScene.Instance?.goNoSpaceLeft?.ActiveInHierarchy == true) ? false : null;
    }

    static bool AnyLanding(GameDriver game)
    {
        var shapes = game.LevelBoard().Shapes;
        return Enumerable.Range(0, shapes.Length).Any(slot => shapes[slot] >= 0 && game.LevelPlaces(slot).Count > 0);
    }

    static bool TakesTouches(GameDriver game) => game.Run(() =>
        LevelGameScene.Instance is { Node.ActiveInHierarchy: true, CanClick: true, IsAllShowEnd: true } scene
        && !scene.m_isWin && !scene.blockList.Any(slot => slot.IsMoving));

    sealed record Move(int Slot, int Row, int Column);

    /// <summary>
    /// The best landing over the tray: lines completed first, then goal blocks in those lines, then a board that
    /// stays open, each weighed with the best next drop of the rest of the tray; ties go to the seeded draw.
    /// </summary>
    static Move? Choose(GameDriver game, Random random)
    {
        var board = game.LevelBoard();
        var sight = Sight.Of(board, game.LevelGoals());
        var places = Enumerable.Range(0, board.Shapes.Length)
            .Select(slot => board.Shapes[slot] < 0 ? [] : game.LevelPlaces(slot)).ToArray();
        // The shape of each piece that lands somewhere now, as its cells around the head square.
        var shapes = places.Select(list => list is [var first, ..]
            ? [.. first.Cells.Select(c => (c.Row - first.Row, c.Column - first.Column))]
            : (IReadOnlyList<(int Row, int Column)>?)null).ToArray();
        var taken = new bool[Side * Side];
        for (var i = 0; i < taken.Length; i++) taken[i] = board.Tiles[i] != 0 || board.Blocks[i] >= 0;
        Move? best = null;
        var bestScore = double.MinValue;
        for (var slot = 0; slot < places.Length; slot++)
        {
            foreach (var place in places[slot])
            {
                var (score, after) = Score(taken, sight, place.Cells);
                // The best next drop of each other tray piece on the board this one leaves; a piece left without
                // room weighs most.
                for (var other = 0; other < shapes.Length; other++)
                    if (other != slot && shapes[other] is { } shape)
                        score += Landings(after, shape).Select(cells => Score(after, sight, cells).Score * 0.8)
                            .DefaultIfEmpty(-1500).Max();
                // A draw for every candidate keeps the run the same for a seed whatever the scores are; it settles
                // ties and picks among nearly as good landings, so that another seed plays another game.
                score += random.NextDouble() * Leeway;
                if (score <= bestScore) continue;
                bestScore = score;
                best = new Move(slot, place.Row, place.Column);
            }
        }
        return best;
    }

    /// <summary>The squares a shape would take at each head square where it lies on empty squares only.</summary>
    static IEnumerable<(int Row, int Column)[]> Landings(bool[] taken, IReadOnlyList<(int Row, int Column)> shape)
    {
        for (var row = 0; row < Side; row++)
            for (var column = 0; column < Side; column++)
            {
                var cells = new (int Row, int Column)[shape.Count];
                var fits = true;
                for (var k = 0; k < shape.Count && fits; k++)
                {
                    cells[k] = (row + shape[k].Row, column + shape[k].Column);
                    fits = cells[k] is { Row: >= 0 and < Side, Column: >= 0 and < Side }
                           && !taken[cells[k].Row * Side + cells[k].Column];
                }
                if (fits) yield return cells;
            }
    }

    /// <summary>
    /// What the bot weighs a drop with: the board's blocks, the kinds whose goal on the panel still has some left,
    /// and, when the bubble goal is open, the squares under a bubble, which pop with the tile put into them.
    /// </summary>
    sealed record Sight(int[] Blocks, bool[] Faded, HashSet<int> Wanted, bool[] Bubbles)
    {
        public static Sight Of(LevelBoardState board, IReadOnlyList<LevelGoal> goals)
        {
            var open = goals.Where(goal => goal.Left > 0).Select(goal => goal.Type).ToHashSet();
            HashSet<int> wanted = [.. board.Blocks.Distinct().Where(kind => kind >= 0
                && LevelGameScene.GoalOfBlock(kind) is { } goal && open.Contains((int)goal))];
            var bubbles = LevelGameScene.GoalOfBlock(BubbleKind) is { } bubbleGoal && open.Contains((int)bubbleGoal)
                ? board.Bubbles : new bool[board.Bubbles.Length];
            return new Sight(board.Blocks, board.Faded, wanted, bubbles);
        }

        /// <summary>Whether clearing this square now counts for a goal.</summary>
        public bool Counts(int square) => Bubbles[square] || (Wanted.Contains(Blocks[square]) && !Faded[square]);
    }

    /// <summary>The block kind of a bubble, which floats over its square instead of filling it.</summary>
    const int BubbleKind = 17;

    /// <summary>The block kind of a dream-gem machine, whose row and column never clear.</summary>
    const int MachineKind = 38;

    /// <summary>
    /// A drop on a board seen as taken squares and block kinds: lines it completes, goal blocks in them and beside
    /// it, and how open it leaves the board, which it returns too.
    /// </summary>
    static (double Score, bool[] After) Score(bool[] taken, Sight sight, IReadOnlyList<(int Row, int Column)> piece)
    {
        var filled = (bool[])taken.Clone();
        foreach (var (row, column) in piece) filled[row * Side + column] = true;

        var cleared = new bool[Side * Side];
        var lines = 0;
        // A line through a dream-gem machine never completes.
        bool Full(int square) => filled[square] && sight.Blocks[square] != MachineKind;
        for (var k = 0; k < Side; k++)
        {
            if (Enumerable.Range(0, Side).All(c => Full(k * Side + c)))
            {
                lines++;
                for (var c = 0; c < Side; c++) cleared[k * Side + c] = true;
            }
            if (Enumerable.Range(0, Side).All(r => Full(r * Side + k)))
            {
                lines++;
                for (var r = 0; r < Side; r++) cleared[r * Side + k] = true;
            }
        }
        var goalHits = 0;
        var wasted = 0;
        for (var i = 0; i < cleared.Length; i++)
        {
            if (!cleared[i]) continue;
            if (sight.Counts(i)) goalHits++;
            // A faded gem that a clear takes is gone for nothing.
            else if (sight.Faded[i]) wasted++;
        }
        // Goal blocks beside the piece are near a line the next drops may finish; a bubble under the piece now holds
        // a tile that such a line pops.
        var goalNear = 0;
        foreach (var (row, column) in piece)
        {
            if (sight.Bubbles[row * Side + column]) goalNear += 4;
            foreach (var (r, c) in Neighbours(row, column))
                if (sight.Counts(r * Side + c)) goalNear++;
        }

        var after = new bool[Side * Side];
        // A block in a cleared line mostly takes a hit and stays, as does the tile under an ice.
        for (var i = 0; i < after.Length; i++) after[i] = filled[i] && (!cleared[i] || sight.Blocks[i] >= 0);
        return (lines * 1000 + goalHits * 200 - wasted * 150 + goalNear * 5 + Openness(after) + piece.Count * 2, after);
    }

    /// <summary>
    /// How open a board is left: room for a 3 × 3 piece, few borders between empty and taken squares (the board's
    /// edge counts as taken), and no empty square shut in on all four sides.
    /// </summary>
    static double Openness(bool[] taken)
    {
        bool At(int row, int column) => row is < 0 or >= Side || column is < 0 or >= Side || taken[row * Side + column];
        var borders = 0;
        var lone = 0;
        for (var row = 0; row < Side; row++)
            for (var column = 0; column <= Side; column++)
            {
                if (At(row, column - 1) != At(row, column)) borders++;
                if (At(column - 1, row) != At(column, row)) borders++;
                if (column < Side && !At(row, column)
                    && At(row - 1, column) && At(row + 1, column) && At(row, column - 1) && At(row, column + 1)) lone++;
            }
        var squares = 0;
        for (var row = 0; row + 3 <= Side; row++)
            for (var column = 0; column + 3 <= Side; column++)
            {
                var empty = true;
                for (var k = 0; k < 9 && empty; k++) empty = !At(row + k / 3, column + k % 3);
                if (empty) squares++;
            }
        return (squares > 0 ? 60 : -60) + Math.Min(squares, 10) * 2 - borders * 3 - lone * 40;
    }

    static IEnumerable<(int Row, int Column)> Neighbours(int row, int column)
    {
        if (row > 0) yield return (row - 1, column);
        if (row < Side - 1) yield return (row + 1, column);
        if (column > 0) yield return (row, column - 1);
        if (column < Side - 1) yield return (row, column + 1);
    }
}
