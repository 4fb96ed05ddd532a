using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.LevelMode.Cells;

/// <summary>An empty eight by eight level board on the game's background, for the screens that show blocks on it.</summary>
static class SampleBoard
{
    /// <summary>
    /// Adds the background and the framed board to the root and records each square's cell; returns the node that
    /// holds the cells, where effects shown over them go.
    /// </summary>
    public static Node Build(Node root, Dictionary<(int Row, int Col), LevelCell> cellsAt)
    {
        root.Add(Kit.Picture("Backgrounds[BG_2]", new(1080, 1920), "Background"));
        var frame = Kit.Picture("board1[notask_bg]", new(1000, 1000), "Frame");
        frame.GetComponent<Picture>()!.Mode = PictureMode.Sliced;
        var wells = new Node("Wells") { Size = new(944, 944) };
        var cells = new Node("Cells") { Size = new(944, 944) };
        frame.Add(wells).Add(cells);
        root.Add(frame);
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 8; col++)
            {
                var centre = BoardPart.GetPosByCoords(new(row, col));
                var well = Kit.Picture("board1[cell]", new(LevelCell.Side, LevelCell.Side), $"Well {row} {col}");
                well.Position = new(centre.X, centre.Y);
                wells.Add(well);
                var cell = LevelCell.Create();
                cell.Position = well.Position;
                cells.Add(cell);
                var level = cell.GetComponent<LevelCell>()!;
                level.coord = new(row, col);
                cellsAt[(row, col)] = level;
            }
        return cells;
    }
}
