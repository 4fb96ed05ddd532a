/*
 * Works the level editor for the tile game, partly by calling its panel inside game.Run and partly
 * by real taps, drags and keys. Most tests first call Init with level 20, which the sample levels
 * lack, to get an empty grid. The panel keeps two views of a level, both by layer and then place:
 * AllLayerTileDict with the kinds and RecordSetTileMap with the tiles on screen. Placing, erasing
 * and mirroring must keep these, the nodes under AllTileMap and the shown total in step, so the
 * tests often check several of them after one action.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Data.Player;
using Quillmere.Game.TileMatch;
using Quillmere.Game.TileMatch.Editor;

namespace Quillmere.Game.Tests.TileMatch;

public sealed class TileMatchEditorTests
{
    /// <summary>The editor scene opened on level 1 of the sample levels, its panel ready.</summary>
    static (GameDriver Game, TileMatch_LevelTypePanel Panel) Open()
    {
        // The driver passes to the caller, which disposes it through its own using declaration.
        var game = GameDriver.Start(new DriverOptions { Screen = TileMatchEditorScene.Address });
        // Finding the scene's node is not enough; the two steps after it let the panel get ready.
        game.WaitUntil(() => game.Find(TileMatchEditorScene.Address) is not null, what: "the editor").Step(2);
        var panel = game.Run(() => game.Get(TileMatchEditorScene.Address).GetComponent<TileMatch_LevelTypePanel>()!);
        return (game, panel);
    }

    /// <summary>
    /// For example, row 7, column 7 is 7 * 16 + 7 = 119, the middle of the grid.
    /// </summary>
    static int Index(int row, int column) => row * 16 + column;

    /// <summary>
    /// The mode buttons are named by their numbers, so mode 2 is a tap on the node "2".
    /// </summary>
    static void Mode(GameDriver game, int mode) => game.Tap(mode.ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void A_level_opens_on_its_top_layer_and_a_missing_one_opens_empty_with_the_hardness_of_its_number()
    {
        var (game, panel) = Open();
        using var _ = game;
        game.Run(() =>
        {
            Assert.Equal(1, panel.LevelIndex);
            Assert.Equal(4, panel.CurrentLayer);
            Assert.Equal("总数:57", panel.TotalTileNum_Text.Text);
            // The tiles recorded over all layers must agree with the total on the label.
            Assert.Equal(57, panel.RecordSetTileMap.Values.Sum(layer => layer.Count));
            Assert.Equal(1, panel.curChooseTileIndex);
            Assert.Equal(1, panel.curControlIndex);

            panel.Init(20, false);
            Assert.Equal(TileLevelHardType.Hard, panel.TileLevelHardType);
            Assert.Equal(1, panel.CurrentLayer);
            Assert.Equal("总数:0", panel.TotalTileNum_Text.Text);
            Assert.Empty(panel.AllTileMap.Children.SelectMany(layer => layer.Children));
            // The level number is stored even when no such level exists.
            Assert.Equal(20, LevelModel.Instance.Data.Level);
            panel.Init(21, false);
            Assert.Equal(TileLevelHardType.Normal, panel.TileLevelHardType);
            panel.Init(10, false);
            Assert.Equal(TileLevelHardType.Hard, panel.TileLevelHardType);
            // Level 10 opens on layer 3, unlike the missing levels, which open on layer 1.
            Assert.Equal(3, panel.CurrentLayer);
        });
    }

    /// <summary>
    /// Places are 60 pixels apart with column 7 at 0. A point halfway goes to the higher column: 30
    /// gives 7.5 and so column 8 (place 120), while -30 gives 6.5 and so column 7 (place 119).
    /// Points beyond the grid are held to its edge: 600, -900 becomes row 14, column 14, place 238.
    /// </summary>
    [Theory]
    [InlineData(-420, 420, 0)]
    [InlineData(0, 0, 119)]
    [InlineData(29.9f, 0, 119)]
    [InlineData(30, 0, 120)]
    [InlineData(-30, 0, 119)]
    [InlineData(600, -900, 238)]
    public void A_point_of_the_grid_is_the_nearest_place(float x, float y, int mapIndex)
        => Assert.Equal(mapIndex, TileMatch_LevelTypePanel.MapIndexAt(new Vector2(x, y)));

    [Fact]
    public void Painting_places_replaces_and_refuses_a_neighbour_and_the_right_button_erases()
    {
        var (game, panel) = Open();
        using var _ = game;
        game.Run(() =>
        {
            panel.Init(20, false);
            panel.PlaceAtLocal(new Vector2(0, 0));
            // This is place 120, right beside 119, so it is refused and only two tiles are laid.
            panel.PlaceAtLocal(new Vector2(60, 0));
            panel.PlaceAtLocal(new Vector2(-420, 420));
            // The keys are compared in the order of placing, not by number.
            Assert.Equal([119, 0], panel.AllLayerTileDict[1].Keys);
            Assert.Equal("总数:2", panel.TotalTileNum_Text.Text);
            Assert.Equal(new SKColor(255, 0, 0, 255), panel.TotalTileNum_Text.TextColor);
        });
        // A kind chosen in the palette paints over the tile at the same place.
        game.Tap("5").Run(() =>
        {
            Assert.Equal(5, panel.curChooseTileIndex);
            panel.PlaceAtLocal(new Vector2(0, 0));
            Assert.Equal(5, panel.AllLayerTileDict[1][119]);
            // Painting over must replace the tile on screen, not lay a second one at the same
            // place.
            Assert.Equal(1, panel.RecordSetTileMap[1].Count(pair => pair.Key == 119));
            Assert.Contains(5, panel.ChooseTileItems);
            Assert.Equal("TileIcons1[5]", panel.RecordSetTileMap[1][119].TargetPicture!.Sprite!.Address);

            // Calls the tile's own right-button handler, so no pointer has to be moved here.
            panel.RecordSetTileMap[1][0].OnRightMouseEvent!();
            Assert.Equal([119], panel.AllLayerTileDict[1].Keys);
            // Nodes are found by layer and then place, so "1/0" is place 0 on layer 1; it must go
            // along with its entry in the dictionary.
            Assert.Null(panel.AllTileMap.Find("1/0"));
            Assert.Equal("总数:1", panel.TotalTileNum_Text.Text);
        });
    }

    [Fact]
    public void Stack_mode_puts_a_tile_down_the_layers_until_one_has_a_tile_there_or_beside_it()
    {
        var (game, panel) = Open();
        using var _ = game;
        game.Run(() => panel.Init(20, false));
        Mode(game, 2);
        game.Run(() =>
        {
            Assert.Equal(2, panel.curControlIndex);
            panel.RefreshLayer(4);
            panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(Index(3, 3)));
            // One placing on layer 4 fills that place on layers 4, 3, 2 and 1, as nothing stands
            // in the way.
            Assert.Equal([1, 2, 3, 4], panel.AllLayerTileDict.Where(l => l.Value.ContainsKey(Index(3, 3))).Select(l => l.Key).Order());

            // A neighbour on layer 2 stops the stack above it.
            panel.RefreshLayer(2);
            // Stack mode is still on, so this tile also goes down to layer 1.
            panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(Index(8, 9)));
            panel.RefreshLayer(4);
            panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(Index(8, 8)));
            // Place (8, 8) is beside the tile at (8, 9), so the stack from layer 4 ends on layer
            // 3.
            Assert.Equal([3, 4], panel.AllLayerTileDict.Where(l => l.Value.ContainsKey(Index(8, 8))).Select(l => l.Key).Order());

            // Erasing in stack mode goes down the pile until a layer has nothing there.
            panel.RecordSetTileMap[4][Index(3, 3)].OnRightMouseEvent!();
            // Erasing the top tile alone clears the place on all four layers.
            Assert.DoesNotContain(panel.AllLayerTileDict, l => l.Value.ContainsKey(Index(3, 3)));
        });
    }

    [Fact]
    public void Mirroring_adds_the_mirror_image_of_each_tile_where_the_layer_is_free()
    {
        var (game, panel) = Open();
        using var _ = game;
        game.Run(() =>
        {
            panel.Init(20, false);
            // Place 16 is row 1, column 0, at the edge, so its mirror in either direction lands on
            // the far edge.
            panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(16));
            panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(Index(7, 3)));
            panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(Index(12, 5)));
            // True mirrors the rows, row r going to 14 - r: row 1 to 13 and row 12 to 2. Row 7 is
            // its own mirror and gets no second tile.
            panel.SetSymmetryData(true);
            // Row 1 mirrors to row 13; the middle row stays single; row 12's mirror (row 2) is free too.
            Assert.Equal([16, Index(2, 5), Index(7, 3), Index(12, 5), 208], panel.AllLayerTileDict[1].Keys.Order());
            Assert.Equal(5, panel.RecordSetTileMap[1].Count);
            Assert.Equal(5, panel.AllTileMap.Find("1")!.ChildCount);

            // False mirrors the columns in the same way, column 0 going to 14 and column 3 to 11.
            panel.SetSymmetryData(false);
            Assert.Contains(Index(1, 14), panel.AllLayerTileDict[1].Keys);
            // Column 3 mirrors to column 11 on the middle row.
            Assert.Contains(Index(7, 11), panel.AllLayerTileDict[1].Keys);
            // None of the five tiles stands in column 7, so each gains a partner and the layer
            // holds ten.
            Assert.Equal(10, panel.AllLayerTileDict[1].Count);
        });
    }

    [Fact]
    public void Saving_drops_the_empty_layers_at_the_end_and_asks_first_when_the_total_is_not_a_multiple_of_three()
    {
        var (game, panel) = Open();
        using var _ = game;
        game.Run(() =>
        {
            panel.Init(20, false);
            // Fills rows 1 and 3 at columns 1, 3, 5 and 7; the gaps of two keep the eight tiles
            // from being refused as neighbours.
            for (var i = 0; i < 8; i++) panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(Index(1 + i / 4 * 2, 1 + i % 4 * 2)));
            panel.RefreshLayer(2);
            panel.RefreshLayer(3);
            panel.RefreshLayer(4);
            panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition(Index(9, 9)));
            panel.RefreshLayer(5);
            panel.RefreshLayer(6);
            // Going to a layer creates it, so layers 2, 3, 5 and 6 exist without any tiles.
            Assert.Equal([1, 2, 3, 4, 5, 6], panel.AllLayerTileDict.Keys);
            panel.SaveLocal(false);
            // With false the empty layers stay; only saving with true trims them.
            Assert.Equal(6, panel.AllLayerTileDict.Count);
            panel.SaveLocal(true);
            // Layers 5 and 6 go, but the empty layers 2 and 3 stay because layer 4 above them
            // still has a tile.
            Assert.Equal([1, 2, 3, 4], panel.AllLayerTileDict.Keys);
            Assert.Equal("总数:9", panel.TotalTileNum_Text.Text);
        });
        game.Run(() =>
        {
            panel.RefreshLayer(4);
            // Erasing the ninth tile leaves 8, which 3 does not divide, so the save button has to
            // ask.
            panel.RecordSetTileMap[4][Index(9, 9)].OnRightMouseEvent!();
        });
        game.Tap("SaveLevelBtn");
        Assert.True(game.IsShown("UICommonController"));
        Assert.Equal("当前总数为8,不是3的倍数！", game.Run(() => panel.UICommonController.Texts[0].Text));
        game.Tap("Confirm_Btn");
        Assert.False(game.IsShown("UICommonController"));
        // Confirming carries out the save. With layer 4 now empty, layers 2 to 4 are all empty at
        // the end and are dropped.
        Assert.Equal([1], game.Run(() => panel.AllLayerTileDict.Keys.ToList()));

        // A kinds field that is not a number makes a real save fail.
        game.Run(() =>
        {
            panel.TileTypeNum_InputField.Text = "six";
            Assert.Throws<FormatException>(() => panel.SaveLocal(true));
        });
    }

    [Fact]
    public void The_mouse_paints_while_the_left_button_is_held_and_a_right_sweep_erases_each_tile_it_crosses()
    {
        var (game, panel) = Open();
        using var _ = game;
        game.Run(() => panel.Init(20, false));
        // Pointer input takes world positions, so the place on the grid is converted first.
        Vector2 At(int mapIndex) => game.Run(() => panel.TileMap_Point.Node.ToWorld(TileMatch_LevelTypePanel.GridPosition(mapIndex)));

        game.DragBetween(At(Index(7, 1)), At(Index(7, 13)), frames: 24);
        var row = game.Run(() => panel.AllLayerTileDict[1].Keys.Order().ToList());
        // The drag crosses all the columns from 1 to 13, but each even one is beside a tile just
        // laid and is refused.
        Assert.Equal([Index(7, 1), Index(7, 3), Index(7, 5), Index(7, 7), Index(7, 9), Index(7, 11), Index(7, 13)], row);

        var input = game.Runtime.Input;
        // The press lands well above the row, so the tiles are erased by the sweep and not by the
        // press itself.
        input.Press(At(Index(7, 1)) + new Vector2(0, 200), PointerButton.Secondary);
        game.Step();
        for (var i = 0; i <= 12; i++)
        {
            // Moves one place at a time, a frame for each, so that no tile is jumped over.
            input.Move(At(Index(7, 1 + i)));
            game.Step();
        }
        input.Release(At(Index(7, 13)), PointerButton.Secondary);
        game.Step();
        Assert.Empty(game.Run(() => panel.AllLayerTileDict[1].Keys.ToList()));

        // With no button held, passing over the grid changes nothing.
        for (var i = 0; i <= 12; i++)
        {
            input.Move(At(Index(9, 1 + i)));
            game.Step();
        }
        Assert.Empty(game.Run(() => panel.AllLayerTileDict[1].Keys.ToList()));
    }

    [Fact]
    public void Play_starts_the_game_scene_in_place_of_the_editor_and_escape_comes_back()
    {
        var (game, _) = Open();
        using var __ = game;
        game.Tap("PlayLevel_Btn").WaitUntil(() => game.IsShown(TileMatch_LevelTypePanel.GameSceneName), what: "the game scene");
        Assert.False(game.IsShown(TileMatchEditorScene.Address));
        // Leaves the scene time to deal the level before its tiles are counted.
        game.Wait(3.5f);
        var tiles = game.Run(() => game.Get("Board").GetComponentsInChildren<Game.TileMatch.Widgets.TileItem>().ToList());
        // The same 57 tiles that the editor counts on level 1.
        Assert.Equal(57, tiles.Count);
        // Every tile is dealt a kind, and only the tiles nothing lies on are lit.
        game.Run(() =>
        {
            Assert.All(tiles, tile => Assert.True(tile.Data!.TileID >= 2));
            Assert.All(tiles, tile => Assert.Equal(!tile.IsTileBeCover(), tile.Btn!.Interactable));
            // At least one tile must be covered, or the check above would have tried only lit
            // ones.
            Assert.Contains(tiles, tile => tile.IsBeCover);
        });
        // The scene only shows the level: a tap on an uncovered tile leaves it where it lies.
        var top = tiles.First(tile => game.Run(() => !tile.IsBeCover) && game.HitAt(game.CentreOf(tile.Node))?.Node == tile.Node);
        // The tile was chosen because a hit test at its centre returns the tile itself, so the tap
        // surely reaches it.
        game.TapAt(game.CentreOf(top.Node)).Wait(1.5f);
        Assert.Equal(57, game.Run(() => game.Get("Board").GetComponentsInChildren<Game.TileMatch.Widgets.TileItem>().Count()));
        Assert.False(game.Run(() => top.Node.IsDestroyed));
        game.Key(Key.Escape).WaitUntil(() => game.IsShown(TileMatchEditorScene.Address), what: "the editor again");
        Assert.False(game.IsShown(TileMatch_LevelTypePanel.GameSceneName));
        // Escape in the editor plays the level again; on neither screen is the player asked whether to quit.
        game.Wait(0.5f);
        // The wait before this gives a question time to appear, so its absence means something.
        Assert.False(QuitAsked(game));
        game.Key(Key.Escape).WaitUntil(() => game.IsShown(TileMatch_LevelTypePanel.GameSceneName), what: "the game scene");
        game.Wait(0.5f);
        Assert.False(QuitAsked(game));
    }

    /// <summary>
    /// False both when the panel was never made and when it is hidden.
    /// </summary>
    static bool QuitAsked(GameDriver game)
        => game.Run(() => Game.Framework.GameManager.UI.GetUIForm<Game.Map.Menus.TopSureQuitPanel>() is { Node.ActiveInHierarchy: true });

    [Fact]
    public void Taps_choose_the_level_s_kinds_its_number_of_kinds_and_its_hardness()
    {
        // The full path is needed because bare numbers also name the mode buttons.
        const string Kinds = "GameManager/SceneComponent/" + TileMatchEditorScene.Address + "/ChooseAllTileItems/";
        var (game, panel) = Open();
        using var _ = game;
        game.Run(() => panel.Init(20, false));
        game.Tap(Kinds + "7").Tap(Kinds + "9");
        game.Run(() =>
        {
            // The chosen kinds stay in the order in which they were tapped.
            Assert.Equal([7, 9], panel.ChooseTileItems);
            Assert.Equal(SKColors.White, panel.ChooseAllTileItems.Find("7")!.GetComponent<Picture>()!.Color);
            Assert.Equal(new SKColor(82, 82, 82, 255), panel.ChooseAllTileItems.Find("8")!.GetComponent<Picture>()!.Color);
            // The number of kinds is at least the palette's size and at most the skin's kinds.
            Assert.Equal("2", panel.TileTypeNum_InputField.Text);
            panel.TileTypeNum_InputField.Text = "40";
            // Applies the limits and writes the result back into the field, so 40 becomes 12.
            panel.SetInputNum();
            Assert.Equal("12", panel.TileTypeNum_InputField.Text);
        });
        game.Tap(Kinds + "7");
        // A second tap on a chosen kind takes it out again.
        Assert.Equal([9], game.Run(() => panel.ChooseTileItems.ToList()));

        // Hard comes from level number 20, so the choice of Heroic below is a real change.
        Assert.Equal(TileLevelHardType.Hard, game.Run(() => panel.TileLevelHardType));
        game.Tap("HardType_Dropdown").Tap("Heroic");
        Assert.Equal(TileLevelHardType.Heroic, game.Run(() => panel.TileLevelHardType));
        Assert.Equal("Heroic", game.Run(() => panel.HardType_Dropdown.Caption!.Text));
        // Choosing an entry must also close the list, while the caption keeps the name.
        Assert.False(game.IsShown("Heroic"));
    }
}
