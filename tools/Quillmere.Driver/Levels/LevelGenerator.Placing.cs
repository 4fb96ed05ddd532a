namespace Quillmere.Driver.Levels;

public sealed partial class LevelGenerator
{
    /// <summary>A square that a block lies over without standing on it: under a fridge or an ice crusher's bar.</summary>
    const char Taken = 'x';

    /// <summary>The dream gem that a dream-gem machine sends.</summary>
    const int DreamGem = 37;

    const int Penguin = 29;
    const int Balloon = 31;

    /// <summary>
    /// Puts the level's kinds on the drawn motif and sets their goals, sharing the level's work among them: the
    /// first kind takes the 'a' slots, its companion the 'b' ones (or half of the 'a' ones when there are none), a
    /// third shares the first's; a layer goes over the tiles.
    /// </summary>
    bool Place(int number, char[,] grid, LevelDraft draft, Random random, double work)
    {
        // A lightened level also keeps fewer of its motif's tiles, a whole orbit at a time.
        var keep = m_Light;
        if (keep < 1)
            foreach (var orbit in Orbits(grid, (r, c) => grid[r, c] == '#', random))
                if (random.NextDouble() > keep)
                    foreach (var cell in orbit) grid[cell / Side, cell % Side] = '.';
        var slotted = draft.Kinds.Where(kind => kind.Place != Placing.Over).ToList();
        var pools = new Dictionary<BlockKind, List<int[]>>();
        var a = Orbits(grid, (r, c) => grid[r, c] == 'a', random);
        var b = Orbits(grid, (r, c) => grid[r, c] == 'b', random);
        if (slotted.Count > 0) pools[slotted[0]] = a;
        if (slotted.Count > 1)
        {
            if (b.Count > 0) pools[slotted[1]] = b;
            else (pools[slotted[0]], pools[slotted[1]]) = Split(a);
        }
        if (slotted.Count > 2) (pools[slotted[0]], pools[slotted[2]]) = Split(pools[slotted[0]]);
        var slotsAsTiles = slotted.Count == 0;
        var filled = Enumerable.Range(0, Side * Side)
            .Select(i => grid[i / Side, i % Side] == '#' || (slotsAsTiles && grid[i / Side, i % Side] == 'a')).ToArray();
        // A level lightened to under half leaves its last companion out.
        var placing = m_Light < 0.5 && draft.Kinds.Count > 1 ? draft.Kinds[..^1] : draft.Kinds;
        var counted = placing.Where(kind => kind.Goal != BlockKind.NoGoal).ToList();
        double[] shares = counted.Count switch
        {
            1 => [1.0],
            2 => [0.6, 0.4],
            _ => [0.5, 0.3, 0.2],
        };
        foreach (var kind in placing)
        {
            var share = kind.Goal == BlockKind.NoGoal ? 0 : shares[Math.Min(counted.IndexOf(kind), shares.Length - 1)] * work;
            var pool = pools.GetValueOrDefault(kind, []);
            var placed = kind.Place switch
            {
                Placing.Over => false,
                Placing.Square => PlaceSquares(kind, pool, grid, draft, random, share, filled),
                Placing.Bar => PlaceBars(kind, pool, grid, draft, random, share, filled),
                Placing.Top => PlaceMachines(kind, pool, grid, draft, random, share, filled),
                _ => PlaceCells(number, kind, pool, grid, draft, random, share, filled),
            };
            if (kind.Place != Placing.Over && !placed) return false;
        }
        Paint(grid, draft, slotsAsTiles);
        foreach (var kind in placing.Where(kind => kind.Place == Placing.Over))
            if (!PlaceLayers(number, kind, grid, draft, random, shares[Math.Min(counted.IndexOf(kind), shares.Length - 1)] * work))
                return false;
        return true;
    }

    static (List<int[]>, List<int[]>) Split(List<int[]> orbits) =>
        (orbits.Where((_, i) => i % 2 == 0).ToList(), orbits.Where((_, i) => i % 2 == 1).ToList());

    /// <summary>
    /// Orbits taken whole, at random, until about <paramref name="wanted"/> squares (the first always), leaving out
    /// any that would fill a row or a column; the taken squares become filled.
    /// </summary>
    static List<int[]> Take(IEnumerable<int[]> orbits, int wanted, bool[] filled, int most = Side * Side)
    {
        var taken = new List<int[]>();
        var count = 0;
        foreach (var orbit in orbits)
        {
            if ((count > 0 && count + orbit.Length > wanted) || count + orbit.Length > most) continue;
            if (!Fill(filled, orbit)) continue;
            taken.Add(orbit);
            count += orbit.Length;
            if (count >= wanted) break;
        }
        return taken;
    }

    /// <summary>Marks the squares filled unless that fills a whole row or column; says whether it did.</summary>
    static bool Fill(bool[] filled, IEnumerable<int> squares)
    {
        var next = (bool[])filled.Clone();
        foreach (var square in squares) next[square] = true;
        for (var line = 0; line < Side; line++)
            if (Enumerable.Range(0, Side).All(c => next[line * Side + c]) || Enumerable.Range(0, Side).All(r => next[r * Side + line]))
                return false;
        Array.Copy(next, filled, filled.Length);
        return true;
    }

    bool PlaceCells(int number, BlockKind kind, List<int[]> pool, char[,] grid, LevelDraft draft, Random random, double share, bool[] filled)
    {
        // Penguins slide down and out, balloons rise: they start where the journey is worth watching.
        IEnumerable<int[]> orbits = kind.Code switch
        {
            Penguin when pool.Any(o => o.All(i => i / Side <= 3)) => pool.Where(o => o.All(i => i / Side <= 3)),
            Balloon when pool.Any(o => o.All(i => i / Side >= 4)) => pool.Where(o => o.All(i => i / Side >= 4)),
            _ => pool,
        };
        // A level lightened to under half may take the left half of a wide group alone.
        if (m_Light < 0.5)
            orbits = orbits.SelectMany(o => o.Length >= 4 && o.Any(i => i % Side >= Side / 2) && o.Any(i => i % Side < Side / 2)
                ? new[] { o.Where(i => i % Side < Side / 2).ToArray(), o.Where(i => i % Side >= Side / 2).ToArray() }
                : [o]).ToList();
        if (kind.Yields || kind.Goal == BlockKind.NoGoal)
        {
            var sources = orbits.Where(o => o.Length <= kind.Most).OrderByDescending(o => o.Length).FirstOrDefault(o => Fill(filled, o));
            if (sources is null) return false;
            foreach (var cell in sources) draft.Cells[cell][0] = kind.Code is 36 && random.Next(2) == 0 ? 35 : kind.Code;
            if (kind.Goal == BlockKind.NoGoal) return true;
            draft.AddGoal(kind.Goal, Math.Max(3, (int)Math.Round(share / kind.Work)));
            if (kind.Code is 36) draft.IceMachineStep = Between("ice-maker-step", random);
            return true;
        }
        var wanted = Math.Clamp((int)Math.Round(share / kind.Work), 1, kind.Most);
        List<int[]> taken;
        if (kind.Code is Penguin or Balloon)
        {
            // Each stands on (or hangs under) a tile, so it waits for the player instead of leaving at once: an
            // orbit's squares come first, the tiles that hold them after.
            var step = kind.Code == Penguin ? Side : -Side;
            var held = orbits.Where(o => o.All(i => i + step is >= 0 and < Side * Side && !o.Contains(i + step)
                                                    && grid[(i + step) / Side, (i + step) % Side] is '#' or '.'))
                .Select(o => o.Concat(o.Select(i => i + step)).ToArray());
            taken = Take(held, wanted * 2, filled, kind.Most * 2);
            foreach (var tile in taken.SelectMany(o => o.Skip(o.Length / 2))) draft.Cells[tile][0] = 1;
            taken = taken.Select(o => o[..(o.Length / 2)]).ToList();
        }
        else taken = Take(orbits, wanted, filled, kind.Most);
        if (taken.Count == 0) return false;
        var colours = Enumerable.Range(9, 5).OrderBy(_ => random.Next()).Take(taken.Count > 1 && random.Next(2) == 0 ? 2 : 1).ToList();
        for (var o = 0; o < taken.Count; o++)
            foreach (var cell in taken[o])
            {
                var code = kind.Code switch
                {
                    9 => colours[o % colours.Count],
                    21 => o % 2 == 0 ? 21 : 22,
                    _ => kind.Code,
                };
                draft.Cells[cell][0] = code;
                draft.AddGoal(kind.Goal == BlockKind.GemGoal ? code - 7 : kind.Goal, 1);
            }
        switch (kind.Code)
        {
            case 9 when number >= m_Plan.Number("dealt-gems") && m_GemLevels % m_Plan.Number("dealt-gems", null, 1) == 0:
                draft.EelNum = 1;
                draft.AddGoal(colours[0] - 7, m_Plan.Number("dealt-gems", null, 2));
                break;
            case 27:
                draft.PlaneRate = m_Plan.Number("crystal-planes");
                break;
            case 28:
                draft.AddGoal(10, 0);
                break;
        }
        return true;
    }

    /// <summary>Two-by-two blocks on squares of slots, a mirrored pair where the work asks for two.</summary>
    static bool PlaceSquares(BlockKind kind, List<int[]> pool, char[,] grid, LevelDraft draft, Random random, double share, bool[] filled)
    {
        var slots = pool.SelectMany(o => o).ToHashSet();
        var anchors = slots.Where(i => i / Side < Side - 1 && i % Side < Side - 1
                                       && new[] { i + 1, i + Side, i + Side + 1 }.All(slots.Contains))
            .OrderBy(_ => random.Next()).ToList();
        if (anchors.Count == 0) return false;
        var wanted = Math.Clamp((int)Math.Round(share / (kind.Work * 4)), 1, kind.Most);
        var chosen = new List<int> { anchors[0] };
        var mirror = anchors[0] / Side * Side + (Side - 2 - anchors[0] % Side);
        if (wanted > 1 && anchors.Contains(mirror) && Math.Abs(mirror % Side - anchors[0] % Side) >= 2) chosen.Add(mirror);
        chosen = chosen.Where(anchor => Fill(filled, [anchor, anchor + 1, anchor + Side, anchor + Side + 1])).ToList();
        if (chosen.Count == 0) return false;
        foreach (var anchor in chosen)
        {
            draft.Cells[anchor][0] = kind.Code;
            foreach (var cell in new[] { anchor, anchor + 1, anchor + Side, anchor + Side + 1 }) grid[cell / Side, cell % Side] = Taken;
            draft.AddGoal(kind.Goal, 4);
        }
        return true;
    }

    /// <summary>Ice crushers on slots, each bar over empty squares beside its anchor.</summary>
    static bool PlaceBars(BlockKind kind, List<int[]> pool, char[,] grid, LevelDraft draft, Random random, double share, bool[] filled)
    {
        var longest = 4 + draft.Difficulty;
        var options = new List<(int Anchor, int Direct, int Length)>();
        foreach (var anchor in pool.SelectMany(o => o))
            for (var direct = 0; direct < 4; direct++)
                for (var length = 2; length <= longest; length++)
                    if (Bar(anchor, direct, length).All(cell => cell >= 0 && grid[cell / Side, cell % Side] == '.'))
                        options.Add((anchor, direct, length));
        if (options.Count == 0) return false;
        // A crusher takes a hit for each square of its bar: the work sets how many crushers, and how long.
        var wanted = Math.Clamp((int)Math.Round(share / (kind.Work * longest)), 1, kind.Most);
        var reach = Math.Clamp((int)Math.Round(share / (kind.Work * wanted)), 2, longest);
        var nearest = options.Min(option => Math.Abs(option.Length - reach));
        var fitting = options.Where(option => Math.Abs(option.Length - reach) == nearest).ToList();
        var first = fitting[random.Next(fitting.Count)];
        var chosen = new List<(int Anchor, int Direct, int Length)> { first };
        var twin = (first.Anchor / Side * Side + (Side - 1 - first.Anchor % Side), first.Direct switch { 1 => 3, 3 => 1, var d => d }, first.Length);
        if (wanted > 1 && options.Contains(twin) && !Bar(twin.Item1, twin.Item2, twin.Item3).Append(twin.Item1)
                .Intersect(Bar(first.Anchor, first.Direct, first.Length).Append(first.Anchor)).Any())
            chosen.Add(twin);
        chosen = chosen.Where(bar => Fill(filled, Bar(bar.Anchor, bar.Direct, bar.Length).Append(bar.Anchor))).ToList();
        if (chosen.Count == 0) return false;
        foreach (var (anchor, direct, length) in chosen)
        {
            draft.Cells[anchor][0] = kind.Code;
            grid[anchor / Side, anchor % Side] = Taken;
            foreach (var cell in Bar(anchor, direct, length)) grid[cell / Side, cell % Side] = Taken;
            draft.Crushers.Add((anchor / Side, anchor % Side, direct, length));
            draft.AddGoal(kind.Goal, 1);
        }
        return true;
    }

    /// <summary>The squares of a bar from its anchor; -1 for a square off the board.</summary>
    static IEnumerable<int> Bar(int anchor, int direct, int length)
    {
        var (dr, dc) = direct switch { 0 => (-1, 0), 1 => (0, 1), 2 => (1, 0), _ => (0, -1) };
        for (var step = 1; step <= length; step++)
        {
            int r = anchor / Side + dr * step, c = anchor % Side + dc * step;
            yield return r is >= 0 and < Side && c is >= 0 and < Side ? r * Side + c : -1;
        }
    }

    /// <summary>Dream-gem machines on slots of the top two rows (or the empty top row), feeding the column below.</summary>
    bool PlaceMachines(BlockKind kind, List<int[]> pool, char[,] grid, LevelDraft draft, Random random, double share, bool[] filled)
    {
        // The machine's row never clears, so it holds nothing else.
        bool Alone(int[] orbit) => orbit.All(i => i / Side == orbit[0] / Side) && Enumerable.Range(0, Side)
            .Select(c => orbit[0] / Side * Side + c).All(i => orbit.Contains(i) || (grid[i / Side, i % Side] is '.' or 'a' or 'b' && draft.Cells[i] is [0]));
        var high = pool.Where(o => o.All(i => i / Side <= 1) && o.Length <= kind.Most && Alone(o)).ToList();
        if (high.Count == 0) high = Orbits(grid, (r, c) => r == 0 && grid[r, c] == '.', random).Where(o => o.Length <= kind.Most && Alone(o)).ToList();
        if (high.Count == 0) return false;
        foreach (var cell in high[0]) draft.Cells[cell][0] = kind.Code;
        // A few dream gems wait on the board's other slots from the start.
        var machines = high[0].Select(cell => cell % Side).ToHashSet();
        var waiting = pool.Where(o => o.All(i => i / Side > 1 && !machines.Contains(i % Side) && draft.Cells[i] is [0])).ToList();
        foreach (var cell in Take(waiting, 4, filled).SelectMany(o => o)) draft.Cells[cell][0] = DreamGem;
        draft.AddGoal(kind.Goal, Math.Max(3, (int)Math.Round(share / kind.Work)));
        draft.DreamGemRate = Between("dream-gem-rate", random);
        draft.DreamGemStep = Between("dream-gem-step", random);
        return true;
    }

    /// <summary>Ice over the tiles (and the slots turned tiles), as thick as the level's place allows.</summary>
    bool PlaceLayers(int number, BlockKind kind, char[,] grid, LevelDraft draft, Random random, double share)
    {
        var thickest = m_Plan.Curve["ice-layers"].Where(line => int.Parse(line[1], System.Globalization.CultureInfo.InvariantCulture) <= number)
            .Max(line => int.Parse(line[0], System.Globalization.CultureInfo.InvariantCulture));
        var layers = draft.Role is Role.Intro or Role.Rest || m_Light < 0.5 ? 1 : 1 + random.Next(thickest);
        var tiles = Orbits(grid, (r, c) => draft.Cells[r * Side + c] is [1], random);
        var wanted = Math.Max(2, (int)Math.Round(share / (kind.Work * layers)));
        var taken = Take(tiles, Math.Min(wanted, kind.Most), new bool[Side * Side]);
        if (taken.Count == 0) return false;
        foreach (var cell in taken.SelectMany(o => o))
        {
            draft.Cells[cell].Add(kind.Code - 1 + layers);
            draft.AddGoal(kind.Goal, 1);
        }
        return true;
    }

    int Between(string key, Random random) => random.Next(m_Plan.Number(key), m_Plan.Number(key, null, 1) + 1);
}
