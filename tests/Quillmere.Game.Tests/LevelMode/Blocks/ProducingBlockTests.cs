/*
 * Covers the blocks that wear down or produce others: the crusher, the ice maker and the music
 * box. Hits go in through Cell.Clear and periods through OnTriggerStep; frames are run only to let
 * clips and throws finish. Throws reserve the receiving square first and deliver the new block
 * later, so the tests look at the state both before and after landing.
 */
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.Tests.LevelMode.Blocks;

public sealed class ProducingBlockTests
{
    [Theory]
    // A plane always takes one unit; a line across the bar one each, the lines along it one together.
    [InlineData(0, 1, 0, 1, 1)]
    [InlineData(1, 1, 2, 0, 3)]
    [InlineData(1, 0, 2, 0, 2)]
    [InlineData(0, 1, 2, 0, 2)]
    [InlineData(2, 2, 0, 0, 2)]
    [InlineData(3, 0, 2, 1, 1)]
    public void A_crusher_hit_takes_one_unit_per_line_across_the_bar(int direct, int rows, int cols, int plane, int units)
    {
        // With direct 1 the bar lies along a row: two columns cross it for 2 and the row adds 1,
        // giving 3. With direct 0 it stands upright, so one row costs 1 and two columns together
        // 1, giving 2. A plane overrides the line counts, as in the last case.
        var info = new ClearInfo { rowHitCount = rows, colHitCount = cols, clearType = plane };
        Assert.Equal(units, IceMachine.Units(info, direct));
    }

    static readonly string[] CrusherBoard =
    [
        "........",
        "........",
        "........",
        "........",
        "C.......",
        "........",
        "........",
        "........",
    ];

    [Fact]
    public void A_crusher_shortens_from_its_tip_and_counts_once_its_last_clip_ends()
    {
        // coordX is the row and coordY the column, and they must match the 'C' in CrusherBoard.
        // Direct 0 with length 2 binds the squares above, (3, 0) and (2, 0).
        var config = new LevelConfig1010 { iceCrusherList = [new IceMachineConfig { coordX = 4, coordY = 0, direct = 0, length = 2 }] };
        using var game = new BlockGame(CrusherBoard, [(QuestType.QUEST_ICE_MACHINE, 1)], config);
        var crusher = game.Block<IceMachine>(4, 0);
        Assert.Same(crusher, game.Cell(2, 0).bindBlock);

        game.Cell(4, 0).Clear(BlockGame.Line());
        Assert.Equal(1, crusher.m_length);
        Assert.Null(game.Cell(2, 0).bindBlock);
        Assert.Same(crusher, game.Cell(3, 0).bindBlock);
        Assert.Equal("hit1", BlockGame.Clip(crusher));

        game.Cell(4, 0).Clear(BlockGame.Plane());
        // The goal count drops with the hit that takes the last unit, and the squares are freed at
        // once, but the goal counts as landed only when the crusher's node is gone.
        Assert.Equal(0, game.Left(QuestType.QUEST_ICE_MACHINE));
        Assert.False(game.Landed(QuestType.QUEST_ICE_MACHINE));
        Assert.Empty(game.Cell(4, 0).blockList);
        Assert.Null(game.Cell(3, 0).bindBlock);
        game.RunUntil(() => crusher.Node.IsDestroyed, 2);
        Assert.True(game.Landed(QuestType.QUEST_ICE_MACHINE));
    }

    [Fact]
    public void An_ice_maker_counts_down_its_period_and_blows_up_on_its_third_hit()
    {
        using var game = new BlockGame(["M.......", "#.......", "........", "........", "........", "........", "........", "........"],
            config: new LevelConfig1010 { iceMachineStep = 12 });
        var maker = game.Block<LevelIceMaker>(0, 0);
        var shown = new List<string>();
        for (var i = 0; i < 13; i++)
        {
            // The number is read before each step, so the first entry is the full period and the
            // thirteenth shows it starting over. No frames run in this loop, which leaves the
            // throw unfinished for the checks below.
            shown.Add(Shown(maker));
            game.Cell(0, 0).OnTriggerStep();
        }
        Assert.Equal(["12", "11", "10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "12"], shown);
        // The throw reserved the only square that takes ice, the tile below; the badge hides as it throws and comes
        // back half a second later, when the ice has landed.
        Assert.True(game.Cell(1, 0).m_isHaveMoveIceBlock);
        Assert.False(maker.stepBg!.ActiveSelf);
        game.Run(0.6f);
        Assert.True(maker.stepBg.ActiveSelf);
        Assert.True(game.NoReservations());
        Assert.Equal(23, game.Block<BaseBlock>(1, 0).Type);

        game.Cell(0, 0).Clear(BlockGame.Line());
        game.Cell(0, 0).Clear(BlockGame.Line());
        // The maker began as type 36; two hits bring it to 34 and the third destroys it.
        Assert.Equal(34, maker.Type);
        Assert.Equal("2-3", BlockGame.Clip(maker));
        game.Cell(0, 0).Clear(BlockGame.Line());
        Assert.Equal("boom", BlockGame.Clip(maker));
        game.RunUntil(() => maker.Node.IsDestroyed, 2);
        Assert.Empty(game.Cell(0, 0).blockList);
    }

    /// <summary>
    /// Reads the countdown from the pictures, not from a field. Each digit is the last character
    /// but one of the sprite's address; a one-digit number uses stepNumSimple, a larger one
    /// stepNum1 followed by stepNum2.
    /// </summary>
    static string Shown(LevelIceMaker maker)
    {
        string Digit(Node? node) => node!.GetComponent<Picture>()!.Sprite!.Address[^2..^1];
        return maker.stepNumSimple!.ActiveSelf ? Digit(maker.stepNumSimple) : Digit(maker.stepNum1) + Digit(maker.stepNum2);
    }

    [Fact]
    public void A_music_box_throws_a_note_onto_a_free_tile_and_lets_go_of_the_turn_when_it_lands()
    {
        using var game = new BlockGame(["B......#", "........", "........", "........", "........", "........", "........", "........"],
            [(QuestType.QUEST_MUSIC_BOX, 2)]);
        var box = game.Block<LevelMusicBox>(0, 0);
        game.Cell(0, 0).Clear(BlockGame.Line());
        Assert.True(game.Holding);
        game.Run(0.05f);
        Assert.True(game.Cell(0, 7).m_isHaveMoveBlockLikeNote);
        game.RunUntil(() => !game.Holding, 3);
        Assert.True(game.NoReservations());
        // The only tile on the board now carries the note, which is why the second hit below has
        // nowhere to throw.
        var note = game.Block<LevelMusicalNotes>(0, 7);
        Assert.Equal([box], game.Cell(0, 0).blockList);

        // A second hit finds no free tile: no note, and the turn goes on at once.
        game.Cell(0, 0).Clear(BlockGame.Line());
        game.Run(0.05f);
        Assert.False(game.Holding);

        note.parentCell!.Clear(BlockGame.Line());
        // The goal moves only when a note is cleared: two hits on the box and one landed note had
        // left it at 2.
        Assert.Equal(1, game.Left(QuestType.QUEST_MUSIC_BOX));
    }

    [Fact]
    public void Music_boxes_end_together_once_the_notes_cover_the_goal()
    {
        using var game = new BlockGame(["B.#.....", "........", "........", "........", "........", "........", "........", "B......."],
            [(QuestType.QUEST_MUSIC_BOX, 1)]);
        var boxes = new[] { game.Block<LevelMusicBox>(0, 0), game.Block<LevelMusicBox>(7, 0) };
        game.Cell(0, 0).Clear(BlockGame.Line());
        game.RunUntil(() => !game.Holding, 3);
        // The box at (7, 0) was never hit. One note on the board is enough for a goal of 1, so
        // both boxes play their ending, even though that note has not been cleared yet.
        Assert.All(boxes, box => Assert.Equal("hit2", BlockGame.Clip(box)));
        game.Run(0.55f);
        Assert.All(boxes, box => Assert.True(box.Node.IsDestroyed));
        Assert.IsType<LevelMusicalNotes>(game.Cell(0, 2).blockList.Single());
    }
}
