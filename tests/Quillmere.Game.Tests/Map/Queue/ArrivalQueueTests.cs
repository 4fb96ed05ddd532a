/*
 * Checks the map's arrival: the procedures passed through on the way to the map, and the queue of
 * processes worked off there. ProceduresUntilOnMap steps the game and lists the procedures, Queue
 * reads the number of processes and the name of the current one, and PassedLevel sets up progress
 * around the last level. An arrival with nothing owed must leave the queue empty. When all levels
 * are passed, the notice holds the queue through two forms until the level button ends it.
 */
using System.Collections.Immutable;
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Map.Queue;

public sealed class ArrivalQueueTests
{
    /// <summary>
    /// The level given is the next one to play, so 951 means 950 is passed. A maxLevelPass of 0
    /// stands for no replay level chosen yet.
    /// </summary>
    static Profile PassedLevel(int level, int maxLevelPass = 0) => Profile.Advanced with
    {
        Values = Profile.Advanced.Values.AddRange(ImmutableArray.Create<KeyValuePair<string, object>>(
            new(LocalConfig.PlayerPassLevel, level), new(LocalConfig.MaxLevelPass, maxLevelPass))),
    };

    static string? Current(GameDriver game) => game.Run(() => GameManager.Procedure.CurrentProcedure?.ProcedureName);

    static (int Count, string? Playing) Queue(GameDriver game)
        => game.Run(() => (GameManager.Process.Count, GameManager.Process.CurrentProcessName));

    /// <summary>Steps until the map has taken back over from its arrival, listing each procedure passed on the way.</summary>
    static List<string> ProceduresUntilOnMap(GameDriver game)
    {
        var seen = new List<string>();
        // The map procedure comes up once before the arrival, so being on the map counts only
        // after a second entry is listed. The limit of 1200 frames ends a stuck run without an
        // error and leaves the failure to the caller's assertion.
        for (var frame = 0; frame < 1200 && !(seen.Count > 1 && game.IsOnMap()); frame++)
        {
            game.Step();
            // Only immediate repeats are dropped, so the map can be listed both before and after
            // the arrival. Frames without a current procedure add nothing.
            if (Current(game) is { } name && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
        }
        return seen;
    }

    [Fact]
    public void The_map_passes_through_its_arrival_after_the_start_and_after_each_game_and_nothing_is_left_queued()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        var arrival = new[] { nameof(ProcedureMap), nameof(ProcedureExecuteProcess), nameof(ProcedureMap) };
        // Comparing only the end of the list ignores the procedures of the start-up, which come
        // before the arrival.
        Assert.EndsWith(string.Join(",", arrival), string.Join(",", ProceduresUntilOnMap(game)));
        // The fallback of -1 makes a missing entry fail here instead of passing for a level.
        Assert.Equal(game.Run(() => GameManager.PlayerData.NowLevel),
            game.Run(() => GameManager.DataNode.GetData(GameModeProcedure.NowLevelKey, -1)));
        // The arrivals are queued a tenth of a second later and, with nothing owed, all end within their turn.
        game.Wait(0.3f);
        Assert.Equal((0, null), Queue(game));

        // Classic game, map, level game, map, three times over.
        for (var round = 0; round < 6; round++)
        {
            // Rounds 0, 2 and 4 play a classic game, rounds 1, 3 and 5 a level.
            var level = round % 2 == 1;
            if (level) game.OpenLevel(1);
            else game.OpenClassic();
            // Taken before leaving the game, so that the return can be seen to count exactly once,
            // whichever mode was played.
            var returns = game.Run(() => PlayerBehaviorModel.Instance.GameToMapCountByDay);
            game.Run(level ? ProcedureUtil.ProcedureLevelGameToMap : ProcedureUtil.ProcedureGameToMap);
            Assert.EndsWith(string.Join(",", [nameof(ProcedureMapPreload), .. arrival]),
                string.Join(",", ProceduresUntilOnMap(game)));
            Assert.Equal(returns + 1, game.Run(() => PlayerBehaviorModel.Instance.GameToMapCountByDay));
            game.Wait(0.3f);
            Assert.Equal((0, null), Queue(game));
            Assert.False(game.Run(() => GameManager.UI.IsHasFormInGroup("PopupUI")));
            Assert.False(game.Shown<GlobalMaskPanel>());
        }
    }

    /// <summary>
    /// The two rows are the near misses: at 950 the last level is still to be won, and at 951 a
    /// replay level, 3, is already chosen.
    /// </summary>
    [Theory]
    [InlineData(950, 0)]
    [InlineData(951, 3)]
    public void No_notice_before_the_last_level_is_passed_or_once_a_replay_level_is_chosen(int level, int maxLevel)
    {
        using var game = GameDriver.Start(PassedLevel(level, maxLevel));
        ProceduresUntilOnMap(game);
        game.Wait(1);
        Assert.False(game.Shown<AllLevelPassTipForm>());
        Assert.Equal((0, null), Queue(game));
    }

    /// <summary>
    /// Each row pairs a way out of the tip with a way out of the panel. All must follow the same
    /// course, so even closing the tip leads on to the panel.
    /// </summary>
    [Theory]
    [InlineData("Play_Btn", "Close_Btn")]
    [InlineData("Close_Btn", "Escape")]
    [InlineData("Escape", "Escape")]
    public void The_notice_leads_from_the_tip_to_the_panel_whose_light_hands_the_arrival_to_the_level_button(
        string tipAction, string panelAction)
    {
        using var game = GameDriver.Start(PassedLevel(951));
        ProceduresUntilOnMap(game);
        game.WaitUntil(() => game.Shown<AllLevelPassTipForm>(), 5, "the tip").Wait(0.5f);
        // The queue holds the notice and, behind it, the finished-area check, the weekly league's turn, the three
        // score activities' saved rewards, the tile pass's season end and start, and the merge event's start and end.
        Assert.Equal((10, nameof(ProcessType.ShowAllLevelPass)), Queue(game));

        Act(game, tipAction);
        game.WaitUntil(() => game.Shown<AllLevelPassPanel>(), 5, "the panel").Wait(0.5f);
        Assert.False(game.Shown<AllLevelPassTipForm>());
        // The count has not moved, because one process spans both the tip and the panel.
        Assert.Equal((10, nameof(ProcessType.ShowAllLevelPass)), Queue(game));

        Act(game, panelAction);
        game.Step();
        var panel = game.Run(() => GameManager.UI.GetUIForm<AllLevelPassPanel>()!);
        Assert.True(game.Run(() => panel.Light!.ActiveSelf));
        Assert.False(game.Run(() => panel.blackBg!.ActiveSelf || panel.topTips!.ActiveSelf
            || panel.bottomTipsNode!.ActiveSelf));
        // A second press while the light flies changes nothing.
        Act(game, panelAction);
        // Waits just past the end of the light's flight, by which time the panel must be gone. The
        // panel reference fetched earlier still gives the light's last position.
        game.Wait(AllLevelPassPanel.LightFlight + 0.05f);
        Assert.False(game.Shown<AllLevelPassPanel>());
        var levelButton = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.GetMapLevelBtnPos());
        Assert.True(Vector2.Distance(levelButton, game.Run(() => panel.Light!.WorldPosition)) < 1);
        // Neither form ends the arrival: the level button does, a second after it has taken the light.
        game.Wait(0.8f);
        // About 0.85 seconds after the landing the process still runs. The next wait brings that
        // to about 1.25, past the one second the button needs.
        Assert.Equal((10, nameof(ProcessType.ShowAllLevelPass)), Queue(game));
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.IsNeedShowAllPass()));
        game.Wait(0.4f);
        Assert.Equal((0, null), Queue(game));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.IsNeedShowAllPass()));
        Assert.False(game.Shown<AllLevelPassTipForm>() || game.Shown<AllLevelPassPanel>());
    }

    static void Act(GameDriver game, string action)
    {
        if (action == "Escape") game.Key(Key.Escape).Step();
        else game.Tap(action);
    }

    [Fact]
    public void A_notice_that_cannot_be_shown_ends_its_process_and_the_queue_goes_on()
    {
        // The driver would otherwise fail the test over the reported problem, which is expected
        // here and checked at the end.
        using var game = GameDriver.Start(new DriverOptions { Profile = PassedLevel(951), FailOnProblems = false });
        // Yielding null in place of the form makes showing it fail. The template has to be
        // replaced before the arrival asks for the notice.
        game.Run(() => game.Runtime.Assets.RegisterTemplate(nameof(AllLevelPassTipForm), () => null!));
        ProceduresUntilOnMap(game);
        game.Wait(1);
        Assert.False(game.Shown<AllLevelPassTipForm>());
        Assert.Equal((0, null), Queue(game));
        Assert.Contains(game.Problems, problem => problem.Contains(nameof(AllLevelPassTipForm)));
    }
}
