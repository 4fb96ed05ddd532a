/*
 * Plays whole turns on the level board: a piece is held over a square, previewed, dropped, and the
 * results are read some frames later. DropGame joins a LevelBoardGame to a LevelGameScene, and the
 * tests watch both, the board for tiles and stacks and the scene for its tray and its Hits count.
 * The order is fixed: the piece enters the scene's blockList, PreShow works out the squares,
 * DropBlock lays the piece, and Step runs the frames in which lines clear. The later tests go
 * through the piece's own OnSelect, OnDrag and OnDrop, or through a loss of focus, instead of
 * calling the board.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.Tests.LevelMode.Board;

/// <summary>A drop onto the level board and the clear that follows it a frame later.</summary>
public sealed class LevelDropTests
{
    sealed class DropGame : IDisposable
    {
        public readonly LevelBoardGame Game = new();
        public readonly LevelGameScene Scene = new();

        public DropGame()
        {
            // The drag node, the tray node and the board are assigned before the scene joins the
            // root, so they are already set when the first Step runs it.
            var node = new Node("Scene");
            Scene.blockNode = new Node("Drag");
            Scene.touchNode = new Node("Tray");
            node.Add(Scene.blockNode);
            node.Add(Scene.touchNode);
            Scene.blockBoard = Game.Board;
            Game.Runtime.Root.Add(node.With(Scene));
            Game.Runtime.Step();
        }

        public LevelBlockBoard Board => Game.Board;

        public void Step(int frames)
        {
            for (var i = 0; i < frames; i++) Game.Runtime.Step();
        }

        /// <summary>A piece dealt into the scene's tray, held over a square, previewed and dropped.</summary>
        public LevelBlock Drop(int type, Int2 head, Action? beforeDrop = null)
        {
            var piece = Game.Piece(type);
            Scene.blockList.Add(piece);
            LevelBoardGame.HoldOver(piece, head);
            Board.PreShow(piece, false);
            // This runs between preview and drop, so a test can change the board after the preview
            // has accepted the squares. The frames stepped after the drop let the clear finish
            // before anything is asserted.
            beforeDrop?.Invoke();
            Board.DropBlock(piece);
            Step(3);
            return piece;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_drop_completing_a_row_and_a_column_clears_them_and_hits_down_every_stack()
    {
        using var drop = new DropGame();
        var game = drop.Game;
        // Row 3 and column 5 lack only (3, 5). (3, 2) holds two stacked jars and no tile; (6, 5) an ice over a tile.
        game.Fill("#....#..", ".....#..", ".....#..", "##.##.##", ".....#..", ".....#..", ".....#..", ".....#..");
        // Row 3 has no tile at column 2, so it can only complete if the jars count as filling that
        // square.
        var lower = game.Stack(3, 2, 14);
        var upper = game.Stack(3, 2, 14);
        var ice = game.Stack(6, 5, 23);
        var piece = drop.Drop(0, new Int2(3, 5));

        Assert.True(piece.IsEmpty());
        var board = drop.Board;
        for (var c = 0; c < 8; c++) Assert.Null(board._gridList[3, c]);
        for (var r = 0; r < 8; r++)
            if (r != 6) Assert.Null(board._gridList[r, 5]);
        // Kind 23 is registered with Shields on, so the ice takes the hit and the tile below it
        // stays. The jars do not shield, so the hit on (3, 2) passes from the upper to the lower
        // one.
        Assert.NotNull(board._gridList[6, 5]); // kept under its ice
        Assert.NotNull(board._gridList[0, 0]);
        // One record per square and clear: the jars take one row hit each, top first, the ice one column hit.
        Assert.Equal((1, 0), (upper.Hits.Single().rowHitCount, upper.Hits.Single().colHitCount));
        Assert.Single(lower.Hits);
        Assert.Equal((0, 1), (ice.Hits.Single().rowHitCount, ice.Hits.Single().colHitCount));
        // Pieces are dealt with colour 2 by default, so the 1 recorded here is not the colour of
        // the dropped piece.
        Assert.Equal(1, ice.Hits[0].color);
        Assert.Equal(1, upper.Steps); // every cell took its turn step
        // A goal level raises the combo once at the drop and once at the clear.
        Assert.Equal(2, drop.Scene.Hits);
        Assert.Equal(0, board.combomIntver);
    }

    [Fact]
    public void A_gem_cell_goes_down_as_a_gem_block_that_fills_its_line()
    {
        using var drop = new DropGame();
        drop.Game.Fill("........", "........", "........", "#####.##", "........", "........", "........", "........");
        var piece = drop.Game.Piece(0);
        // Piece has already built a plain cell, and the gem marks take effect only when cells are
        // built. The old cells are therefore deleted and CreateNext is run again. The Drop helper
        // would deal a fresh, unmarked piece, so its steps are written out below.
        piece.haveGem = true;
        piece.BlockIndex = 0;
        piece.blockGemType = 10;
        piece.DeleteGrids();
        piece.ClearBlock();
        piece.CreateNext(false, 0, 2);
        drop.Scene.blockList.Add(piece);
        LevelBoardGame.HoldOver(piece, new Int2(3, 5));
        drop.Board.PreShow(piece, false);
        drop.Board.DropBlock(piece);
        drop.Step(3);
        var gem = Assert.IsType<ProbeBlock>(drop.Board.cellList[3, 5].blockList.Single());
        Assert.Equal(10, gem.Type);
        Assert.Null(drop.Board._gridList[3, 5]);
        Assert.Null(drop.Board._gridList[3, 0]); // the row counted the gem as filled and cleared
        Assert.Equal(1, gem.Hits.Single().rowHitCount);
    }

    [Fact]
    public void A_drop_onto_a_square_a_mover_took_after_the_preview_sends_the_piece_back()
    {
        using var drop = new DropGame();
        // Both counters start above 0, so a refused drop that raised or reset either of them would
        // be noticed.
        drop.Board.combomIntver = 1;
        drop.Scene.Hits = 3;
        // Kind 9 is the two by two square, covering (4, 4) to (5, 5). One reserved corner refuses
        // the whole piece: (4, 4) stays empty although it was free.
        var piece = drop.Drop(9, new Int2(4, 4), () => drop.Board.cellList[5, 5].SetHaveMoveBlock(true));
        Assert.False(piece.IsEmpty());
        Assert.Null(drop.Board._gridList[4, 4]);
        Assert.Null(drop.Board._gridList[5, 5]);
        Assert.Equal(3, drop.Scene.Hits);
        Assert.Equal(1, drop.Board.combomIntver);
        Assert.False(drop.Board.CanDrop());
    }

    [Fact]
    public void A_two_by_two_block_in_a_cleared_row_gets_one_record_on_its_anchor()
    {
        using var drop = new DropGame();
        var game = drop.Game;
        game.Fill("........", "........", "##..###.", "........", "........", "........", "........", "........");
        var fridge = game.Stack(2, 2, 18);
        // Stack puts the fridge on (2, 2) alone, so the link to (2, 3) is made by hand in both
        // directions. Its two lower squares are left unlinked, as only row 2 clears.
        drop.Board.cellList[2, 3].bindBlock = fridge;
        drop.Board.cellList[2, 2].bindCoordList.Add(new Int2(2, 3));
        drop.Drop(0, new Int2(2, 7));
        // The fridge covers columns 2 and 3 of the cleared row, so its single record counts two
        // row hits, one for each square.
        Assert.Equal(2, fridge.Hits.Single().rowHitCount);
        Assert.Null(drop.Board._gridList[2, 0]);
    }

    [Fact]
    public void An_automatic_check_clears_without_turn_steps_and_scores_no_squares()
    {
        using var drop = new DropGame();
        var game = drop.Game;
        game.Fill("########", "........", "........", "........", "........", "........", "........", "........");
        var jar = game.Stack(4, 4, 14);
        var all = Enumerable.Range(0, 64).Select(i => new Int2(i / 8, i % 8)).ToList();
        // Every square is passed in and only row 0 is full, hence a result of 1. No piece is
        // dropped, so the jar takes no turn step and the scene counts one hit, not the two of a
        // dropped clear.
        Assert.Equal(1, drop.Board.ClearLine(all, true));
        drop.Step(2);
        Assert.Null(drop.Board._gridList[0, 3]);
        Assert.Equal(0, jar.Steps);
        Assert.Equal(1, drop.Scene.Hits);
        // The same sums a drop of nine squares would score, less the squares.
        Assert.Equal(0, LevelBlockBoard.MoveScore(64, 0, 0, true));
        Assert.Equal(10, LevelBlockBoard.MoveScore(64, 1, 0, true));
        // Squares count only when the last argument is false. The second argument adds 10 for 1
        // and 30 for 2, the third adds 20 for 2 and 30 for 3, so these two calls give 69 and 33.
        Assert.Equal(9 + 30 + 30, LevelBlockBoard.MoveScore(9, 2, 3, false));
        Assert.Equal(3 + 10 + 20, LevelBlockBoard.MoveScore(3, 1, 2, false));
    }

    [Fact]
    public void With_the_hold_slot_switched_on_one_stuck_piece_still_ends_the_game()
    {
        using var drop = new DropGame();
        // The only gap is (0, 1), too small for the lying pair of kind 1. Kind 70 has no shape, so
        // those two pieces stand for empty slots.
        GameConfigOld.OpenTempBox = true;
        drop.Game.Fill("#.######", "########", "########", "########", "########", "########", "########", "########");
        // Nothing can carry a level piece into the hold slot, so a stuck pair beside two empty slots is the end.
        drop.Scene.blockList.AddRange([drop.Game.Piece(1), drop.Game.Piece(70, index: 1), drop.Game.Piece(70, index: 2)]);
        drop.Scene.OnDropSuc(1);
        Assert.True(drop.Scene._isGameOver);
        Assert.True(drop.Scene.blockList[0].IsGrey());
    }

    /// <summary>A piece dealt into the scene's tray with a rotate icon, input unlocked.</summary>
    static LevelBlock Dealt(DropGame drop, int type)
    {
        drop.Scene.CanClick = true;
        // The index is taken before the piece is added, so it equals the piece's place in the
        // tray. The icon starts hidden, so it can show only once SetRotatingShow turns it on.
        var piece = drop.Game.Piece(type, index: drop.Scene.blockList.Count);
        var icon = new Node("Icon").With(new Picture());
        icon.SetActive(false);
        piece.Node.Add(icon);
        piece.imgRotateIcon = icon.GetComponent<Picture>();
        drop.Scene.blockList.Add(piece);
        return piece;
    }

    [Fact]
    public void The_tester_lifts_drags_and_drops_a_piece_and_a_tap_sends_it_back()
    {
        using var drop = new DropGame();
        var piece = Dealt(drop, 9);
        var slot = piece.tmpOriginalPos = piece.originalPos = piece.blockTransform.WorldPosition;
        piece.OnSelect();
        piece.OnDrop(); // a tap: back to the slot
        // The way back to the slot takes several frames, so the position is compared only after
        // twenty.
        drop.Step(20);
        Assert.False(piece.IsEmpty());
        Assert.Equal(slot, piece.blockTransform.WorldPosition);
        piece.OnSelect();
        // HoldOver stands in for the pointer's movement. It has to come after the lift and before
        // OnDrag, which previews the squares under the piece: (6, 2), (6, 3), (7, 2) and (7, 3).
        LevelBoardGame.HoldOver(piece, new Int2(6, 2));
        piece.OnDrag();
        Assert.Equal(4, drop.Board.CurCoords.Count);
        piece.OnDrop();
        drop.Step(3);
        Assert.True(piece.IsEmpty());
        Assert.NotNull(drop.Board._gridList[7, 3]);
    }

    [Fact]
    public void A_grey_piece_cannot_be_lifted_but_turns_on_a_tap_in_rotate_mode()
    {
        using var drop = new DropGame();
        // The gaps (0, 1) and (1, 1) form one standing pair. The single cell dealt next fits
        // either of them, so the tray still holds a playable piece while the pair is grey.
        drop.Game.Fill("#.######", "#.######", "########", "########", "########", "########", "########", "########");
        var pair = Dealt(drop, 1); // lying: it fits only standing up
        Dealt(drop, 0);
        Assert.True(pair.IsGrey());
        pair.OnSelect();
        Assert.False(pair.IsTouching);
        pair.SetRotatingShow(true);
        Assert.True(pair.getRotatingShow());
        // In rotate mode a lift and release without a drag makes one quarter turn: RotateNum goes
        // from 0 to 1 and kind 1 becomes kind 2. The piece is then checked against the board again
        // and loses its grey.
        pair.OnSelect();
        pair.OnDrop();
        drop.Step(12);
        Assert.Equal(1, pair.RotateNum);
        Assert.Equal(2, pair.BlockType);
        Assert.False(pair.IsGrey());
        // Kinds that a turn leaves the same get no icon.
        foreach (var same in new[] { 0, 9, 18, 47 })
        {
            var piece = Dealt(drop, same);
            piece.SetRotatingShow(true);
            Assert.False(piece.getRotatingShow());
        }
    }

    [Fact]
    public void Losing_the_focus_mid_drag_drops_the_piece_where_it_is()
    {
        using var drop = new DropGame();
        var piece = Dealt(drop, 0);
        piece.OnSelect();
        LevelBoardGame.HoldOver(piece, new Int2(1, 1));
        piece.OnDrag();
        // OnDrop is not called here, so only the loss of focus can drop the piece. The OnDrag
        // before it is needed to preview (1, 1).
        drop.Game.Runtime.SetFocus(false);
        drop.Step(3);
        Assert.True(piece.IsEmpty());
        Assert.NotNull(drop.Board._gridList[1, 1]);
    }
}
