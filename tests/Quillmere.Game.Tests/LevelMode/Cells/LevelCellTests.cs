/*
 * Tests LevelCell as the holder of a stack of obstacles, and LevelBlockFactory as the maker of
 * those obstacles by kind number. Each test opens its own CellGame, takes a cell from Cell or
 * Stack, and drives it through AddBlock, Clear and OnTriggerStep. Where the order of visits
 * matters, Noting adds blocks that write to a shared log, and the test compares the whole log. A
 * bubble is kept in m_bubble, apart from blockList, which several expectations depend on.
 */
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Obstacles;

namespace Quillmere.Game.Tests.LevelMode.Cells;

public sealed class LevelCellTests
{
    /// <summary>
    /// The factory answers null for these kinds and AddBlock turns null down with false, so a
    /// caller can pass the result straight on. The values -1 and 45 probe both sides of the range 0
    /// to 44.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(32)]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(44)]
    [InlineData(45)]
    [InlineData(-1)]
    public void Kinds_without_a_block_class_make_nothing(int kind)
    {
        using var game = new CellGame();
        Assert.Null(LevelBlockFactory.GetBlock(kind));
        Assert.False(game.Cell().AddBlock(null));
    }

    /// <summary>
    /// One class can serve several kinds, as with 21 and 22, so the class alone does not tell them
    /// apart and Type must be set by the factory. The new node has no parent until a cell takes it.
    /// </summary>
    [Theory]
    [InlineData(9, typeof(LevelGemNew))]
    [InlineData(13, typeof(LevelGemNew))]
    [InlineData(14, typeof(LevelJar))]
    [InlineData(15, typeof(LevelCoconut))]
    [InlineData(16, typeof(CookiesBox))]
    [InlineData(17, typeof(LevelBubble))]
    [InlineData(18, typeof(LevelFridgeCoke))]
    [InlineData(21, typeof(Pearl))]
    [InlineData(22, typeof(Pearl))]
    [InlineData(24, typeof(LevelIce))]
    [InlineData(26, typeof(LevelFishBucket))]
    [InlineData(27, typeof(LevelCrystal))]
    public void The_factory_makes_the_class_of_a_kind_with_its_kind_set(int kind, Type type)
    {
        using var game = new CellGame();
        var block = LevelBlockFactory.GetBlock(kind);
        Assert.IsType(type, block);
        Assert.Equal(kind, block!.Type);
        Assert.Null(block.Node.Parent);
    }

    /// <summary>
    /// The check runs one way: a kind without a template must be among the 13 listed, but a listed
    /// kind that gained a template would still pass.
    /// </summary>
    [Fact]
    public void Every_kind_with_a_class_has_one_of_the_templates()
    {
        Assert.Equal(23, LevelBlockFactory.TemplateNames.Count());
        Assert.All(Enumerable.Range(0, 45).Where(k => LevelBlockFactory.TemplateName(k) is null),
            k => Assert.Contains(k, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 32, 40, 41, 44 }));
    }

    /// <summary>
    /// The bubble is added second, yet the box after it still becomes stack index 1 with order 25,
    /// because the bubble takes no place in blockList.
    /// </summary>
    [Fact]
    public void Adding_puts_the_block_in_its_slot_under_the_cell_in_stack_order()
    {
        using var game = new CellGame();
        var cell = game.Cell();
        var jar = LevelBlockFactory.GetBlock(14)!;
        var box = LevelBlockFactory.GetBlock(16)!;
        var bubble = LevelBlockFactory.GetBlock(17)!;
        var fridge = LevelBlockFactory.GetBlock(18)!;
        Assert.True(cell.AddBlock(jar));
        Assert.True(cell.AddBlock(bubble));
        Assert.True(cell.AddBlock(box));
        Assert.Equal([jar, box], cell.blockList);
        Assert.Same(bubble, cell.m_bubble);
        Assert.Same(cell, jar.parentCell);
        Assert.Same(cell.Node, jar.Node.Parent);
        Assert.Equal([20, 25, 45], new[] { jar, box, bubble }.Select(b => LayerOrder.Of(b.Node)));
        // Drawing follows the orders: the bubble above the box above the jar.
        Assert.True(jar.Node.SiblingIndex < box.Node.SiblingIndex && box.Node.SiblingIndex < bubble.Node.SiblingIndex);
        // The order is 20 plus 5 for each index and stops at 40, so a tall stack stays below the
        // bubble's 45.
        Assert.Equal([20, 25, 30, 35, 40, 40], Enumerable.Range(0, 6).Select(LevelCell.StackOrder));

        // A fridge covers two rows and two columns starting at its anchor, so its node sits off
        // the anchor's centre.
        var anchor = game.Cell(2, 3);
        anchor.AddBlock(fridge);
        Assert.Equal(new Vector2(59, -59), fridge.Node.Position);
    }

    /// <summary>
    /// The block added last is visited first. The ice itself still takes the hit and the step, and
    /// neither reaches the block below it.
    /// </summary>
    [Fact]
    public void A_hit_walks_the_stack_from_the_top_and_an_ice_shields_what_lies_below()
    {
        using var game = new CellGame();
        var log = new List<string>();
        var cell = game.Cell();
        game.Noting(cell, "bottom", log);
        game.Noting(cell, "middle", log);
        game.Noting(cell, "top", log);
        cell.Clear(CellGame.Line());
        cell.OnTriggerStep();
        Assert.Equal(["top hit", "middle hit", "bottom hit", "top step", "middle step", "bottom step"], log);

        log.Clear();
        var shielded = game.Cell();
        game.Noting(shielded, "below", log);
        game.Noting(shielded, "ice", log, shields: true);
        game.Noting(shielded, "above", log);
        shielded.Clear(CellGame.Line());
        shielded.OnTriggerStep();
        Assert.Equal(["above hit", "ice hit", "above step", "ice step"], log);
        Assert.True(shielded.HasPreventNextClear());
    }

    /// <summary>
    /// A block with IsPlayDeathAni set is still in the stack, but the cell passes it over, so
    /// neither a hit nor a step can end it a second time.
    /// </summary>
    [Fact]
    public void An_ending_block_takes_no_hit_and_no_longer_fills_its_square()
    {
        using var game = new CellGame();
        var log = new List<string>();
        var cell = game.Cell();
        var block = game.Noting(cell, "only", log);
        Assert.True(cell.CanConnect());
        block.IsPlayDeathAni = true;
        cell.Clear(CellGame.Line());
        cell.OnTriggerStep();
        Assert.Empty(log);
        Assert.False(cell.CanConnect());
    }

    /// <summary>
    /// A covered square holds no block of its own; bindBlock alone makes it count as filled for a
    /// line and closed to tiles. SetHaveMoveBlock closes a square before the block on its way has
    /// arrived.
    /// </summary>
    [Fact]
    public void Covered_squares_and_reserved_squares_take_no_tile()
    {
        using var game = new CellGame();
        var anchor = game.Cell();
        var covered = game.Cell(0, 1);
        var fridge = LevelBlockFactory.GetBlock(18)!;
        anchor.AddBlock(fridge);
        covered.bindBlock = fridge;
        Assert.False(covered.CanBePlaced());
        Assert.True(covered.CanConnect());
        Assert.False(covered.CanCoveredWithBubble());
        Assert.False(anchor.CanCoveredWithIce());

        var reserved = game.Cell(1, 1);
        Assert.True(reserved.CanBePlaced());
        reserved.SetHaveMoveBlock(true);
        Assert.False(reserved.CanBePlaced());
        Assert.False(reserved.CanCoveredWithNote());
    }

    /// <summary>
    /// One block of kind 38 overrides the jar that would otherwise fill the square. It is also left
    /// out of the movable list, which keeps only the jar.
    /// </summary>
    [Fact]
    public void A_dream_gem_machine_keeps_every_line_through_it_open()
    {
        using var game = new CellGame();
        var cell = game.Cell();
        game.Noting(cell, "jar", [], type: 14);
        Assert.True(cell.CanConnect());
        game.Noting(cell, "machine", [], type: 38);
        Assert.False(cell.CanConnect());
        Assert.True(cell.IsHaveDreamGemMachine());
        Assert.Equal([14], cell.GetBlockCanMoveList().Select(b => b.Type));
    }

    /// <summary>
    /// A box that goes on its fifth hit adds 4 and a coconut that needs three adds 2, hence 6 for
    /// the pair. A jar, gone after two hits, adds 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 24 }, 0)]
    [InlineData(new[] { 25 }, 2)]
    [InlineData(new[] { 14 }, 1)]
    [InlineData(new[] { 16, 15 }, 6)]
    [InlineData(new[] { 21, 27 }, 0)]
    public void The_layer_count_is_the_hits_beyond_one_per_block(int[] kinds, int layers)
    {
        using var game = new CellGame();
        Assert.Equal(layers, game.Stack(kinds).GetTotalLayersNum());
    }

    /// <summary>
    /// The ice is found in the middle of the stack, so the search does not stop at the top block.
    /// Kind 22 borders the ice kinds 23 to 25 and must not match. More ice is accepted over kind
    /// 23, but not over 25, which is already at its three layers, nor on an empty cell.
    /// </summary>
    [Fact]
    public void Ice_is_found_under_other_blocks_and_not_in_a_pearl()
    {
        using var game = new CellGame();
        Assert.Null(game.Stack(22).GetIce());
        var cell = game.Stack(15, 23, 14);
        Assert.Equal(23, cell.GetIce()!.Type);
        Assert.True(cell.CanCoveredWithIce());
        Assert.False(game.Stack(25).CanCoveredWithIce());
        Assert.False(game.Cell().CanCoveredWithIce());
    }

    /// <summary>
    /// Blocks are forced out from the top down. Emptying also drops the bubble, the bound squares
    /// and the block reservation, but the ice reservation and LockStep survive it.
    /// </summary>
    [Fact]
    public void Emptying_a_cell_ends_every_block_and_drops_its_links()
    {
        using var game = new CellGame();
        var log = new List<string>();
        var cell = game.Cell();
        game.Noting(cell, "low", log);
        game.Noting(cell, "high", log);
        var bubble = LevelBlockFactory.GetBlock(17)!;
        cell.AddBlock(bubble);
        cell.bindCoordList.Add(new(0, 1));
        cell.SetHaveMoveBlock(true);
        cell.SetHaveMoveIceBlock(true);
        cell.LockStep = true;
        cell.CleanAllBlock();
        game.Runtime.Step();
        Assert.Equal(["high force", "low force"], log);
        Assert.Empty(cell.blockList);
        Assert.Null(cell.m_bubble);
        Assert.True(bubble.IsDestroyed);
        Assert.Empty(cell.bindCoordList);
        Assert.False(cell.m_isHaveMoveBlock);
        Assert.True(cell.GetHaveMoveIceBlock() && cell.LockStep);
    }

    /// <summary>
    /// Raising adds 4000 to each order, so 20 and 25 keep their distance and their sequence. The
    /// reset must also return SortingOrder to null, or the node would keep an order of its own.
    /// </summary>
    [Fact]
    public void The_tutorial_lifts_the_stack_above_its_mask_and_puts_it_back()
    {
        using var game = new CellGame();
        var cell = game.Stack(14, 15);
        cell.SetGuideOrder();
        Assert.Equal([4020, 4025], cell.blockList.Select(b => LayerOrder.Of(b.Node)));
        Assert.Equal(4025, cell.blockList[1].Node.SortingOrder);
        cell.ResetGuideOrder();
        Assert.Equal([20, 25], cell.blockList.Select(b => LayerOrder.Of(b.Node)));
        Assert.Null(cell.blockList[1].Node.SortingOrder);
    }

    /// <summary>
    /// The two arguments are inclusive bounds, and equal bounds ask for one kind. Kind 17 has to be
    /// looked up in m_bubble, since the stack does not hold it.
    /// </summary>
    [Fact]
    public void Guide_kinds_match_the_bubble_one_kind_or_a_range()
    {
        using var game = new CellGame();
        var cell = game.Stack(14, 24);
        Assert.True(cell.IsHaveGuideType(23, 25));
        Assert.True(cell.IsHaveGuideType(14, 14));
        Assert.False(cell.IsHaveGuideType(15, 15));
        Assert.False(cell.IsHaveGuideType(17, 17));
        cell.AddBlock(LevelBlockFactory.GetBlock(17));
        Assert.True(cell.IsHaveGuideType(17, 17));
    }
}
