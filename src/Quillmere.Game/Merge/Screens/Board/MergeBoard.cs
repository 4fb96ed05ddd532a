using Quillmere.Game.Merge.Board;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The board of the merge screen: its 25 squares in reading order, row 0 at the top, in two alternating tiles,
/// and the root under which the items' views are made.
/// </summary>
public sealed class MergeBoard : Component
{
    /// <summary>The square at row 0, column 0, and the step from one square to the next.</summary>
    public const float StartX = -358, StartY = 342, CellWidth = 180;

    public const int Rows = 5, Cols = 5;

    public Node? m_PropsRoot;
    public readonly List<Square> m_Squares = [];

    /// <summary>Where the square of <paramref name="row"/> and <paramref name="col"/> stands on the board.</summary>
    public static Vector2 SquarePosition(int row, int col) => new(StartX + CellWidth * col, StartY - CellWidth * row);

    /// <summary>
    /// The board's squares, each named after its place in reading order, the even places in the light tile and the
    /// odd ones in the dark tile, above a frame; the items' root and <paramref name="between"/> (the selection
    /// frame) stand over them.
    /// </summary>
    public static Node Create(Node between)
    {
        var node = new Node(nameof(MergeBoard)) { Size = new(Cols * CellWidth, Rows * CellWidth) };
        var board = new MergeBoard();
        var centre = (SquarePosition(0, 0) + SquarePosition(Rows - 1, Cols - 1)) / 2;
        node.Position = centre;
        var frame = new Node("Frame") { Size = new(Cols * CellWidth + 56, Rows * CellWidth + 56), BlocksInput = false }
            .With(new Picture { Address = "MergeBoard[BoardFrame]", Mode = PictureMode.Sliced });
        var squares = new Node("Squares") { Size = Vector2.Zero };
        node.Add(frame).Add(squares);
        for (var i = 0; i < Rows; i++)
            for (var j = 0; j < Cols; j++)
            {
                var index = i * Cols + j;
                var cell = new Node("Square_" + index) { Size = new(CellWidth), Position = SquarePosition(i, j) - centre }
                    .With(new Picture { Address = index % 2 == 0 ? "MergeBoard[CellEven]" : "MergeBoard[CellOdd]", HitTarget = true });
                var square = cell.AddComponent(new Square { m_Row = i, m_Col = j });
                squares.Add(cell);
                board.m_Squares.Add(square);
            }
        between.Position = Vector2.Zero;
        node.Add(between);
        var props = new Node("PropsRoot") { Size = Vector2.Zero };
        node.Add(props);
        board.m_PropsRoot = props;
        return node.With(board);
    }
}
