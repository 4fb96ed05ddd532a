/*
 * Checks the level data of a tile-matching game: how a board is scaled and centred, how a level
 * goes to JSON and back, which folder it loads from, how placeholder tiles are dealt out as kinds,
 * and how tile pictures are kept. Game builds an in-memory game from paths and texts, and Layers
 * builds the dictionaries of layer, map index and tile id that a level holds. Loading, dealing and
 * picture calls are static and work on the running game, so those tests create a game first and
 * dispose it at the end.
 */
using System.Globalization;
using System.Text.Json;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.TileMatch;

namespace Quillmere.Game.Tests.TileMatch;

public sealed class TileMatchLevelDataTests
{
    /// <summary>
    /// One picture serves for all ids, since the tests tell tiles apart by id and sprite address,
    /// not by looks.
    /// </summary>
    const string Tile = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"10\" height=\"10\"/></svg>";

    /// <summary>A game whose tile atlas of skin 1 holds the five placeholders and <paramref name="kinds"/> kinds.</summary>
    static FrameworkGame Game(int kinds, params (string Path, string Text)[] files)
    {
        var content = new Dictionary<string, string>();
        // The ids run from -3 to 1 + kinds: -3 to 1 are the placeholders and 2 upwards the kinds,
        // so Game(3) has kinds 2, 3 and 4.
        for (var id = -3; id < 2 + kinds; id++)
            content[string.Create(CultureInfo.InvariantCulture, $"art/TileIcons1/{id}.svg")] = Tile;
        foreach (var (path, text) in files) content[path] = text;
        return new FrameworkGame(content);
    }

    static Dictionary<int, Dictionary<int, int>> Layers(params (int Layer, int MapIndex, int Tile)[] tiles)
    {
        var layers = new Dictionary<int, Dictionary<int, int>>();
        foreach (var (layer, mapIndex, tile) in tiles)
        {
            // A layer's map is made at its first tile. A repeated map index overwrites the earlier
            // tile; otherwise tiles keep the given order, which the tests comparing Values in
            // sequence rely on.
            if (!layers.TryGetValue(layer, out var map)) layers[layer] = map = [];
            map[mapIndex] = tile;
        }
        return layers;
    }

    /// <summary>
    /// Map index of a cell counted from the board's centre, with 16 indices to a row. Index(0, 0)
    /// is 7 * 16 + 7 = 119, Index(-7, -7) is 0 and Index(7, 7) is 14 * 16 + 14 = 238.
    /// </summary>
    static int Index(int rowOffset, int columnOffset) => (7 + rowOffset) * 16 + 7 + columnOffset;

    /// <summary>
    /// The offset is the middle of the occupied cells with its sign turned: rows 2 to 4 and columns
    /// -6 to 4 have their middle at row 3, column -1, giving x 1 and y -3. The scale there is 7 /
    /// (5 + 1), 5 being half the column span. The same sum gives 7 / 8 = 0.875 for the whole grid,
    /// but 1.75 for -3..3, where 1.4 is expected instead. An empty board gets the whole grid's
    /// scale.
    /// </summary>
    public static TheoryData<string, int[], float, float, float> Boards => new()
    {
        // name, map indices, scale, offset x, offset y
        { "empty", [], 0.875f, 0, 0 },
        { "whole grid", [Index(-7, -7), Index(7, 7)], 0.875f, 0, 0 },
        { "-3..3", [Index(-3, -3), Index(3, 3)], 1.4f, 0, 0 },
        { "wide and low", [Index(2, -6), Index(4, 4)], 7 / 6f, 1, -3 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_is_centred_and_scaled_to_what_it_holds(string name, int[] indices, float scale, float x, float y)
    {
        var layers = new Dictionary<int, Dictionary<int, int>> { [1] = indices.ToDictionary(m => m, _ => 2) };
        // Without indices the layer itself goes too, so the empty case has no layers rather than
        // one empty layer.
        if (indices.Length == 0) layers.Clear();
        // No row expects a scale of 1, so a call that left the ref argument untouched would fail.
        var found = 1f;
        var offset = TileMatch_LevelData.GetMoveVect(layers, ref found, out var directions);
        Assert.True(Math.Abs(scale - found) < 1e-4, $"{name}: scale {found}");
        Assert.Equal([x, y], offset);
        Assert.Empty(directions);
    }

    [Fact]
    public void A_level_file_keeps_its_keys_in_order_reads_numbers_for_hardness_and_skips_unknown_keys()
    {
        var level = new TileMatch_LevelData(Layers((1, 119, 2), (1, 121, 3), (2, 120, 2)), [2, 3], 2, TileLevelHardType.Hard);
        var json = TileMatch_LevelData.ToJson(level);
        // The names are compared as a sequence, so moving a key fails the test. TotalCount is not
        // passed in: its 3 is two tiles in layer 1 plus one in layer 2.
        string[] keys = ["AllLayerTileDict", "TileItemArray", "TotalItemNum", "MoveVect", "TileTotalNum",
            "TileLevelHardType", "TotalCount"];
        using (var document = JsonDocument.Parse(json))
        {
            Assert.Equal(keys, document.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal("Hard", document.RootElement.GetProperty("TileLevelHardType").GetString());
            Assert.Equal(3, document.RootElement.GetProperty("TotalCount").GetInt32());
        }
        Assert.Contains("\n", json);

        var read = TileMatch_LevelData.FromJson(json);
        Assert.Equal(3, read.AllLayerTileDict[1][121]);
        Assert.Equal([2, 3], read.TileItemArray!);
        Assert.Equal(TileLevelHardType.Hard, read.TileLevelHardType);

        // Hardness is written as a name but can also be read as a number, 2 being Heroic. Scale is
        // not a key of the file, so the 9 is skipped and Scale stays 1; the given TotalCount of 40
        // yields to a count of the tiles, here none.
        var other = TileMatch_LevelData.FromJson("""{ "TileLevelHardType": 2, "Scale": 9, "Extra": [1], "TotalCount": 40 }""");
        Assert.Equal(TileLevelHardType.Heroic, other.TileLevelHardType);
        Assert.Equal(1, other.Scale);
        Assert.Null(other.TileItemArray);
        Assert.Equal(0, other.TotalCount);
        // An unknown key is skipped, but a known key with a value of the wrong type fails the
        // whole read.
        Assert.ThrowsAny<JsonException>(() => TileMatch_LevelData.FromJson("{ \"TotalItemNum\": \"many\" }"));
    }

    [Fact]
    public void The_tile_count_is_kept_once_counted()
    {
        var layers = new Dictionary<int, Dictionary<int, int>>
        {
            [1] = Enumerable.Range(0, 20).ToDictionary(i => i * 2, _ => 2),
            [2] = Enumerable.Range(0, 10).ToDictionary(i => i * 2 + 33, _ => 3),
        };
        var level = new TileMatch_LevelData(layers, null, 2, TileLevelHardType.Normal);
        Assert.Equal(30, level.TotalCount);
        // A recount would now find only the 10 tiles of layer 2, so a second 30 shows that later
        // edits to the layers do not reach the count.
        layers[1].Clear();
        Assert.Equal(30, level.TotalCount);
    }

    /// <summary>
    /// Up to level 50 the remote values 0, 1 and 2 each name a folder, and another value such as 7
    /// falls back to the recorded one. Level 51 takes the recorded folder even with remote value 1.
    /// </summary>
    [Theory]
    [InlineData(50, 1, "Saved", "Level_A")]
    [InlineData(50, 2, "Saved", "Level_B")]
    [InlineData(50, 0, "Saved", "Level")]
    [InlineData(50, 7, "Saved", "Saved")]
    [InlineData(51, 1, "Saved", "Saved")]
    public void The_first_fifty_levels_follow_the_remote_value(int level, long remote, string recorded, string folder)
        => Assert.Equal(folder, TileMatch_LevelData.MainFolder(level, remote, recorded));

    [Fact]
    public void A_level_loads_from_its_folder_or_the_default_one_and_a_folder_name_with_a_path_is_refused()
    {
        var level = TileMatch_LevelData.ToJson(new TileMatch_LevelData(Layers((1, 119, 2), (3, 121, 3)), null, 2,
            TileLevelHardType.Normal));
        var other = TileMatch_LevelData.ToJson(new TileMatch_LevelData(Layers((1, 10, 4)), null, 1,
            TileLevelHardType.Heroic));
        // Level 60 lies in two folders with different hardness, so the hardness read back tells
        // which file was loaded. Level 61 exists only under Mine.
        using var game = Game(3,
            ("levels/Assets/TileMatch/Res/Level/60.json", level),
            ("levels/Assets/TileMatch/Res/Mine/60.json", other),
            ("levels/Assets/TileMatch/Res/Mine/61.json", other),
            ("levels/Assets/TileMatch/Res/Level_Challenge_Dif/5.json", other));
        var preferences = game.Runtime.Preferences;

        var loaded = TileMatch_LevelData.GetTileMtachLevelTypeData(60, true)!;
        Assert.Equal(2, loaded.AllLayerTileDict[1][119]);
        Assert.Empty(loaded.MapMoveDIct);
        // The file holds no scale, so it is worked out on loading; indices 119 and 121 are only
        // two columns apart, which gives 1.4.
        Assert.Equal(1.4f, loaded.Scale);
        // Each load gives a new object. Dealing writes into a level's layers, so a shared object
        // would carry one deal into the next load.
        Assert.NotSame(loaded, TileMatch_LevelData.GetTileMtachLevelTypeData(60, true));
        Assert.Null(TileMatch_LevelData.GetTileMtachLevelTypeData(61, true));

        preferences.SetString(TileMatch_LevelData.RecordLevelPathNameKey, "Mine");
        Assert.Equal(TileLevelHardType.Heroic, TileMatch_LevelData.GetTileMtachLevelTypeData(60, true)!.TileLevelHardType);
        Assert.NotNull(TileMatch_LevelData.GetTileMtachLevelTypeData(61, true));
        Assert.Null(TileMatch_LevelData.GetTileMtachLevelTypeData(62, true));

        // The recorded name becomes part of a path, so one with a separator or a parent step is
        // replaced by Level. Level 60 then comes back Normal, not Heroic as under Mine.
        foreach (var escape in (string[])["../Mine", "Level/../Mine", "..", "Mine\\..", "/Mine"])
        {
            preferences.SetString(TileMatch_LevelData.RecordLevelPathNameKey, escape);
            Assert.Equal("Level", TileMatch_LevelData.RecordedFolder());
            Assert.Equal(TileLevelHardType.Normal, TileMatch_LevelData.GetTileMtachLevelTypeData(60, true)!.TileLevelHardType);
        }

        Assert.Equal(4, TileMatch_LevelData.GetTileMatchCalendarChallengeLevelTypeData(5, true)!.AllLayerTileDict[1][10]);
        Assert.Null(TileMatch_LevelData.GetTileMatchCalendarChallengeLevelTypeData(6, true));
    }

    [Fact]
    public void A_level_of_placeholders_is_dealt_in_triples_with_the_directions_it_stood_for()
    {
        using var game = Game(6);
        // i / 3 puts three tiles on each of layers 1 to 3, all with the placeholder that stands
        // for Down.
        var layers = Layers(Enumerable.Range(0, 9).Select(i => (1 + i / 3, i * 2, (int)TileMoveDirectionType.Down)).ToArray());
        var level = new TileMatch_LevelData(layers, null, 3, TileLevelHardType.Normal);
        var moves = new Dictionary<int, Dictionary<int, TileMoveDirectionType>>();

        // The deal changes the level in place and returns it, so the local layers show the result.
        Assert.Same(level, TileMatchUtil.GetNewData(level, ref moves));
        var dealt = layers.Values.SelectMany(layer => layer.Values).ToList();
        Assert.Equal(9, dealt.Count);
        Assert.All(dealt, id => Assert.InRange(id, 2, 7));
        // Nine tiles over three kinds make three of each. Which of the kinds 2 to 7 are picked,
        // and where they land, is left open.
        Assert.Equal([3, 3, 3], dealt.GroupBy(id => id).Select(g => g.Count()));
        Assert.All(moves.Values.SelectMany(m => m.Values), d => Assert.Equal(TileMoveDirectionType.Down, d));
        Assert.Equal(9, moves.Values.Sum(m => m.Count));
    }

    [Fact]
    public void The_deal_takes_the_palette_s_kinds_before_the_atlas()
    {
        // Eight kinds reach up to id 9, so both palette kinds, 4 and 9, have a picture.
        using var game = Game(8);
        var layers = Layers(Enumerable.Range(0, 6).Select(i => (1, i * 2, 1)).ToArray());
        // Ids below 2 in the palette are not kinds; the two kinds left already reach the two to deal.
        var level = new TileMatch_LevelData(layers, [9, 0, 4], 2, TileLevelHardType.Normal);
        var moves = new Dictionary<int, Dictionary<int, TileMoveDirectionType>>();
        TileMatchUtil.GetNewData(level, ref moves);
        // Sorted, because the test does not fix which place gets which kind. Placeholder 1 stands
        // for no direction, hence None.
        Assert.Equal([4, 4, 4, 9, 9, 9], layers[1].Values.Order());
        Assert.All(moves[1].Values, d => Assert.Equal(TileMoveDirectionType.None, d));
    }

    [Fact]
    public void A_level_that_cannot_be_dealt_is_left_untouched()
    {
        using var game = Game(2);
        // Key 9 marks the caller's dictionary; finding it alone at the end shows that no refused
        // deal replaced or filled it.
        var keep = new Dictionary<int, Dictionary<int, TileMoveDirectionType>> { [9] = [] };

        var fixedKinds = Layers((1, 0, 2), (1, 2, 2), (1, 4, 2));
        var plain = new TileMatch_LevelData(fixedKinds, null, 1, TileLevelHardType.Normal);
        Assert.Same(plain, TileMatchUtil.GetNewData(plain, ref keep));
        Assert.Equal([2, 2, 2], fixedKinds[1].Values);

        // One fixed kind among the placeholders is enough to stop the deal, so -2 and 1 stay as
        // they are.
        var mixed = Layers((1, 0, 2), (1, 2, -2), (1, 4, 1));
        TileMatchUtil.GetNewData(new TileMatch_LevelData(mixed, null, 1, TileLevelHardType.Normal), ref keep);
        Assert.Equal([2, -2, 1], mixed[1].Values);

        // The atlas has two kinds; the level asks for three.
        var tooMany = Layers((1, 0, 1), (1, 2, 1), (1, 4, 1));
        TileMatchUtil.GetNewData(new TileMatch_LevelData(tooMany, null, 3, TileLevelHardType.Normal), ref keep);
        Assert.Equal([1, 1, 1], tooMany[1].Values);

        Assert.Null(TileMatchUtil.GetNewData(null, ref keep));
        Assert.Equal([9], keep.Keys);
    }

    [Fact]
    public void The_tile_pictures_are_kept_per_skin_and_the_editor_gets_the_placeholders_of_a_game_set()
    {
        using var game = Game(4);
        var gameSet = TileMatchUtil.AllTileMatchSprites(1, false);
        Assert.Equal([2, 3, 4, 5], gameSet.Keys);
        Assert.Equal([2, 3, 4, 5], TileMatchUtil.TileMatchSprites.Keys);

        // The editor's call refills the dictionary already handed out, so gameSet gains the
        // placeholders as well.
        var editorSet = TileMatchUtil.AllTileMatchSprites(1, true);
        Assert.Same(gameSet, editorSet);
        Assert.Equal([-3, -2, -1, 0, 1, 2, 3, 4, 5], editorSet.Keys);
        // Filled afresh for the editor, the set holds each picture once.
        Assert.Equal(1, game.Runtime.Assets.ReferenceCount("TileIcons1[2]"));
        Assert.Equal(1, game.Runtime.Assets.ReferenceCount("TileIcons1[-3]"));
        Assert.Equal("TileIcons1[1]", TileMatchUtil.GetTileSprite(1, true).Address);
        Assert.Throws<KeyNotFoundException>(() => TileMatchUtil.GetTileSprite(9, true));

        // A skin without an atlas has no pictures; a clear forgets everything.
        Assert.Empty(TileMatchUtil.AllTileMatchSprites(2, false));
        // This clear leaves the set of skin 1 in place: the next call returns the same dictionary.
        TileMatchUtil.ClearTileSprite();
        Assert.Same(editorSet, TileMatchUtil.AllTileMatchSprites(1, false));
        // This one gives the picture references back, so the count falls to 0 and the next call
        // builds a set of kinds only.
        TileMatchUtil.ClearAllTileSprite();
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("TileIcons1[2]"));
        Assert.Equal([2, 3, 4, 5], TileMatchUtil.AllTileMatchSprites(1, false).Keys);
    }
}
