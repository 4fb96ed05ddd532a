using System.Collections.Immutable;
using Quillmere.Game.Merge.Tables;


namespace Quillmere.Game.Merge.Board;

// Squares, routes and items on the board. Every walk of the grid is row-major: row 0 first, column 0 first.
public sealed partial class MergeComponent
{
    /// <summary>The eight neighbours (row, column offsets), clockwise from the one above.</summary>
    static readonly ImmutableArray<(int Row, int Col)> NeighbourOffsets =
        [(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1)];

    /// <summary>Above, right, below, left.</summary>
    static readonly ImmutableArray<(int Row, int Col)> CrossOffsets = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    public Square? GetSquare(int row, int col)
        => m_Squares is { } squares && row is >= 0 and < BoardSize && col is >= 0 and < BoardSize
            ? squares[row, col]
            : null;

    IEnumerable<Square> AllSquares()
    {
        if (m_Squares is not { } squares) yield break;
        for (var row = 0; row < BoardSize; row++)
            for (var col = 0; col < BoardSize; col++)
                if (squares[row, col] is { } square) yield return square;
    }

    /// <summary>
    /// The first square, in row-major order, with no item (and, when asked, not reserved); none when the board is
    /// full. There is nothing random in the choice.
    /// </summary>
    public Square? GetRandomEmptySquare(bool removeReserved)
    {
        foreach (var square in AllSquares())
            if (square.FilledProp is null && !(removeReserved && square.IsReserved)) return square;
        return null;
    }

    public List<Square> GetSquaresWithinCross(Square center) => Around(center, CrossOffsets, false);

    /// <summary>The ring of eight neighbours, whatever the radius.</summary>
    public List<Square> GetSquaresWithinRadius(Square center, int radius, bool removeReserved)
        => Around(center, NeighbourOffsets, removeReserved);

    List<Square> Around(Square center, ImmutableArray<(int Row, int Col)> offsets, bool removeReserved)
    {
        var result = new List<Square>(offsets.Length);
        foreach (var (row, col) in offsets)
            if (GetSquare(center.m_Row + row, center.m_Col + col) is { } square && !(removeReserved && square.IsReserved))
                result.Add(square);
        return result;
    }

    public Square? GetSurroundingEmptySquare(Square? start, int radius, bool removeReserved)
    {
        if (start is null) return null;
        foreach (var square in GetSquaresWithinRadius(start, radius, removeReserved))
            if (square.FilledProp is null) return square;
        return null;
    }

    /// <summary>
    /// The free square nearest to <paramref name="start"/>, breadth first over the eight neighbours in clockwise
    /// order; none when the start itself is free or the board has no free square it can reach.
    /// </summary>
    public Square? GetNearestEmptySquare(Square? start, bool removeReserved)
    {
        if (start is null) return null;
        var queue = new Queue<Square>();
        var visited = new HashSet<Square> { start };
        queue.Enqueue(start);
        Square? found = null;
        while (found is null && queue.TryDequeue(out var square))
        {
            if (removeReserved && square.IsReserved) continue;
            if (square.FilledProp is null)
            {
                found = square;
                break;
            }
            foreach (var (row, col) in NeighbourOffsets)
                if (GetSquare(square.m_Row + row, square.m_Col + col) is { } next && visited.Add(next))
                    queue.Enqueue(next);
        }
        return found == start ? null : found;
    }

    /// <summary>The first route, in file order, that holds the item id.</summary>
    public DRPropMerge? GetMergeRouteData(int propId)
    {
        if (MergeManager.DataTable?.GetDataTable<DRPropMerge>() is not { } table) return null;
        foreach (var row in table.GetAllDataRows())
            if (IndexOf(row.MergeRoute, propId) >= 0) return row;
        return null;
    }

    public int GetMergeRouteId(int propId) => GetMergeRouteData(propId)?.Id ?? 0;

    public IReadOnlyList<int>? GetMergeRouteList(int propId) => GetMergeRouteData(propId)?.MergeRoute;

    /// <summary>The item's place on its route, from 1; 1 for an item on no route.</summary>
    public int GetPropRank(int propId)
        => GetMergeRouteData(propId) is { } route ? IndexOf(route.MergeRoute, propId) + 1 : 1;

    /// <summary>An item on no route counts as being at its route's end.</summary>
    public bool GetPropIsMaxRank(int propId)
        => GetMergeRouteData(propId) is not { } route || route.MergeRoute[^1] == propId;

    static bool IsAvailable(PropLogic prop) => !prop.IsPetrified && !prop.IsImmovable && !prop.IsSilenced;

    IEnumerable<PropLogic> PropsOnChessboard(bool isAvailable)
    {
        foreach (var square in AllSquares())
            if (square.FilledProp is { } prop && (!isAvailable || IsAvailable(prop))) yield return prop;
    }

    public int GetPropNumOnChessboard(int propId, bool isAvailable)
        => PropsOnChessboard(isAvailable).Count(prop => prop.PropId == propId);

    public PropLogic? GetPropOnChessboard(int propId, bool isAvailable)
        => PropsOnChessboard(isAvailable).FirstOrDefault(prop => prop.PropId == propId);

    public List<PropLogic> GetPropListOnChessboard(int propId, bool isAvailable)
        => PropsOnChessboard(isAvailable).Where(prop => prop.PropId == propId).ToList();

    public List<PropLogic> GetPropListOnChessboard(IReadOnlyCollection<int> propsId, bool isAvailable)
        => PropsOnChessboard(isAvailable).Where(prop => propsId.Contains(prop.PropId)).ToList();

    public List<PropLogic> GetAllPropsOnChessboard(bool isAvailable) => PropsOnChessboard(isAvailable).ToList();

    /// <summary>
    /// The resting items that could take part in a move (not petrified, not silenced, standing on a square), by
    /// item id in the order each id first appears among the items.
    /// </summary>
    public Dictionary<int, List<PropLogic>> GetPropDicOnChessboard(out int maxSamePropCount)
    {
        var result = new Dictionary<int, List<PropLogic>>();
        maxSamePropCount = 1;
        foreach (var prop in AllProps)
        {
            if (prop.IsPetrified || prop.IsSilenced || prop.MovementState != PropMovementState.Static
                || prop.Square is null)
                continue;
            if (!result.TryGetValue(prop.PropId, out var list)) result[prop.PropId] = list = [];
            list.Add(prop);
            maxSamePropCount = Math.Max(maxSamePropCount, list.Count);
        }
        return result;
    }
}
