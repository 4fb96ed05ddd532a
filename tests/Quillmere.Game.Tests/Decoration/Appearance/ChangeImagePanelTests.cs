/*
 * Drives the background and tile-skin picker in a running game, opened from the map's HUD, from
 * three menus and from the pause menus of a classic and a level game. The HUD tests share
 * OpenFromHud, which prepares a player and brings the picker to rest; Cell, TapInList and Toast
 * then find a background, tap it and read the hint it raises. Saves go to a folder of the test's
 * own, which lets a second game read what the first one stored. The pause menu tests also check
 * that the game beneath takes the new skin without losing its state.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Appearance;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Unlock;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Decoration.Appearance;

public sealed class ChangeImagePanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and starts from
    /// an empty save.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "quillmere-appearance-" + Guid.NewGuid().ToString("N")[..12]);

    public ChangeImagePanelTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Runs after the test method has returned, when its using has already closed the game that
    /// writes here.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The map with a player at level 90 with coins to spare, who has bought the garden's advert and last
    /// backgrounds, and the picker opened from the HUD's button, its panel at rest.
    /// </summary>
    (GameDriver Game, ChangeImagePanel Panel) OpenFromHud()
    {
        // The tables have to be in before the button is tapped, since the picker builds its cells
        // from them.
        var game = LoadTables(GameDriver.StartIn(folder, new DriverOptions { Screen = nameof(MapTopPanelManager) }).Wait(0.5f));
        // The values are chosen for the tests that follow: level 90 falls short of background 9,
        // which asks for 100, and owning 3 and 5 leaves 2 as the garden's only unbought one. The
        // red dot is set both in the data and on the button, so that opening the picker has two
        // things to clear.
        game.Run(() =>
        {
            LocalData.PlayerPassLevel = 90;
            ItemModel.Instance.AddItem(TotalItemType.Coin, 10000, isSave: true);
            GameManager.PlayerData.BuyBGID(3);
            GameManager.PlayerData.BuyBGID(5);
            GameManager.PlayerData.BGImageIndex = 1;
            GameManager.PlayerData.IsShowChangeImageRedPoint = true;
            GameManager.UI.GetUIForm<MapTopPanelManager>()!.changeImgRedPoint!.SetActive(true);
        });
        game.Tap("ChangeBG_Btn");
        // Being shown is not enough to tap: the extra 1.6 seconds let the panel finish its opening
        // movement.
        game.WaitUntil(() => game.IsShown(nameof(ChangeImagePanel)), what: "the picker").Wait(1.6f);
        return (game, game.Run(() => GameManager.UI.GetUIForm<ChangeImagePanel>()!));
    }

    /// <summary>The background and tile-skin tables, which the start-up loads before the map.</summary>
    static GameDriver LoadTables(GameDriver game)
    {
        game.Run(() =>
        {
            // A table that exists already is left alone. The callbacks do nothing because the wait
            // below polls for the data itself.
            if (!GameManager.DataTable.HasDataTable<DTBGID>()) GameManager.DataTable.CreateDataTable<DTBGID>().ReadData(nameof(DTBGID), _ => { }, _ => { });
            if (!GameManager.DataTable.HasDataTable<DTTileID>()) GameManager.DataTable.CreateDataTable<DTTileID>().ReadData(nameof(DTTileID), _ => { }, _ => { });
        });
        // Creating a table does not fill it, so readiness is judged by Data being present in both,
        // within 5 seconds.
        return game.WaitUntil(() => game.Run(() => GameManager.DataTable.GetDataTable<DTBGID>()?.Data is not null
            && GameManager.DataTable.GetDataTable<DTTileID>()?.Data is not null), 5, "the tables");
    }

    /// <summary>
    /// Hidden cells are passed over, and Single makes the test fail if the background has no
    /// visible cell or more than one.
    /// </summary>
    static BGImageCell Cell(GameDriver game, ChangeImagePanel panel, int id) => game.Run(() =>
        panel.Node.GetComponentsInChildren<BGImageCell>().Single(c => c.Node.ActiveInHierarchy && c.recordID == id));

    /// <summary>Scrolls the list until the node is in view, and taps it as a finger would.</summary>
    static GameDriver TapInList(GameDriver game, ChangeImagePanel panel, Node node)
    {
        // The two steps let the scrolled list take its new place before the node's centre is
        // worked out; a stale centre would put the tap on another cell.
        game.Run(() => panel.BG_Scroll!.ScrollTo(node, 0)).Step(2);
        return game.TapAt(game.CentreOf(node)).Wait(0.3f);
    }

    static string Toast(GameDriver game)
    {
        // A toast node that exists but is hidden does not count, so the text is read only while a
        // hint is really on screen.
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>() is { Node.ActiveInHierarchy: true }),
            2, "the toast");
        return game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>()!.weakHintText!.Text);
    }

    /// <summary>
    /// The toggle's state and its tick are separate, and a background counts as chosen only when
    /// both are on.
    /// </summary>
    static bool IsOn(GameDriver game, BGImageCell cell) => game.Run(() => cell.Toggle!.IsOn && cell.Ok_Anim!.Node.ActiveSelf);

    [Fact]
    public void Locked_backgrounds_toast_owned_ones_are_chosen_and_a_priced_one_is_chosen_once_bought()
    {
        var (game, panel) = OpenFromHud();
        using (game)
        {
            Assert.False(game.IsShown("changeImgRedPoint"));
            Assert.False(game.Run(() => GameManager.PlayerData.IsShowChangeImageRedPoint));
            Assert.Equal(4, game.Run(() => panel.NormalBG_Parent!.Children.Count(c => c.ActiveSelf)));

            var locked = Cell(game, panel, 9);
            Assert.True(game.Run(() => locked.LockObj!.ActiveSelf));
            TapInList(game, panel, locked.Node);
            Assert.Equal("Unlocks at Level 100", Toast(game));
            // It starts 0.15 of a screen unit above the middle of the screen.
            Assert.Equal(1920 / 2 + 0.15f * 960, game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>()!.newStartPos.Y), 0.5f);

            // A free background is chosen at once and the last one goes off; tapping it again keeps it.
            var free = Cell(game, panel, 6);
            TapInList(game, panel, free.Node);
            // A plain toggle would switch off on the second tap. The chosen background must stay
            // on, or the player would be left with none.
            TapInList(game, panel, free.Node);
            Assert.Equal(6, game.Run(() => GameManager.PlayerData.BGImageIndex));
            Assert.True(IsOn(game, free));
            Assert.False(IsOn(game, Cell(game, panel, 1)));

            // The garden's last priced background: the popup takes the coins, and the cell and the medal follow.
            var garden = game.Run(() => panel.NormalBG_Parent!.GetChild(0).GetComponent<BGThemeCell>()!);
            Assert.False(game.Run(() => garden.Medal_Obj!.ActiveSelf));
            var priced = Cell(game, panel, 2);
            Assert.True(game.Run(() => priced.goldNode!.ActiveSelf));
            // Taken just before the purchase, so that the check below sees the price of 1500 and
            // nothing else.
            var coins = game.Run(() => GameManager.PlayerData.CoinNum);
            TapInList(game, panel, priced.Node);
            game.WaitUntil(() => game.IsShown(nameof(BuyBGPanel)), what: "the buy popup").Wait(0.5f);
            // Opening the popup must not choose the background; the earlier choice of 6 stands
            // until the purchase goes through.
            Assert.Equal(6, game.Run(() => GameManager.PlayerData.BGImageIndex));
            game.Tap("Buy_Btn").Wait(0.5f);
            Assert.Equal(coins - 1500, game.Run(() => GameManager.PlayerData.CoinNum));
            Assert.Equal(2, game.Run(() => GameManager.PlayerData.BGImageIndex));
            Assert.True(IsOn(game, priced));
            Assert.False(IsOn(game, free));
            // The cell chosen before drops its tick.
            Assert.False(game.Run(() => free.Ok_Anim!.Node.ActiveSelf));
            Assert.False(game.Run(() => priced.goldNode!.ActiveSelf));
            // Background 2 was the last one in the garden with a price left to pay, so buying it
            // completes the theme.
            Assert.True(game.Run(() => garden.Medal_Obj!.ActiveSelf));
        }
        // The first game is closed by now. This one starts in the same folder, so the choice and
        // the purchase can only come from the save.
        using var again = GameDriver.StartIn(folder, new DriverOptions { Screen = nameof(MapTopPanelManager) });
        Assert.Equal((2, true), again.Run(() => (GameManager.PlayerData.BGImageIndex, GameManager.PlayerData.IsOwnBGID(2))));
    }

    [Fact]
    public void Story_backgrounds_open_chapter_by_chapter_and_the_sections_fold_to_one_row()
    {
        var (game, panel) = OpenFromHud();
        using var _ = game;
        // Kept for the whole test and read again after the picker is closed and reopened, which
        // relies on the same panel coming back.
        var story = panel.StoryBgItem!;
        var cells = game.Run(() => story.BGParent_Rect!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<BGStoryCell>()!).ToList());
        Assert.Equal(5, cells.Count);
        Assert.True(game.Run(() => cells.All(c => c.Lock!.ActiveSelf && c.Bg_Effect!.Mode == Game.UI.Widgets.ColourEffectMode.Grayscale)));
        // The second cell stands for chapter 2, as the toast says, and a locked tap must leave the
        // chosen background at 1.
        TapInList(game, panel, cells[1].Node);
        Assert.Equal("Complete Chapter 2 of the story to unlock", Toast(game));
        Assert.Equal(1, game.Run(() => GameManager.PlayerData.BGImageIndex));

        // The two event backgrounds need no More button; the story's twenty open to four rows and fold back.
        Assert.False(game.Run(() => panel.EventBgItem!.More_Btn!.Node.ActiveSelf));
        Assert.Equal(510, game.Run(() => panel.EventBgItem!.Parent_Rect!.Size.Y));
        TapInList(game, panel, story.More_Btn!.Node);
        // Twenty cells make four rows of five: 4 × 300 for the grid and 250 around it give 1450.
        // Folded to one row it is 300 + 250 = 550.
        Assert.Equal((20, 1450f, "Collapse"), game.Run(() => (story.BGParent_Rect!.Children.Count(c => c.ActiveSelf),
            story.Parent_Rect!.Size.Y, story.More_Text!.Target!.Text)));
        TapInList(game, panel, story.More_Btn!.Node);
        Assert.Equal((5, 550f), game.Run(() => (story.BGParent_Rect!.Children.Count(c => c.ActiveSelf),
            story.Parent_Rect!.Size.Y)));

        // Once a chapter's reward is taken its background is open on the next opening.
        game.Run(() => DecorationModel.Instance.Data.areaGetRewardDic[1] = true);
        game.Tap("Close_Btn").Wait(0.5f).Tap("ChangeBG_Btn").Wait(1.6f);
        var first = game.Run(() => story.BGParent_Rect!.GetChild(0).GetComponent<BGStoryCell>()!);
        // The reward of area 1 opens the first cell alone: its lock and grey effect go, while the
        // second cell stays locked.
        Assert.Equal((false, false, true), game.Run(() => (first.Lock!.ActiveSelf, first.Bg_Effect!.Mode == Game.UI.Widgets.ColourEffectMode.Grayscale,
            story.BGParent_Rect!.GetChild(1).GetComponent<BGStoryCell>()!.Lock!.ActiveSelf)));
    }

    [Fact]
    public void The_tile_tab_lists_both_free_skins_and_a_tap_chooses_one()
    {
        var (game, panel) = OpenFromHud();
        using var _ = game;
        // Switched on by hand so that opening the tab has a dot to clear.
        game.Run(() => panel.RedPoint!.SetActive(true));
        game.Tap("Tile_Toggle").Wait(0.5f);
        Assert.False(game.IsShown("RedPoint"));
        Assert.False(game.Run(() => GameManager.PlayerData.IsShowChangeImageToggleRedPoint));
        Assert.Equal((false, 2), game.Run(() => (panel.BG_Scroll!.Node.ActiveInHierarchy, panel.TileImage_LoopScrollViews!.DataCount)));
        // Looked up anew on each call, so a check made after the tap reads whichever cell carries
        // that TileID at that moment.
        TileImageCell Shown(int id) => game.Run(() =>
            panel.TileImage_LoopScrollViews!.ShownCells.Values.OfType<TileImageCell>().Single(c => c.TileID == id));
        Assert.Equal((true, false), game.Run(() => (Shown(1).Selected_Obj!.ActiveSelf, Shown(2).Selected_Obj!.ActiveSelf)));
        // Choosing skin 2 has to take the mark off skin 1 as well, so both cells are checked
        // before and after.
        game.TapAt(game.CentreOf(Shown(2).Node)).Wait(0.3f);
        Assert.Equal(2, game.Run(() => GameManager.PlayerData.TileImageIndex));
        Assert.Equal((false, true), game.Run(() => (Shown(1).Selected_Obj!.ActiveSelf, Shown(2).Selected_Obj!.ActiveSelf)));
    }

    [Theory]
    [InlineData("MapSettingMenuPanel")]
    [InlineData("GameSettingPanel")]
    [InlineData("LevelGameSettingPanel")]
    public void The_theme_button_of_a_menu_opens_the_picker_and_the_menu_goes(string menu)
    {
        // These menus are opened directly as the first screen, so the tables are loaded by hand
        // here too.
        using var game = LoadTables(GameDriver.Start(new DriverOptions { Screen = menu }).Wait(0.5f));
        game.Tap("Theme_Btn");
        game.WaitUntil(() => game.IsShown(nameof(ChangeImagePanel)), what: "the picker").Wait(0.5f);
        Assert.False(game.IsShown(menu));
    }

    [Fact]
    public void A_background_chosen_from_the_classic_pause_menu_reskins_the_running_game_with_its_board()
    {
        // The saved score of 120 marks this run. Finding it again at the end shows that the game
        // beneath the picker was carried on and not started over.
        using var game = GameDriver.StartIn(folder, new DriverOptions
        {
            Profile = new("classic",
        [
            new(LocalConfig.NEED_GUIDE, 0),
            new(LocalConfig.CLASSIC_CUR_SCORE, 120),
        ])
        }).OpenClassic();
        // Background 1 is set before the picker opens, so that a later BG_4 can only come from the
        // tap.
        game.Run(() =>
        {
            LocalData.PlayerPassLevel = 40;
            GameManager.PlayerData.BGImageIndex = 1;
        });
        var form = game.Run(() => GameManager.UI.GetUIForm<Quillmere.Game.BlockPuzzle.Classic.BlockPuzzle>()!);
        game.Tap("Setting_Btn").Wait(1).Tap("Theme_Btn");
        game.WaitUntil(() => game.IsShown(nameof(ChangeImagePanel)), what: "the picker").Wait(1.6f);
        var panel = game.Run(() => GameManager.UI.GetUIForm<ChangeImagePanel>()!);
        Assert.False(game.IsShown("GameSettingPanel"));
        Assert.Equal("BG_1", game.Run(() => panel.BG_RawImage!.Sprite?.Address));

        TapInList(game, panel, Cell(game, panel, 4).Node);
        game.Wait(0.5f);
        // The picker previews the choice at once, background and board together, while the game
        // beneath changes later.
        Assert.Equal(("BG_4", "board2[example]"), game.Run(() => (panel.BG_RawImage!.Sprite?.Address, panel.boardImage!.Sprite?.Address)));
        // Once the hidden picker is released the game hears of it and takes the new skins.
        var released = 0;
        // The listener has to be in place before Close_Btn is tapped, or the release could pass
        // unheard and the wait would run out.
        game.Run(() => EventSystemOld.AddMessage(EventTypeOld.ChangeImagePanel, _ => released++));
        // The release comes some time after the picker is hidden, hence up to 8 seconds. The last
        // second gives the game time to put the new skins on.
        game.Tap("Close_Btn").WaitUntil(() => released > 0, 8, "the picker's release").Wait(1);
        Assert.Equal(1, released);
        Assert.True(game.Run(() => form.Node.ActiveInHierarchy));
        Assert.Equal(120, game.ClassicBoard().Score);
        Assert.Equal("BG_4", game.Run(() => form.bgImage!.bgImage!.Sprite?.Address));
        // Only the atlas matters here, so the entry named in the brackets is left open.
        Assert.StartsWith("board2[", game.Run(() => form.blockBoard!.boardBg!.Sprite?.Address));
    }

    [Fact]
    public void A_background_chosen_from_the_level_pause_menu_reskins_the_level_and_the_level_goes_on()
    {
        using var game = GameDriver.StartIn(folder, new DriverOptions { Profile = Profile.Advanced });
        game.WaitUntil(game.IsOnMap, 30, "the map");
        game.Run(() =>
        {
            // Background 4 lies within this bound of 5, so it can be chosen whatever level the
            // profile has reached. It is set before the picker reads it.
            LocalData.MaxUnlockBgNumBefore = 5;
            GameManager.PlayerData.BGImageIndex = 1;
        });
        game.OpenLevel(5);
        var form = game.Run(() => GameManager.UI.GetUIForm<Quillmere.Game.LevelMode.Scene.LevelBlockPuzzle>()!);
        // Taken before the pause menu opens, as the measure for the board after the new skin is
        // on.
        var before = game.LevelBoard();
        game.Run(() => GameManager.UI.ShowUIForm<Quillmere.Game.LevelMode.Cards.LevelGameSettingPanel>());
        game.WaitUntil(() => game.IsShown("LevelGameSettingPanel"), what: "the pause menu").Wait(0.6f).Tap("Theme_Btn");
        game.WaitUntil(() => game.IsShown(nameof(ChangeImagePanel)), what: "the picker").Wait(1.6f);
        var panel = game.Run(() => GameManager.UI.GetUIForm<ChangeImagePanel>()!);
        Assert.False(game.IsShown("LevelGameSettingPanel"));
        TapInList(game, panel, Cell(game, panel, 4).Node);
        Assert.Equal(4, game.Run(() => GameManager.PlayerData.BGImageIndex));

        var released = 0;
        game.Run(() => EventSystemOld.AddMessage(EventTypeOld.ChangeImagePanel, _ => released++));
        game.Tap("Close_Btn").WaitUntil(() => released > 0, 8, "the picker's release").Wait(1);
        Assert.True(game.Run(() => form.Node.ActiveInHierarchy));
        Assert.Equal("BG_4", game.Run(() => form.bgImage!.bgImage!.Sprite?.Address));
        var after = game.LevelBoard();
        // Tiles, blocks and shapes are compared one by one, since a reskin may change how the
        // board looks but not what lies on it.
        Assert.Equal(before.Tiles, after.Tiles);
        Assert.Equal(before.Blocks, after.Blocks);
        Assert.Equal(before.Shapes, after.Shapes);
        // An unchanged board is not enough: the level also has to become playable again.
        game.WaitUntilLevelReady();
    }

    [Fact]
    public void Backing_out_of_the_pause_menu_while_the_picker_is_on_its_way_still_opens_the_picker_cleanly()
    {
        using var game = GameDriver.StartIn(folder, new DriverOptions { Profile = new("classic", [new(LocalConfig.NEED_GUIDE, 0)]) })
            .OpenClassic();
        // Three steps are too few for the picker to appear. The assertion below confirms that,
        // because Escape has to fall in the gap between the tap and the picker's arrival.
        game.Tap("Setting_Btn").Wait(1).Tap("Theme_Btn").Step(3);
        Assert.False(game.IsShown(nameof(ChangeImagePanel)));
        game.Key(Engine.Input.Key.Escape).Wait(2);
        // Escape may close only the pause menu: the picker already asked for must still arrive,
        // and the menu must not come back with it.
        Assert.Equal((false, true), (game.IsShown("GameSettingPanel"), game.IsShown(nameof(ChangeImagePanel))));
    }
}
