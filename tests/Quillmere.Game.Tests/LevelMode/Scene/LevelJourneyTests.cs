/*
 * Plays levels through GameDriver on small boards written as JSON into a temporary folder. Board
 * turns rows of characters into the placeList text, Level wraps that text with goals and tray
 * shapes, and Start writes the files, builds the player profile and starts the driver on the
 * folder. A test then opens a level, acts through taps, drops and keys or calls LevelGameScene
 * directly inside game.Run, and reads the state back the same way. Banners, cards and flights take
 * game time, so the waits between an action and its check are part of the test. The driver is
 * disposed at the end of the test method, before Dispose deletes the folder.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.LevelMode.Scene;

/// <summary>Level games played through the driver with real drags, on small fixture levels in the data folder.</summary>
public sealed class LevelJourneyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so the Guid gives each test a
    /// folder of its own and parallel runs do not share level files. Only the path is made here;
    /// Start creates the directory.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-levels-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A file still held open, or a folder that was never created, raises an IOException
        // (DirectoryNotFoundException derives from it), and a failed clean-up of that kind must
        // not fail a test that passed.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A board row by row: "." empty, "1" a tile, "i" a tile under ice, "#" a jar, "d" a dice.</summary>
    static string Board(params string[] rows)
        => string.Join(",", string.Concat(rows).Select(c => c switch
        {
            '1' => "1",
            'i' => "1:23",
            '#' => "14",
            'd' => "39",
            _ => "0",
        }));

    /// <summary>
    /// Builds the level JSON. The $$ prefix keeps single braces literal and fills only the double
    /// ones. Goals go in as raw JSON, so they must be a complete array. Shapes are listed in
    /// dealing order, three to a tray: the default deals three pieces of shape 0, the single cell,
    /// and six entries cover two trays. The guide test replaces the guideType text, so its spacing
    /// has to stay as it is.
    /// </summary>
    static string Level(string board, string goals, string shapes = "0:1,0:1,0:1")
        => $$"""
             { "difficulty": 0, "guideType": 0, "placeList": "{{board}}", "presetShapes": "{{shapes}}", "weight": "",
               "questList": {{goals}} }
             """;

    /// <summary>Row 7 is full but for its last square, whose tile is under ice: one single cell there wins.</summary>
    static readonly string OneMoveIce = Level(Board(
        "........", "........", "........", "........", "........", "........", "........", "iiiiiii."),
        """[ { "type": 14, "count": 7 } ]""");

    /// <summary>Every square but three scattered ones is taken, and the tray gets long bars: nothing fits.</summary>
    static readonly string Stuck = Level(Board(
        "1.111111", "11111111", "111.1111", "11111111", "11111111", "11111.11", "11111111", "11111111"),
        """[ { "type": 14, "count": 5 } ]""", "23:1,23:1,23:1");

    /// <summary>
    /// Starts the game with the given coins and levels; level 1 becomes 1.json. The files are
    /// written before the driver starts, and the caller owns the returned driver and must dispose
    /// it.
    /// </summary>
    GameDriver Start(int coins, params (int Level, string Text)[] levels)
    {
        var folder = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(folder);
        foreach (var (level, text) in levels)
            File.WriteAllText(Path.Combine(folder, level.ToString(CultureInfo.InvariantCulture) + ".json"), text);
        // The coin entry of the Advanced profile is filtered out before the new one is added, so
        // the two do not compete for one key. Endless life is set to 0 because the tests count the
        // lives that a level takes.
        var profile = new Profile("level", [
            .. Profile.Advanced.Values.Where(v => v.Key != KitScreen.CoinsKey),
            new(KitScreen.CoinsKey, coins),
            new(LocalConfig.IsinEndlessLifeTime, 0),
            new(LocalConfig.ROUND_CLASSIC, 3),
        ]);
        return GameDriver.StartIn(_folder, new DriverOptions { Profile = profile });
    }

    [Fact]
    public void A_won_level_takes_a_life_gives_it_back_and_moves_on_to_the_next()
    {
        // Level 2 has to exist as well, since Continue on the win card goes straight on to it.
        using var game = Start(500, (1, OneMoveIce), (2, OneMoveIce));
        game.OpenLevel(1);
        // The second argument is the value read when nothing is stored, a full set of 5, so a 4
        // proves that a life was taken and saved.
        Assert.Equal(4, game.GetInt(LocalConfig.TotalLifeNum, 5));
        var due = ItemModel.ReadLifeTime(game.GetString(LocalConfig.LifeAddOneTime));
        Assert.NotNull(due);
        // The next life is due 20 minutes after one is taken; the margin of 0.1 minutes, 6
        // seconds, covers the time that passes while the level opens.
        Assert.InRange((due!.Value - game.Run(() => Engine.Timing.Clock.Now)).TotalMinutes, 19.9, 20.1);

        game.DropLevelPiece(0, 7, 7);
        // The win is recorded before its card appears, so the passed level (1 to 2) and the
        // returned life (4 to 5) are checked here, ahead of the wait for the card.
        game.WaitUntil(() => game.Run(() => LevelGameScene.Instance?.m_isWin == true), 5, "the win");
        Assert.Equal(2, game.GetInt(LocalConfig.PlayerPassLevel));
        Assert.Equal(5, game.GetInt(LocalConfig.TotalLifeNum));
        game.WaitUntil(() => game.IsShown(nameof(GameWellDonePanel)), 10, "the win card");
        game.Wait(1);
        // The level screen is put away once the card shows, and released rather than kept for the next level.
        Assert.False(game.Run(() => GameManager.UI.HasUIForm<LevelBlockPuzzle>()));
        Assert.True(game.IsShown(nameof(Game.Map.Background.MapMainBGPanel)));

        // Continue goes straight on with level 2, on a new screen, with a new life taken.
        var won = game.Run(() => LevelGameScene.Instance);
        game.Wait(3).Tap("HomeSmall_Btn");
        game.WaitUntilLevelReady();
        // The finished scene was kept in a variable before the tap, so this compares references
        // and fails if the old scene is used again for level 2.
        Assert.NotSame(won, game.LevelScene());
        Assert.False(game.Run(() => game.LevelScene().m_isWin));
        Assert.Equal(4, game.GetInt(LocalConfig.TotalLifeNum, 5));
    }

    [Fact]
    public void A_stuck_tray_shows_the_banner_and_offers_a_revive_and_the_revive_deals_single_cells()
    {
        using var game = Start(1200, (1, Stuck));
        game.WaitUntil(game.IsOnMap, 30, "the map");
        // Sets the balance right before the level, because the test later checks an exact
        // remainder.
        game.SetCoins(1200);
        game.OpenLevel(1);
        // The first deal already fits nowhere: the test runs after a deal too.
        game.Wait(0.6f);
        // The two waits stand on either side of a change: 0.6 seconds in, the banner is up, and
        // 1.5 seconds later the revive card has taken its place. A longer first wait could miss
        // the banner.
        Assert.True(game.Run(() => LevelGameScene.Instance!.goNoSpaceLeft!.ActiveSelf));
        game.Wait(1.5f);
        Assert.True(game.IsShown(nameof(LevelReviveForm)));
        Assert.False(game.Run(() => LevelGameScene.Instance!.goNoSpaceLeft!.ActiveSelf));

        game.Tap("CoinContinue_Btn").Wait(1);
        // The first revive costs 400, so 1200 coins become 800.
        Assert.Equal(800, game.Run(() => GameManager.PlayerData.CoinNum));
        var board = game.LevelBoard();
        // Three single cells (shape 0) fill the tray; -1 stands for a slot without a piece.
        Assert.Equal([0, 0, 0, -1], board.Shapes);
        Assert.Equal(1, game.Run(() => LevelGameScene.Instance!.m_reviveNum));
        Assert.False(game.Run(() => LevelGameScene.Instance!._isGameOver));
    }

    /// <summary>
    /// Builds the stuck state by hand and reports one drop to the scene. With the tester flag on,
    /// OnDropSuc revives within the call, so the revive count is already 1 when it returns.
    /// </summary>
    [Fact]
    public void The_tester_revives_a_stuck_tray_at_once_and_leaves_a_pending_turn_charge_alone()
    {
        using var game = Start(1200, (1, Stuck));
        game.OpenLevel(1);
        game.WaitUntil(() => game.IsShown(nameof(LevelReviveForm)), 3, "the offer");
        var (revives, charge) = game.Run(() =>
        {
            var scene = LevelGameScene.Instance!;
            // This flag is static and would outlive the scene, so it is switched off again before
            // the lambda returns.
            Globals.IsAutoTestOpen = true;
            // The offer is already up, so the ended state is cleared first to have the drop judged
            // as in a running game.
            scene._isGameOver = false;
            // Refills the three slots with shape 23, the bar that the Stuck board has no room for,
            // so the tray is stuck again when the drop is reported.
            foreach (var slot in scene.blockList.Take(3)) slot.CreateNext(false, 23, 1);
            GameConfigOld.canDecreaseRotateNum = true;
            scene.OnDropSuc(1);
            var result = (scene.m_reviveNum, GameConfigOld.canDecreaseRotateNum);
            Globals.IsAutoTestOpen = false;
            return result;
        });
        Assert.Equal(1, revives);
        // The flag set before the drop is still true: this revive did not use up the pending
        // charge for a turn.
        Assert.True(charge);
    }

    /// <summary>
    /// Two 2 × 2 holes and long L pieces for two trays: nothing fits, and three single cells dropped on three of
    /// the holes' squares complete no line, so the second tray is stuck as well.
    /// </summary>
    static readonly string StuckTwice = Level(Board(
        "..111111", "..111111", "11111111", "11111111", "1111..11", "1111..11", "11111111", "11111111"),
        """[ { "type": 14, "count": 5 } ]""", "23:1,23:1,23:1,23:1,23:1,23:1");

    /// <summary>
    /// Follows the price over two offers. The revive replaces the first tray with single cells, and
    /// the last three entries of StuckTwice deal the next tray, which is stuck again.
    /// </summary>
    [Fact]
    public void Stuck_again_after_a_paid_revive_the_offer_costs_800_with_no_ad_and_a_retry_takes_another_life()
    {
        using var game = Start(1200, (1, StuckTwice));
        game.WaitUntil(game.IsOnMap, 30, "the map");
        game.SetCoins(1200);
        game.OpenLevel(1);
        game.WaitUntil(() => game.IsShown(nameof(LevelReviveForm)), 3, "the first offer");
        Assert.Equal(400, game.Run(() => LevelReviveForm.Price));
        game.Tap("CoinContinue_Btn").Wait(1);
        Assert.Equal(800, game.Run(() => GameManager.PlayerData.CoinNum));

        // Two singles go diagonally into the upper hole and one into the lower. Row 0 still lacks
        // column 1, row 1 lacks column 0 and row 4 lacks column 5, and the columns are open in the
        // same way, so no line clears and 8 - 3 = 5 squares stay empty.
        foreach (var (slot, row, col) in new[] { (0, 0, 0), (1, 1, 1), (2, 4, 4) })
        {
            game.WaitUntilLevelReady();
            game.DropLevelPiece(slot, row, col).Wait(1.2f);
        }
        // The singles took three squares and cleared nothing; the next tray fits nowhere.
        Assert.Equal(5, game.LevelBoard().Tiles.Count(t => t == 0));
        game.WaitUntil(() => game.IsShown(nameof(LevelReviveForm)), 4, "the second offer");
        // One revive has been used by now, which doubles the price from 400 to 800 and hides the
        // ad button.
        Assert.Equal(800, game.Run(() => LevelReviveForm.Price));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<LevelReviveForm>()!.AdContinue_Btn!.Node.ActiveSelf));

        game.Tap("Close_Btn").Wait(1);
        game.WaitUntil(() => game.IsShown(nameof(LevelRetryForm)), 3, "the retry card");
        // Read after the offer is refused and before Play is tapped, so the difference checked
        // below is the cost of the retry alone.
        var lives = game.GetInt(LocalConfig.TotalLifeNum, 5);
        game.Wait(1).Tap("Play_Btn");
        game.WaitUntil(() => !game.IsShown(nameof(LevelRetryForm)), 3, "the retry card to close");
        game.WaitUntilLevelReady();
        Assert.Equal(lives - 1, game.GetInt(LocalConfig.TotalLifeNum, 5));
        // The retry starts its count of revives afresh.
        Assert.Equal(0, game.Run(() => LevelGameScene.Instance!.m_reviveNum));
    }

    [Fact]
    public void The_back_key_pauses_a_running_level_and_nothing_while_the_start_card_shows()
    {
        using var game = Start(500, (1, OneMoveIce));
        game.WaitUntil(game.IsOnMap, 30, "the map");
        // Enters the level by hand instead of through OpenLevel, so that the key can be sent while
        // the start card is still up. The level is loaded before the procedure switches to the
        // level game.
        game.Run(() =>
        {
            Quillmere.Game.BlockPuzzle.Levels.LevelReader.Instance.LoadLevel(1);
            Game.Framework.Procedure.ProcedureUtil.ProcedureMapToLevelGame();
        });
        game.WaitUntil(() => game.IsShown(nameof(LevelQuestForm)), 5, "the start card");
        // The steps let the game handle the key. Without them the check that no pause menu opened
        // would pass before the key had any effect.
        game.Key(Key.Escape).Step(2);
        Assert.False(game.IsShown(nameof(LevelGameSettingPanel)));
        game.WaitUntilLevelReady();
        game.Key(Key.Escape).Step(2);
        Assert.True(game.IsShown(nameof(LevelGameSettingPanel)));
    }

    /// <summary>An open board with one jar to break: play goes on for a while.</summary>
    static readonly string Open = Level(Board(
        "........", "........", "........", "...#....", "........", "........", "........", "........"),
        """[ { "type": 7, "count": 1 } ]""", "1:1,1:1,1:1,1:1,1:1,1:1");

    [Fact]
    public void Props_cost_nothing_until_used_then_a_held_prop_or_200_coins()
    {
        using var game = Start(400, (1, Open));
        game.WaitUntil(game.IsOnMap, 30, "the map");
        // Uses up all held props, so that turning and changing the tray must be paid in coins.
        // PropChangePos is counted by RotateNum and PropAbsorb by ChangeGroupNum. The coins are
        // then brought to exactly 400 by adding the difference, which is negative for a richer
        // player: 500 coins would get -100.
        game.Run(() =>
        {
            var data = GameManager.PlayerData;
            data.UseItem(Quillmere.Game.Data.Items.TotalItemData.PropChangePos.SetCount(data.RotateNum), false);
            data.UseItem(Quillmere.Game.Data.Items.TotalItemData.PropAbsorb.SetCount(data.ChangeGroupNum), false);
            ItemModel.Instance.AddItem(Quillmere.Game.Data.Items.TotalItemType.Coin, 400 - data.CoinNum, isSave: true);
        });
        game.OpenLevel(1);
        int Coins() => game.Run(() => GameManager.PlayerData.CoinNum);

        // In and out of the turning mode: nothing is charged and the pieces keep their shapes.
        game.Tap("Rotate_Btn").Wait(0.5f);
        Assert.True(game.Run(() => GameConfigOld.isShowRotating));
        game.Tap("Rotate_Btn").Wait(0.5f);
        Assert.False(game.Run(() => GameConfigOld.isShowRotating));
        Assert.Equal(400, Coins());

        // A turned piece, then another piece played: the turn is paid with 200 coins and the mode ends.
        game.Tap("Rotate_Btn").Wait(0.5f);
        // In the turning mode a tap on a piece turns it. That alone costs nothing; HasBlockChange
        // only reports that a turn is waiting to be paid.
        game.Tap("Block_0").Wait(0.6f);
        Assert.True(game.Run(() => LevelGameScene.Instance!.HasBlockChange()));
        // Plays slot 1, not the turned slot 0, to show that a drop of another piece settles the
        // charge too: 400 - 200 = 200.
        game.DropLevelPiece(1, 6, 0).Wait(1.5f);
        Assert.Equal(200, Coins());
        Assert.False(game.Run(() => GameConfigOld.isShowRotating));

        // A new tray for the last 200 coins; with none left the button takes nothing and opens the shop.
        game.Tap("ChangeGroup_Btn").Wait(0.6f);
        Assert.Equal(0, Coins());
        Assert.All(game.LevelBoard().Shapes.Take(3), shape => Assert.NotEqual(-1, shape));
        // Keeps the new tray, so that the second tap, made with 0 coins, can be shown to leave it
        // alone.
        var shapes = game.LevelBoard().Shapes;
        Assert.False(game.Shown<Game.Rewards.Shop.ShopMenuManager>());
        game.Tap("ChangeGroup_Btn").Wait(0.6f);
        Assert.Equal(0, Coins());
        Assert.Equal(shapes, game.LevelBoard().Shapes);
        Assert.True(game.Shown<Game.Rewards.Shop.ShopMenuManager>());
    }

    [Fact]
    public void A_won_level_never_opens_the_revive_offer_nor_a_card_without_a_win()
    {
        using var game = Start(500, (1, Open));
        game.OpenLevel(1);
        game.Run(() =>
        {
            var scene = LevelGameScene.Instance!;
            // Shown counts at 0 alone do not open the win card: the win must have been recorded.
            foreach (var item in scene.m_questItemList) item.UpdateDisplayLeftCount(99, false);
            // The win card depends on m_isWin, which is still false, so the finished counts do not
            // set m_isShowWin.
            scene.CheckAllQuestCollectedCompeleted();
            Assert.False(scene.m_isShowWin);
            // Now the opposite case: the win is recorded and GameOver is called on top of it,
            // which must lead to neither banner nor offer.
            scene.m_isWin = true;
            scene.GameOver();
        });
        // Gives a banner or card time to come up; checked at once, its absence would prove
        // nothing.
        game.Wait(2);
        Assert.False(game.Run(() => LevelGameScene.Instance!.goNoSpaceLeft!.ActiveSelf));
        Assert.False(game.IsShown(nameof(LevelReviveForm)));
    }

    [Fact]
    public void A_cookie_box_hit_plays_the_crumbs_of_the_layer_it_lost_and_they_go_when_done()
    {
        using var game = Start(500, (1, Open));
        game.OpenLevel(1);
        var clip = game.Run(() =>
        {
            var scene = LevelGameScene.Instance!;
            // The effect is started directly, since the Open board has no cookie box. Single then
            // fails unless exactly one crumbs node hangs under cellMap, and the clip name is read
            // in the same call, before the effect can finish and remove its node.
            scene.PlayClearEffect((int)Game.LevelMode.Cells.BlockType.BLOCK_COOKIE_BOX_5, new Vector3(59, -59, 0), 2);
            var crumbs = scene.cellMap.Children.Single(n => n.GetComponent<Game.LevelMode.Obstacles.CookiesClearEffect>() is not null);
            Assert.Equal(new Vector2(59, -59), crumbs.Position);
            return crumbs.GetComponent<Engine.Motion.Clips.ClipPlayer>()!.Current;
        });
        Assert.Equal("3-4", clip);
        game.Wait(2);
        Assert.DoesNotContain(game.Run(() => LevelGameScene.Instance!.cellMap.Children.ToList()),
            n => n.GetComponent<Game.LevelMode.Obstacles.CookiesClearEffect>() is not null);
    }

    [Fact]
    public void A_fish_barrel_flies_to_its_goal_as_a_flapping_pigeon_and_the_landing_counts()
    {
        // The goal asks for one collected piece. The board holds only a jar, because the flight is
        // started by hand below.
        var fish = Level(Board("........", "........", "........", "...#....", "........", "........", "........", "........"),
            """[ { "type": 15, "count": 1 } ]""");
        using var game = Start(500, (1, fish));
        game.OpenLevel(1);
        var clip = game.Run(() =>
        {
            var scene = LevelGameScene.Instance!;
            scene.PlayCollectEffect((int)Game.LevelMode.Cells.BlockType.BLOCK_FISH_BARREL, new Vector3(0, -100, 0), 1);
            var flight = scene.cellMap.Find("CollectFlight")!;
            Assert.NotNull(flight.Find("Pigeon")?.GetComponent<Picture>());
            var player = flight.GetComponent<Engine.Motion.Clips.ClipPlayer>()!;
            // The flapping clip has to loop so that it lasts for the whole flight, however long
            // that takes.
            return (player.Current, player.Get("animation")!.Loop);
        });
        Assert.Equal(("animation", true), clip);
        // The goal is still open while the pigeon is in the air; only after the flight node has
        // gone is the one piece counted.
        Assert.False(game.Run(() => LevelGameScene.Instance!.m_questItemList[0].IsCollectCompeleted()));
        game.Wait(2.5f);
        Assert.Null(game.Run(() => LevelGameScene.Instance!.cellMap.Find("CollectFlight")));
        Assert.True(game.Run(() => LevelGameScene.Instance!.m_questItemList[0].IsCollectCompeleted()));
    }

    [Fact]
    public void Once_the_dice_goal_is_met_the_dice_left_on_the_board_go()
    {
        // The goal of 3 is larger than the 2 dice on the board, so the counts can be reported by
        // hand while both dice stay in place.
        var dice = Level(Board("........", ".d......", "........", "........", "........", "......d.", "........", "........"),
            """[ { "type": 23, "count": 3 } ]""");
        using var game = Start(500, (1, dice));
        game.OpenLevel(1);
        int Dice() => game.LevelBoard().Blocks.Count(b => b == (int)Game.LevelMode.Cells.BlockType.BLOCK_DICE);
        Assert.Equal(2, Dice());
        // Leaves 3 - 2 = 1 to collect, so the dice stay; the next call brings the goal to 0 and
        // clears both from the board.
        game.Run(() => LevelGameScene.Instance!.UpdateQuestInstantCount((int)Game.BlockPuzzle.Levels.QuestType.QUEST_DICE, 2));
        Assert.Equal(2, Dice());
        game.Run(() => LevelGameScene.Instance!.UpdateQuestInstantCount((int)Game.BlockPuzzle.Levels.QuestType.QUEST_DICE, 1));
        Assert.Equal(0, Dice());
    }

    [Fact]
    public void A_replay_takes_another_life_and_holds_input_until_the_new_goals_are_in_place()
    {
        using var game = Start(500, (1, Open));
        game.OpenLevel(1);
        game.Run(() => LevelGameScene.Instance!.ReplayGame());
        // Both flags are read right after ReplayGame returns, before the new goals have been
        // shown, which is when input must be held.
        Assert.False(game.Run(() => LevelGameScene.Instance!.IsAllShowEnd));
        Assert.False(game.Run(() => LevelGameScene.Instance!.CanClick));
        // Opening took the first life (5 to 4) and the replay the second (4 to 3).
        Assert.Equal(3, game.GetInt(LocalConfig.TotalLifeNum, 5));
        game.WaitUntilLevelReady();
        // One goal, not two: the item from the first round must not remain beside the new one.
        Assert.Single(game.Run(() => LevelGameScene.Instance!.m_questItemList));
    }

    [Fact]
    public void A_level_that_is_not_there_goes_back_to_the_map_without_taking_a_life()
    {
        // No level files are written, so level 999 cannot be found.
        using var game = Start(500);
        game.WaitUntil(game.IsOnMap, 30, "the map");
        game.Run(() =>
        {
            Quillmere.Game.BlockPuzzle.Levels.LevelReader.Instance.LoadLevel(999);
            Game.Framework.Procedure.ProcedureUtil.ProcedureMapToLevelGame();
        });
        // Waits for the level game first. The test starts on the map, so waiting for the map alone
        // would succeed at once, before the failed load was noticed.
        game.WaitUntil(game.IsAt<Game.Framework.Procedure.ProcedureLevelGame>, 10, "the level game");
        game.WaitUntil(game.IsAt<Game.Framework.Procedure.ProcedureMap>, 10, "the map again");
        Assert.Equal(5, game.GetInt(LocalConfig.TotalLifeNum, 5));
    }

    [Fact]
    public void A_guide_level_lights_its_block_under_the_text_and_a_tap_closes_the_guide()
    {
        // Level writes guideType 0, and the text is swapped for 8. If the search text no longer
        // matched, Replace would change nothing and the wait for the guide would run out.
        var guided = Level(Board(
            "........", "........", "........", "........", "........", "..#.....", "........", "........"),
            """[ { "type": 7, "count": 1 } ]""").Replace("\"guideType\": 0", "\"guideType\": 8", StringComparison.Ordinal);
        using var game = Start(500, (1, guided));
        game.OpenLevel(1);
        game.WaitUntil(() => game.Run(() => LevelGameScene.Instance!.GuideNode!.ActiveSelf), 3, "the guide");
        // Type 14 is the jar that Board writes for "#", and it is the only type in the range, so
        // both ends are 14. The row counts from 0, so the sixth row is 5.
        Assert.Equal((14, 14, 5), game.Run(() =>
        {
            var scene = LevelGameScene.Instance!;
            return (scene.m_firstType, scene.m_anotherType, scene.m_firstLine);
        }));
        Assert.Equal("Tex_ID_Guide_8", game.Run(() => LevelGameScene.Instance!.Guide_Text!.Term));
        game.Tap("GuideNode").Wait(0.3f);
        Assert.False(game.Run(() => LevelGameScene.Instance!.GuideNode!.ActiveSelf));
    }

    [Fact]
    public void In_a_level_game_the_back_key_takes_a_quit_question_away_first()
    {
        using var game = Start(500, (1, Open));
        game.OpenLevel(1);
        // The quit question under the pause menu: the key goes to the question, not to the menu on top.
        game.Run(() => GameManager.UI.ShowUIForm<Game.Map.Menus.TopSureQuitPanel>());
        game.Wait(0.5f);
        // Shown after the question has had time to open, so the menu is the later of the two and
        // lies on top.
        game.Run(() => GameManager.UI.ShowUIForm<LevelGameSettingPanel>());
        game.Wait(0.5f);
        game.Key(Key.Escape).Step(2);
        Assert.False(game.IsShown(nameof(Game.Map.Menus.TopSureQuitPanel)));
        Assert.True(game.IsShown(nameof(LevelGameSettingPanel)));
    }
}
