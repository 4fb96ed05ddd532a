using System.Text.Json;
using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Tests.Merge;

/// <summary>
/// A player of the merge event, played day by day over the shipped tables by the board's own rules, to check the
/// tables' balance. Each day the player wins a number of levels from level 21 on (one energy box for a normal
/// level, 3 for a hard one, 5 for a super hard one, the difficulty read from the shipped level files; the level's
/// coins go to the wallet), then opens the board once and plays until the boxes are spent or the board is stuck.
/// <para>
/// The player taps every box, merges whenever two equal free items exist, takes extra items out of storage when a
/// square is free, opens every chest, collects every coin and star, claims every final prize, and frees a bubble
/// with coins when the wallet holds its price; a bubble not freed bursts into the smallest coin before the next
/// day. No ads are watched, and the wallet starts empty: the player's savings from before stay out of it.
/// </para>
/// <para>
/// The board is modelled by its squares, not their places: 25 squares, a merge frees one, the generator and every
/// extra item take one, a bubbled copy is made only when a square is free, and extra items without a square go to
/// storage. Where on the board an item lands changes nothing a player can do, since any two equal items can be
/// dragged together.
/// </para>
/// </summary>
sealed class MergePlaythrough
{
    public const int Squares = 25;
    const int FirstLevel = 21;
    const int FinalPrize = 10111;
    const int SmallestCoin = 20101;
    const int Star = 40101;

    static readonly int[] s_CoinValues = [5, 15, 40, 100];
    static readonly int[] s_StarValues = [1, 2, 4, 10];

    // The coins a won level gives, by difficulty, from the shipped level types.
    static readonly Lazy<Dictionary<int, int>> s_WinCoins = new(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "tables", "DTLevelTypeID.json");
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.GetProperty("LevelTypes").EnumerateArray()
            .ToDictionary(type => type.GetProperty("ModeID").GetInt32(), type => type.GetProperty("CoinNum").GetInt32());
    });

    sealed class Item(int id, bool bubbled)
    {
        public int Id = id;
        public bool Bubbled = bubbled;
    }

    readonly ShippedMergeTables m_Tables;
    readonly Random m_Random;
    readonly List<Item> m_Board = [];
    readonly Stack<int> m_Storage = new();
    int m_MaxStage;
    int m_FinalClaims;
    int m_Day;

    public int Boxes { get; private set; }
    public int BoxesEarned { get; private set; }
    public int Wallet { get; private set; }
    public int Stars { get; private set; }
    public int BoxesSpent { get; private set; }
    public int BubblesFreed { get; private set; }
    public int BubblesBurst { get; private set; }
    public int StuckVisits { get; private set; }
    public int MostItemsOnBoard { get; private set; }
    public int MostInStorage { get; private set; }

    /// <summary>The day (1 = the first) on which the first final prize was claimed; null when never.</summary>
    public int? FinalPrizeDay { get; private set; }

    /// <summary>The highest chain level made by the end (1 = swim fins only).</summary>
    public int HighestLevel => m_MaxStage + 1;

    MergePlaythrough(ShippedMergeTables tables, int seed)
    {
        m_Tables = tables;
        m_Random = new Random(seed);
    }

    /// <summary>Plays <paramref name="days"/> days of <paramref name="winsPerDay"/> won levels each.</summary>
    public static MergePlaythrough Play(ShippedMergeTables tables, IReadOnlyList<int> difficulties, int winsPerDay,
        int seed, int days = 20)
    {
        var player = new MergePlaythrough(tables, seed);
        player.Start();
        var level = FirstLevel;
        for (player.m_Day = 1; player.m_Day <= days; player.m_Day++)
        {
            for (var win = 0; win < winsPerDay; win++, level++)
            {
                var difficulty = difficulties[(level - 1) % difficulties.Count];
                player.AddBoxes(difficulty switch { 1 => 3, 2 => 5, _ => 1 });
                player.Wallet += s_WinCoins.Value[difficulty];
            }
            player.Visit();
        }
        return player;
    }

    /// <summary>The difficulty (0 normal, 1 hard, 2 super hard) of each shipped level, from level 1 on.</summary>
    public static int[] ShippedDifficulties()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "levels", "Levels-1010");
        var difficulties = new List<int>();
        for (var level = 1; File.Exists(Path.Combine(folder, $"{level}.json")); level++)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, $"{level}.json")));
            difficulties.Add(json.RootElement.TryGetProperty("difficulty", out var d) ? d.GetInt32() : 0);
        }
        return difficulties.ToArray();
    }

    // The event's start: ten boxes, the one swim fin of an empty board, and every rung of the offer ladder, which
    // are free and open at once.
    void Start()
    {
        AddBoxes(10);
        m_Board.Add(new Item(10101, false));
        foreach (var rung in m_Tables.Offers.GetAllDataRows()) Grant(rung.RewardPropIds, rung.RewardPropNums);
    }

    void AddBoxes(int count)
    {
        Boxes += count;
        BoxesEarned += count;
    }

    int Free => Squares - m_Board.Count;

    void Visit()
    {
        while (true)
        {
            Settle();
            while (m_Storage.Count > 0 && Free > 0)
            {
                m_Board.Add(new Item(m_Storage.Pop(), false));
                Settle();
            }
            if (Boxes <= 0) break;
            if (Free == 0)
            {
                StuckVisits++;
                break;
            }
            Boxes--;
            // Boxes that pay back more boxes than they cost would never run out.
            if (++BoxesSpent > 100_000) throw new InvalidOperationException("the boxes never run out");
            Place(new Item(Generate(), false));
        }
        // Bubbles left waiting burst into coins by the next visit, and the player collects those.
        foreach (var item in m_Board.Where(item => item.Bubbled))
        {
            item.Id = SmallestCoin;
            item.Bubbled = false;
            BubblesBurst++;
        }
        Settle();
    }

    void Place(Item item)
    {
        m_Board.Add(item);
        MostItemsOnBoard = Math.Max(MostItemsOnBoard, m_Board.Count);
    }

    // The generator's draw: weights of the row of the highest stage + 1, r in [0, 1] lowered weight by weight.
    int Generate()
    {
        var row = m_Tables.Weights.GetDataRow(m_MaxStage + 1);
        if (row is null) return 10101;
        var r = m_Random.NextDouble();
        for (var i = 0; i < row.GenerateWeights.Count; i++)
        {
            r -= row.GenerateWeights[i];
            if (r <= 0) return 10100 + i + 1;
        }
        return 10101;
    }

    // Merges until no pair is left, then taps every special item and final prize; again while that changed anything.
    void Settle()
    {
        bool changed;
        do
        {
            changed = false;
            while (MergeOnePair()) changed = true;
            foreach (var item in m_Board.ToList())
            {
                if (item.Bubbled) continue;
                if (Tap(item))
                {
                    m_Board.Remove(item);
                    changed = true;
                }
            }
        } while (changed);
    }

    bool MergeOnePair()
    {
        var pair = m_Board.Where(item => !item.Bubbled && m_Tables.Next(item.Id) is not null)
            .GroupBy(item => item.Id).Where(group => group.Count() >= 2).OrderBy(group => group.Key).FirstOrDefault();
        if (pair is null) return false;
        var two = pair.Take(2).ToList();
        m_Board.Remove(two[0]);
        m_Board.Remove(two[1]);
        var made = m_Tables.Next(pair.Key)!.Value;
        Place(new Item(made, false));
        if (made / 10000 == 1) MadeByMerge(made);
        return true;
    }

    // What a chain item made by a merge brings: a new stage, a chance of a bubbled copy, and the extra items.
    void MadeByMerge(int id)
    {
        var level = id % 10100;
        var isFirst = level - 1 > m_MaxStage;
        if (isFirst)
        {
            m_MaxStage = level - 1;
            if (id == FinalPrize) FinalPrizeDay ??= m_Day;
        }
        var row = m_Tables.Outputs.GetDataRow(level);
        if (row is null) return;
        if (row.GenerateBubble && m_Random.Next(1, 101) <= row.GenerateBubbleProbability && Free > 0)
        {
            var copy = new Item(id, true);
            Place(copy);
            var price = m_Tables.Outputs.GetDataRow(m_Tables.Rank(id))?.BubbleCostCoinNum ?? int.MaxValue;
            if (Wallet >= price)
            {
                Wallet -= price;
                copy.Bubbled = false;
                BubblesFreed++;
            }
        }
        foreach (var extra in row.AdditionalPropIds)
        {
            if (extra == Star && !isFirst) continue;
            if (Free > 0) Place(new Item(extra, false));
            else
            {
                m_Storage.Push(extra);
                MostInStorage = Math.Max(MostInStorage, m_Storage.Count);
            }
        }
    }

    // A tap on a resting item that is no pair's half: true when the item leaves the board.
    bool Tap(Item item)
    {
        if (m_Board.Count(other => other.Id == item.Id && !other.Bubbled) >= 2 && m_Tables.Next(item.Id) is not null)
            return false;
        switch (item.Id / 10000)
        {
            case 2:
                Wallet += s_CoinValues[item.Id % 100 - 1];
                return true;
            case 3:
                if (m_Tables.Chests.GetDataRow(item.Id) is { } chest) Grant(chest.RewardPropIds, chest.RewardPropNums);
                return true;
            case 4:
                Stars += s_StarValues[item.Id % 100 - 1];
                return true;
            case 1 when item.Id == FinalPrize:
                var final = m_Tables.FinalRewards.GetDataRow(m_FinalClaims + 1) ?? m_Tables.FinalRewards.MaxIdDataRow;
                m_FinalClaims++;
                if (final is not null) Grant(final.RewardPropIds, final.RewardPropNums);
                return true;
            default:
                return false;
        }
    }

    void Grant(IReadOnlyList<int> ids, IReadOnlyList<int> counts)
    {
        for (var i = 0; i < ids.Count && i < counts.Count; i++)
        {
            switch (ids[i])
            {
                case 1: Wallet += counts[i]; break;
                case 7: Stars += counts[i]; break;
                case 17: AddBoxes(counts[i]); break;
            }
        }
    }

    public int FinalClaims => m_FinalClaims;

    public override string ToString()
        => $"final prize on day {FinalPrizeDay?.ToString() ?? "never"}, highest level {HighestLevel}, "
            + $"{FinalClaims} claims, boxes earned {BoxesEarned} spent {BoxesSpent} left {Boxes}, "
            + $"bubbles freed {BubblesFreed} burst {BubblesBurst}, wallet {Wallet}, stars {Stars}, "
            + $"most on board {MostItemsOnBoard}, most in storage {MostInStorage}, stuck visits {StuckVisits}";
}
