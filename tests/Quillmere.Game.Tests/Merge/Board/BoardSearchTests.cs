/*
 * Tests the merge board's square searches on a real board component whose 25 squares are built by
 * hand. A test draws an occupancy pattern with Lay, calls the board's searches and turns the
 * resulting squares into row and column pairs with At, so that failures read as coordinates. The
 * second class needs none of this setup: it drives the cell generator through frames of its own
 * small game and checks order, names and positions.
 */
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Scenes;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>The board's searches for free squares, on a grid whose occupied squares are drawn as text.</summary>
public sealed class BoardSearchTests : IDisposable
{
    readonly FrameworkGame _game = new();
    readonly MergeComponent _board;
    readonly Square[,] _squares = new Square[MergeComponent.BoardSize, MergeComponent.BoardSize];

    public BoardSearchTests()
    {
        _game.AddRoot(new EventComponent(), new SceneComponent());
        var node = new Node("Merge");
        _board = node.AddComponent<MergeComponent>();
        _game.Runtime.Root.Add(node);
        for (var row = 0; row < MergeComponent.BoardSize; row++)
            for (var col = 0; col < MergeComponent.BoardSize; col++)
            {
                var square = new Node($"Square_{row * 5 + col}").AddComponent<Square>();
                square.m_Row = row;
                square.m_Col = col;
                node.Add(square.Node);
                _squares[row, col] = square;
            }
        _board.Initialize(_squares);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Five rows of five: "x" holds an item, "r" is free but reserved, anything else is free.</summary>
    void Lay(params string[] rows)
    {
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 5; col++)
            {
                var square = _squares[row, col];
                // Initialize runs first so that a second Lay in the same test starts afresh: (1,
                // 4) holds an item in one pattern and is only reserved in the next.
                square.Initialize();
                if (rows[row][col] == 'x') square.FilledProp = PropLogic.Create(10101, 0);
                square.IsReserved = rows[row][col] == 'r';
            }
    }

    static (int, int)? At(Square? square) => square is null ? null : (square.m_Row, square.m_Col);

    [Fact]
    public void The_first_free_square_is_taken_in_reading_order_with_nothing_random_in_it()
    {
        Lay("xxxxx", "xxxxx", "xxxx.", ".xxxx", "xxxxx");
        Assert.Equal((2, 4), At(_board.GetRandomEmptySquare(true)));
        Lay("xxxxx", "xxxxr", "xxxx.", "xxxxx", "xxxxx");
        // Passing true skips reserved squares: (1, 4) counts with false, and with true the search
        // goes on to (2, 4).
        Assert.Equal((1, 4), At(_board.GetRandomEmptySquare(false)));
        Assert.Equal((2, 4), At(_board.GetRandomEmptySquare(true)));
        Lay("xxxxx", "xxxxx", "xxxxx", "xxxxx", "xxxxx");
        Assert.Null(_board.GetRandomEmptySquare(false));
    }

    [Theory]
    // Around a full 3 × 3 block the search widens ring by ring, clockwise from above.
    [InlineData(new[] { "xxx..", "xxx..", "xxx..", ".....", "....." }, 1, 1, true, 0, 3)]
    [InlineData(new[] { "xxxr.", "xxx..", "xxx..", ".....", "....." }, 1, 1, true, 1, 3)]
    [InlineData(new[] { "xxxr.", "xxx..", "xxx..", ".....", "....." }, 1, 1, false, 0, 3)]
    // The nearest ring wins over reading order: (3, 2) touches (2, 1), (0, 0) does not.
    [InlineData(new[] { ".xxxx", "xxxxx", "xxxxx", "xx.xx", "xxxxx" }, 2, 1, true, 3, 2)]
    public void The_nearest_free_square_is_found_breadth_first(string[] rows, int row, int col, bool skipReserved,
        int foundRow, int foundCol)
    {
        // In the first case all eight neighbours of (1, 1) are full, so the search goes on from
        // them: (0, 2) is the first with squares outside the block, and clockwise from above it
        // meets (0, 3) before (1, 3), the answer once (0, 3) is reserved and skipped.
        Lay(rows);
        Assert.Equal((foundRow, foundCol), At(_board.GetNearestEmptySquare(_squares[row, col], skipReserved)));
    }

    [Fact]
    public void There_is_no_nearest_free_square_from_a_free_start_or_on_a_full_board()
    {
        Lay("x....", ".....", ".....", ".....", ".....");
        // The search needs an occupied start; a free one or null gives null, although 24 squares
        // are free here.
        Assert.Null(_board.GetNearestEmptySquare(_squares[2, 2], true));
        Assert.Null(_board.GetNearestEmptySquare(null, true));
        Lay("xxxxx", "xxxxx", "xxxxx", "xxxxx", "xxxxx");
        Assert.Null(_board.GetNearestEmptySquare(_squares[0, 0], false));
    }

    [Fact]
    public void The_neighbours_are_the_ring_of_eight_clockwise_from_above_whatever_the_radius()
    {
        Lay(".....", ".....", ".....", ".....", ".....");
        _squares[1, 3].IsReserved = true;
        // Radius 3 would reach the whole board from (2, 2), yet only the ring of eight comes back;
        // the reserved (1, 3) is in it because the last argument is false.
        Assert.Equal([(1, 2), (1, 3), (2, 3), (3, 3), (3, 2), (3, 1), (2, 1), (1, 1)],
            _board.GetSquaresWithinRadius(_squares[2, 2], 3, false).Select(s => At(s)!.Value));
        Assert.DoesNotContain((1, 3), _board.GetSquaresWithinRadius(_squares[2, 2], 1, true).Select(s => At(s)!.Value));
        Assert.Equal([(0, 1), (1, 1), (1, 0)],
            _board.GetSquaresWithinRadius(_squares[0, 0], 2, false).Select(s => At(s)!.Value));
        Assert.Equal([(1, 2), (2, 3), (3, 2), (2, 1)],
            _board.GetSquaresWithinCross(_squares[2, 2]).Select(s => At(s)!.Value));
        Lay("xx...", "xx...", ".....", ".....", ".....");
        // Unlike the nearest search, this one stops at the ring: (0, 0) has three full neighbours,
        // so the result is null with most of the board free.
        Assert.Null(_board.GetSurroundingEmptySquare(_squares[0, 0], 1, false));
        Assert.Equal((0, 2), At(_board.GetSurroundingEmptySquare(_squares[1, 1], 1, false)));
    }
}

/// <summary>The authoring tool that lays out a board's 25 cells.</summary>
public sealed class MergeBoardGeneratorTests
{
    [Fact]
    public void The_cells_are_laid_in_a_chequer_row_by_row_and_listed_on_the_board_in_that_order()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var root = new Node("Cells");
        var host = new Node("Generator");
        game.Runtime.Root.Add(root);
        game.Runtime.Root.Add(host);
        var board = new Node("Board").AddComponent<Quillmere.Game.Merge.Screens.Board.MergeBoard>();
        host.Add(board.Node);
        var generator = host.AddComponent<MergeBoardGenerator>();
        generator.evenSquare = new Node("EvenCell").With(new Square());
        generator.evenSquare.Add(new Node("Even"));
        generator.oddSquare = new Node("OddCell").With(new Square());
        generator.oddSquare.Add(new Node("Odd"));
        generator.root = root;
        generator.mergeBoard = board;
        generator.space = 2;
        // The flag is the trigger: generation happens in the frames stepped next and lowers it
        // again.
        generator.startGenerate = true;
        game.Step();
        game.Step();

        Assert.False(generator.startGenerate);
        Assert.Equal(25, board.m_Squares.Count);
        Assert.Equal(25, root.ChildCount);
        var square = board.m_Squares[7];
        Assert.Equal(("Square_7", 1, 2), (square.Node.Name, square.m_Row, square.m_Col));
        // Cell 7 is row 1, column 2. The pitch is 180 plus the space of 2: x is 360 - 358 + 6 = 8
        // and y is 342 - 4 - 180 = 158.
        Assert.Equal(new Vector2(180 * 2 - 358 + 2 * 3, 342 - 2 * 2 - 180), square.Node.Position);
        Assert.Equal(["Even", "Odd", "Even"], board.m_Squares.Take(3).Select(s => s.Node.Children.First().Name));
        // With five columns the kinds alternate down as well as across: cell 7 is (1, 2) with an
        // odd sum, cell 8 is (1, 3) with an even one.
        Assert.Equal(["Odd", "Even"], board.m_Squares.Skip(7).Take(2).Select(s => s.Node.Children.First().Name));
    }
}
