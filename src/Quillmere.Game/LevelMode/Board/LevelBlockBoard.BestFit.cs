using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>The level board's answers to the dealer's best-fit deals, read from the squares into <see cref="BestFit"/>.</summary>
public sealed partial class LevelBlockBoard
{
    /// <summary>The best-fit piece kinds for <paramref name="AI_BLOCK_NUM"/> pieces, one after the other.</summary>
    public List<int> GetBlockIDPlaceAndFill(int AI_BLOCK_NUM) => Search().Choose(AI_BLOCK_NUM).Types;

    /// <summary>The same search's three-entry weight list, for the debug label on dealt pieces.</summary>
    public List<int> GetBlockIDPlaceAndFillWeight(int AI_BLOCK_NUM) => Search().Choose(AI_BLOCK_NUM).Weights;

    /// <summary>
    /// The best placement of one kind on a weight array (0 free): the level's squares still count their blocks for
    /// a line, and on a clear-aware level the lines and goal squares a placement completes add to its weight.
    /// </summary>
    public (int Weight, List<Int2> Cells) GetBestWeight(int[,] gridsInBoardCur, int _blockType)
    {
        var clearAi = LevelReader.Instance.Config?.IsSelectClearAi == true;
        var squares = new FitSquare[Side * Side];
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                squares[row * Side + col] = Square(row, col, clearAi) with { Weight = gridsInBoardCur[row, col] };
        if (ShapeOf(_blockType) is { } shape) _coordsList = [.. shape];
        return new BestFit(squares, clearAi, ShapeOf, QuestLeft).GetBestWeight(_blockType);
    }

    /// <summary>How closely the piece on the given squares is shut in on an array where non-zero is filled.</summary>
    public static float GetClosureNum(int[,] gridsInBoard, List<Int2> blockCoords)
        => BestFit.GetClosureNum(BoardRules.FromGrid(gridsInBoard), BoardRules.Mask(blockCoords),
            Globals.ClosureOutSideWeight, Globals.ClosureOutSideWeightCenter);

    public static bool CanPlaceByCoordsInBoard(Int2 coords, int[,] gridsInBoard)
        => BoardRules.OnBoard(coords) && gridsInBoard[coords.X, coords.Y] == 0;

    /// <summary>
    /// The most full rows plus columns any one placement of the kind would give, each trial on the unchanged board;
    /// 0 for a kind without a shape.
    /// </summary>
    public int CanPlaceAndClearLines(int _blockType)
        => FillSearch.CanPlaceAndClearLines(Tiles(), ShapeOf(_blockType));

    static int QuestLeft(int questType) => LevelGameScene.Instance?.GetQuestLeftNumByType(questType) ?? 0;

    static IReadOnlyList<Int2>? ShapeOf(int type) => BlockTypeConfig.Instance().GetTypeData(type)?.Cells();

    BestFit Search()
    {
        var clearAi = LevelReader.Instance.Config?.IsSelectClearAi == true;
        var squares = new FitSquare[Side * Side];
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                squares[row * Side + col] = Square(row, col, clearAi);
        return new BestFit(squares, clearAi, ShapeOf, QuestLeft);
    }

    /// <summary>What the search reads of one square; its weight follows the clear-aware setting.</summary>
    FitSquare Square(int row, int col, bool clearAi)
    {
        var tile = _gridList[row, col] is not null;
        if (cellList[row, col] is not { } cell) return new FitSquare(tile ? 1 : 0);
        var bound = cell.bindBlock is not null;
        var stacked = cell.HasBlock();
        int weight;
        if (!tile && !stacked && !bound) weight = 0;
        else if (!clearAi) weight = 1;
        else
        {
            weight = tile || bound ? 1 : 0;
            if (stacked) weight = cell.blockList.Count + cell.GetTotalLayersNum();
            if (cell.bindCoordList.Count > 0 && cell.GetFrigeCocoNum() > 0) weight += cell.GetFrigeCocoNum();
        }
        Int2? key = cell.bindBlock?.parentCell?.coord ?? (cell.bindCoordList.Count > 0 ? cell.coord : null);
        return new FitSquare(weight, stacked || bound, cell.HasQuestType(), key, cell.GetLastBlock()?.Type ?? -1,
            cell.IsHaveMusicBox(), cell.IsHaveFishBucket(), [.. cell.bindCoordList]);
    }
}
