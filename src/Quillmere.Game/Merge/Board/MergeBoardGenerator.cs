using System.Globalization;
using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// Lays out the 25 cells of a merge board while the board screen is authored: copies of the two cell templates in a
/// chequer, named "Square_" and their index, each told its row and column, in row-major order in the board's list.
/// </summary>
public sealed class MergeBoardGenerator : Component
{
    public Node? oddSquare;
    public Node? evenSquare;
    public Node? root;
    public MergeBoard? mergeBoard;
    public float startX = -358;
    public float startY = 342;
    public float cellWidth = 180;
    public int space;
    public int row = 5;
    public int col = 5;
    public bool startGenerate;

    protected override void OnFrame()
    {
        if (!startGenerate) return;
        startGenerate = false;
        GenerateChestBoard();
    }

    public void GenerateChestBoard()
    {
        if (mergeBoard is null || root is null || oddSquare is null || evenSquare is null) return;
        mergeBoard.m_Squares.Clear();
        for (var i = 0; i < row; i++)
        {
            for (var j = 0; j < col; j++)
            {
                var index = i * col + j;
                var cell = (index % 2 == 0 ? evenSquare : oddSquare).Copy();
                cell.Name = "Square_" + index.ToString(CultureInfo.InvariantCulture);
                root.Add(cell);
                cell.Position = new Vector2(cellWidth * j + startX + space * (j + 1),
                    startY - space * (i + 1) - cellWidth * i);
                if (cell.GetComponent<Square>() is not { } square) continue;
                square.m_Row = i;
                square.m_Col = j;
                mergeBoard.m_Squares.Add(square);
            }
        }
    }
}
