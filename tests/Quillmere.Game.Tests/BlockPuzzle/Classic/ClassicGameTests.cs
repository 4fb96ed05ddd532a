/*
 * Plays the classic block puzzle through a driver that runs the game itself. A test usually writes
 * a saved game with Saved, enters it with Open, acts by drags, taps or direct calls on the scene,
 * lets frames or seconds pass, and then compares ClassicBoard, the scene or the stored values. A
 * board is a string of 64 colours, row by row, with 0 for a free cell. A tray is four
 * comma-separated shape numbers: three slots to play from, then the hold slot, with -1 for an
 * empty one. The waits matter, since clears, effects and the end of a game play out over time.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.Tests.BlockPuzzle.Classic;

/// <summary>A classic game played through real drags, from a saved game that a test writes.</summary>
public sealed class ClassicGameTests
{
    /// <summary>Rows 6 and 7 full but for their first four cells, and one cell in the top corner.</summary>
    static readonly string TwoGaps = Board((0, 0), (6, 4), (6, 5), (6, 6), (6, 7), (7, 4), (7, 5), (7, 6), (7, 7));

    /// <summary>
    /// The cell at row 6, column 4 is entry 6 * 8 + 4 = 52. Listed cells get colour 2 and the
    /// others 0, so Board() with no cells is the empty board. Tests compare these strings whole,
    /// which checks colours as well as places.
    /// </summary>
    static string Board(params (int Row, int Column)[] cells)
    {
        var colours = new int[64];
        foreach (var (row, column) in cells) colours[row * 8 + column] = 2;
        return ClassicSave.WriteBoard(colours);
    }

    /// <summary>A player past the tutorial with a saved game: that board, that tray (shapes and colours) and score.</summary>
    static Profile Saved(string board, string shapes, string colours, int score = 0) => new("classic",
    [
        new(LocalConfig.NEED_GUIDE, 0),
        new(LocalConfig.CLASSIC_BEST_SCORE, 5000),
        new(LocalConfig.IsResetBlockByUp, 1),
        new(LocalConfig.CLASSIC_BOARD_INFO, board),
        new(LocalConfig.CLASSIC_BLOCK_INFO, shapes),
        new(LocalConfig.CLASSIC_BLOCK_COLOR, colours),
        new(LocalConfig.CLASSIC_CUR_SCORE, score),
    ]);

    /// <summary>The same player with the hold slot switched on.</summary>
    static Profile WithHold(Profile profile)
        => profile with { Values = profile.Values.Add(new(LocalConfig.IsHoldAbTest, 1)) };

    /// <summary>Three lone free cells: every piece of two cells or more is stuck.</summary>
    static readonly string Crowded = Board([.. Enumerable.Range(0, 64).Where(i => i is not (0 or 2 or 16)).Select(i => (i / 8, i % 8))]);

    /// <summary>
    /// The caller must dispose the game. Tests that need a moment before the classic game is ready
    /// call GameDriver.Start themselves.
    /// </summary>
    static GameDriver Open(Profile profile)
    {
        var game = GameDriver.Start(profile);
        return game.OpenClassic();
    }

    [Fact]
    public void A_dragged_piece_shows_its_ghost_cells_and_lights_the_line_it_would_complete()
    {
        using var game = Open(Saved(TwoGaps, "10,10,0,-1", "3,4,5,-1"));
        var scene = game.ClassicScene();
        var from = game.Run(() => scene.blockList[0].Node.WorldPosition);
        // The finger's place is worked out backwards: the centre of the target cell less the
        // offset of the piece's head cell is where the piece must be, and the finger is below that
        // by the lift, because a dragged piece floats above it.
        var to = game.Run(() =>
        {
            var block = scene.blockList[0];
            var lift = DragRules.RestingLift(block.blockTransform.GetComponent<BlockSet>()!.GetHeight());
            return scene.blockBoard.Node.ToWorld(Board7(0) - block.headPos) - new Vector2(0, lift);
        });

        // Press and move go into separate frames, so the piece is picked up before it is dragged.
        game.Runtime.Input.Press(from);
        game.Step();
        game.Runtime.Input.Move(to);
        game.Step();

        // The piece is where the finger is in the very frame that the finger moved, lifted above it.
        var lifted = game.Run(() => scene.blockList[0].blockTransform.WorldPosition);
        Assert.Equal(to.X, lifted.X, 2);
        Assert.True(lifted.Y > to.Y + 190);

        var (ghosts, lit) = game.Run(() => (
            scene.blockBoard.preGrids.Count(g => g.Node.ActiveSelf),
            scene.blockBoard.blockNode.GetComponentsInChildren<Grid>().Count(g => g.IsHighLight())));
        Assert.Equal(4, ghosts);
        Assert.Equal(4, lit); // row 7's four cells, not row 6's
        game.Runtime.Input.Release(to);
        game.Step(3);
        // This cell was filled in the save, so finding it empty shows that the release placed the
        // piece and cleared row 7.
        Assert.Equal(0, game.ClassicBoard().At(7, 7));
    }

    /// <summary>
    /// Centre of a cell in the bottom row, measured from the middle of the board with cells 118
    /// apart and y pointing up. Column 0 is at (-3.5 * 118, -3.5 * 118) = (-413, -413).
    /// </summary>
    static Vector2 Board7(int column) => new((column - 3.5f) * 118, (3.5f - 7) * 118);

    [Fact]
    public void A_piece_that_fits_in_one_place_only_marks_it_until_a_fitting_preview_and_again_after()
    {
        // Free: row 7's first four cells and two cells of the top row; the four-long piece fits only along row 7.
        var board = Board([.. Enumerable.Range(0, 64).Where(i => i is not (0 or 1 or 56 or 57 or 58 or 59)).Select(i => (i / 8, i % 8))]);
        using var game = Open(Saved(board, "10,0,-1,-1", "3,4,5,-1"));
        var scene = game.ClassicScene();
        // Each call reads the marks shown at that moment, so the same function serves before,
        // during and after the preview.
        var marks = () => game.Run(() => scene.blockBoard.HintList.Where(m => m.ActiveSelf)
            .Select(m => m.Position).ToList());
        Vector2 Finger(Vector2 anchorCentre) => game.Run(() =>
        {
            var block = scene.blockList[0];
            var lift = DragRules.RestingLift(block.blockTransform.GetComponent<BlockSet>()!.GetHeight());
            return scene.blockBoard.Node.ToWorld(anchorCentre - block.headPos) - new Vector2(0, lift);
        });
        // This is the centre of row 3, column 3, a filled cell in the middle of the board, so the
        // piece has no preview there.
        var nowhere = Finger(new Vector2(-0.5f * 118, 0.5f * 118));

        game.Runtime.Input.Press(game.Run(() => scene.blockList[0].Node.WorldPosition));
        game.Step();
        game.Runtime.Input.Move(nowhere);
        game.Step();
        Assert.Equal([.. Enumerable.Range(0, 4).Select(Board7)], marks());

        game.Runtime.Input.Move(Finger(Board7(0)));
        game.Step();
        // The marks give way as soon as the piece has a fitting preview, whose four ghost cells
        // cover the same place.
        Assert.Empty(marks());
        Assert.Equal(4, game.Run(() => scene.blockBoard.preGrids.Count(g => g.Node.ActiveSelf)));

        game.Runtime.Input.Move(nowhere);
        game.Step();
        Assert.Equal(4, marks().Count);
        Assert.Equal(0, game.Run(() => scene.blockBoard.preGrids.Count(g => g.Node.ActiveSelf)));
        game.Runtime.Input.Release(nowhere);
        game.Step(3);
    }

    [Fact]
    public void Two_clears_in_a_row_score_14_then_34_with_a_combo_of_two()
    {
        using var game = Open(Saved(TwoGaps, "10,10,0,-1", "3,4,5,-1"));

        var scene = game.ClassicScene();
        string Points() => game.Run(() => scene.floatingEffect!.txtScore.Text);

        game.DropPiece(0, 7, 0).Wait(1.5f);
        Assert.Equal(14, game.ClassicBoard().Score);
        Assert.Equal("+10", Points());
        game.DropPiece(1, 6, 0).Wait(1.5f);

        var state = game.ClassicBoard();
        Assert.Equal(48, state.Score);
        Assert.Equal(2, scene.Hits);
        Assert.Equal("+30", Points());
        Assert.Equal("2", game.Run(() => scene.steakEffect!.txtSteak.Text));
        // Both rows are gone and the corner cell is left, while the two used slots read -1 and the
        // third piece still waits.
        Assert.Equal(Board((0, 0)), state.Board);
        Assert.Equal("-1,-1,0,-1", state.Shapes);
    }

    [Fact]
    public void Two_lines_at_once_are_praised_as_good_and_shake_the_screen()
    {
        // Rows 6 and 7 are filled from column 2 on, which leaves a gap of two by two that shape 9
        // fills, completing both rows with one piece. The score is 4 for its cells and 30 for the
        // two lines.
        var rows = Enumerable.Range(2, 6).SelectMany(c => new[] { (6, c), (7, c) }).Append((0, 0)).ToArray();
        using var game = Open(Saved(Board(rows), "9,0,0,-1", "3,4,5,-1"));
        var scene = game.ClassicScene();

        game.DropPiece(0, 6, 0);
        // The shake is short, so it is looked for frame by frame, for at most 60 frames, instead
        // of after a fixed wait.
        var shook = false;
        for (var frame = 0; frame < 60 && !shook; frame++)
            shook = game.Step().Run(() => scene.tranUI!.Position != Vector2.Zero);
        game.Wait(1.5f);

        Assert.True(shook);
        Assert.Equal(34, game.ClassicBoard().Score);
        // The check reads the key of the text, so it does not depend on the language shown.
        Assert.Equal("Block.Game.Good!", game.Run(() => scene.floatingEffect!.txtEffect.m_Term));
    }

    [Fact]
    public void The_clear_shake_keeps_its_strength_to_the_end_and_comes_to_rest_where_it_began()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        var root = game.Run(() => game.ClassicScene().tranUI!);
        var rest = game.Run(() => root.Position);

        // The second shake starts while the first is under way. The root must still return to its
        // first position, not to wherever the first shake had moved it.
        game.Run(game.ClassicScene().Shake);
        game.Run(game.ClassicScene().Shake);
        var offsets = new List<float>();
        for (var frame = 0; frame < 30; frame++)
            offsets.Add(game.Step().Run(() => (root.Position - rest).Length()));

        // Frames at rest are left out. Those that remain must each be 4 units from rest, so a
        // shake that faded out would fail here.
        var shaking = offsets.Where(o => o > 0.01f).ToList();
        Assert.True(shaking.Count >= 6);
        Assert.All(shaking, o => Assert.Equal(4, o, 2));
        Assert.Equal(rest, game.Run(() => root.Position));
    }

    [Fact]
    public void A_game_left_by_closing_the_window_comes_back_whole()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1"));
        game.DropPiece(0, 7, 0).Wait(1.5f);
        var before = game.ClassicBoard();

        // Restart closes the game in the ordinary way, which saves the move just made; the crash
        // test uses Kill, after which such a move is lost.
        game.Restart().OpenClassic();

        Assert.Equal(before, game.ClassicBoard());
        Assert.Equal(64, game.GetString(LocalConfig.CLASSIC_BOARD_INFO).Split(',').Length);
        Assert.Equal(["-1", "9", "7", "-1"], game.GetString(LocalConfig.CLASSIC_BLOCK_INFO).Split(','));
        Assert.Equal(before.Score, game.GetInt(LocalConfig.CLASSIC_CUR_SCORE));
    }

    [Fact]
    public void Quitting_from_the_pause_menu_keeps_the_game_for_the_next_start_and_retry_starts_afresh()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        game.DropPiece(0, 7, 0).Wait(1.5f);
        var before = game.ClassicBoard();

        game.Tap("Setting_Btn").Wait(1).Tap("Quit_Btn").WaitUntil(game.IsAt<ProcedureMap>);

        Assert.Equal(64, game.GetString(LocalConfig.CLASSIC_BOARD_INFO).Split(',').Length);
        Assert.Equal("-1", game.GetString(LocalConfig.CLASSIC_BLOCK_INFO).Split(',')[^1]);
        // The game is resumed twice, first within the same run and then after a restart, so both
        // the return from the map and the return from the store are covered.
        game.OpenClassic();
        Assert.Equal(before, game.ClassicBoard());
        game.Tap("Setting_Btn").Wait(1).Tap("Quit_Btn").WaitUntil(game.IsAt<ProcedureMap>);
        game.Restart().OpenClassic();
        Assert.Equal(before, game.ClassicBoard());
        // A further move shows that the resumed game can be played on.
        game.DropPiece(1, 0, 2).Wait(1);
        Assert.NotEqual(before, game.ClassicBoard());

        // In the pause menu Continue_Btn starts a new game: the score drops to 0 while the best
        // score stays.
        game.Tap("Setting_Btn").Wait(1).Tap("Continue_Btn").Wait(1);
        game.WaitUntilClassicReady();
        Assert.Equal(0, game.ClassicBoard().Score);
        Assert.Equal(5000, game.GetInt(LocalConfig.CLASSIC_BEST_SCORE));
    }

    [Fact]
    public void Coming_back_to_a_game_whose_tray_was_cleared_starts_a_new_game_at_once()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        // The form is hidden and shown again, as when a screen covered it, with its tray cleared meanwhile.
        game.Run(() =>
        {
            // The tray is emptied in the store while the board and the score of 200 are still
            // there. Showing the form again must not pair that old board with a new tray, so all
            // of it starts afresh except the best score.
            LocalData.LastBlocksInfo = "";
            GameManager.UI.HideUIForm<Quillmere.Game.BlockPuzzle.Classic.BlockPuzzle>();
        });
        game.Step(2).Run(() => GameManager.UI.ShowUIForm<Quillmere.Game.BlockPuzzle.Classic.BlockPuzzle>());
        game.WaitUntilClassicReady();

        var state = game.ClassicBoard();
        Assert.Equal(0, state.Score);
        Assert.Equal(Board(), state.Board);
        Assert.Equal(3, state.Shapes.Split(',').Take(3).Count(s => s != "-1"));
        Assert.Equal(5000, game.GetInt(LocalConfig.CLASSIC_BEST_SCORE));
        Assert.Equal(0, game.GetInt(LocalConfig.CLASSIC_CUR_SCORE));
    }

    [Fact]
    public void A_tray_saved_before_the_one_time_reset_is_dealt_anew_while_the_board_stays()
    {
        // The hold slot holds shape 12, and the flag that records the reset is taken out of the
        // profile below, so the reset runs when the game opens. It empties the hold slot, deals
        // three pieces and sets the flag, which keeps it from running again.
        var saved = Saved(TwoGaps, "10,9,7,12", "3,4,5,6", score: 200);
        using var game = Open(saved with
        {
            Values = saved.Values.RemoveAll(v => v.Key == LocalConfig.IsResetBlockByUp),
        });

        var state = game.ClassicBoard();
        Assert.Equal(TwoGaps, state.Board);
        Assert.Equal("-1", state.Shapes.Split(',')[3]);
        Assert.Equal(3, state.Shapes.Split(',').Take(3).Count(s => s != "-1"));
        Assert.True(game.Run(() => LocalData.IsResetBlockByUp));
    }

    [Fact]
    public void A_crash_mid_game_brings_back_the_game_as_it_was_last_saved()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        var saved = game.ClassicBoard();
        game.DropPiece(0, 7, 0).Wait(1.5f);

        // Kill gives the game no chance to save, so the piece dropped above is undone and the
        // state read before it comes back.
        game.Kill().OpenClassic();

        Assert.Equal(saved, game.ClassicBoard());
    }

    [Fact]
    public void Losing_focus_before_the_tray_is_back_keeps_the_saved_game()
    {
        using var game = GameDriver.Start(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 120));
        game.WaitUntil(game.IsOnMap);
        game.Run(ProcedureUtil.ProcedureMapToGame);
        // From here the scene exists but its tray may not be restored yet. That gap is what the
        // test needs, and Open would wait past it.
        game.WaitUntil(() => game.Run(() => GameScene.Instance is not null));

        // If this stored the unfinished scene, the empty tray would overwrite the saved one, so
        // the three stored values are checked before the game is ready.
        game.LoseFocus().GainFocus();

        Assert.Equal("10,9,7,-1", game.GetString(LocalConfig.CLASSIC_BLOCK_INFO));
        Assert.Equal(TwoGaps, game.GetString(LocalConfig.CLASSIC_BOARD_INFO));
        Assert.Equal(120, game.GetInt(LocalConfig.CLASSIC_CUR_SCORE));
        game.WaitUntilClassicReady();
        Assert.Equal("10,9,7,-1", game.ClassicBoard().Shapes);
    }

    /// <summary>
    /// The two cases damage one value each, and both must end with an empty board and three pieces.
    /// In the second the board is empty to begin with, so only the tray is at fault.
    /// </summary>
    [Theory]
    [InlineData("1,2,oops", "10,9,7,-1")] // a damaged board drops the whole saved game
    [InlineData("", "10,x,7,-1")] // a damaged tray is dealt anew
    public void A_damaged_save_starts_a_playable_game(string board, string shapes)
    {
        using var game = GameDriver.Start(Saved(board, shapes, "3,4,5,-1", score: 80));
        game.OpenClassic();
        game.TakeProblems();

        var state = game.ClassicBoard();
        Assert.Equal(Board(), state.Board);
        Assert.DoesNotContain("x", state.Shapes);
        Assert.Equal(3, state.Shapes.Split(',').Take(3).Count(s => s != "-1"));
    }

    [Fact]
    public void A_tray_that_fits_nowhere_ends_the_game_and_an_ended_game_is_not_kept()
    {
        using var game = Open(Saved(Crowded, "10,11,9,-1", "1,2,3,-1", score: 300));

        var scene = game.ClassicScene();
        // The check answers at once and greys the stuck pieces, while the game over flag is read
        // only after a wait of 0.6 seconds.
        Assert.True(game.Run(() => scene.checkGameOver()));
        Assert.All(game.Run(() => scene.blockList.Take(3).SelectMany(b => b.GetGridsList()).ToList()),
            grid => Assert.True(game.Run(grid.IsGray)));
        game.Wait(0.6f);
        Assert.True(game.Run(() => scene._isGameOver));

        // Saving after the end must write empty values. A stored full board would bring the player
        // back into a game already lost.
        game.Run(scene.SaveGameInfo);
        Assert.Equal("", game.GetString(LocalConfig.CLASSIC_BOARD_INFO));
        Assert.Equal("", game.GetString(LocalConfig.CLASSIC_BLOCK_INFO));
        Assert.Equal(0, game.GetInt(LocalConfig.CLASSIC_CUR_SCORE));
        Assert.Equal(0, game.GetInt(LocalConfig.CombomNum));
    }

    [Fact]
    public void The_classic_screen_keeps_a_blurred_copy_of_its_background_for_the_game_over_card()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 120));

        Assert.Null(game.Run(() => BlurManager.Instance?.BlurSprite));
        // The copy is not there on opening. It is made once FirstBlurDelay has passed, and the
        // half second on top leaves time for the making.
        game.Wait(BlurManager.FirstBlurDelay + 0.5f);

        Assert.NotNull(game.Run(() => BlurManager.Instance?.BlurSprite));
    }

    /// <summary>
    /// The pieces here have more than one cell, so none fits the crowded board. One stuck piece
    /// with the hold slot free is no end; two are, whether both lie in the tray or one is already
    /// in the hold slot.
    /// </summary>
    [Theory]
    [InlineData("-1,10,-1,-1", false)] // one stuck piece: the hold slot could take it
    [InlineData("10,-1,11,-1", true)]
    [InlineData("-1,-1,10,11", true)] // the hold slot is already taken
    public void With_the_hold_slot_open_only_more_than_one_stuck_piece_ends_the_game(string shapes, bool over)
    {
        using var game = Open(WithHold(Saved(Crowded, shapes, "1,2,3,4", score: 300)));

        game.Wait(0.6f);

        Assert.Equal(over, game.Run(() => game.ClassicScene()._isGameOver));
    }

    [Fact]
    public void A_piece_let_go_over_the_empty_hold_slot_moves_into_it_and_a_new_tray_follows_an_empty_one()
    {
        using var game = Open(WithHold(Saved(TwoGaps, "-1,10,-1,-1", "1,2,3,-1", score: 200)));
        var slot = game.Run(() => game.ClassicScene().blockList[3].Node.WorldPosition);

        // The finger lets go 300 below the slot, because the dragged piece floats above the finger
        // and it is the piece that must be over the slot.
        game.DragBetween(game.Run(() => game.ClassicScene().blockList[1].Node.WorldPosition), slot - new Vector2(0, 300));
        game.Wait(1);

        var state = game.ClassicBoard();
        // Shape and colour move together. The move empties the three playing slots, so three new
        // pieces are dealt at once.
        Assert.Equal("10", state.Shapes.Split(',')[3]);
        Assert.Equal("2", state.Colours.Split(',')[3]);
        Assert.Equal(3, state.Shapes.Split(',').Take(3).Count(s => s != "-1"));
    }

    [Fact]
    public void The_rotate_prop_turns_a_tapped_piece_and_the_back_key_undoes_the_turn()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        var scene = game.ClassicScene();

        game.Run(scene.OnRotateClick);
        Assert.True(game.Run(() => GameConfigOld.isShowRotating));
        // The tap turns shape 10 into shape 11 without using it up. Escape then leaves the rotate
        // mode and must put shape 10 back.
        game.TapAt(game.Run(() => scene.blockList[0].Node.WorldPosition)).Wait(0.5f);
        Assert.Equal("11,9,7,-1", game.ClassicBoard().Shapes);

        game.Key(Quillmere.Engine.Input.Key.Escape).Wait(0.5f);

        Assert.False(game.Run(() => GameConfigOld.isShowRotating));
        Assert.Equal("10,9,7,-1", game.ClassicBoard().Shapes);
    }

    [Fact]
    public void Without_a_rotate_prop_or_its_200_coins_the_rotate_button_opens_the_shop()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        var scene = game.ClassicScene();
        game.Run(() =>
        {
            // Items are changed by differences: taking away RotateNum leaves no props, and adding
            // 150 - CoinNum leaves exactly 150 coins, 50 short of the price.
            var items = Game.Data.Player.ItemModel.Instance;
            items.AddItem(Game.Data.Items.TotalItemType.Prop_ChangePos, -GameManager.PlayerData.RotateNum, isSave: true);
            items.AddItem(Game.Data.Items.TotalItemType.Coin, 150 - GameManager.PlayerData.CoinNum, isSave: true);
        });

        game.Run(scene.OnRotateClick);
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<Game.Rewards.Shop.ShopMenuManager>() is
        { Node.ActiveInHierarchy: true }), 2, "the shop");
        Assert.False(game.Run(() => GameConfigOld.isShowRotating));
    }

    [Fact]
    public void The_rotate_button_plays_its_states_once_per_switch_and_its_tip()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        var scene = game.ClassicScene();
        string? Playing() => game.Run(() => scene.aniRotate?.Current);

        game.Run(() => scene.ShowRotating(true));
        Assert.Equal("Rotator_Click", Playing());
        // Stopping the animation makes a replay visible: the second ShowRotating(true) changes
        // nothing, so nothing may be playing after it.
        game.Run(() => scene.aniRotate!.Stop());
        game.Run(() => scene.ShowRotating(true));
        Assert.Null(Playing());
        game.Run(() => scene.ShowRotating(false));
        Assert.Equal("Rotator_Clickoff", Playing());
        game.Wait(0.5f);

        // The tip is limited by this flag, so it is cleared first in case the tip was already
        // shown in this round.
        game.Run(() => scene.hasShowRotateTipThisRound = false);
        game.Run(scene.ShowRotateTip);
        Assert.Equal("Rotator_Tips", Playing());
    }

    [Fact]
    public void The_hand_of_a_fourth_tutorial_step_goes_once_a_piece_is_down()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));
        var guide = game.Run(() => game.ClassicScene().guideManager!);
        // The saved player is past the tutorial, so the fourth step is set up by hand. Placing a
        // piece must set the step back to 0 and hide the guide.
        game.Run(() =>
        {
            guide.Node.SetActive(true);
            guide.CurStep = 4;
        });

        game.DropPiece(0, 7, 0).Wait(0.5f);

        Assert.Equal(0, game.Run(() => guide.CurStep));
        Assert.False(game.Run(() => guide.Node.ActiveSelf));
    }

    /// <summary>
    /// The pairs sit on both sides of a new digit: from 9 to 10 the icon moves from -167 to -136,
    /// and from 999 to 1000 from -94 to -49.
    /// </summary>
    [Theory]
    [InlineData(9, -167)]
    [InlineData(10, -136)]
    [InlineData(999, -94)]
    [InlineData(1000, -49)]
    public void The_activity_icon_moves_along_as_the_score_gains_digits(int score, float x)
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score));
        var scene = game.ClassicScene();
        Assert.False(game.Run(() => scene.ActiveCoinNode!.ActiveSelf));

        // The icon starts hidden, so it is switched on and given one frame to take its place
        // before the position is read.
        game.Run(() => scene.ActiveCoinNode!.SetActive(true));
        game.Step();

        Assert.Equal(x, game.Run(() => scene.ActiveCoinNode!.Position.X));
    }

    [Fact]
    public void Passing_the_best_score_raises_it_at_once_and_plays_the_new_record()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 4990));
        var scene = game.ClassicScene();

        // The drop scores 14, so 4990 becomes 5004 and passes the best of 5000. The new best is
        // stored while the game is still going on.
        game.DropPiece(0, 7, 0).Wait(0.6f);

        Assert.Equal(5004, game.GetInt(LocalConfig.CLASSIC_BEST_SCORE));
        Assert.True(game.Run(() => scene.isGotBest));
        Assert.True(game.IsShown("NewRecord"));
        game.Wait(2);
        Assert.False(game.IsShown("NewRecord"));
    }

    [Fact]
    public void A_first_start_goes_straight_into_a_classic_game_with_a_tray_to_play()
    {
        // No profile is given, so this is a new player, who is taken into the game without a tap
        // on the map.
        using var game = GameDriver.Start();

        game.WaitUntil(game.IsAt<ProcedureGame>, 30).WaitUntilClassicReady();

        // The tray is the tutorial's first: one piece, in the middle slot.
        Assert.Equal("-1,9,-1,-1", game.ClassicBoard().Shapes);
        Assert.Equal(1, game.GetInt(ClassicTutorialStartKey));
    }

    const string ClassicTutorialStartKey = GameScene.TutorialStartKey;

    [Fact]
    public void The_order_to_end_the_game_ends_it_and_the_tray_takes_no_more_touches()
    {
        using var game = Open(Saved(TwoGaps, "10,9,7,-1", "3,4,5,-1", score: 200));

        // Two frames pass for the order to take effect. The drop that follows is tried on purpose,
        // and the unchanged score and tray show that it was ignored.
        game.Run(() => Game.Framework.GameManager.Event.Fire(null, Game.Framework.Event.EventForceEndMiniGame.Create()));
        game.Step(2);
        game.DropPiece(0, 7, 0).Wait(1);

        Assert.True(game.Run(() => game.ClassicScene()._isGameOver));
        Assert.Equal(200, game.ClassicBoard().Score);
        Assert.Equal("10,9,7,-1", game.ClassicBoard().Shapes);
    }

    /// <summary>
    /// The limit is 3 * 1024 = 3072 megabytes, and a device with exactly that much is not low end
    /// and draws at 60.
    /// </summary>
    [Theory]
    [InlineData(2048, true, 30)]
    [InlineData(3072, false, 60)]
    public void A_device_with_less_than_3_GB_counts_as_low_end_and_draws_thirty_pictures_a_second(int megabytes, bool low, int rate)
    {
        Assert.Equal(low, Game.BlockPuzzle.Classic.BlockPuzzle.IsLowEnd(megabytes));
        Assert.Equal(rate, Game.BlockPuzzle.Classic.BlockPuzzle.DrawRateFor(megabytes));
    }
}
