/*
 * Plays LevelCell on a real LevelBlockBoard under a LevelGameScene, for behaviour that reaches
 * beyond one cell: covered squares, goals, effects and the tray check. The constructor lays out
 * the obstacles of ObstacleLevel, and tests pick cells by row and column from _board.cellList.
 * They hit a cell with CellGame.Line or CellGame.Plane, let frames pass with Run, and read the
 * outcome from the cell, the scene or a quest item. Goals are not set up in advance; a test adds
 * those it needs through Goal.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Obstacles;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.Tests.LevelMode.Cells;

/// <summary>Cells on a level board under a running level scene, with the obstacles of a small level laid out.</summary>
public sealed class SceneCellTests : IDisposable
{
    readonly ShippedGame _game = new();
    readonly LevelBlockBoard _board;
    readonly LevelGameScene _scene;

    /// <summary>
    /// Templates and the level config are in place before any node joins the tree. The presets are
    /// laid only after a first frame with the board and scene in it, and a second frame follows
    /// before a test begins.
    /// </summary>
    public SceneCellTests()
    {
        LocalData.Init();
        BlockTypeConfig.Instance().ParseType();
        ObstacleTemplates.Register(_game.Runtime.Assets);
        BlockTemplates.Register(_game.Runtime.Assets);
        LevelReader.Instance.Config = ObstacleLevel.Load();
        _game.Runtime.Root.Add(new Node("Pool").With(new GridPool { gridTemplate = Grid.Create() }));
        var board = LevelBlockBoard.Create();
        _board = board.GetComponent<LevelBlockBoard>()!;
        // The scene's cellMap, under which the crumbs of a cookie box appear and are looked up.
        var flights = new Node("Flights");
        _scene = new LevelGameScene { blockBoard = _board, cellMap = flights };
        _game.Runtime.Root.Add(new Node("Scene").With(_scene));
        _game.Runtime.Root.Add(flights);
        _game.Runtime.Root.Add(board);
        _game.Runtime.Step();
        _board.AddPresetBlocks();
        _game.Runtime.Step();
    }

    /// <summary>
    /// Counts sixty frames to the second and rounds up, so 2.5 seconds is 150 frames and a fraction
    /// of a frame still costs a whole one.
    /// </summary>
    void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++) _game.Runtime.Step();
    }

    /// <summary>
    /// Each plane takes one of the four cans. After the fourth the fridge waits in WaitingList and
    /// goes on covering its squares until ClearAllDelay has passed; freeing them earlier would let
    /// a tile land under it.
    /// </summary>
    [Fact]
    public void A_fridge_emptied_by_planes_frees_its_squares_and_asks_for_a_tray_check()
    {
        var anchor = _board.cellList[2, 2];
        var fridge = Assert.IsType<LevelFridgeCoke>(anchor.blockList.Single());
        Assert.Same(fridge, _board.cellList[3, 3].bindBlock);
        for (var i = 0; i < 3; i++) anchor.Clear(CellGame.Plane());
        Assert.Equal(1, fridge.GetLeftCount());
        anchor.Clear(CellGame.Plane());
        Assert.Contains(fridge.Node, _scene.WaitingList);
        Assert.False(_board.cellList[3, 3].CanBePlaced());
        // The scene's own end-of-frame check would take the request at once; held, it stays to be seen.
        _scene.Enabled = false;
        Run(LevelFridgeCoke.ClearAllDelay + 0.05f);
        Assert.True(fridge.Node.IsDestroyed);
        Assert.DoesNotContain(fridge.Node, _scene.WaitingList);
        Assert.True(_scene.CheckShapeGroupState);
        foreach (var (row, col) in new[] { (2, 2), (2, 3), (3, 2), (3, 3) })
            Assert.True(_board.cellList[row, col].CanBePlaced());
    }

    /// <summary>
    /// One link is removed by hand at both ends, so two remain while three are asked for.
    /// UnBindCell has to stop when the list runs out instead of reaching past its end.
    /// </summary>
    [Fact]
    public void Unbinding_more_squares_than_are_bound_frees_them_all_and_stops()
    {
        var anchor = _board.cellList[2, 2];
        anchor.bindCoordList.RemoveAt(0);
        _board.cellList[2, 3].bindBlock = null;
        anchor.UnBindCell(3);
        Assert.Empty(anchor.bindCoordList);
        Assert.Null(_board.cellList[3, 2].bindBlock);
        Assert.Null(_board.cellList[3, 3].bindBlock);
    }

    /// <summary>
    /// Square (6, 6) holds a jar under one layer of ice. The ice leaving asks for nothing because
    /// the jar remains; the jar's second hit empties the cell. No frame runs after that, so the
    /// request is still there to be read.
    /// </summary>
    [Fact]
    public void The_last_block_leaving_a_cell_asks_for_a_tray_check()
    {
        var cell = _board.cellList[6, 6];
        cell.Clear(CellGame.Line());
        Run(LevelIce.BreakLength + 0.05f);
        Assert.False(_scene.CheckShapeGroupState);
        cell.Clear(CellGame.Line());
        cell.Clear(CellGame.Line());
        Assert.Empty(cell.blockList);
        Assert.True(_scene.CheckShapeGroupState);
    }

    /// <summary>
    /// Puts the filled item into m_questItemList so that hits can count towards it, and returns it
    /// so that the test can read what is left.
    /// </summary>
    QuestItem Goal(QuestType type, int count)
    {
        var node = QuestItem.Create();
        _game.Runtime.Root.Add(node);
        var item = node.GetComponent<QuestItem>()!;
        item.Fill(new LevelQuest { type = type, count = count });
        _scene.m_questItemList.Add(item);
        return item;
    }

    /// <summary>
    /// The ice count drops from 5 to 4 on the hit itself, before the break has played. The jar
    /// counts only on its second hit, and the emptied cell then has nothing left that a goal wants.
    /// </summary>
    [Fact]
    public void Broken_ice_and_a_broken_jar_count_for_their_goals_at_once()
    {
        var ice = Goal(QuestType.QUEST_ICE, 5);
        var jar = Goal(QuestType.QUEST_JAR, 5);
        var cell = _board.cellList[6, 6];
        Assert.True(cell.HasQuestType());
        cell.Clear(CellGame.Line());
        Assert.Equal(4, ice.GetLeftCont());
        Assert.False(ice.IsCollectCompeleted());
        Run(LevelIce.BreakLength + 0.05f);
        cell.Clear(CellGame.Line());
        Assert.Equal(5, jar.GetLeftCont());
        cell.Clear(CellGame.Line());
        Assert.Equal(4, jar.GetLeftCont());
        Assert.False(cell.HasQuestType());
    }

    /// <summary>
    /// Each hit yields one fish, so the second meets the goal of 2 and plays "finish_hit" in place
    /// of "hit". The count reaches 0 at once, while the goal is checked for completion only after
    /// the wait.
    /// </summary>
    [Fact]
    public void The_fish_barrel_that_yields_the_last_fish_ends_with_a_hit()
    {
        Goal(QuestType.QUEST_ICE, 5);
        var fish = Goal(QuestType.QUEST_FISH_BARREL, 2);
        // Ties the goal above to the third quest in ObstacleLevel; changing that count there means
        // changing this test too.
        Assert.Equal(2, LevelReader.Instance.Config!.questList![2].count);
        var cell = _board.cellList[0, 0];
        var barrel = (LevelFishBucket)cell.blockList.Single();
        cell.Clear(CellGame.Line());
        Assert.Equal("hit", barrel.GetComponent<ClipPlayer>()!.Current);
        cell.Clear(CellGame.Plane());
        Assert.Equal(0, fish.GetLeftCont());
        Assert.Equal("finish_hit", barrel.GetComponent<ClipPlayer>()!.Current);
        Run(2.5f);
        Assert.True(fish.IsCollectCompeleted());
        Assert.True(barrel.Node.IsDestroyed);
    }

    /// <summary>
    /// The ice of three layers counts as one, taking the goal from 5 to 4. The cell is empty at
    /// once, but the barrel's node lives on to play "finish".
    /// </summary>
    [Fact]
    public void Cleaning_a_met_fish_goal_ends_the_barrel_and_counts_an_ice_over_it()
    {
        var ice = Goal(QuestType.QUEST_ICE, 5);
        var cell = _board.cellList[0, 0];
        var barrel = cell.blockList.Single();
        cell.AddBlock(LevelBlockFactory.GetBlock(25));
        _game.Runtime.Step();
        cell.CleanFishBucket();
        Assert.Empty(cell.blockList);
        Assert.Equal(4, ice.GetLeftCont());
        Assert.Equal("finish", barrel.GetComponent<ClipPlayer>()!.Current);
        Run(1);
        Assert.True(barrel.Node.IsDestroyed);
    }

    /// <summary>
    /// The hit has already counted this ice, and it stays in the stack while it breaks.
    /// CleanFishBucket must therefore remove it without counting, and the end of the break must not
    /// count it either: the goal stays at 4 throughout.
    /// </summary>
    [Fact]
    public void Cleaning_a_met_fish_goal_does_not_count_an_ice_over_it_twice_while_it_breaks()
    {
        var ice = Goal(QuestType.QUEST_ICE, 5);
        var cell = _board.cellList[0, 0];
        var barrel = cell.blockList.Single();
        var breaking = LevelBlockFactory.GetBlock(23)!;
        cell.AddBlock(breaking);
        _game.Runtime.Step();
        cell.Clear(CellGame.Line());
        Assert.True(breaking.IsPlayDeathAni);
        Assert.Equal(4, ice.GetLeftCont());
        cell.CleanFishBucket();
        Assert.Empty(cell.blockList);
        Assert.Equal(4, ice.GetLeftCont());
        Assert.Equal("finish", barrel.GetComponent<ClipPlayer>()!.Current);
        Run(LevelIce.BreakLength + 0.05f);
        Assert.True(breaking.Node.IsDestroyed);
        Assert.Equal(4, ice.GetLeftCont());
    }

    /// <summary>
    /// The dice and the ice of kind 24 over it go in one call, and the ice still counts once
    /// towards its goal.
    /// </summary>
    [Fact]
    public void Cleaning_a_met_dice_goal_empties_the_stack_and_counts_its_ice()
    {
        var ice = Goal(QuestType.QUEST_ICE, 5);
        var cell = _board.cellList[5, 0];
        var dice = LevelBlockFactory.GetBlock(39)!;
        Assert.True(cell.AddBlock(dice));
        Assert.True(cell.AddBlock(LevelBlockFactory.GetBlock(24)));
        _game.Runtime.Step();
        cell.CleanDice();
        Assert.Empty(cell.blockList);
        Assert.Equal(4, ice.GetLeftCont());
    }

    /// <summary>
    /// The first hit leaves 4 and plays "1-2", the second leaves 3 and plays "2-3". Each pass waits
    /// for its crumbs to go, because Single would fail with two sets present.
    /// </summary>
    [Fact]
    public void Each_cookie_taken_from_a_box_scatters_crumbs_for_the_hits_left_and_they_clear_away()
    {
        var cell = _board.cellList[1, 6];
        var played = new List<string?>();
        for (var hit = 0; hit < 2; hit++)
        {
            cell.Clear(CellGame.Line());
            var crumbs = _scene.cellMap.GetComponentsInChildren<CookiesClearEffect>().Single();
            played.Add(crumbs.GetComponent<ClipPlayer>()!.Current);
            Run(CookiesClearEffect.Length + 0.05f);
            Assert.True(crumbs.Node.IsDestroyed);
        }
        Assert.Equal(["1-2", "2-3"], played);
    }

    /// <summary>
    /// Cells come row by row and stacks bottom first, so the entry "14:23" is a jar with ice on
    /// top. The fridge is listed only at its anchor, as its other squares hold no block. Of each
    /// preset shape, the number before the colon is kept.
    /// </summary>
    [Fact]
    public void The_level_lays_out_each_obstacle_of_its_preset()
    {
        var kinds = _board.AllCellList.Where(c => c.HasBlock()).Select(c => (c.coord, c.blockList.Select(b => b.Type).ToArray()));
        Assert.Equal([(new Int2(0, 0), [26]), (new Int2(1, 4), [21]), (new Int2(1, 5), [27]), (new Int2(1, 6), [16]),
            (new Int2(2, 2), [18]), (new Int2(6, 6), new[] { 14, 23 })], kinds);
        Assert.Equal([0, 9], LevelReader.Instance.GetPresetShapes());
    }

    public void Dispose() => _game.Dispose();
}
