using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>
/// What the board shows while a piece is dragged: the ghost cells where it would land, the lines it would complete,
/// and the markers of the one place where a piece fits when it fits only there.
/// </summary>
public sealed partial class BlockBoard
{
    /// <summary>Half the board's span: an anchor this far from the centre is off the board.</summary>
    const float HalfSpan = 4 * Globals.GRID_SIZE;

    /// <summary>Whether the piece fits anywhere; a piece without cells fits whenever a cell is empty.</summary>
    public bool CanPlace(Block piece) => BoardRules.CanPlace(Occupied(), piece.GetCoordsList());

    /// <summary>Previews the dragged piece at the cell under its anchor, or ends the preview when it does not fit.</summary>
    public void PreShow(Block piece, bool showHint)
    {
        if (showHint) ShowHint(piece);
        var head = Node.ToLocal(piece.blockTransform.WorldPosition) + piece.headPos;
        if (MathF.Abs(head.X) >= HalfSpan || MathF.Abs(head.Y) >= HalfSpan)
        {
            FinishPreShow();
            return;
        }
        var column = (int)(head.X / Globals.GRID_SIZE + 4);
        var row = (int)(4 - head.Y / Globals.GRID_SIZE);
        if (column >= Globals.COL || row >= Globals.ROW)
        {
            FinishPreShow();
            return;
        }
        _curCoordHead = new Int2(row, column);
        _curCoordsList = piece.GetRelativeCoordsList(row, column);
        if (!_curCoordsList.TrueForAll(CanPlaceByCoords) || (LocalData.NeedShowGuide()
                && !_curCoordsList.TrueForAll(cell => guideManager?.IsValidCoord(cell) == true)))
        {
            FinishPreShow();
            if (needHintThisBlock && !FirstHintShowing) ShowHint(piece);
            return;
        }
        var sprite = GridPool.Instance?.GetNormalStateSpriteByIndex(piece.blockImageIndex);
        for (var i = 0; i < preGrids.Count; i++)
        {
            var ghost = preGrids[i];
            var shown = i < _curCoordsList.Count;
            ghost.Node.SetActive(shown);
            if (!shown) continue;
            ghost.Sprite = sprite;
            ghost.Node.Position = BoardRules.CellCentre(_curCoordsList[i]);
        }
        PreShowClearLine(piece.blockImageIndex);
        if (FirstHintShowing) HideHint();
    }

    bool FirstHintShowing => BoardMarks.FirstShowing(HintList);

    /// <summary>Some ghost cell is showing: a release now drops the piece.</summary>
    public bool CanDrop() => preGrids.Exists(g => g.Node.ActiveSelf);

    /// <summary>Lights, in the dragged piece's colour, the cells of every line the preview would complete.</summary>
    public void PreShowClearLine(int color)
    {
        FinishPreShowClearLine();
        var rows = new List<int>();
        var cols = new List<int>();
        BoardRules.FindFullLines(Occupied() | BoardRules.Mask(_curCoordsList), _curCoordsList, rows, cols);
        for (var row = 0; row < Globals.ROW; row++)
            for (var col = 0; col < Globals.COL; col++)
                if ((rows.Contains(row) || cols.Contains(col)) && _gridList[row, col] is { } grid) grid.SetHighLight(color);
    }

    /// <summary>Every occupied cell back to its normal look.</summary>
    public void FinishPreShowClearLine()
    {
        foreach (var grid in _gridList)
            grid?.SetNormal();
    }

    /// <summary>Hides the ghost cells, forgets the preview and unlights the lines.</summary>
    public void FinishPreShow()
    {
        foreach (var ghost in preGrids) ghost.Node.SetActive(false);
        _curCoordsList.Clear();
        FinishPreShowClearLine();
    }

    /// <summary>When the piece fits in exactly one place, marks that place and remembers to keep marking it.</summary>
    public void ShowHint(Block piece)
    {
        var board = Occupied();
        var offsets = piece.GetCoordsList();
        Int2? only = null;
        var fits = 0;
        for (var row = 0; row < Globals.ROW && fits < 2; row++)
            for (var col = 0; col < Globals.COL && fits < 2; col++)
            {
                if (_gridList[row, col] is not null || !BoardRules.FitsAt(board, offsets, row, col)) continue;
                fits++;
                only = new Int2(row, col);
            }
        if (fits != 1 || only is not { } anchor)
        {
            needHintThisBlock = false;
            return;
        }
        ShowHint(piece.GetRelativeCoordsList(anchor.X, anchor.Y));
        needHintThisBlock = true;
    }

    /// <summary>Shows the hint markers on the given cells and hides the others.</summary>
    public void ShowHint(List<Int2> cells) => BoardMarks.ShowHint(HintList, cells);

    public void HideHint() => BoardMarks.HideHint(HintList);

    /// <summary>The preview anchor's centre less the piece's head offset.</summary>
    public Vector2 GetBlockPosByCoords(Block piece) => BoardRules.CellCentre(_curCoordHead) - piece.headPos;
}
