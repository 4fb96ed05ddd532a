/*
 * Exercises the singleton that turns the player's background and tile choices into loaded sprites
 * and tells views to redraw. A load sets its key at once, but the sprites and the callback arrive
 * with a later Step, and much of what is tested here follows from that gap. Game lists the artwork
 * sets that exist, so leaving one out is how a test provokes a failed load. Views take part in a
 * change by subscribing, and the manager gives its sprite references back when its node is
 * destroyed.
 */
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.BlockPuzzle.Cells;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Skins;

/// <summary>The skin singleton: which artwork the choices ask for, loading, failures and the re-skin round.</summary>
public sealed class SkinManagerTests
{
    /// <summary>
    /// Counts the redraw calls, which shows both that a view was told and that it was told once.
    /// </summary>
    sealed class Counting : ISkinChangeable
    {
        public int Calls;
        public void ChangeSkin() => Calls++;
    }

    static FrameworkGame Game(params string[] sets)
    {
        var game = new FrameworkGame(SkinContent.Sets(sets));
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        return game;
    }

    /// <summary>
    /// Background 1 goes with board1 and the other two tested here with board2. Tile 1 gives
    /// block1, while 2 and 7 both give block2, so an id without its own artwork still finds a set.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "BG_1", "board1", "block1")]
    [InlineData(2, 1, "BG_2", "board2", "block1")]
    [InlineData(1001, 2, "BG_1001", "board2", "block2")]
    [InlineData(1, 7, "BG_1", "board1", "block2")]
    public void The_background_id_picks_the_background_and_the_board_set_and_the_tile_id_only_the_blocks(
        int bg, int tile, string bgKey, string boardKey, string blockKey)
    {
        using var game = Game("BG_1", "BG_2", "BG_1001", "board1", "board2", "block1", "block2");
        GameManager.PlayerData.BGImageIndex = bg;
        GameManager.PlayerData.TileImageIndex = tile;
        var skins = SkinManager.Instance!;
        skins.Preload();
        Assert.Equal((bgKey, boardKey, blockKey), (skins.BgKey, skins.BoardKey, skins.BlockKey));
        // The keys are already in place but nothing has loaded, so a lookup gives null instead of
        // waiting.
        Assert.Null(skins.GetSkinByName(SkinPosition.MiniGameBlock, "normal1"));
        game.Step();
        Assert.Equal($"{blockKey}[normal1]", skins.GetSkinByName(SkinPosition.MiniGameBlock, "normal1")?.Address);
        Assert.Equal($"{boardKey}[cell]", skins.GetSkinByName(SkinPosition.MiniGameBoard, "cell")?.Address);
        Assert.Equal(bgKey, skins.GetSkinByName(SkinPosition.MiniGameBg, "")?.Address);
        Assert.Null(skins.GetSkinByName(SkinPosition.MiniGameBoard, "nothing"));
        Assert.Equal(boardKey == "board1" ? 1 : 2, skins.GetBoardSkinIndex());
        Assert.Throws<ArgumentOutOfRangeException>(() => skins.GetSkinByName((SkinPosition)7, ""));
    }

    [Fact]
    public void A_current_key_answers_true_at_once_and_a_failed_load_forgets_its_key_so_the_next_call_retries()
    {
        using var game = Game("board1", "block1");
        var skins = SkinManager.Instance!;
        // Before any board is loaded the index is 2, as it is for board2.
        Assert.Equal(2, skins.GetBoardSkinIndex());
        var answers = new List<string>();
        skins.LoadBg(ok => answers.Add($"bg {ok}"));
        // The first call has already made BG_1 the current key, so this one answers True straight
        // away. That True means the key is current, not that the picture is loaded: the same load
        // then fails.
        skins.LoadBg(ok => answers.Add($"again {ok}"));
        skins.LoadBoard(ok => answers.Add($"board {ok}"));
        Assert.Equal(["again True"], answers);
        game.Step();
        Assert.Equal(["again True", "bg False", "board True"], answers);
        Assert.Equal("", skins.BgKey);
        Assert.Null(skins.GetSkinByName(SkinPosition.MiniGameBg, ""));

        skins.LoadBg(ok => answers.Add($"retry {ok}"));
        // The failure emptied the key, which is why this call starts a new load instead of
        // answering at once.
        Assert.Equal("BG_1", skins.BgKey);
        game.Step();
        Assert.Equal("retry False", answers[^1]);
    }

    [Fact]
    public void A_change_without_subscribers_loads_nothing_and_a_second_change_while_one_runs_is_dropped()
    {
        using var game = Game("BG_1", "board1", "block1", "block2");
        var skins = SkinManager.Instance!;
        skins.Preload();
        game.Step();
        GameManager.PlayerData.TileImageIndex = 2;
        var done = new List<string>();
        // Nobody is subscribed, so the callback still runs but the block key stays at block1
        // although the tile choice is now 2.
        skins.ChangeSkin(() => done.Add("alone"));
        game.Step();
        Assert.Equal(["alone"], done);
        Assert.Equal("block1", skins.BlockKey);

        var view = new Counting();
        skins.SubscribeSkinChangeEvent(view);
        // A repeated subscription is ignored: the view is called once below, and a single
        // unsubscribe brings the count to 0.
        skins.SubscribeSkinChangeEvent(view);
        skins.ChangeSkin(() => done.Add("first"));
        // This request is dropped together with its callback, so "second" never reaches the list.
        // A caller must not wait on it.
        skins.ChangeSkin(() => done.Add("second"));
        Assert.True(skins.InChange);
        game.Step(4);
        Assert.Equal(["alone", "first"], done);
        Assert.Equal(1, view.Calls);
        Assert.Equal("block2[gray]", skins.GetSkinByName(SkinPosition.MiniGameBlock, "gray")?.Address);
        Assert.False(skins.InChange);

        skins.UnSubscribeSkinChangeEvent(view);
        Assert.Equal(0, skins.SubscriberCount);
    }

    [Fact]
    public void Ending_the_manager_gives_back_every_picture_it_holds()
    {
        using var game = Game("BG_1", "board1", "block1");
        var skins = SkinManager.Instance!;
        skins.Preload();
        game.Step(2);
        // Shows that a reference is really held first; without this the zero counts below would
        // prove nothing.
        Assert.True(game.Runtime.Assets.ReferenceCount("block1[normal3]") > 0);
        skins.Node.Destroy();
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("block1[normal3]"));
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("BG_1"));
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("board1[cell]"));
    }
}
