/*
 * Checks the progress of the home decoration and the choice of backgrounds and tiles.
 * DecorationModel keeps the area reached, the area shown, the type chosen for each object and the
 * rewards taken, and saves them as one JSON record. The Game helper adds the object table and an
 * event bus, and lists what the bus delivers while the game steps, so events are asserted after a
 * Step. Tests that need neither objects nor events use a bare ModelGame and read the model and the
 * store directly.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>The home decoration's progress, and the appearance choices with the facade's events.</summary>
public sealed class DecorationModelTests
{
    // Area 1: objects 11, 12, 13 with costs 4, 3, 5, and 14 that needs 11 first. Area 2: object 21. Area 3: none.
    const string Items = """
        { "decorateItem": [
          { "ID": 11, "Belong": 1, "Cost": 4 }, { "ID": 12, "Belong": 1, "Cost": 3 },
          { "ID": 13, "Belong": 1, "Cost": 5 }, { "ID": 14, "Belong": 1, "Require": [11], "Cost": 1 },
          { "ID": 21, "Belong": 2, "Cost": 1 } ] }
        """;

    const string Key = "Player.DecorationModelData";

    /// <summary>A game with the decoration objects, the event bus and the tables, and what the bus delivered.</summary>
    internal static (ModelGame Game, List<string> Heard) Game()
    {
        var game = new ModelGame(content: new Dictionary<string, string> { ["tables/DTDecorateItem.json"] = Items });
        game.AddRoot(new EventComponent(), new DataTableComponent());
        // The table is read before the steps and the subscriptions, so a test gets a game with its
        // objects ready and an empty list.
        GameManager.DataTable.CreateDataTable<DTDecorateItem>()
            .ReadData(nameof(DTDecorateItem), ReferencePool.Release, ReferencePool.Release);
        game.Step(2);
        var heard = new List<string>();
        GameManager.Event.Subscribe(ChangeDecorationAreaEventArgs.EventId,
            (_, e) => heard.Add("area " + ((ChangeDecorationAreaEventArgs)e).NewAreaID));
        GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) =>
        {
            var common = (CommonEventArgs)e;
            heard.Add(string.Join(" ", [common.Type.ToString(), .. common.UserDatas!]));
        });
        return (game, heard);
    }

    [Fact]
    public void The_area_reached_stops_at_20_and_an_unchanged_one_writes_nothing()
    {
        // A deconstruction can't be a using declaration, so the game gets a second name just to be
        // disposed at the end of the test.
        var (game, _) = Game();
        using var _game = game;
        var decoration = DecorationModel.Instance;
        // A fresh record is already at area 1, so this is no change and nothing is written.
        decoration.SetDecorationAreaID(1);
        Assert.False(game.Store.HasKey(Key));
        decoration.SetDecorationAreaID(25);
        Assert.Equal(20, decoration.Data.DecorationAreaID);
        Assert.True(decoration.Data.areaSequenceIsPermenant);

        var text = game.Store.GetString(Key);
        // The text is compared from its start, so the order of the fields is checked along with
        // their values.
        Assert.StartsWith("{\n  \"DecorationAreaID\": 20,\n  \"areaGetRewardDic\": {},", text,
            StringComparison.Ordinal);
        Assert.Contains("\"areaSequenceIsPermenant\": true,\n  \"exchangeArea_9_11\": false,", text,
            StringComparison.Ordinal);
    }

    [Fact]
    public void The_area_shown_never_passes_the_one_reached_and_a_first_ask_fills_it_without_saving()
    {
        var (game, heard) = Game();
        using var _game = game;
        var decoration = DecorationModel.Instance;
        // The shown area is still unset here. The question fills it from the area reached, in
        // memory only, so the store stays empty.
        Assert.Equal("DecorationArea_1", decoration.GetNowAreaResourceName());
        Assert.Equal(1, decoration.Data.DecorationOperatingAreaID);
        Assert.False(game.Store.HasKey(Key));

        decoration.SetDecorationAreaID(3);
        // Area 5 lies beyond the reached area 3. The events carry the 5 that was asked for, but
        // the getter answers 3.
        decoration.SetDecorationOperatingAreaID(5);
        decoration.SetDecorationOperatingAreaID(5);
        Assert.Equal(3, decoration.GetDecorationOperatingAreaID());
        // The viewing area takes precedence over the chosen one until it is cleared; clearing
        // announces the area that is shown again, which is 3.
        decoration.SetTempDecoratingOperatingAreaID(2);
        decoration.SetTempDecoratingOperatingAreaID(2);
        Assert.Equal(2, decoration.GetDecorationOperatingAreaID());
        decoration.ClearTempDecoratingOperatingAreaID();
        game.Step();
        // The chosen area is announced even when it did not change; the viewing area only when it does.
        Assert.Equal(["area 5", "area 5", "area 2", "area 3"], heard);
    }

    [Fact]
    public void The_download_lists_name_the_areas_up_to_the_one_shown_and_nine_and_eleven_trade_when_flagged()
    {
        using var game = new ModelGame();
        var decoration = DecorationModel.Instance;
        decoration.SetDecorationAreaID(7);
        // The menu needs the area reached and the one after it.
        Assert.Equal(["DecorationArea_7", "DecorationArea_8"], decoration.GetNeedDownloadByMenu());
        Assert.Equal(["DecorationArea_1", "DecorationArea_2"], decoration.GetNeedDownNameList(true, 1)[..2]);
        // The first question filled the shown area with 7. Without looking ahead the list ends
        // there; with three areas ahead it has ten names.
        Assert.Equal(7, decoration.GetNeedDownNameList(false, 3).Count);
        Assert.Equal(10, decoration.GetNeedDownNameList(true, 3).Count);

        // Area 20 is the last, so no next area is added to the menu's list.
        decoration.SetDecorationAreaID(20);
        Assert.Equal(["DecorationArea_20"], decoration.GetNeedDownloadByMenu());
        // The area shown was filled in from the one reached when first asked, and stays until chosen.
        Assert.Equal(10, decoration.GetNeedDownNameList(true, 3).Count);
        decoration.SetDecorationOperatingAreaID(19);
        // 19 and three ahead would make 22, but the list stops at 20.
        Assert.Equal(20, decoration.GetNeedDownNameList(true, 3).Count);
        decoration.Data.exchangeArea_9_11 = true;
        // The slice holds the ninth to eleventh names. With the flag set, 9 and 11 swap places and
        // 10 stays where it is.
        Assert.Equal(["DecorationArea_11", "DecorationArea_10", "DecorationArea_9"],
            decoration.GetNeedDownNameList(false, 0)[8..11]);
        Assert.Equal((11, 9, 10), (decoration.GetAlteredDecorationAreaID(9), decoration.GetAlteredDecorationAreaID(11),
            decoration.GetAlteredDecorationAreaID(10)));
    }

    [Fact]
    public void Objects_unlock_after_what_they_require_and_the_stars_pay_for_the_cheapest_first()
    {
        var (game, _) = Game();
        using var _game = game;
        var decoration = DecorationModel.Instance;
        ItemModel.Instance.AddItem(TotalItemType.Star, 8, true);
        game.Store.DeleteKey("Player.ItemModelData");

        // 10 stars, placeable costs 4, 3 and 5 (14 waits for 11): 3 and 4 are paid.
        Assert.Equal(2, decoration.GetOperatingAreaCanDecorateObjectNum());
        // Objects are addressed by their position in the area, from 0. One not decorated yet gives
        // 0; position 4 is past area 1's four objects and gives -1, or null for the object itself.
        Assert.Equal((0, -1), (decoration.GetTargetDecorationType(1, 0), decoration.GetTargetDecorationType(1, 4)));
        Assert.Null(decoration.GetTargetDecorationItem(1, 4));
        Assert.False(game.Store.HasKey(Key));

        decoration.SetDecorationType(1, 0, 2);
        // Position 9 does not exist in area 1, so the call must leave the record alone: the
        // finished count below is still 1 of 4.
        decoration.SetDecorationType(1, 9, 2);
        // Object 14 can be placed now that 11 is decorated. Object 11 itself no longer counts as
        // unlocked, because it already has a type.
        Assert.True(decoration.GetTargetDecorationItemIsUnlocked(decoration.GetTargetDecorationItem(14)!));
        Assert.False(decoration.GetTargetDecorationItemIsUnlocked(decoration.GetTargetDecorationItem(11)!));
        Assert.Equal((1, 4),
            (decoration.GetTargetAreaFinishedDecorationCount(1), decoration.GetTargetAreaMaxDecorationCount(1)));
        Assert.False(decoration.CheckTargetAreaIsComplete(1));
        // Decorates the three objects that are left, which completes the area.
        for (var i = 1; i < 4; i++) decoration.SetDecorationType(1, i, 1);
        Assert.True(decoration.CheckTargetAreaIsComplete(1));
        // Area 3 has no objects in the table, and an area with nothing to decorate counts as
        // complete.
        Assert.True(decoration.CheckTargetAreaIsComplete(3));
        Assert.Contains("\"decorateIDTypeDic\": {\n    \"11\": 2,", game.Store.GetString(Key),
            StringComparison.Ordinal);
    }

    [Fact]
    public void A_reward_is_stamped_when_taken_and_one_taken_before_stamps_existed_is_stamped_once()
    {
        using var game = new ModelGame();
        // This record has rewards but no time stamps: area 1 was taken and area 2 was not.
        game.Store.SetString(Key, """{ "areaGetRewardDic": { "1": true, "2": false } }""");
        var decoration = DecorationModel.Instance;
        var start = DecorationModel.GetRecentTimeStampInSecounds();
        Assert.Equal(-1, decoration.GetTargetAreaGetRewardTime(2));
        // Asking is what stamps a reward taken earlier, with the time of the question. A day later
        // the same question must still give that first time.
        Assert.Equal(start, decoration.GetTargetAreaGetRewardTime(1));
        Assert.Equal(2, decoration.Data.areaFinishedTimeStampDic.Count);

        game.Clock.Set(new DateTimeOffset(2026, 6, 2, 10, 0, 0, TimeSpan.Zero));
        Assert.Equal(start, decoration.GetTargetAreaGetRewardTime(1));
        // Even a reward set to false gets a stamp, here one day, or 86,400 seconds, after the
        // start. It does not count towards the highest finished area, which stays at 1 until the
        // reward is set to true.
        decoration.SetTargetAreaGetReward(4, false);
        Assert.Equal(start + 86400, decoration.Data.areaFinishedTimeStampDic[4]);
        Assert.Equal(1, decoration.GetHighestFinishedDecorationAreaID());
        decoration.SetTargetAreaGetReward(4, true);
        Assert.Equal(4, decoration.GetHighestFinishedDecorationAreaID());
    }

    [Fact]
    public void The_cloud_values_carry_the_dictionaries_as_compact_json_and_come_back_whole()
    {
        using var game = new ModelGame();
        var decoration = DecorationModel.Instance;
        decoration.SetTargetAreaGetReward(3, true);
        decoration.Data.decorateIDTypeDic[11] = 2;
        var values = decoration.GetNeedSaveToServiceDictAllModelVersion();
        Assert.Equal("{\"3\":true}", values["DecorationModel.areaGetRewardDic"]);
        Assert.Equal(7, values.Count);

        // The incoming dictionary replaces the old one whole: the entry for object 11 is gone, not
        // merged with the new one.
        values["DecorationModel.decorateIDTypeDic"] = "{\"12\":1}";
        values["DecorationModel.exchangeArea_9_11"] = true;
        // Text that can't be read as JSON leaves that one dictionary as it was, and the other
        // values are still taken over and saved.
        values["DecorationModel.areaGetRewardDic"] = "not json";
        decoration.SaveServiceDataToLocalAllModelVersion(values);
        Assert.Equal(new Dictionary<int, int> { [12] = 1 }, decoration.Data.decorateIDTypeDic);
        Assert.True(decoration.Data.areaGetRewardDic[3]);
        Assert.Contains("\"exchangeArea_9_11\": true", game.Store.GetString(Key), StringComparison.Ordinal);
    }

    [Fact]
    public void The_save_counts_the_themes_before_the_reached_area_as_unlocked_once()
    {
        using var game = new ModelGame();
        DecorationModel.Instance.SetDecorationAreaID(3);
        LocalData.Init();
        Assert.Equal(10, LocalData.MaxUnlockBgNumBefore);
        // The second Init finds a higher area but leaves the count alone, so it is worked out from
        // the area only once.
        DecorationModel.Instance.SetDecorationAreaID(6);
        LocalData.Init();
        Assert.Equal(10, LocalData.MaxUnlockBgNumBefore);
    }

    [Fact]
    public void Appearance_changes_are_announced_only_when_they_change_and_bought_ids_may_repeat()
    {
        var (game, heard) = Game();
        using var _game = game;
        var player = new PlayerDataComponent();
        // Index 1 is the default for both choices, so nothing is saved or announced.
        player.BGImageIndex = 1;
        player.TileImageIndex = 1;
        Assert.False(game.Store.HasKey("Player.BGModelData"));
        // Ownership goes by the list of bought IDs, so even the default background is not owned.
        // An empty list of IDs asks for nothing and counts as owned.
        Assert.False(player.IsOwnBGID(1));
        Assert.True(player.IsOwnBGID([]));

        player.BGImageIndex = 4;
        player.TileImageIndex = 2;
        player.BuyTileID(2);
        player.BuyTileID(2);
        player.BuyBGID(4);
        game.Step();

        // The second purchase of tile 2 is announced and stored again. Buying background 4 raises
        // no event.
        Assert.Equal(["ChangBGImageID 4", "ChangeTileIconID", "BuyTileID", "BuyTileID"], heard);
        Assert.Equal([2, 2], BGModel.Instance.Data.HaveBuyTileIDs);
        // A list is owned only if each of its IDs is: 4 was bought and 5 was not, so the pair
        // fails.
        Assert.True(player.IsOwnTileID(2) && player.IsOwnBGID([4]) && !player.IsOwnBGID([4, 5]));
        Assert.True(BGModel.Instance.Data.IsChooseTileID);
        var values = BGModel.Instance.GetNeedSaveToServiceDictAllModelVersion();
        Assert.Equal("[2,2]", values["BGModel.HaveBuyTileIDs"]);
    }

    [Fact]
    public void A_background_record_saved_before_a_field_existed_reads_it_as_its_default()
    {
        using var game = new ModelGame();
        game.Store.SetString("Player.BGModelData", """{ "BGImageID": 7, "HaveBuyBGIDs": [7] }""");
        var model = BGModel.Instance;
        // The stored text names no tile, so the tile ID falls back to 1, and the list of bought
        // tiles is empty rather than null.
        Assert.Equal((7, 1, true), (model.Data.BGImageID, model.GetTileId(), model.IsOwnBGID(7)));
        Assert.Empty(model.Data.HaveBuyTileIDs);
    }
}
