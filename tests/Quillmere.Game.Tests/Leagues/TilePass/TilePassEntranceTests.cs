using Quillmere.Driver;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Leagues.TilePass;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Leagues.TilePass;

/// <summary>The pass's button on the map: when it stands, its badge, and the oil drums flying into it.</summary>
public sealed class TilePassEntranceTests
{
    /// <summary>Mid-January 2027, in the season that ends on the 31st at 23:59:59.</summary>
    static readonly DateTimeOffset InSeason = new(2027, 1, 15, 10, 0, 0, TimeSpan.Zero);

    static readonly DateTime SeasonEnd = new(2027, 1, 31, 23, 59, 59);

    /// <summary>The map's HUD at level 40 with ten oil drums in and tier 0's free reward taken: two rewards wait.</summary>
    static GameDriver Map(DateTimeOffset now)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = MapHudSample.Name(MapHudSample.Moment.TilePass), Start = now });
        return game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()?.IsAvailable == true),
            what: "the map's HUD").Wait(0.5f);
    }

    static TilePassEntrance Entrance() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.tilePassEntrance!;

    static bool Standing(GameDriver game) => game.Run(() => Entrance().Node.ActiveSelf);

    static string? Badge(GameDriver game) => game.Run(() =>
    {
        var entrance = Entrance();
        return entrance.warningSign!.ActiveSelf ? entrance.warningText!.Text : null;
    });

    /// <summary>Sets the pass up and runs the entrance's set-up again, as a season's opening does.</summary>
    static void Reinit(GameDriver game, Action<TilePassModel> set) => game.Run(() =>
    {
        set(TilePassModel.Instance);
        var hud = GameManager.UI.GetUIForm<MapTopPanelManager>()!;
        Entrance().OnInit(hud.UIGroup, null, null);
    }).Step();

    [Fact]
    public void The_button_stands_from_the_opening_of_a_season_until_its_countdown_reaches_its_end()
    {
        using var game = Map(InSeason);
        Assert.True(Standing(game));
        Assert.Equal("16d 13h", game.Run(() => Entrance().countdownTimer!.timeText!.Text));

        Reinit(game, pass => pass.EndTime = DateTime.MinValue);
        Assert.False(Standing(game));
        Reinit(game, pass => pass.EndTime = SeasonEnd);
        Assert.True(Standing(game));

        // The season ends while the map is shown: the countdown takes the button away.
        game.SetDate(new DateTimeOffset(SeasonEnd.AddSeconds(-1), TimeSpan.Zero)).Wait(0.5f);
        Assert.True(Standing(game));
        game.Wait(2);
        Assert.False(Standing(game));

        // Set up again after the end, the button stays away.
        Reinit(game, _ => { });
        Assert.False(Standing(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_season_opening_while_the_map_is_up_stands_the_button(bool bySettlement)
    {
        using var game = Map(InSeason);
        Reinit(game, pass =>
        {
            pass.EndTime = DateTime.MinValue;
            pass.ShowedStartMenu = false;
        });
        Assert.False(Standing(game));
        game.Run(() =>
        {
            if (bySettlement) TilePassEndMenu.ShowNextStartMenu();
            else ProcedureExecuteProcess.ShowTilePassStartMenu();
        });
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<TilePassStartMenu>()?.IsAvailable == true),
            what: "the start card");
        Assert.True(Standing(game));
        Assert.Equal(SeasonEnd, game.Run(() => TilePassModel.Instance.EndTime));
    }

    [Theory]
    // Ten drums reach tiers 0-2 (thresholds 0, 5, 10); tier 0's free reward is taken.
    [InlineData(10, false, "2")]
    // On the VIP track the three VIP rewards wait as well.
    [InlineData(10, true, "5")]
    // Short of tier 1 with tier 0 taken, and tier 0 taken on the free track: nothing waits.
    [InlineData(4, false, null)]
    [InlineData(14, false, "2")]
    [InlineData(15, false, "3")]
    public void The_badge_counts_the_rewards_of_the_tiers_reached_and_goes_when_none_wait(int drums, bool vip,
        string? badge)
    {
        using var game = Map(InSeason);
        Reinit(game, pass =>
        {
            pass.TotalTargetNum = drums;
            pass.IsVIP = vip;
        });
        Assert.Equal(badge, Badge(game));
    }

    [Fact]
    public void A_won_levels_drums_fly_in_on_arrival_join_the_season_and_flip_the_badge()
    {
        using var game = Map(InSeason);
        game.Run(() =>
        {
            // One more reward is waiting than the last visit to the pass screen saw, so nothing opens by itself.
            TilePassModel.Instance.LevelCollectTargetNum = 3;
            TilePassModel.Instance.RecordLastUnClaimedRewardNum();
            GameManager.Process.Register(ProcessType.EntranceFlyObjects, 99,
                ProcedureExecuteProcess.RegisterEntranceObjectsFlyProcess);
            GameManager.Process.ExecuteProcess();
        }).Step(3);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<GlobalMaskPanel>()?.Node.ActiveInHierarchy == true));

        game.WaitUntil(() => game.Run(() => GameManager.Process.Count == 0), what: "the fly-in's end");
        Assert.Equal((13, 0), game.Run(() => (TilePassModel.Instance.TotalTargetNum, TilePassModel.Instance.LevelCollectTargetNum)));
        Assert.Equal("2", Badge(game));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<GlobalMaskPanel>()?.Node.ActiveInHierarchy == true));
        Assert.Equal(TilePassEntrance.RestingScale, game.Run(() => Entrance().mainImageTransform!.Scale));
        Assert.Equal(Vector2.One, game.Run(() => Entrance().warningSign!.Scale));

        // Nothing won since: the next arrival flies nothing and ends at once.
        game.Run(() =>
        {
            GameManager.Process.Register(ProcessType.EntranceFlyObjects, 99,
                ProcedureExecuteProcess.RegisterEntranceObjectsFlyProcess);
            GameManager.Process.ExecuteProcess();
        }).Step(2);
        Assert.Equal((0, 13), game.Run(() => (GameManager.Process.Count, TilePassModel.Instance.TotalTargetNum)));
    }

    static bool MainShown(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<TilePassMainMenu>() is { Node.ActiveInHierarchy: true });

    /// <summary>An arrival after a win: the drums fly in, and the arrival is over when the queue is empty again.</summary>
    static void FlyIn(GameDriver game, int drums)
    {
        game.Run(() =>
        {
            TilePassModel.Instance.LevelCollectTargetNum = drums;
            GameManager.Process.Register(ProcessType.EntranceFlyObjects, 99,
                ProcedureExecuteProcess.RegisterEntranceObjectsFlyProcess);
            GameManager.Process.ExecuteProcess();
        });
        game.WaitUntil(() => MainShown(game) || game.Run(() => GameManager.Process.Count == 0), what: "the fly-in's end")
            .Wait(0.5f);
    }

    [Fact]
    public void The_pass_screen_opens_by_itself_only_when_more_than_one_reward_waits_and_more_than_last_seen()
    {
        using var game = Map(InSeason);
        Reinit(game, pass =>
        {
            pass.TotalTargetNum = 0;
            pass.RecordLastUnClaimedRewardNum();
        });
        // Normal, hard and super hard wins, then more: thresholds 0, 5, 10, 15, 22 with tier 0 taken.
        (int Drums, int Total, bool Opens)[] arrivals =
            [(1, 1, false), (3, 4, false), (5, 9, false), (5, 14, true), (1, 15, true), (1, 16, false)];
        foreach (var (drums, total, opens) in arrivals)
        {
            FlyIn(game, drums);
            Assert.Equal(total, game.Run(() => TilePassModel.Instance.TotalTargetNum));
            Assert.Equal(opens, MainShown(game));
            if (!opens) continue;
            // Once the walk over the new tiers is over, leaving the screen ends the opening and frees the queue.
            game.Wait(4).Tap("CloseButton").WaitUntil(() => !MainShown(game), what: "the screen closed").Wait(0.5f);
            Assert.Equal(0, game.Run(() => GameManager.Process.Count));
        }
    }

    [Fact]
    public void The_button_opens_the_pass_screen()
    {
        using var game = Map(InSeason);
        var button = game.Run(() => Entrance().entranceButton!.Node);
        game.TapAt(game.CentreOf(button)).WaitUntil(() => MainShown(game), what: "the pass screen");
    }
}
