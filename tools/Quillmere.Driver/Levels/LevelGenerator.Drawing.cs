namespace Quillmere.Driver.Levels;

public sealed partial class LevelGenerator
{
    /// <summary>The ways a square of the board maps onto another: mirror, flip, half turn, the two diagonals.</summary>
    static readonly Func<int, int, (int, int)>[] s_Symmetries =
    [
        (r, c) => (r, Side - 1 - c),
        (r, c) => (Side - 1 - r, c),
        (r, c) => (Side - 1 - r, Side - 1 - c),
        (r, c) => (c, r),
        (r, c) => (Side - 1 - c, Side - 1 - r),
    ];

    /// <summary>The eight ways to draw a pattern; a picture takes only the first two (as drawn, mirrored).</summary>
    static readonly Func<int, int, (int, int)>[] s_Drawings =
    [
        (r, c) => (r, c),
        (r, c) => (r, Side - 1 - c),
        (r, c) => (Side - 1 - r, c),
        (r, c) => (Side - 1 - r, Side - 1 - c),
        (r, c) => (c, r),
        (r, c) => (Side - 1 - c, Side - 1 - r),
        (r, c) => (c, Side - 1 - r),
        (r, c) => (Side - 1 - c, r),
    ];

    LevelDraft? Draft(int number, Random random, Random placing, int attempt)
    {
        var role = RoleOf(number);
        var kinds = ChooseKinds(number, role, random, attempt);
        if (kinds is null) return null;
        var motif = ChooseMotif(number, kinds, random, attempt);
        if (motif is null) return null;
        var grid = Drawn(motif, random);
        var draft = new LevelDraft
        {
            Role = role,
            Motif = motif.Name,
            Difficulty = Difficulty(number),
            Guide = role == Role.Intro ? kinds[0].Guide : 0,
        };
        draft.Kinds.AddRange(kinds);
        var deal = role switch
        {
            Role.Intro => "easy",
            Role.Hard => "hard",
            Role.Super => "super",
            _ => "normal",
        };
        // A level lightened to under half also deals as the kind of level below it.
        if (m_Light < 0.5)
            deal = deal switch
            {
                "super" => "hard",
                "hard" => "normal",
                _ => "easy",
            };
        draft.Weight = m_Plan.Line("deal", deal)[0];
        var shapes = m_Plan.Line("presets", deal)[0].Split(',');
        draft.Presets = string.Join(",", Enumerable.Range(0, 3).Select(_ => shapes[random.Next(shapes.Length)] + ":1"));
        if (role == Role.Score)
        {
            // A score level is the motif's picture alone: its tiles and about half of its slots, as tiles.
            var filled = Enumerable.Range(0, Side * Side).Select(i => grid[i / Side, i % Side] == '#').ToArray();
            var slots = Orbits(grid, (r, c) => grid[r, c] == 'a', placing);
            foreach (var cell in Take(slots, slots.Sum(o => o.Length) / 2 + placing.Next(3), filled).SelectMany(o => o)) draft.Cells[cell][0] = 1;
            Paint(grid, draft, slotsAsTiles: false);
            var along = (number - FirstGenerated) / (double)(LastLevel - FirstGenerated);
            var score = m_Plan.Real("score", "normal") + along * (m_Plan.Real("score", "normal", 1) - m_Plan.Real("score", "normal"));
            draft.AddGoal(0, (int)Math.Round(score / 50) * 50);
            return draft;
        }
        if (!Place(number, grid, draft, placing, Work(number, role))) return null;
        return draft.Goals.Count is > 0 and <= 4 ? draft : null;
    }

    /// <summary>The kinds of block a level holds, its first kind first; none for a score level.</summary>
    List<BlockKind>? ChooseKinds(int number, Role role, Random random, int attempt)
    {
        if (role == Role.Score) return [];
        if (IntroducedAt(number) is { } introduced) return [introduced];
        var known = m_Plan.Kinds.Where(kind => kind.Intro < number).ToList();
        var leads = known.Where(kind => kind.Goal != BlockKind.NoGoal).ToList();
        // A kind met lately comes back every third level for a while; the rest take turns leading.
        // A kind left out for long comes back the same way.
        var fresh = leads.Where(kind => (number - kind.Intro <= 20 && number - m_LastUsed.GetValueOrDefault(kind.Name) >= 3)
                                        || number - Math.Max(kind.Intro, m_LastUsed.GetValueOrDefault(kind.Name)) >= 30).ToList();
        var primary = fresh.Count > 0 && attempt < Attempts / 2
            ? fresh[random.Next(fresh.Count)]
            : leads.OrderBy(kind => m_LastPrimary.GetValueOrDefault(kind.Name)).Take(3).OrderBy(_ => random.Next()).First();
        var most = role switch
        {
            Role.Hard => m_Plan.Number("companions", "hard"),
            Role.Super => m_Plan.Number("companions", "super"),
            Role.Rest => 0,
            _ => random.NextDouble() < 0.6 ? m_Plan.Number("companions", "normal") : 0,
        };
        var chosen = new List<BlockKind> { primary };
        foreach (var partner in primary.Partners.Select(m_Plan.Kind).Where(kind => kind.Intro < number)
                     .OrderBy(kind => m_LastPair.GetValueOrDefault((primary.Name, kind.Name))).ThenBy(_ => random.Next()))
        {
            if (chosen.Count > most) break;
            if (chosen.All(kind => GoTogether(kind, partner))) chosen.Add(partner);
        }
        return chosen;
    }

    /// <summary>Pairs that a level never holds: soap with bubbles on the board, a dream-gem machine with dice.</summary>
    static bool GoTogether(BlockKind one, BlockKind other)
    {
        static bool Pair(BlockKind a, BlockKind b, string x, string y) => (a.Name == x && b.Name == y) || (a.Name == y && b.Name == x);
        return one.Name != other.Name && !Pair(one, other, "soap", "bubble") && !Pair(one, other, "machine", "dice")
               && !(one.Place == Placing.Over && other.Place == Placing.Over);
    }

    /// <summary>A motif with room for the kinds, not the previous level's nor one of the last few, the least drawn first.</summary>
    Motif? ChooseMotif(int number, List<BlockKind> kinds, Random random, int attempt)
    {
        var fitting = m_Plan.Motifs.Where(motif => motif.Name != m_PreviousMotif
                                                   && number - m_MotifLast.GetValueOrDefault(motif.Name, -100) > 6
                                                   && HasRoom(motif, kinds)).ToList();
        if (fitting.Count == 0) return null;
        var fewest = fitting.Min(motif => m_MotifUses.GetValueOrDefault(motif.Name));
        var least = fitting.Where(motif => m_MotifUses.GetValueOrDefault(motif.Name) <= fewest + 1 + attempt / 40).ToList();
        return least[random.Next(least.Count)];
    }

    static bool HasRoom(Motif motif, List<BlockKind> kinds)
    {
        int Count(char square) => motif.Rows.Sum(row => row.Count(c => c == square));
        if (kinds.Any(kind => kind.Place != Placing.Over) && Count('a') < 2) return false;
        // A few machines or barrels alone would leave the board bare: they come on a motif with a picture.
        if (kinds.Count > 0 && kinds.All(kind => kind.Yields || kind.Place is Placing.Bar or Placing.Top) && Count('#') < 8) return false;
        if (kinds.Any(kind => kind.Place == Placing.Over) && Count('#') + Count('a') < 6) return false;
        if (kinds.Any(kind => kind.Place == Placing.Square))
        {
            var squares = Enumerable.Range(0, (Side - 1) * (Side - 1)).Any(i =>
            {
                int r = i / (Side - 1), c = i % (Side - 1);
                var four = new[] { motif.Rows[r][c], motif.Rows[r][c + 1], motif.Rows[r + 1][c], motif.Rows[r + 1][c + 1] };
                return four.All(square => square == 'a') || four.All(square => square == 'b');
            });
            if (!squares) return false;
        }
        return true;
    }

    /// <summary>The motif drawn one of its allowed ways, as a grid of its squares.</summary>
    static char[,] Drawn(Motif motif, Random random)
    {
        var way = s_Drawings[random.Next(motif.Pattern ? s_Drawings.Length : 2)];
        var grid = new char[Side, Side];
        for (var r = 0; r < Side; r++)
            for (var c = 0; c < Side; c++)
            {
                var (sr, sc) = way(r, c);
                grid[r, c] = motif.Rows[sr][sc];
            }
        return grid;
    }

    /// <summary>
    /// The squares of one sort, grouped by the grid's own symmetry: a group is taken or left whole, so what a
    /// level leaves out keeps the motif's balance.
    /// </summary>
    static List<int[]> Orbits(char[,] grid, Func<int, int, bool> sort, Random random)
    {
        var kept = s_Symmetries.Where(map => Enumerable.Range(0, Side * Side).All(i =>
        {
            var (r, c) = map(i / Side, i % Side);
            return grid[r, c] == grid[i / Side, i % Side];
        })).ToList();
        var seen = new HashSet<int>();
        var orbits = new List<int[]>();
        for (var i = 0; i < Side * Side; i++)
        {
            if (!sort(i / Side, i % Side) || !seen.Add(i)) continue;
            var orbit = new List<int> { i };
            for (var k = 0; k < orbit.Count; k++)
                foreach (var map in kept)
                {
                    var (r, c) = map(orbit[k] / Side, orbit[k] % Side);
                    if (sort(r, c) && seen.Add(r * Side + c)) orbit.Add(r * Side + c);
                }
            orbits.Add([.. orbit.Order()]);
        }
        return [.. orbits.OrderBy(_ => random.Next())];
    }

    /// <summary>Writes the motif's tiles; its slots become tiles or stay empty, unless a block has taken them.</summary>
    static void Paint(char[,] grid, LevelDraft draft, bool slotsAsTiles)
    {
        for (var r = 0; r < Side; r++)
            for (var c = 0; c < Side; c++)
            {
                var stack = draft.Cells[r * Side + c];
                if (stack is not [0]) continue;
                if (grid[r, c] == '#' || (slotsAsTiles && grid[r, c] == 'a')) stack[0] = 1;
            }
    }
}
