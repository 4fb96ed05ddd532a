using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The dream-gem machine feeds the column below it: whenever a square under it is free, everything in the column
/// falls to close the gaps and new pieces, dream gems or plain tiles, come down from the machine into the freed
/// squares. It is never worn down, and no line through it completes.
/// </summary>
public sealed partial class LevelDreamGemMachine : ActiveBlock
{
    /// <summary>Seconds a piece takes to fall one row.</summary>
    public const float RowTime = 0.2f;

    public ClipPlayer? m_ani;

    /// <summary>The machine's square, copied whenever a cell adds it.</summary>
    public Int2 m_parentCoord;

    /// <summary>A feeding cycle is under way.</summary>
    public bool m_isCheck;

    static int LineCount => LevelReader.Instance.LineCount;

    protected override void OnStart()
    {
        if (m_ani is { Current: null }) Play(m_ani, "idle");
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        if (parentCell is not null) m_parentCoord = parentCell.coord;
    }

    public override void Clear(ClearInfo clearInfo) { }

    public override void ForceClear() => DestroySelf();

    protected override void OnFrame()
    {
        if (!m_isCheck && CanCreate())
        {
            m_isCheck = true;
            ShowCreateAni();
        }
    }

    /// <summary>Whether a square below the machine is free, with no multi-cell block in between.</summary>
    public bool CanCreate()
    {
        if (Scene?.blockBoard is not { } board) return false;
        for (var row = m_parentCoord.X + 1; row < LineCount; row++)
        {
            var cell = board.cellList[row, m_parentCoord.Y];
            if (cell.bindBlock is not null) return false;
            if (cell.CanBePlaced() && board._gridList[row, m_parentCoord.Y] is null) return true;
        }
        return false;
    }

    /// <summary>1 when the machine may fill (row, col): free of tiles and blocks, nothing multi-cell on the way.</summary>
    public int CanMoveBuyDreamGem(int row, int col)
    {
        var board = Scene!.blockBoard;
        for (var r = m_parentCoord.X + 1; r < row; r++)
        {
            var between = board.cellList[r, m_parentCoord.Y];
            if (between.bindBlock is not null || between.bindCoordList.Count > 0) return 0;
        }
        if (row + 1 > LineCount) return 0;
        var cell = board.cellList[row, col];
        if (cell.bindBlock is not null) return 0;
        return cell.CanBePlaced() && board._gridList[row, col] is null ? 1 : 0;
    }

    int FreeBetween(int from, int to, int col)
    {
        var sum = 0;
        for (var r = from; r <= to; r++) sum += CanMoveBuyDreamGem(r, col);
        return sum;
    }

    /// <summary>One feeding cycle: the column falls, then new pieces come down into the rows it freed.</summary>
    public void ShowCreateAni()
    {
        var startRow = m_parentCoord.X;
        var col = m_parentCoord.Y;
        var n = LineCount;
        Play(m_ani, "chukuai");
        for (var row = n - 2; row >= startRow + 1; row--)
        {
            var addNum = FreeBetween(row + 1, n - 1, col);
            if (addNum > 0) MoveNowBlock(row, col, addNum, startRow);
        }
        var sum = FreeBetween(startRow + 1, n - 1, col);
        if (sum == 0)
        {
            m_isCheck = false;
            return;
        }
        for (var beforeNum = 0; beforeNum < sum; beforeNum++) CreateMoveNewBlock(startRow, col, sum - beforeNum, beforeNum);
    }

    /// <summary>Moves what lies on (row, col) down by addNum rows, after the rows free above it have fallen.</summary>
    public void MoveNowBlock(int row, int col, int addNum, int startRow)
    {
        var board = Scene!.blockBoard;
        var delay = RowTime * FreeBetween(startRow + 1, row - 1, col);
        var from = board.cellList[row, col];
        var to = board.cellList[row + addNum, col];
        var offset = LevelGameScene.GetPositionByCoord(row + addNum, col) - LevelGameScene.GetPositionByCoord(row, col);
        var time = addNum * RowTime;
        foreach (var block in from.GetBlockCanMoveList())
        {
            to.SetHaveMoveBlock(true);
            Hold(block.Node);
            from.RemoveBlock(block);
            var node = block.Node;
            node.MoveTo(node.Position + new Vector2(offset.X, offset.Y), time).SetEase(Ease.Linear).SetDelay(delay)
                .SetTarget(node).OnComplete(() =>
                {
                    to.SetHaveMoveBlock(false);
                    to.AddBlock(block);
                    Release(node, testLines: true);
                });
        }
        if (board._gridList[row, col] is { } tile)
        {
            to.SetHaveMoveBlock(true);
            board._gridList[row, col] = null;
            board._gridList[row + addNum, col] = tile;
            var end = LevelGameScene.GetPositionByCoord(row + addNum, col);
            tile.Node.MoveTo(new Vector2(end.X, end.Y), time).SetEase(Ease.Linear).SetDelay(delay).SetTarget(tile.Node)
                .OnComplete(() =>
                {
                    to.SetHaveMoveBlock(false);
                    Release(null, testLines: true);
                });
        }
    }

    /// <summary>Sends a new piece from the machine down to row startRow + addNum: a dream gem or a plain tile.</summary>
    public void CreateMoveNewBlock(int startRow, int startCol, int addNum, int beforeNum)
    {
        if (Scene is not { } scene) return;
        var board = scene.blockBoard;
        var config = LevelReader.Instance.Config;
        var row = startRow + addNum;
        var to = board.cellList[row, startCol];
        var last = addNum == 1;
        var time = addNum * RowTime;
        var delay = beforeNum * RowTime;
        var draw = RulesRandom.Next(0, 100);
        // A draw equal to the rate also makes a gem, so a rate of 0 still gives one gem in a hundred.
        if (draw <= (config?.dreamGemRate ?? 0) && !scene.IsHaveEnoughDreamGem())
        {
            if (LevelBlockFactory.GetBlock((int)BlockType.BLOCK_DREAM_GEM) is not LevelDreamGem gem || parentCell is null)
            {
                if (last) EndCycle();
                return;
            }
            gem.setStep(config?.dreamGemStep ?? 0);
            gem.Node.SetParent(parentCell.Node, keepWorld: false);
            gem.Node.Position = Node.Position;
            gem.Node.Scale = Vector2.One;
            gem.SetSortingOrder((int)GameSorting.GAME_SORTING_BLOCK_1);
            LayerOrder.Set(gem.Node, (int)GameSorting.GAME_SORTING_BLOCK_1);
            to.SetHaveMoveBlock(true);
            Hold(gem.Node);
            var offset = LevelGameScene.GetPositionByCoord(row, startCol) - LevelGameScene.GetPositionByCoord(m_parentCoord);
            gem.Node.MoveTo(gem.Node.Position + new Vector2(offset.X, offset.Y), time).SetEase(Ease.Linear)
                .SetDelay(delay).SetTarget(gem.Node).OnComplete(() =>
                {
                    to.AddBlock(gem);
                    Landed(gem.Node, to, last);
                });
            return;
        }
        if (board._gridList[row, startCol] is not null || GridPool.Instance?.Get() is not { } tile)
        {
            if (last) EndCycle();
            return;
        }
        var start = LevelGameScene.GetPositionByCoord(m_parentCoord);
        tile.Node.SetParent(board.blockNode, keepWorld: false);
        tile.Node.Position = new(start.X, start.Y);
        tile.Node.Scale = Vector2.One;
        tile.SetNormal(1);
        board._gridList[row, startCol] = tile;
        to.SetHaveMoveBlock(true);
        Hold(tile.Node);
        var end = LevelGameScene.GetPositionByCoord(row, startCol);
        tile.Node.MoveTo(new Vector2(end.X, end.Y), time).SetEase(Ease.Linear).SetDelay(delay).SetTarget(tile.Node)
            .OnComplete(() => Landed(tile.Node, to, last));
    }

    void Landed(Node piece, LevelCell to, bool last)
    {
        to.SetHaveMoveBlock(false);
        Release(piece, testLines: true);
        if (last) EndCycle();
    }

    void EndCycle()
    {
        Play(m_ani, "idle");
        m_isCheck = false;
    }
}
