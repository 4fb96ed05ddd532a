using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>
/// What the level board shows while a piece is dragged: the ghost cells where it would land, the lines it would
/// complete lit in its colour, and the drop hints on the one place where it fits when it fits only there.
/// </summary>
public sealed partial class LevelBlockBoard
{
    /// <summary>Half the board's span: a head this far from the centre is off the board.</summary>
    const float HalfSpan = 4 * Globals.GRID_SIZE;

    /// <summary>
    /// The head square under a piece whose head lies at <paramref name="head"/> in board space, or null off the
    /// board; worked in single precision, so ±472 is off and 471.9 is the edge column.
    /// </summary>
    public static Int2? HeadCell(Vector2 head)
    {
        if (MathF.Abs(head.X) >= HalfSpan || MathF.Abs(head.Y) >= HalfSpan) return null;
        var column = (int)(head.X / Globals.GRID_SIZE + 4);
        var row = (int)(4 - head.Y / Globals.GRID_SIZE);
        return new Int2(row, column);
    }

    /// <summary>Previews the dragged piece on the squares under it, or ends the preview where it does not fit.</summary>
    public void PreShow(LevelBlock block, bool showHint)
    {
        SelctBlock = block;
        if (showHint) ShowHint(block);
        if (HeadCell(Node.ToLocal(block.blockTransform.WorldPosition) + block.headPos) is not { } head)
        {
            FinishPreShow();
            return;
        }
        _curCoordsList = block.GetRelativeCoordsList(head.X, head.Y);
        _curCoordHead = head;
        var guide = LocalData.NeedShowGuide();
        foreach (var coord in _curCoordsList)
        {
            if (CanTake(coord) && (!guide || guideManager?.IsValidCoord(coord) == true))
                continue;
            FinishPreShow();
            if (needHintThisBlock && !BoardMarks.FirstShowing(_hintList)) ShowHint(block);
            return;
        }
        var sprite = GridPool.Instance?.GetNormalStateSpriteByIndex(block.blockImageIndex);
        for (var k = 0; k < preGrids.Count; k++)
        {
            var ghost = preGrids[k];
            var shown = k < _curCoordsList.Count;
            ghost.Node.SetActive(shown);
            if (!shown) continue;
            ghost.Sprite = sprite;
            ghost.Node.Position = BoardRules.CellCentre(_curCoordsList[k]);
        }
        PreShowClearLine(block.blockImageIndex);
        if (BoardMarks.FirstShowing(_hintList)) HideHint();
    }

    /// <summary>
    /// The single-placement hint: when the piece fits on exactly one head square, the hints mark that place and
    /// stay wanted for this piece.
    /// </summary>
    public void ShowHint(LevelBlock block)
    {
        var tiles = Tiles();
        var blocked = Blocked();
        var shape = block.GetCoordsList();
        var fits = 0;
        var last = Int2.Zero;
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
            {
                if (!BoardRules.IsFree(tiles, new Int2(row, col)) || !BoardRules.FitsAt(blocked, shape, row, col)) continue;
                fits++;
                last = new Int2(row, col);
            }
        needHintThisBlock = false;
        if (fits != 1) return;
        ShowHint(block.GetRelativeCoordsList(last.X, last.Y));
        needHintThisBlock = true;
    }

    /// <summary>Shows drop hint k on the k-th square (at most nine) and hides the rest.</summary>
    public void ShowHint(List<Int2> targetList) => BoardMarks.ShowHint(_hintList, targetList);

    public void HideHint() => BoardMarks.HideHint(_hintList);

    /// <summary>A square counts as filled for the preview's line test: a tile, the piece, or a block not in a machine's line.</summary>
    bool PreviewFilled(int row, int col)
    {
        if (_gridList[row, col] is not null || _curCoordsList.Contains(new Int2(row, col))) return true;
        return cellList[row, col] is { } cell && (cell.HasBlock() || cell.bindBlock is not null) && !cell.IsHaveDreamGemMachine();
    }

    /// <summary>Lights, in the piece's colour, every square of the lines the preview would complete.</summary>
    public void PreShowClearLine(int color)
    {
        FinishPreShowClearLine();
        clearRowList.Clear();
        clearColList.Clear();
        foreach (var coord in _curCoordsList)
        {
            if (!clearRowList.Contains(coord.X) && LineFilled(coord.X, true, PreviewFilled)) clearRowList.Add(coord.X);
            if (!clearColList.Contains(coord.Y) && LineFilled(coord.Y, false, PreviewFilled)) clearColList.Add(coord.Y);
        }
        var tiles = SelctBlock?.GetGridsList();
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
            {
                if (!clearRowList.Contains(row) && !clearColList.Contains(col)) continue;
                _gridList[row, col]?.SetHighLight(color);
                cellList[row, col]?.MarkForLineClear(0);
                var own = _curCoordsList.IndexOf(new Int2(row, col));
                if (own >= 0 && tiles is not null && own < tiles.Count) tiles[own].SetHighLight();
            }
    }

    /// <summary>Every tile back to its normal look, every cell unmarked, the selected piece grey or normal again.</summary>
    public void FinishPreShowClearLine()
    {
        foreach (var grid in _gridList)
            grid?.SetNormal();
        foreach (var cell in cellList)
            cell?.UnMarkForLineClear();
        if (SelctBlock is not { } block) return;
        foreach (var tile in block.GetGridsList())
        {
            if (block.IsGrey()) tile.SetGray();
            else tile.SetNormal();
        }
    }

    /// <summary>Hides the ghost cells, forgets the preview, unlights the lines and drops the selection.</summary>
    public void FinishPreShow()
    {
        foreach (var ghost in preGrids) ghost.Node.SetActive(false);
        _curCoordsList.Clear();
        FinishPreShowClearLine();
        SelctBlock = null;
    }

    /// <summary>Some ghost cell is showing: a release now drops the piece.</summary>
    public bool CanDrop() => preGrids.Exists(g => g.Node.ActiveSelf);

    /// <summary>Whether every square of a row (or a column) passes the test.</summary>
    static bool LineFilled(int line, bool isRow, Func<int, int, bool> filled)
    {
        for (var i = 0; i < Side; i++)
            if (!(isRow ? filled(line, i) : filled(i, line))) return false;
        return true;
    }
}
