/*
 * Checks the cell view, the pool that hands cells out and the pool that keeps scene objects by
 * address, inside a small test game. The cell tests start from CellGame, which loads the skins
 * before it puts a GridPool into the scene; the last two tests build a bare game and register
 * templates instead. GridPool, SkinManager and PoolManager are reached through static Instance
 * properties, so each test disposes its game when it ends. Loads finish only as frames pass, which
 * is why game.Step stands between a request and the assertions on its result.
 */
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Framework;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.Tests.BlockPuzzle.Cells;

/// <summary>The cell view's looks, the cell pool, and the pool of scene objects by address.</summary>
public sealed class CellPoolTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The skins are preloaded before the
    /// pool joins the scene, and two frames pass before the pool is handed out.
    /// </summary>
    static (FrameworkGame Game, GridPool Pool) CellGame()
    {
        // Two block sets are loaded, because the skin change test moves from block1 to block2.
        var game = new FrameworkGame(SkinContent.Sets("block1", "block2", "BG_1", "board1"));
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        SkinManager.Instance!.Preload();
        var pool = new GridPool { gridTemplate = Grid.Create() };
        game.Runtime.Root.Add(new Node("Pool").With(pool));
        game.Step(2);
        return (game, pool);
    }

    /// <summary>
    /// Out of range colours go to the nearest end: 0 shows 1 and 9 shows 6, so the sprite address
    /// for 9 is block1[normal6].
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(9, 6)]
    public void A_colour_is_clamped_to_the_six_and_its_sprite_comes_from_the_block_set(int asked, int shown)
    {
        var (game, pool) = CellGame();
        // A tuple cannot be declared with using, so the game gets a second name here that disposes
        // it at the end of the test.
        using var _ = game;
        var grid = pool.Get();
        grid.SetNormal(asked);
        Assert.Equal(shown, grid.GetImageIndex());
        Assert.Equal($"block1[normal{shown}]", grid.normalImage.Sprite?.Address);
        Assert.True(grid.IsNormal());
        Assert.False(grid.IsHighLight() || grid.IsGray());
    }

    [Fact]
    public void Lit_and_grey_looks_exclude_each_other_and_a_lit_colour_leaves_the_cell_s_own()
    {
        var (game, pool) = CellGame();
        using var _ = game;
        var grid = pool.Get();
        grid.SetNormal(2);
        grid.SetHighLight(5);
        // The lit picture takes colour 5 while GetImageIndex still gives 2, the colour set by
        // SetNormal.
        Assert.Equal(("block1[high5]", 2), (grid.highLightImage.Sprite?.Address, grid.GetImageIndex()));
        Assert.True(grid.IsHighLight());
        Assert.False(grid.IsNormal() || grid.IsGray());
        grid.SetGray();
        Assert.Equal("block1[gray]", grid.grayImage.Sprite?.Address);
        Assert.True(grid.IsGray());
        Assert.False(grid.IsNormal() || grid.IsHighLight());
    }

    [Fact]
    public void The_pool_fills_up_front_hands_out_shown_views_and_a_deleted_view_loses_its_marks()
    {
        var (game, pool) = CellGame();
        using var _ = game;
        pool.Init();
        Assert.Equal(GridPool.InitSize, pool.IdleCount);
        Assert.All(pool.Node.Children, c => Assert.False(c.ActiveSelf));

        var board = new Node("Board");
        game.Runtime.Root.Add(board);
        var grid = pool.Get();
        grid.Node.SetParent(board);
        Assert.True(grid.Node.ActiveSelf);
        grid.SetGemBlock(10);
        grid.SetPlaneBlock();
        Assert.True(grid.GemImage.Node.ActiveSelf && grid.PlaneNode.ActiveSelf);
        // A plain colour hides the gem and plane pictures at once. The marks behind them are
        // checked after Delete, which must put them back to false, false and -1.
        grid.SetNormal(3);
        Assert.False(grid.GemImage.Node.ActiveSelf || grid.PlaneNode.ActiveSelf);

        grid.Delete();
        Assert.Equal((false, false, -1), (grid.IsGemBlock, grid.IsPlaneBlock, grid.GemType));
        Assert.Equal(pool.Node, grid.Node.Parent);
        Assert.False(grid.Node.ActiveSelf);
        // Get took one view and Delete gave it back, so the count is the starting one again.
        Assert.Equal(GridPool.InitSize, pool.IdleCount);

        // Emptied, the pool makes new views rather than failing.
        pool.Clear();
        Assert.Equal(0, pool.IdleCount);
        Assert.NotNull(pool.Get());
    }

    [Fact]
    public void A_second_pool_destroys_itself_and_a_skin_change_reskins_the_cells_in_use()
    {
        var (game, pool) = CellGame();
        using var _ = game;
        var second = new GridPool { gridTemplate = Grid.Create() };
        game.Runtime.Root.Add(new Node("Second").With(second));
        Assert.True(second.IsDestroyed);
        Assert.Same(pool, GridPool.Instance);

        var board = new Node("Board");
        game.Runtime.Root.Add(board);
        // The cell sits outside the pool's own node, under a node listed in blockNodes, and the
        // skin change has to reach it there.
        pool.blockNodes = [board];
        var grid = pool.Get();
        grid.Node.SetParent(board);
        grid.SetNormal(4);

        GameManagerPlayer().TileImageIndex = 2;
        SkinManager.Instance!.ChangeSkin();
        game.Step(4);
        Assert.Equal("block2[normal4]", grid.normalImage.Sprite?.Address);
        Assert.True(grid.IsNormal());

        // The static Instance must be empty afterwards, or the next pool would take itself for a
        // second one and destroy itself.
        pool.Node.Destroy();
        Assert.Null(GridPool.Instance);
    }

    static PlayerDataComponent GameManagerPlayer() => Quillmere.Game.Framework.GameManager.PlayerData;

    [Fact]
    public void Pushed_objects_wait_ten_to_an_address_and_a_plain_parent_is_destroyed_after_its_pooled_child()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        game.Runtime.Assets.RegisterTemplate("Spark", () => new Node("Spark"));
        var pools = PoolManager.Instance!;
        var made = new List<Node>();
        for (var i = 0; i < 11; i++) pools.Pop("Spark", n => made.Add(n!));
        game.Step();
        Assert.Equal(11, made.Count);
        Assert.All(made, n => Assert.Equal(("Spark", pools.ShowNode), (n.GetComponent<ReUse>()!.key, n.Parent)));

        // Objects are pushed in the order they were made, so the eleventh, made[10], finds ten
        // idle ones already there and is destroyed.
        foreach (var node in made) pools.Push(node);
        Assert.Equal(10, pools.IdleCount("Spark"));
        Assert.True(made[10].IsDestroyed);
        Assert.All(made.Take(10), n => Assert.Equal((pools.HideNode, false), (n.Parent, n.ActiveSelf)));

        // The oldest idle object comes back at once, shown.
        Node? again = null;
        // With an idle object at hand the callback runs inside Pop, so no frame is stepped before
        // the check.
        pools.Pop("Spark", n => again = n);
        Assert.Same(made[0], again);
        Assert.True(again!.ActiveSelf);

        // The pooled object hangs under a node without a pool key. Push must move it to HideNode
        // before destroying the parent, because a destroyed node takes its children with it.
        var plain = new Node("Plain");
        plain.Add(again);
        game.Runtime.Root.Add(plain);
        pools.Push(plain);
        Assert.True(plain.IsDestroyed);
        Assert.False(again.IsDestroyed);
        Assert.Equal(pools.HideNode, again.Parent);
    }

    [Fact]
    public void Pops_before_a_load_completes_each_make_an_object_and_a_failed_load_hands_out_nothing()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        game.Runtime.Assets.RegisterTemplate("Coin", () => new Node("Coin"));
        var pools = PoolManager.Instance!;
        var got = new List<Node?>();
        pools.Pop("Coin", got.Add);
        pools.Pop("Coin", got.Add);
        // A failed load still calls back, with null, so a caller waiting for an answer gets one.
        pools.Pop("Missing", got.Add);
        Assert.Empty(got);
        game.Step();
        Assert.Equal(3, got.Count);
        Assert.NotSame(got[0], got[1]);
        Assert.Null(got[2]);

        // Popping several takes more than two frames, hands over one list and puts the objects
        // under the pool's own node, not ShowNode. A failed load gives an empty list here, where
        // the single Pop gives null.
        List<Node>? many = null, none = null;
        pools.Pop(3, "Coin", list => many = list);
        pools.Pop(2, "Missing", list => none = list);
        game.Step(2);
        Assert.Null(many);
        game.Step(3);
        Assert.Equal(3, many!.Count);
        Assert.All(many, n => Assert.Equal((pools.Node, "Coin"), (n.Parent, n.GetComponent<ReUse>()!.key)));
        Assert.Empty(none!);
    }
}
