/*
 * Checks the chapter list screen: what it shows on opening, how it scrolls, how its background is
 * sized and kept, and how its buttons leave it. Each test starts from Open, which returns once the
 * panel is shown and has had half a second to settle. Reads of game objects go through game.Run,
 * and taps and drags go through the driver as player input.
 */
using Quillmere.Driver;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Chapters;
using Quillmere.Game.Map.Hud;

namespace Quillmere.Game.Tests.Map.Chapters;

public sealed class MapChapterPanelTests
{
    static MapChapterPanel Panel(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<MapChapterPanel>()!);

    static GameDriver Open(SkiaSharp.SKSizeI? size = null)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(MapChapterPanel), ScreenSize = size });
        return game.WaitUntil(() => game.IsShown(nameof(MapChapterPanel)), what: "the chapters").Wait(0.5f);
    }

    [Fact]
    public void The_list_opens_on_the_players_chapter_with_passed_current_and_locked_levels()
    {
        using var game = Open();
        var panel = Panel(game);
        var list = panel.LoopScrollView!;
        Assert.Equal(game.Run(() => LevelModel.MaxChapter), game.Run(() => list.DataCount));
        // List indices count from 0 and chapters from 1, so index 1 is chapter 2.
        Assert.Equal(1, game.Run(() => list.Context.SelectedIndex));
        Assert.Equal("Chapter 2", game.Run(() => panel.Chapter_Text!.GetComponent<Label>()!.Text));
        // Only the chapters in view are made, out of the tens of thousands listed.
        Assert.InRange(game.Run(() => list.ShownCells.Count), 1, 3);

        var cell = game.Run(() => (ChapterCell)list.ShownCells[1]);
        Assert.Equal(2, cell.ChapterNum);
        Assert.Equal(45, cell.AllLevelControllers.Length);
        // Images[0] marks a passed level and Images[1] the current one; a level with neither
        // active counts as locked.
        string[] looks = game.Run(() => cell.AllLevelControllers.Select(c =>
            c.Images[0].ActiveSelf ? "passed" : c.Images[1].ActiveSelf ? "current" : "locked").ToArray());
        // With 45 levels to a chapter, chapter 2 begins at level 46. Levels 46 to 49 are therefore
        // passed, 50 is current and 51 is locked.
        Assert.Equal(["passed", "passed", "passed", "passed", "current", "locked"], looks[..6]);
        Assert.Equal("46", game.Run(() => cell.AllLevelControllers[0].Texts[0].Text));
        Assert.False(game.Run(() => cell.AllLevelControllers[5].Btns[0].Interactable));

        // Tapping locked level 51 must leave the panel open, while passed level 48 closes it. The
        // locked tap has to come first, since the other one ends the screen.
        game.Tap("51").Wait(0.5f);
        Assert.True(game.IsShown(nameof(MapChapterPanel)));
        game.Tap("48").Wait(0.5f);
        Assert.False(game.IsShown(nameof(MapChapterPanel)));
    }

    [Fact]
    public void A_drag_moves_on_a_chapter_and_the_list_snaps_to_it_and_the_title_follows()
    {
        using var game = Open();
        var list = Panel(game).LoopScrollView!;
        var centre = game.CentreOf(game.Get("LoopScrollView"));
        // The drag need not end exactly on a chapter; the 0.6 second wait leaves time for the
        // snap, after which index 2 must be the only cell shown.
        game.DragBetween(centre, centre + new Vector2(0, 900), 20).Wait(0.6f);
        var shown = game.Run(() => list.ShownCells.Keys.Order().ToArray());
        Assert.Equal([2], shown);
        Assert.Equal("Chapter 3", game.Run(() => Panel(game).Chapter_Text!.GetComponent<Label>()!.Text));
    }

    /// <summary>
    /// Sizes are in design units, 1080 by 1920. A 1080 by 2400 screen needs the height scaled by
    /// 2400 / 1920 = 1.25, which widens the picture to 1350. A 1440 by 2560 screen has the design's
    /// own proportions, so the picture stays at 1080 by 1920.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1350, 2400)]
    [InlineData(1440, 2560, 1080, 1920)]
    public void The_background_covers_a_taller_screen_and_keeps_its_size_on_one_of_the_design_shape(
        int width, int height, float expectedWidth, float expectedHeight)
    {
        using var game = Open(new SkiaSharp.SKSizeI(width, height));
        var size = game.Run(() => Panel(game).BG_RawImage!.Node.Size);
        Assert.Equal(expectedWidth, size.X, 1);
        Assert.Equal(expectedHeight, size.Y, 1);
    }

    [Fact]
    public void Home_goes_back_to_the_hud_and_the_panel_goes_once_the_hud_shows()
    {
        using var game = Open();
        game.Tap("Home_Btn").WaitUntil(() => !game.IsShown(nameof(MapChapterPanel)), what: "the panel to go");
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>() is { Node.ActiveInHierarchy: true }));
    }

    [Fact]
    public void The_shop_button_opens_the_shop_over_the_hud_and_the_panel_goes()
    {
        using var game = Open();
        game.Tap("Shop_Btn").WaitUntil(() => !game.IsShown(nameof(MapChapterPanel)), what: "the panel to go").Wait(0.5f);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<Game.Rewards.Shop.ShopMenuManager>() is
        { Node.ActiveInHierarchy: true }));
        // The HUD must still exist beneath the shop; unlike the Home test, this does not require
        // it to be active.
        Assert.True(game.Run(() => GameManager.UI.HasUIForm<MapTopPanelManager>()));
    }

    [Fact]
    public void Reopening_keeps_a_background_that_did_not_change_and_frees_the_one_a_new_choice_replaces()
    {
        using var game = Open();
        // Hides and shows the panel within the same game, so that the picture it held before can
        // be compared with the one it holds afterwards.
        void Reopen()
        {
            game.Run(() => GameManager.UI.HideUIForm<MapChapterPanel>()).Wait(0.3f);
            game.Run(() => GameManager.UI.ShowUIForm<MapChapterPanel>());
            game.WaitUntil(() => game.IsShown(nameof(MapChapterPanel)), what: "the chapters");
        }
        Sprite? Shown() => game.Run(() => Panel(game).BG_RawImage!.Sprite);

        // Drawing a frame fills the sprite's raster cache. Without it the count could be zero from
        // the start, and the last assertion would prove nothing about freeing.
        game.Picture();
        var first = Shown()!;
        Assert.True(first.CachedRasters > 0);
        Reopen();
        // Nothing loads again: the picture stays and does not fade up from dark a second time.
        Assert.Same(first, Shown());
        Assert.Equal(SKColors.White, game.Run(() => Panel(game).BG_RawImage!.Color));

        // Picks an index that differs from the saved one, so the next reopening has to replace the
        // picture.
        var next = game.Run(() => GameManager.PlayerData.BGImageIndex) == 1 ? 2 : 1;
        game.Run(() => GameManager.PlayerData.BGImageIndex = next);
        Reopen();
        game.Wait(0.5f);
        Assert.Equal($"BG_{next}", Shown()?.Address);
        // The replaced sprite must hold no rasters any more, or each change of background would
        // keep more memory.
        Assert.Equal(0, first.CachedRasters);
    }
}
