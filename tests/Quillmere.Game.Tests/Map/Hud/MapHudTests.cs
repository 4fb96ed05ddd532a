/*
 * Runs the game through a GameDriver and checks the map's top panel: the score entrances, the
 * level button under its lock and guide, the lives popup, the back key and the idle finger. Start
 * seeds the saved values and returns once the map has settled; a test then taps or waits and reads
 * the outcome back. Game state is read and changed inside game.Run, and each test disposes the
 * driver it started. Hud looks the panel up afresh on each call, which matters after a trip into a
 * game, when a panel kept from before may have been released.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;

namespace Quillmere.Game.Tests.Map.Hud;

public sealed class MapHudTests
{
    /// <summary>A player past the first game's tutorial, who lands on the map, with these saved values.</summary>
    static GameDriver Start(params (string Key, object Value)[] values)
    {
        // The caller's values follow those of Profile.Advanced, so a key present in both occurs
        // twice, with the caller's value last.
        var profile = Profile.Advanced with
        {
            Name = "map",
            Values = [.. Profile.Advanced.Values, .. values.Select(v => new KeyValuePair<string, object>(v.Key, v.Value))],
        };
        var game = GameDriver.Start(profile);
        // Reaching ProcedureMap is not yet the end of the arrival, which still passes through
        // ProcedureExecuteProcess and queues its work a moment later. The extra 1.5 seconds let
        // that finish before a test looks at the map.
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        return game;
    }

    /// <summary>
    /// A form that is missing and one that exists but is inactive both count as not shown, so a
    /// false result does not prove the form was released.
    /// </summary>
    static bool Shown<T>(GameDriver game) where T : UIForm
        => game.Run(() => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true });

    static MapTopPanelManager Hud(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!);

    /// <summary>
    /// Gives null unless the hint is on screen, so text left in a hidden hint cannot satisfy a
    /// test.
    /// </summary>
    static string? Hint(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>() is { Node.ActiveInHierarchy: true } hint
            ? hint.weakHintText!.Text
            : null);

    [Fact]
    public void The_score_entrances_stay_hidden_while_the_idle_check_pays_a_day_that_has_ended()
    {
        using var game = Start();
        var hud = Hud(game);
        Assert.False(game.Run(() => hud.hotBallEntranceBtn!.Node.ActiveSelf || hud.weeklyScoreEntranceBtn!.Node.ActiveSelf
            || hud.highScoreEnranceBtn!.Node.ActiveSelf));
        // The balance is returned by the same call that sets up the ended day, before the wait in
        // which the check pays, so the reward shows up as a difference of exactly 50 coins.
        var coins = game.Run(() =>
        {
            Game.Data.Player.PlayerBehaviorModel.Instance.RecordHelpFirstGuide();
            // Moving the stored day back by one makes the activity's day count as over; the score
            // of 300 is what then earns the reward.
            LocalData.AcHighScoreActiveDays -= 1;
            (LocalData.AcHighScore, LocalData.AcHighScoreRewardIndex) = (300, -1);
            return GameManager.PlayerData.CoinNum;
        });
        game.Wait(1.5f);
        Assert.Equal(coins + 50, game.Run(() => GameManager.PlayerData.CoinNum));
        // The payout must also clear the score and leave no unclaimed reward noted, or the same
        // day could be paid again.
        Assert.Equal(("", 0), game.Run(() => (LocalData.AcHighScoreRewardNotClick, LocalData.AcHighScore)));
        Assert.NotNull(game.Run(() => Game.Rewards.RewardManager.Instance!.RewardPanel));
        Assert.False(game.Run(() => hud.highScoreEnranceBtn!.Node.ActiveSelf));
    }

    [Fact]
    public void The_map_opens_after_the_start_and_leaves_the_splash_behind()
    {
        using var game = Start();
        Assert.True(game.IsAt<ProcedureMap>());
        Assert.False(game.Run(() => GameManager.UI.HasUIForm<SplashLoadingMenuManager>()));
        // The back key on the bare map asks to quit rather than taking the map away, which comes back after.
        game.Key(Engine.Input.Key.Escape).Wait(0.5f);
        Assert.True(Shown<Quillmere.Game.Map.Menus.TopSureQuitPanel>(game));
        game.Tap("Close_Btn").Wait(1);
        Assert.True(Shown<MapTopPanelManager>(game));
        Assert.False(game.Runtime.HasQuit);
    }

    [Fact]
    public void Under_the_classic_first_lock_the_level_button_is_grey_and_counts_the_games_left_then_the_guide_leads_to_the_card()
    {
        using var game = Start((LocalConfig.ROUND_CLASSIC, 1));
        var button = Hud(game).MapLevelBtn!;
        Assert.True(game.Run(() => button.Level_TextGray!.Node.ActiveSelf && !button.Level_Texts[0].Node.ActiveSelf));
        Assert.Equal("Level 1", game.Run(() => button.Level_TextGray!.Target!.Text));
        // The grey look is a colour matrix on the image, so after unlocking the same property is
        // expected to be null.
        Assert.NotNull(game.Run(() => button.HardImages[0].ColorMatrix));
        game.Tap("LevelBtn").Wait(0.3f);
        // The lock opens at three classic games. With one played, the hint has to name 3 - 1 = 2.
        Assert.Contains("2", Hint(game));
        Assert.False(Shown<LevelRetryForm>(game));

        // Two more classic games: on the next arrival the guide points at the level button.
        game.Run(() => LocalData.RoundClassic = 3);
        // The new count takes effect on an arrival, so the test leaves the map and returns.
        // Waiting for ProcedureGame in between ensures the map was really left before the way back
        // is asked for.
        game.Run(ProcedureUtil.ProcedureMapToGame);
        game.WaitUntil(game.IsAt<ProcedureGame>).Wait(1);
        game.Run(ProcedureUtil.ProcedureGameToMap);
        game.WaitUntil(() => Shown<CommonGuideMenu>(game), 10, "the level guide");
        var guide = game.Run(() => GameManager.UI.GetUIForm<CommonGuideMenu>()!);
        // While the guide is up, the level button hangs under the guide's node instead of its own.
        // The tap has to hand it back, which is checked below against button.Node.
        Assert.Same(guide.Node, game.Run(() => Hud(game).LevelBtn!.Node.Parent));
        // The HUD of this visit may be a new one: the last was released while the game ran.
        button = Hud(game).MapLevelBtn!;
        Assert.Null(game.Run(() => button.HardImages[0].ColorMatrix));

        game.Wait(1).Tap("LevelBtn").Wait(1);
        Assert.Equal(1, game.GetInt(LocalConfig.IsFinishLevelGuide));
        Assert.False(Shown<CommonGuideMenu>(game));
        Assert.Same(button.Node, game.Run(() => Hud(game).LevelBtn!.Node.Parent));
        Assert.True(Shown<LevelRetryForm>(game));
    }

    [Fact]
    public void A_level_already_won_opens_the_level_mode_and_the_guide_is_only_marked_done()
    {
        // A PlayerPassLevel of 2 means level 1 is won. Three classic games have opened the lock,
        // so the guide would be due if that win did not make it needless.
        using var game = Start((LocalConfig.PlayerPassLevel, 2), (LocalConfig.ROUND_CLASSIC, 3));
        Assert.False(Shown<CommonGuideMenu>(game));
        Assert.Equal(1, game.GetInt(LocalConfig.IsFinishLevelGuide));
        game.Tap("LevelBtn").Wait(1);
        Assert.True(Shown<LevelRetryForm>(game));
    }

    [Fact]
    public void Without_lives_the_level_button_opens_the_lives_popup_and_ignores_taps_for_a_hundred_frames()
    {
        // The first two values take the lock and the guide out of the way; the last two leave no
        // lives and no endless life, so the tap gets as far as the check for lives.
        using var game = Start((LocalConfig.ROUND_CLASSIC, 3), (LocalConfig.IsFinishLevelGuide, 1),
            (LocalConfig.TotalLifeNum, 0), (LocalConfig.IsinEndlessLifeTime, 0));
        game.Tap("LevelBtn").Wait(0.5f);
        Assert.True(Shown<AddLifeForm>(game));
        Assert.False(Shown<LevelRetryForm>(game));
        var hud = Hud(game);
        Assert.True(game.Run(() => hud.IsClick));
        // The half second above has already used up part of the hundred frames, so a hundred more
        // are sure to outlast the block.
        game.Step(100);
        Assert.False(game.Run(() => hud.IsClick));
    }

    [Fact]
    public void Five_lives_bought_for_900_coins_leave_no_coins_and_the_life_bar_reads_full()
    {
        using var game = Start((LocalConfig.ROUND_CLASSIC, 3), (LocalConfig.IsFinishLevelGuide, 1),
            (LocalConfig.TotalLifeNum, 0), (LocalConfig.IsinEndlessLifeTime, 0));
        // Spends whatever lies above 900, so a balance of 2500 would lose 1600. The profile must
        // start with at least 900 coins.
        game.Run(() => GameManager.PlayerData.UseItem(
            TotalItemData.Coin.SetCount(GameManager.PlayerData.CoinNum - 900), false));
        Assert.Equal(900, game.Run(() => GameManager.PlayerData.CoinNum));
        game.Tap("LevelBtn").Wait(0.5f);
        game.Tap("CoinAdd_Btn").Wait(1);
        Assert.False(Shown<AddLifeForm>(game));
        Assert.Equal((5, 0), game.Run(() => (LocalData.TotalLifeNum, GameManager.PlayerData.CoinNum)));
        var bar = game.Run(() => Hud(game).LifeBarManager!);
        Assert.Equal(LifeBarManager.FullText, game.Run(() => bar.TimeText!.Text));
        Assert.Equal("5", game.Run(() => bar.coinText!.Text));
    }

    [Fact]
    public void The_idle_finger_points_at_the_level_button_after_five_quiet_seconds_and_a_touch_hides_it()
    {
        using var game = Start((LocalConfig.ROUND_CLASSIC, 3), (LocalConfig.IsFinishLevelGuide, 1));
        Node? Finger() => game.Run(() => Hud(game).LevelBtn!.Node.FindDeep(SimpleGuideFinger.Address, activeOnly: true));
        // The touch restarts the quiet time at a known moment: after 4 seconds there is no finger
        // yet, and after 6 the five-second limit has passed.
        game.TapAt(new Vector2(0, 300)).Step(2).Wait(4);
        Assert.Null(Finger());
        game.Wait(2);
        Assert.NotNull(Finger());
        game.TapAt(new Vector2(0, 300)).Step(2);
        Assert.Null(Finger());
        game.Wait(5.5f);
        Assert.NotNull(Finger());
    }

    [Fact]
    public void No_idle_finger_under_the_lock()
    {
        // Two classic games is the last count at which the lock still holds, and twelve seconds is
        // more than double the wait that brings the finger out elsewhere.
        using var game = Start((LocalConfig.ROUND_CLASSIC, 2));
        game.Wait(12);
        Assert.Null(game.Run(() => Hud(game).LevelBtn!.Node.FindDeep(SimpleGuideFinger.Address)));
    }
}
