using System.Globalization;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Board;

public sealed partial class LevelBlockBoard
{
    const float Pitch = 118;
    /// <summary>Ghost cells of the preview: as many as the largest piece has cells.</summary>
    public const int GhostCells = 9;

    /// <summary>
    /// The level board: the cell wells "Board/Image (i)", the placed tiles, the 64 level cells above them, the
    /// ghost cells of the preview and the drop-hint template; the level form places it and sets its frame part.
    /// </summary>
    public static Node Create()
    {
        var span = new Vector2(Side * Pitch, Side * Pitch);
        var boardNode = new Node("LevelBlockBoard") { Size = span };
        var wells = new Node("Board") { Size = span };
        var cells = new Node("Cells") { Size = span };
        var board = new LevelBlockBoard();
        for (var i = 0; i < Side * Side; i++)
        {
            var centre = BoardPart.GetPosByCoords(i / Side, i % Side);
            wells.Add(new Node(string.Format(CultureInfo.InvariantCulture, "Image ({0})", i))
            {
                Position = new(centre.X, centre.Y),
                Size = new(Pitch - 6, Pitch - 6),
            }.With(new Picture { HitTarget = false }));
            var cell = LevelCell.Create();
            cell.Name = string.Format(CultureInfo.InvariantCulture, "Cell ({0})", i);
            cell.Position = new(centre.X, centre.Y);
            cells.Add(cell);
            board.AllCellList.Add(cell.GetComponent<LevelCell>()!);
        }
        var placed = new Node("BlockNode") { Size = span };
        var ghosts = new Node("PreGrids") { Size = span };
        for (var i = 0; i < GhostCells; i++)
        {
            var ghost = new Node("PreGrid" + i.ToString(CultureInfo.InvariantCulture)) { Size = new(Pitch, Pitch) }
                .With(new Picture { HitTarget = false, Color = new SKColor(255, 255, 255, 150) });
            ghost.SetActive(false);
            ghosts.Add(ghost);
            board.preGrids.Add(ghost.GetComponent<Picture>()!);
        }
        // Blocks draw over the tiles: an ice or a bubble covers the tile of its square.
        boardNode.Add(wells);
        boardNode.Add(placed);
        boardNode.Add(cells);
        boardNode.Add(ghosts);
        board.blockNode = placed;
        board.hintObj = DropHint.Create();
        return boardNode.With(board);
    }
}
