/*
 * Tests how each kind of obstacle answers hits, turns and passing time, on cells from CellGame
 * without a level scene. A hit comes from CellGame.Line or CellGame.Plane, and many obstacles
 * treat the two differently; OnTriggerStep stands for the turn, and game.Run lets time pass.
 * Several obstacles leave in two stages, first the cell's list and later the node, or stay in the
 * list until a clip or delay is over. The tests therefore check right after the hit and again just
 * past the obstacle's own length constant.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Obstacles;
using Quillmere.Game.Tests.LevelMode.Cells;

namespace Quillmere.Game.Tests.LevelMode.Obstacles;

public sealed class ObstacleTests
{
    /// <summary>
    /// Needs a ClipPlayer on the block and throws if there is none.
    /// </summary>
    static string? Clip(BaseBlock block) => block.GetComponent<ClipPlayer>()!.Current;

    /// <summary>
    /// Type is the layer count in disguise: 25 falls to 24 and then 23. The third hit leaves Type
    /// alone and starts the last break by setting IsPlayDeathAni.
    /// </summary>
    [Fact]
    public void Three_layers_of_ice_break_one_a_hit_and_leave_when_the_last_break_ends()
    {
        using var game = new CellGame();
        var cell = game.Stack(25);
        var ice = (LevelIce)cell.blockList[0];
        cell.Clear(CellGame.Line());
        Assert.Equal(24, ice.Type);
        Assert.Equal("Ice_3-2", Clip(ice));
        cell.Clear(CellGame.Line());
        Assert.Equal(23, ice.Type);
        Assert.False(ice.IsPlayDeathAni);
        cell.Clear(CellGame.Line());
        Assert.True(ice.IsPlayDeathAni);
        Assert.Equal(LevelIce.BreakLast, Clip(ice));
        // The broken ice still shields its square until its break has played out.
        Assert.Same(ice, cell.GetLastBlock());
        Assert.True(cell.HasPreventNextClear());
        game.Run(LevelIce.BreakLength + 0.05f);
        Assert.Empty(cell.blockList);
        Assert.True(ice.IsDestroyed);
    }

    /// <summary>
    /// The second hit lands while the ice is still breaking and is swallowed, so the jar keeps both
    /// its hits. Only after BreakLength does a hit reach it.
    /// </summary>
    [Fact]
    public void Ice_over_a_jar_takes_the_hits_and_steps_until_it_has_left()
    {
        using var game = new CellGame();
        var cell = game.Stack(14, 23);
        var jar = (LevelJar)cell.blockList[0];
        cell.Clear(CellGame.Line());
        cell.Clear(CellGame.Line());
        Assert.Equal(2, jar.GetLeftCount());
        game.Run(LevelIce.BreakLength + 0.05f);
        Assert.Equal([jar], cell.blockList);
        cell.Clear(CellGame.Line());
        Assert.Equal(1, jar.GetLeftCount());
        Assert.Equal("Jar_2_1", Clip(jar));
        cell.Clear(CellGame.Line());
        Assert.Empty(cell.blockList);
        Assert.True(jar.Node.IsDestroyed);
    }

    /// <summary>
    /// Two more layers on kind 24 would give 26, which is the fish barrel's kind, so the upgrade
    /// has to stop at 25.
    /// </summary>
    [Fact]
    public void Upgrading_ice_stops_at_three_layers()
    {
        using var game = new CellGame();
        var ice = (LevelIce)game.Stack(24).blockList[0];
        ice.Upgrade(2);
        Assert.Equal(25, ice.Type);
        Assert.Equal("Ice_3", Clip(ice));
    }

    /// <summary>
    /// After the line, the step leaves the pearl shut at 21 and LockStep is down again, so the hold
    /// covers that one step. After the plane, the ice is given time to leave first, and the step
    /// then opens the pearl to 22.
    /// </summary>
    [Fact]
    public void A_line_that_breaks_ice_holds_the_pearl_below_for_a_turn_and_a_plane_does_not()
    {
        using var game = new CellGame();
        var byLine = game.Stack(21, 23);
        byLine.Clear(CellGame.Line());
        byLine.OnTriggerStep();
        Assert.Equal(21, byLine.blockList[0].Type);
        Assert.False(byLine.LockStep);

        var byPlane = game.Stack(21, 23);
        byPlane.Clear(CellGame.Plane());
        game.Run(LevelIce.BreakLength + 0.05f);
        byPlane.OnTriggerStep();
        Assert.Equal(22, byPlane.blockList[0].Type);
    }

    /// <summary>
    /// A line only shakes a shut pearl, the step turns 21 into 22, and a line then collects it. A
    /// plane collects it even while shut.
    /// </summary>
    [Fact]
    public void A_shut_pearl_shakes_under_a_line_opens_next_turn_and_is_collected_open()
    {
        using var game = new CellGame();
        var cell = game.Stack(21);
        var pearl = cell.blockList[0];
        cell.Clear(CellGame.Line());
        Assert.Equal("close_hit", Clip(pearl));
        Assert.Same(pearl, cell.GetLastBlock());
        cell.OnTriggerStep();
        Assert.Equal((22, "open_2"), (pearl.Type, Clip(pearl)));
        cell.Clear(CellGame.Line());
        Assert.Empty(cell.blockList);

        var shut = game.Stack(21);
        shut.Clear(CellGame.Plane());
        Assert.Empty(shut.blockList);
    }

    /// <summary>
    /// The crystal leaves the list on the plane's hit, but its node stays for DeleteDelay. The two
    /// waits end 0.1 seconds before that moment and 0.05 after it, so both an early and a late
    /// removal would fail.
    /// </summary>
    [Fact]
    public void A_crystal_stays_through_any_lines_and_leaves_when_a_plane_hits_it()
    {
        using var game = new CellGame();
        var cell = game.Stack(27);
        var crystal = cell.blockList[0];
        for (var i = 0; i < 4; i++) cell.Clear(CellGame.Line(1, 1));
        Assert.Equal([crystal], cell.blockList);
        Assert.True(cell.CanConnect());
        cell.Clear(CellGame.Plane());
        Assert.Empty(cell.blockList);
        Assert.True(crystal.IsPlayDeathAni);
        game.Run(LevelCrystal.DeleteDelay - 0.1f);
        Assert.False(crystal.Node.IsDestroyed);
        game.Run(0.15f);
        Assert.True(crystal.Node.IsDestroyed);
    }

    /// <summary>
    /// Rows and columns are added up and halved: 2 + 2 gives two cans and 3 + 3 gives three. A
    /// single row still gives one, so an odd hit is not lost. A plane gives one can whatever the
    /// counts, and the clip names the cans before and after.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 0, false, 3, "4-3")]
    [InlineData(4, 2, 2, false, 2, "4-2")]
    [InlineData(4, 3, 3, false, 1, "4-1")]
    [InlineData(4, 0, 0, true, 3, "4-3")]
    [InlineData(3, 1, 0, false, 2, "3-2")]
    public void A_fridge_gives_a_can_per_two_line_hits_or_per_plane(int cans, int rows, int cols, bool plane, int left,
        string clip)
    {
        using var game = new CellGame();
        var fridge = (LevelFridgeCoke)game.Stack(18).blockList[0];
        fridge.m_CokeCount = cans;
        fridge.Clear(plane ? CellGame.Plane() : CellGame.Line(rows, cols));
        Assert.Equal(left, fridge.GetLeftCount());
        Assert.Equal(cans - left, fridge.m_hitCount);
        Assert.Equal(clip, Clip(fridge));
    }

    /// <summary>
    /// Two rows and two columns would be worth two cans, but only one is left, so m_hitCount stops
    /// at 1 and the count at 0 instead of going negative. The fridge remains the cell's last block
    /// until ClearAllDelay has passed.
    /// </summary>
    [Fact]
    public void A_fridge_with_its_last_can_taken_leaves_a_moment_later()
    {
        using var game = new CellGame();
        var cell = game.Stack(18);
        var fridge = (LevelFridgeCoke)cell.blockList[0];
        fridge.m_CokeCount = 1;
        cell.Clear(CellGame.Line(2, 2));
        Assert.Equal((1, 0), (fridge.m_hitCount, fridge.GetLeftCount()));
        Assert.Equal("1-0", Clip(fridge));
        Assert.Same(fridge, cell.GetLastBlock());
        game.Run(LevelFridgeCoke.ClearAllDelay + 0.05f);
        Assert.Empty(cell.blockList);
        Assert.True(fridge.Node.IsDestroyed);
    }

    /// <summary>
    /// Four hits each advance the box by one picture and the fifth removes it from the cell. The
    /// crumbs are numbered from the hits left, starting at 5 minus that number: 4 left plays "1-2"
    /// and 0 left plays "5-6".
    /// </summary>
    [Fact]
    public void A_cookie_box_goes_on_its_fifth_hit_and_its_crumbs_follow_the_hits_left()
    {
        using var game = new CellGame();
        var cell = game.Stack(16);
        var box = (CookiesBox)cell.blockList[0];
        var clips = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            cell.Clear(CellGame.Line());
            clips.Add(Clip(box));
        }
        Assert.Equal(["FishBox_1-2", "FishBox_2-3", "FishBox_3-4", "FishBox_4-5"], clips);
        Assert.Same(box, cell.GetLastBlock());
        cell.Clear(CellGame.Line());
        Assert.Empty(cell.blockList);

        var played = new List<string?>();
        foreach (var hitsLeft in new[] { 4, 3, 2, 1, 0 })
        {
            var crumbs = game.Runtime.Assets.Instantiate(CookiesClearEffect.Address)!;
            game.Board.Add(crumbs);
            crumbs.GetComponent<CookiesClearEffect>()!.Play(hitsLeft);
            played.Add(crumbs.GetComponent<ClipPlayer>()!.Current);
            game.Run(CookiesClearEffect.Length + 0.05f);
            Assert.True(crumbs.IsDestroyed);
        }
        Assert.Equal(["1-2", "2-3", "3-4", "4-5", "5-6"], played);
    }

    /// <summary>
    /// Lines and planes weigh the same here, one hit each, so the mixed sequence runs 3, 2, 1 and
    /// gone.
    /// </summary>
    [Fact]
    public void A_coconut_needs_three_hits()
    {
        using var game = new CellGame();
        var cell = game.Stack(15);
        var coconut = (LevelCoconut)cell.blockList[0];
        cell.Clear(CellGame.Line());
        Assert.Equal((2, "Coconut_3-2"), (coconut.GetLeftCount(), Clip(coconut)));
        cell.Clear(CellGame.Plane());
        Assert.Equal((1, "Coconut_2-1"), (coconut.GetLeftCount(), Clip(coconut)));
        cell.Clear(CellGame.Line());
        Assert.Empty(cell.blockList);
    }

    /// <summary>
    /// Hits never use the barrel up, as five of them leave it in place. Its exit starts only from
    /// OnQuestFinish, and the node goes once FinishLength has passed.
    /// </summary>
    [Fact]
    public void A_fish_barrel_takes_every_hit_and_bows_out_when_its_goal_is_done()
    {
        using var game = new CellGame();
        var cell = game.Stack(26);
        var barrel = (LevelFishBucket)cell.blockList[0];
        for (var i = 0; i < 5; i++) cell.Clear(CellGame.Line());
        Assert.Equal([barrel], cell.blockList);
        Assert.Equal("hit", Clip(barrel));
        barrel.OnQuestFinish();
        game.Run(LevelFishBucket.FinishLength + 0.05f);
        Assert.True(barrel.Node.IsDestroyed);
    }

    /// <summary>
    /// The plane empties m_bubble at once, while the bubble's node plays "hit" for HitLength before
    /// it is destroyed.
    /// </summary>
    [Fact]
    public void A_bubble_on_an_empty_square_pops_under_a_plane_and_not_under_a_line()
    {
        using var game = new CellGame();
        var cell = game.Stack(17);
        var bubble = cell.m_bubble!;
        cell.Clear(CellGame.Line());
        Assert.Same(bubble, cell.m_bubble);
        cell.PlayPutBubbleAni();
        Assert.Equal("fangru", Clip(bubble));
        cell.Clear(CellGame.Plane());
        Assert.Null(cell.m_bubble);
        Assert.Equal("hit", Clip(bubble));
        game.Run(LevelBubble.HitLength + 0.05f);
        Assert.True(bubble.Node.IsDestroyed);
    }

    /// <summary>
    /// m_display1 is the backing and m_display2 the gem on it. Marking lights both, and unmarking
    /// must restore both, or a line that was only previewed would leave the gem lit. Grey is
    /// checked on the backing.
    /// </summary>
    [Fact]
    public void A_gem_lights_for_a_line_and_greys_on_its_backing()
    {
        using var game = new CellGame();
        var cell = game.Stack(11);
        var gem = (LevelGemNew)cell.blockList[0];
        Assert.Equal("BlockPuzzle[Gem11]", gem.m_display2!.Sprite?.Address);
        cell.MarkForLineClear(0);
        Assert.Equal(("LevelBlocks[GemBaseLit]", "BlockPuzzle[Gem11Lit]"), (gem.m_display1!.Sprite?.Address, gem.m_display2.Sprite?.Address));
        cell.UnMarkForLineClear();
        Assert.Equal(("LevelBlocks[GemBase]", "BlockPuzzle[Gem11]"), (gem.m_display1.Sprite?.Address, gem.m_display2.Sprite?.Address));
        gem.SetGray(true);
        Assert.Equal("LevelBlocks[GemBaseGrey]", gem.m_display1.Sprite?.Address);
        cell.Clear(CellGame.Line());
        Assert.Empty(cell.blockList);
    }
}
