using System.Collections.Frozen;
using System.Collections.Immutable;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>What a deal is asked for: the board, the score, the hold slot's stuck piece and the game's counters.</summary>
public readonly record struct DealRequest(
    ulong Board, int Score, int BlockRound, int BestScore, int HoldStuckShape = -1);

/// <summary>
/// One dealt tray: a shape and a colour for each of slots 0..2, whether each fits, the fill picks (0 for a random
/// deal) and whether the deal was a random one, which advances the game's random-deal count.
/// </summary>
public sealed record DealResult(int[] Shapes, int[] Colours, bool[] Fits, int FillPicks, bool Random);

/// <summary>
/// The classic dealer's rules, with no scene. Pieces come in 16 groups of one shape in its turns; the score bands
/// say which groups a score allows. At low scores on a crowded board the dealer fills by search; otherwise it
/// deals at random from the allowed groups and repairs the deal so that enough pieces fit.
/// </summary>
public sealed class ClassicDealer(Random random, Func<int, IReadOnlyList<Int2>?> shapeOf, int colours = 6)
{
    public const int CAN_PLACE_AT_LEAST = 1;

    /// <summary>Group id → its shape ids.</summary>
    public static readonly FrozenDictionary<int, ImmutableArray<int>> BlockGroupList = new Dictionary<int, ImmutableArray<int>>
    {
        [0] = [0],
        [1] = [1, 2],
        [2] = [3, 4, 5, 6],
        [3] = [7, 8],
        [4] = [9],
        [5] = [10, 11],
        [6] = [12, 13],
        [7] = [14, 15, 16, 17],
        [8] = [18],
        [9] = [19, 20, 21, 22, 23, 24, 25, 26],
        [10] = [27, 28, 29, 30],
        [11] = [31, 32, 33, 34],
        [12] = [35, 36, 37, 38],
        [13] = [39, 40, 41, 42],
        [14] = [48, 49],
        [15] = [45, 46],
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<int, int> s_GroupOfShape = BuildGroupOfShape();

    static FrozenDictionary<int, int> BuildGroupOfShape()
    {
        var map = new Dictionary<int, int>();
        foreach (var (group, shapes) in BlockGroupList)
            foreach (var shape in shapes)
                if (shape > 0) map[shape] = group;
        map[43] = 43;
        map[44] = 44;
        map[47] = 16;
        return map.ToFrozenDictionary();
    }

    /// <summary>Placeable pieces in the current deal.</summary>
    public int canPlaceCount;

    /// <summary>The candidate groups of the current deal.</summary>
    public List<int> from = [];

    /// <summary>The score the current deal was asked for.</summary>
    public int _score;

    /// <summary>Shapes that fit the board, for repairing a deal.</summary>
    public List<int> BlockCanPlaceList = [];

    ulong _board;

    /// <summary>The group of a shape: ids 1..49 by the table (43, 44 and 47 apart); any other id is its own.</summary>
    public static int GetGroupIDByBlockID(int blockID)
        => blockID is >= 1 and <= 49 && s_GroupOfShape.TryGetValue(blockID, out var group) ? group : blockID;

    /// <summary>
    /// A random shape of a group (16 is shape 47 alone); an id without a group is its own shape. A group of one
    /// shape draws nothing.
    /// </summary>
    public int GetBlockIDByGroupID(int groupID)
    {
        if (groupID == 16) return 47;
        if (!BlockGroupList.TryGetValue(groupID, out var members)) return groupID;
        return members.Length == 1 ? members[0] : members[random.Next(0, members.Length)];
    }

    public bool CanPlace(int blockType) => shapeOf(blockType) is { } shape && BoardRules.CanPlace(_board, shape);

    /// <summary>
    /// A random member of a random candidate group, whose first entry then leaves the candidates, so the pieces
    /// of a deal come from different entries; ids 0..4 when no candidate is left.
    /// </summary>
    public int GetRandomBlock()
    {
        if (from.Count == 0) return random.Next(0, 5);
        var group = from[random.Next(0, from.Count)];
        var members = BlockGroupList[group];
        var shape = members[random.Next(0, members.Length)];
        from.Remove(group);
        return shape;
    }

    /// <summary>A random fitting shape (0 when none is listed); its group's members then leave the list once each.</summary>
    public int GetRandomBlockCanPlace()
    {
        var shape = BlockCanPlaceList.Count == 0 ? 0 : BlockCanPlaceList[random.Next(0, BlockCanPlaceList.Count)];
        foreach (var member in BlockGroupList[GetGroupIDByBlockID(shape)]) BlockCanPlaceList.Remove(member);
        return shape;
    }

    int DrawColour() => random.Next(0, colours) + 1;

    /// <summary>Deals slots 0..2 for a request; <paramref name="allowed"/> is the score band's list, a copy is kept.</summary>
    public DealResult Deal(DealRequest request, IReadOnlyList<int> allowed)
    {
        _board = request.Board;
        _score = request.Score;
        canPlaceCount = 0;
        from = [.. allowed];
        if (request.HoldStuckShape >= 0)
        {
            var group = GetGroupIDByBlockID(request.HoldStuckShape);
            // The entry that moves into a freed place is not looked at again.
            for (var i = 0; i < from.Count; i++)
                if (from[i] == group) from.RemoveAt(i);
        }

        var s = request.Score;
        int? fillPicks = null;
        var evenRound = request.BlockRound % 2 == 0;
        if (s < 500 && s is not (>= 61 and <= 99) && s is not (>= 301 and <= 349)) fillPicks = evenRound ? 3 : 2;
        else if (s == 500) fillPicks = request.BestScore <= 500 ? 1 : evenRound ? 3 : 2;

        var crowded = BoardRules.Count(request.Board) >= 30;
        if (fillPicks is { } k && crowded) return CreateMethodAI(k);
        return RandomDeal(needAll: fillPicks is not null);
    }

    DealResult RandomDeal(bool needAll)
    {
        var shapes = new int[3];
        var colours = new int[3];
        var fits = new bool[3];
        for (var slot = 0; slot < 3; slot++)
        {
            shapes[slot] = GetRandomBlock();
            colours[slot] = DrawColour();
            fits[slot] = CanPlace(shapes[slot]);
            if (fits[slot]) canPlaceCount++;
        }
        FixCanPlaceNum(shapes, colours, fits, needAll);
        return new DealResult(shapes, colours, fits, 0, true);
    }

    /// <summary>Re-rolls random stuck slots into fitting shapes until 1 (or, for a thin fill candidate, 3) fit.</summary>
    void FixCanPlaceNum(int[] shapes, int[] colours, bool[] fits, bool isAiBlockButGridsNotEnough)
    {
        var need = isAiBlockButGridsNotEnough ? 3 : CAN_PLACE_AT_LEAST;
        if (canPlaceCount >= need) return;
        var stuck = new List<int>();
        for (var slot = 0; slot < 3; slot++)
            if (!fits[slot]) stuck.Add(slot);
        BlockCanPlaceList = [];
        foreach (var group in from)
            foreach (var member in BlockGroupList[group])
                if (CanPlace(member)) BlockCanPlaceList.Add(member);
        while (canPlaceCount < need && stuck.Count > 0)
        {
            var pick = random.Next(0, stuck.Count);
            var slot = stuck[pick];
            stuck.RemoveAt(pick);
            foreach (var member in BlockGroupList[GetGroupIDByBlockID(shapes[slot])])
                if (CanPlace(member)) BlockCanPlaceList.Add(member);
            shapes[slot] = GetRandomBlockCanPlace();
            colours[slot] = DrawColour();
            fits[slot] = CanPlace(shapes[slot]);
            canPlaceCount++;
        }
    }

    DealResult CreateMethodAI(int k)
    {
        var picks = FillSearch.GetBlockIDPlaceAndFill(_board, k, shapeOf);
        foreach (var id in picks) from.Remove(GetGroupIDByBlockID(id));
        var shapes = new int[3];
        var colours = new int[3];
        var fits = new bool[3];
        for (var i = 0; i < k; i++) shapes[i] = picks[i];
        for (var i = k; i < 3; i++) shapes[i] = GetRandomBlock();
        for (var slot = 0; slot < 3; slot++)
        {
            colours[slot] = DrawColour();
            fits[slot] = CanPlace(shapes[slot]);
            if (fits[slot]) canPlaceCount++;
        }
        return new DealResult(shapes, colours, fits, k, false);
    }
}
