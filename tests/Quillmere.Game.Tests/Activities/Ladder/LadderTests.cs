/*
 * Checks the win-streak ladder from its stored model, through the manager's rules, to the buttons
 * and cards that show it. The constructor loads the two small tables, and a test then starts the
 * manager at a player level, which decides whether an event starts and whether wins count. Tests
 * set progress either by confirmed wins or by writing the shared model directly, and move the
 * clock to end a period or reach the later event. What the ladder should do next is mostly read
 * through CheckActivityState, which also acts: it can pay a step, change the phase or finish the
 * event, so the order of calls matters.
 */
using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Activities.Ladder;

/// <summary>
/// The win-streak ladder: its rules, its map button and its small screens, over a small schedule and step table in
/// the whole game's root.
/// </summary>
public sealed class LadderTests : IDisposable
{
    // Event 7 runs over the test's date (1 June 2026); event 240603 is scheduled later, for the migration.
    const string Schedule = """
        { "ClimbBeanstalkScheduleDatas": [
          { "ID": 1, "ActivityID": 7, "StartTime": "2026/05/25 00:00:00", "EndTime": "2026/06/07 23:59:59" },
          { "ID": 2, "ActivityID": 240603, "StartTime": "2026/07/01 00:00:00", "EndTime": "2026/07/14 23:59:59" } ] }
        """;

    // Event 7: phase 1 with steps at 3, 5 (a chest) and 10 wins, phase 2 with one step. Event 240603: one step.
    const string Steps = """
        { "ClimbBeanstalkTaskDatas": [
          { "ID": 1, "ActivityID": 7, "PhaseID": 1, "Index": 1, "Target": 5, "TargetNum": 3, "Reward": "1", "RewardNum": "20", "ChestType": 0 },
          { "ID": 2, "ActivityID": 7, "PhaseID": 1, "Index": 2, "Target": 5, "TargetNum": 5, "Reward": "1,4", "RewardNum": "50,1", "ChestType": 1 },
          { "ID": 3, "ActivityID": 7, "PhaseID": 1, "Index": 3, "Target": 5, "TargetNum": 10, "Reward": "1", "RewardNum": "90", "ChestType": 3 },
          { "ID": 4, "ActivityID": 7, "PhaseID": 2, "Index": 1, "Target": 5, "TargetNum": 1, "Reward": "1", "RewardNum": "5", "ChestType": 2 },
          { "ID": 5, "ActivityID": 240603, "PhaseID": 1, "Index": 1, "Target": 5, "TargetNum": 1, "Reward": "1", "RewardNum": "5", "ChestType": 1 } ] }
        """;

    /// <summary>
    /// Stands inside event 7's period. Tests that need an ended period or the other event move it
    /// with Set.
    /// </summary>
    readonly ModelGame.ZonedClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero), TimeSpan.Zero);
    readonly FrameworkGame game;

    /// <summary>
    /// xUnit constructs the class again for every test case, so each gets its own game and clock.
    /// The tables are read here, but the manager is left to Started, because some tests must change
    /// the clock or the model before it exists.
    /// </summary>
    public LadderTests()
    {
        game = TableGame.Start(clock, new Dictionary<string, string>
        {
            [nameof(DTClimbBeanstalkScheduleData)] = Schedule,
            [nameof(DTClimbBeanstalkTaskData)] = Steps,
        });
        TableGame.Read<DTClimbBeanstalkScheduleData>();
        TableGame.Read<DTClimbBeanstalkTaskData>();
        game.Step(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writing here sets up a state without passing through wins, and so without the level check or
    /// the fly-in request that a confirmed win brings.
    /// </summary>
    static ClimbBeanstalkModel Model => ClimbBeanstalkModel.Instance;

    /// <summary>The manager as the map's first preparation makes it, at a level to play next.</summary>
    static ClimbBeanstalkTaskManager Started(int level)
    {
        // The level has to be in place before OnInit, which uses it to decide whether an event
        // starts: 29 leaves none running, 30 starts event 7.
        LocalData.PlayerPassLevel = level;
        GameManager.Task.OnInit();
        return GameManager.Task.ClimbBeanstalkTaskManager!;
    }

    /// <summary>
    /// Collects the wins as passed levels and then confirms them, which is when the ladder hears of
    /// them. They add to the streak from level 56, so tests below that see no change.
    /// </summary>
    static void Win(int count)
    {
        GameManager.Task.AddTargetCollection(TaskTarget.LevelPass, count);
        GameManager.Task.ConfirmTargetCollection();
    }

    [Fact]
    public void The_first_preparation_makes_one_registered_manager_that_starts_the_scheduled_event()
    {
        // Analytics must be running before the manager starts, or the opening event would be
        // missed.
        LadderGame.StartAnalytics(game);
        var ladder = Started(40);
        // A second preparation must neither replace the manager nor report the opening again,
        // hence the single logged entry.
        GameManager.Task.OnInit();
        Assert.Equal(["ActivityID=7"], LadderGame.Logged("WinStreak_Open"));

        Assert.Same(ladder, GameManager.Task.ClimbBeanstalkTaskManager);
        Assert.Equal(ClimbBeanstalkTaskManager.chooseDefaultIndex, ladder.chooseIndex);
        Assert.Equal((7, 1), (ladder.CurrentActivityID, ladder.CurrentPhaseID));
        // The end time is that of the schedule row covering the clock's date.
        Assert.Equal(new DateTime(2026, 6, 7, 23, 59, 59), ladder.EndTime);
        // Started but not open below level 55: a confirmed win reaches the manager and is not counted.
        Assert.False(ladder.ActivityIsOpen());
        Win(2);
        Assert.Equal((0, false), (ladder.CurrentWinStreak, ladder.NeedFlyReward));
    }

    [Theory]
    [InlineData(29, -1)] // not eligible: nothing starts
    [InlineData(30, 7)]
    public void Below_level_30_the_event_does_not_start(int level, int expected)
    {
        // An activity of -1 means none is running. Setting it first makes sure that the -1
        // expected at level 29 is the outcome of this start and not a leftover.
        Model.Init(-1, 1);
        Assert.Equal(expected, Started(level).CurrentActivityID);
    }

    [Fact]
    public void Wins_count_from_level_56_and_a_confirm_without_wins_still_asks_for_the_fly_in()
    {
        var ladder = Started(55);
        // At 55 the ladder is already open, yet a win at that level is not counted; counting
        // begins one level later.
        Assert.True(ladder.ActivityIsOpen());
        Win(1);
        Assert.Equal(0, ladder.CurrentWinStreak);

        LocalData.PlayerPassLevel = 56;
        // Stars are not wins, so the streak stays at 0, but the confirmation alone still raises
        // the fly-in flag.
        GameManager.Task.AddTargetCollection(TaskTarget.GetStars, 3);
        GameManager.Task.ConfirmTargetCollection();
        Assert.Equal((0, true), (ladder.CurrentWinStreak, ladder.NeedFlyReward));

        // A shown streak of 9 is impossible while the real one is 0. The four wins bring it down
        // to 0 and not to 4, so the climb from 0 to 4 is still there to be shown.
        ladder.LastWinStreakNum = 9;
        Win(4);
        // The shown streak cannot stand above the streak it was shown for.
        Assert.Equal((4, 0), (ladder.CurrentWinStreak, ladder.LastWinStreakNum));
    }

    /// <summary>
    /// Event 7 caps the streak at 30000, so 40000 becomes 30000. Event 240603 caps it at 7500,
    /// unless IsThan22 is set, when 7600 passes unchanged. A negative streak becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, false, 7600, 7600)]
    [InlineData(240603, false, 7600, 7500)]
    [InlineData(240603, true, 7600, 7600)]
    [InlineData(7, false, 40000, 30000)]
    [InlineData(240603, false, 40000, 7500)]
    [InlineData(7, false, -5, 0)]
    public void The_streak_is_kept_within_the_cap_of_the_running_event(int activity, bool than22, int written,
        int expected)
    {
        var ladder = Started(60);
        // The event is switched after the start, so the schedule doesn't matter here and the cap
        // has to follow the model's current activity.
        Model.Init(activity, 1);
        GameManager.PlayerData.IsThan22 = than22;
        ladder.CurrentWinStreak = written;
        Assert.Equal(expected, Model.CurrentWinStreak);
        Assert.Equal(expected, ladder.CurrentWinStreak);

        // A value stored beyond the cap reads within it.
        Model.Data.currentWinStreak = written;
        // Writing to the data object goes round the setter, which proves that the getter applies
        // the cap too.
        Assert.Equal(expected, ladder.CurrentWinStreak);
    }

    /// <summary>
    /// The targets are 3, 5 and 10 wins. A streak of 4 is past 3 but short of 5, so step 2 is being
    /// climbed; 10 reaches them all and gives 0. The streak's cap of 30000 is a case of its own
    /// that gives the last step instead of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 0)] // every step reached
    [InlineData(30000, 3)] // the top
    public void The_step_being_climbed_is_the_first_not_reached(int streak, int expected)
        => Assert.Equal(expected, Started(60).GetStageLevelByNum(streak));

    [Fact]
    public void Step_queries_read_the_running_phase()
    {
        var ladder = Started(60);
        // Levels count from 1. Level 2 needs 5 wins, while 0 and 9 match no step and give 0
        // instead of throwing.
        Assert.Equal([5, 0, 0], new[] { ladder.GetTargetNumByLevel(2), ladder.GetTargetNumByLevel(0),
            ladder.GetTargetNumByLevel(9) });
        // A chest type above 0 marks a chest, which holds for steps 2 and 3. Level 4 doesn't exist
        // in this phase and counts as no chest.
        Assert.Equal([false, true, true, false], new[] { ladder.StageRewardIsChestByLevel(1),
            ladder.StageRewardIsChestByLevel(2), ladder.StageRewardIsChestByLevel(3), ladder.StageRewardIsChestByLevel(4) });
        // The final reward hangs on the streak's cap of 30000, not on the phase's last target of
        // 10.
        Assert.Equal([false, true], new[] { ladder.IsGetFinalReward(29999), ladder.IsGetFinalReward(30000) });
        Assert.True(ladder.HasNextPhaseToEnter());

        // The same level number now reads another row: level 1 needed 3 wins in phase 1 and needs
        // 1 in phase 2.
        ladder.EnterNextPhase();
        Assert.Equal((2, 1), (ladder.CurrentPhaseID, ladder.GetTargetNumByLevel(1)));
        Assert.False(ladder.HasNextPhaseToEnter());
    }

    [Fact]
    public void The_claimable_step_is_the_first_reached_since_last_shown_and_not_claimed()
    {
        var ladder = Started(60);
        // Six wins pass the targets 3 and 5, and with nothing claimed the lower step comes first.
        Win(6);
        Assert.True(ladder.HasRewardToClaim(out var first));
        Assert.Equal(1, first!.Index);

        // The claim mark is counted in wins, not in steps: 3 is step 1's target, so step 2 at 5
        // wins is next.
        ladder.HighestClaimRewardNum = 3;
        Assert.True(ladder.HasRewardToClaim(out first));
        Assert.Equal(2, first!.Index);

        // Once the shown streak has caught up with the real one, no step lies between them. Step 2
        // is no longer offered, although the claim mark still stands at 3.
        ladder.LastWinStreakNum = 6;
        Assert.False(ladder.HasRewardToClaim(out first));
        Assert.Null(first);
        Assert.False(ladder.CheckActivityStateNeedToLockProcess());
        Assert.False(ProcedureExecuteProcess.IsLockProcess(ProcessType.CheckClimbBeanstalk));

        // A drop below the shown streak holds the arrival queue, for the ladder's process only.
        Model.CurrentWinStreak = 2;
        Assert.True(ProcedureExecuteProcess.IsLockProcess(ProcessType.CheckClimbBeanstalk));
        Assert.False(ProcedureExecuteProcess.IsLockProcess(ProcessType.ShowStoryPanel));
    }

    [Fact]
    public void The_days_first_check_and_a_reached_step_each_ask_for_the_ladder()
    {
        var ladder = Started(60);
        // With the introduction marked as seen, the day's first check and the reached step are
        // what the answers below turn on.
        ladder.EverShowedFirstTimeIntro = true;
        Assert.True(GameManager.PlayerData.IsFirstShowEveryday);
        // The check uses up the daily flag as it answers, which is why the same call gives true
        // and then false.
        Assert.True(ladder.CheckActivityState());
        Assert.False(GameManager.PlayerData.IsFirstShowEveryday);
        Assert.False(ladder.CheckActivityState());

        Win(3);
        Assert.True(ladder.CheckActivityState());
        // The ladder shows the climb and records it; then there is nothing more to ask for.
        ladder.HighestClaimRewardNum = 3;
        ladder.LastWinStreakNum = 3;
        Assert.False(ladder.CheckActivityState());
    }

    [Fact]
    public void The_arrival_step_holds_its_process_while_the_ladder_shows_something_and_ends_it_otherwise()
    {
        var ladder = Started(60);
        ladder.EverShowedFirstTimeIntro = true;
        Win(3);
        // The ladder claims priority 1 while it has a climb to show and falls back to 1000 once it
        // has none.
        Assert.Equal(1, ProcedureExecuteProcess.GetLevelBtnUpdateAnimPriority());
        ProcedureExecuteProcess.RegisterProcess(ProcessType.CheckClimbBeanstalk, 5, ProcedureExecuteProcess.CheckClimbBeanstalk);
        GameManager.Process.ExecuteProcess();
        game.Step(2);
        // Still being current after two frames shows that the step left its process open for the
        // ladder to end.
        Assert.Equal(nameof(ProcessType.CheckClimbBeanstalk), GameManager.Process.CurrentProcessName);

        // The process is ended by hand, as nothing here plays the climb through. Otherwise it
        // would still hold the queue in the second round.
        GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        ladder.HighestClaimRewardNum = 3;
        ladder.LastWinStreakNum = 3;
        Assert.Equal(1000, ProcedureExecuteProcess.GetLevelBtnUpdateAnimPriority());
        ProcedureExecuteProcess.RegisterProcess(ProcessType.CheckClimbBeanstalk, 5, ProcedureExecuteProcess.CheckClimbBeanstalk);
        GameManager.Process.ExecuteProcess();
        game.Step(2);
        // With the climb recorded, the same step ends its own process, so nothing is left to block
        // the arrivals behind it.
        Assert.Equal(0, GameManager.Process.Count);
    }

    [Fact]
    public void A_completed_phase_moves_to_the_next_and_the_last_finishes_the_event_for_good()
    {
        LadderGame.StartAnalytics(game);
        var ladder = Started(60);
        ladder.EverShowedFirstTimeIntro = true;
        // The daily check would answer true by itself, so it is put out of the way to leave the
        // finished phase as the reason.
        GameManager.PlayerData.IsFirstShowEveryday = false;
        Win(10);
        ladder.LastWinStreakNum = 10;
        // The mark of 10 equals the last target of phase 1. A phase is finished when its steps are
        // claimed, not merely reached.
        ladder.HighestClaimRewardNum = 10;
        Assert.True(ladder.ThisPhaseIsFinished());
        Assert.True(ladder.CheckActivityStateNeedToLockProcess());

        // The check itself moves the ladder on: phase 2 begins and the streak starts again from 0.
        Assert.True(ladder.CheckActivityState());
        Assert.Equal((7, 2, 0), (ladder.CurrentActivityID, ladder.CurrentPhaseID, ladder.CurrentWinStreak));

        // Phase 2's one step has a target of 1, so this mark completes it even with a streak of 0.
        // As no phase follows, the next check closes the event and answers false, having nothing
        // to show.
        ladder.HighestClaimRewardNum = 1;
        Assert.False(ladder.CheckActivityState());
        Assert.Equal(-1, ladder.CurrentActivityID);
        Assert.Equal(["ActivityID=7,StageID=1", "ActivityID=7,StageID=2"], LadderGame.Logged("WinStreak_StageReward"));
        Assert.True(ladder.EverFinishedTargetActivityID(7));
        Assert.True(ActivityModel.Instance.IsContainOverActivityId(7));

        // The schedule still covers now, but a finished event never reopens.
        ladder.OnInit();
        Assert.Equal(-1, ladder.CurrentActivityID);
    }

    [Fact]
    public void An_empty_phase_is_finished_while_open()
    {
        var ladder = Started(60);
        Model.Init(7, 9);
        // With no steps there is nothing left unclaimed, so the phase counts as finished. The same
        // empty list at level 50 does not, because the ladder isn't open there.
        ladder.DataTable!.RecentClimbBeanstalkTaskDatas.Clear();
        Assert.True(ladder.ThisPhaseIsFinished());
        LocalData.PlayerPassLevel = 50;
        Assert.False(ladder.ThisPhaseIsFinished());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30000)]
    public void An_ended_period_with_nothing_to_claim_and_no_streak_to_tell_finishes_silently(int streak)
    {
        var ladder = Started(60);
        Model.CurrentWinStreak = streak;
        // A mark at the last target leaves no step to claim, so the streak alone decides whether
        // the player is told. Neither 0 nor the cap of 30000 brings up the end card, whereas a
        // streak of 2 does in a later test.
        ladder.HighestClaimRewardNum = 10;
        clock.Set(new DateTimeOffset(2026, 6, 8, 9, 0, 0, TimeSpan.Zero));

        Assert.False(ladder.CheckActivityState());
        Assert.True(ladder.EverFinishedTargetActivityID(7));
        // No schedule row covers now: the ladder is cleared.
        Assert.Equal((-1, DateTime.MinValue), (ladder.CurrentActivityID, ladder.EndTime));
        Assert.True(ladder.IsActivityOver());
    }

    [Fact]
    public void An_ended_period_pays_the_claimable_step_once()
    {
        var ladder = Started(60);
        // Four wins reach the 3-win step, worth 20 coins, but not the chest at 5. That step is the
        // whole amount owed when the period ends.
        Win(4);
        var coins = GameManager.PlayerData.CoinNum;
        clock.Set(new DateTimeOffset(2026, 6, 8, 9, 0, 0, TimeSpan.Zero));
        // Before it is settled the ended period is not left by a new start.
        ladder.OnInit();
        Assert.Equal(7, ladder.CurrentActivityID);

        // The late payment goes straight to the balance and the event is cleared in the same call,
        // so the second check below finds nothing to pay again.
        Assert.True(ladder.CheckActivityState());
        Assert.Equal(coins + 20, GameManager.PlayerData.CoinNum);
        Assert.Equal(-1, ladder.CurrentActivityID);
        Assert.False(ladder.CheckActivityState());
        Assert.Equal(coins + 20, GameManager.PlayerData.CoinNum);
    }

    [Fact]
    public void The_old_event_moves_a_player_at_its_cap_to_the_new_one_once_per_install()
    {
        clock.Set(new DateTimeOffset(2026, 7, 2, 9, 0, 0, TimeSpan.Zero));
        // The old event's progress must be in the model before Started, because the move to the
        // new event happens while the manager starts.
        Model.Init(240603, 1);
        // This lies above the old event's cap of 7500, so it counts as having reached it. Finding
        // 7600 again after the move shows that the stored streak was not cut down to the old cap.
        Model.CurrentWinStreak = 7600;
        Model.HighestClaimRewardNum = 1;

        var ladder = Started(60);
        Assert.True(GameManager.PlayerData.IsThan22);
        // The stored 1 marks the check as done for this install; the default of 0 stands for not
        // yet done.
        Assert.Equal(1, game.Runtime.Preferences.GetInt(ClimbBeanstalkTaskManager.UpdateCheckKey, 0));
        // The progress moves unchanged, now under the higher cap.
        Assert.Equal((240604, 7600, 1), (ladder.CurrentActivityID, ladder.CurrentWinStreak, ladder.HighestClaimRewardNum));
    }

    [Fact]
    public void The_first_check_below_the_old_cap_keeps_the_old_event_for_good()
    {
        clock.Set(new DateTimeOffset(2026, 7, 2, 9, 0, 0, TimeSpan.Zero));
        // A new player starts with a streak of 0, so the check finds the cap not reached, and is
        // then spent.
        var ladder = Started(60);
        Assert.Equal(240603, ladder.CurrentActivityID);
        Assert.Equal(1, game.Runtime.Preferences.GetInt(ClimbBeanstalkTaskManager.UpdateCheckKey, 0));

        Model.CurrentWinStreak = 7500;
        // No schedule row has activity 5, so OnInit has to pick an event again. The streak now
        // stands at the old cap, but the spent check keeps the player from being moved.
        Model.CurrentActivityID = 5;
        ladder.OnInit();
        Assert.False(GameManager.PlayerData.IsThan22);
        Assert.Equal(240603, ladder.CurrentActivityID);
    }

    /// <summary>The entrance as a map form holds it, started as a child form is.</summary>
    ClimbBeanstalkEntrance Entrance()
    {
        var node = ClimbBeanstalkEntrance.Create();
        GameManager.UI.Node.Add(node);
        var entrance = node.GetComponent<ClimbBeanstalkEntrance>()!;
        // Initialised by hand because no map form holds it. For the same reason nothing steps it,
        // and a test that needs its updates must call OnUpdate itself.
        entrance.OnInit(null, null, null);
        return entrance;
    }

    /// <summary>
    /// A form that was never opened and one that is hidden both give false.
    /// </summary>
    static bool Shown<T>() where T : UIForm => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true };

    [Theory]
    [InlineData(29, false)]
    [InlineData(40, true)]
    public void The_entrance_shows_from_level_30_and_opens_the_welcome_card_naming_55(int level, bool shown)
    {
        Started(level);
        var entrance = Entrance();
        Assert.Equal(shown, entrance.Node.ActiveSelf);
        // Calls the handler directly, so a hidden button is tried too: at level 29 it must not
        // open the card.
        entrance.OnButtonClick();
        game.Step(10);
        Assert.Equal(shown, Shown<ClimbBeanstalkWelcomeMenu>());
        if (!shown) return;
        var menu = GameManager.UI.GetUIForm<ClimbBeanstalkWelcomeMenu>()!;
        // The card names 55, the level at which the ladder opens, and not 30, where its button
        // first appears.
        Assert.Equal(["55"], menu.buttonText!.Params.Select(p => p.Value));

        // Closing lets a waiting arrival of the ladder go on.
        GameManager.Process.Register(ProcessType.CheckClimbBeanstalk, 5, null);
        menu.closeButton!.Click();
        game.Step(10);
        Assert.False(Shown<ClimbBeanstalkWelcomeMenu>());
        GameManager.Process.ExecuteProcess();
        Assert.Equal(0, GameManager.Process.Count);
    }

    [Fact]
    public void The_entrance_waits_for_another_arrival_and_hides_when_the_period_runs_out()
    {
        Started(40);
        var entrance = Entrance();
        // The empty action never ends its process, so the story panel stays current and the click
        // below must be ignored.
        GameManager.Process.Register(ProcessType.ShowStoryPanel, 5, () => { });
        GameManager.Process.ExecuteProcess();
        entrance.OnButtonClick();
        game.Step(10);
        Assert.False(Shown<ClimbBeanstalkWelcomeMenu>());

        // Its map form steps it.
        clock.Set(new DateTimeOffset(2026, 6, 8, 0, 0, 1, TimeSpan.Zero));
        // The clock is two seconds past the end of the period, and these updates let the button's
        // countdown find that out.
        for (var i = 0; i < 3; i++) entrance.OnUpdate(1, 1);
        Assert.False(entrance.Node.ActiveSelf);
    }

    [Fact]
    public void A_finished_event_the_schedule_still_covers_keeps_the_entrance_hidden()
    {
        var ladder = Started(40);
        // Finishing is remembered for the event itself, so the button stays hidden although the
        // date still lies within the period.
        ladder.FinishRecentActivity();
        game.Step();
        Assert.False(Entrance().Node.ActiveSelf);
    }

    [Fact]
    public void An_ended_period_with_a_streak_tells_the_player_on_the_end_card()
    {
        var ladder = Started(60);
        // Two wins fall short of the first target of 3, so nothing is owed, but there is a streak
        // to lose, and that brings up the end card.
        Model.CurrentWinStreak = 2;
        clock.Set(new DateTimeOffset(2026, 6, 8, 9, 0, 0, TimeSpan.Zero));
        Assert.True(ladder.CheckActivityState());
        game.Step(10);
        Assert.True(Shown<ClimbBeanstalkEndMenu>());
    }

    [Fact]
    public void Quitting_through_the_warning_runs_the_quit_once_and_shows_the_streak_a_loss_leaves()
    {
        Started(60);
        Model.CurrentWinStreak = 7;
        GameManager.UI.ShowUIForm<ClimbBeanstalkQuitConfirmMenu>();
        game.Step(10);
        var menu = GameManager.UI.GetUIForm<ClimbBeanstalkQuitConfirmMenu>()!;
        // The second number is what remains after a loss, which takes one win off the streak: 7
        // becomes 6.
        Assert.Equal(("7", "6"), (menu.recentWinStreakText!.Text, menu.lastWinStreakText!.Text));
        var quits = 0;
        menu.SetOnQuitBtnClcked(() => quits++);
        menu.quitBtn!.Click();
        // The second click comes before the form has had a frame to close, so the menu itself has
        // to ignore it.
        menu.quitBtn.Click();
        game.Step(10);
        Assert.Equal(1, quits);
        Assert.False(Shown<ClimbBeanstalkQuitConfirmMenu>());
    }

    ClimbBeanstalkLevelEntrance LevelEntrance()
    {
        var node = ClimbBeanstalkLevelEntrance.Create();
        GameManager.UI.Node.Add(node);
        var entrance = node.GetComponent<ClimbBeanstalkLevelEntrance>()!;
        // Reads the model while it is initialised, so tests write the streak and the fly-in flag
        // before calling this helper.
        entrance.OnInit(null, null, null);
        return entrance;
    }

    /// <summary>
    /// A null number stands for a hidden button. At level 40 the button is visible but still
    /// locked, and shows 0.
    /// </summary>
    [Theory]
    [InlineData(29, 0, false, null)]
    [InlineData(40, 0, false, "0")]
    // A counted win waits for a fly-in that the map never plays: the badge shows the streak itself.
    [InlineData(60, 6, true, "6")]
    [InlineData(60, 6, false, "6")]
    public void The_rung_ladders_button_shows_the_streak_once_open_and_a_nought_while_locked(int level, int streak,
        bool waitingFly, string? number)
    {
        Started(level);
        Model.CurrentWinStreak = streak;
        Model.NeedFlyReward = waitingFly;
        var entrance = LevelEntrance();
        Assert.Equal(number is not null, entrance.Node.ActiveSelf);
        if (number is not null) Assert.Equal(number, entrance.winStreakNumText!.Text);
        // It counts to the scheduled end at any level, hidden or not.
        Assert.True(entrance.countdownTimer!.IsCounting);

        // A counted win reaches the button through the ladder's event.
        if (level < 60) return;
        // Raises the streak from 6 to 7 with the button already on show, so the text can change
        // through the event alone and not through a new start.
        Win(1);
        game.Step(3);
        Assert.Equal("7", entrance.winStreakNumText!.Text);
    }

    [Fact]
    public void The_rung_ladders_welcome_card_leaves_a_waiting_arrival_alone_and_its_button_waits_for_others()
    {
        Started(40);
        var entrance = LevelEntrance();
        GameManager.Process.Register(ProcessType.ShowStoryPanel, 5, () => { });
        GameManager.Process.ExecuteProcess();
        entrance.OnButtonClick();
        game.Step(10);
        Assert.False(Shown<ClimbBeanstalkLevelWelcomeMenu>());
        // Ending the other arrival frees the button, and the same click that was ignored now opens
        // the card.
        GameManager.Process.EndProcess(ProcessType.ShowStoryPanel);

        entrance.OnButtonClick();
        game.Step(10);
        var menu = GameManager.UI.GetUIForm<ClimbBeanstalkLevelWelcomeMenu>()!;
        Assert.True(Shown<ClimbBeanstalkLevelWelcomeMenu>());
        Assert.Equal(["55"], menu.buttonText!.Params.Select(p => p.Value));
        GameManager.Process.Register(ProcessType.CheckClimbBeanstalk, 5, null);
        menu.closeButton!.Click();
        game.Step(10);
        Assert.False(Shown<ClimbBeanstalkLevelWelcomeMenu>());
        // The waiting process is still queued after the card closes, unlike with the other welcome
        // card, whose closing lets it go.
        Assert.Equal(1, GameManager.Process.Count);
    }

    [Fact]
    public void Without_a_scheduled_period_the_rung_ladders_button_leaves_its_time_out()
    {
        // This date falls in the gap between the two scheduled events, so there is no end time to
        // count down to.
        clock.Set(new DateTimeOffset(2026, 6, 20, 10, 0, 0, TimeSpan.Zero));
        Started(40);
        var entrance = LevelEntrance();
        Assert.False(entrance.Node.ActiveSelf);
        Assert.False(entrance.countdownTimer!.timeText!.Node.ActiveSelf);
        Assert.False(entrance.countdownTimer.IsCounting);
    }

    [Fact]
    public void Quitting_through_the_rung_ladders_warning_forgets_the_waiting_fly_in_after_the_quit()
    {
        Started(60);
        Model.CurrentWinStreak = 4;
        Model.NeedFlyReward = true;
        GameManager.UI.ShowUIForm<ClimbBeanstalkLevelQuitConfirmMenu>();
        game.Step(10);
        var menu = GameManager.UI.GetUIForm<ClimbBeanstalkLevelQuitConfirmMenu>()!;
        Assert.Equal(("4", "3"), (menu.recentWinStreakText!.Text, menu.lastWinStreakText!.Text));
        // Starts as null so that a quit action that never ran fails the check as well, since
        // Assert.True rejects null.
        bool? flyDuringQuit = null;
        // Captures the flag in the middle of the quit. True here and false afterwards prove the
        // order: the quit action runs first, and the fly-in is dropped after it.
        menu.SetOnQuitBtnClcked(() => flyDuringQuit = Model.NeedFlyReward);
        menu.quitBtn!.Click();
        game.Step(10);
        Assert.True(flyDuringQuit);
        Assert.False(Model.NeedFlyReward);
    }

    /// <summary>
    /// The card needs both an open ladder and a streak to lose: a streak of 0 fails the second, and
    /// level 50 fails the first.
    /// </summary>
    [Theory]
    [InlineData(60, 3, true)]
    [InlineData(60, 0, false)]
    [InlineData(50, 3, false)]
    public void The_rung_ladders_lose_card_asks_to_show_whenever_quitting_would_warn(int level, int streak, bool show)
    {
        Started(level);
        Model.CurrentWinStreak = streak;
        var panel = ClimbBeanstalkLevelLosePanel.Create().GetComponent<ClimbBeanstalkLevelLosePanel>()!;
        Assert.Equal(show, panel.IsShowFailPanel());
        Assert.Equal(7, (int)panel.PriorityType);
        var finished = false;
        panel.ShowFailPanel(() => finished = true);
        // No frame is stepped in between, so the panel must report back within the call itself, or
        // whatever waits on it would be held up.
        Assert.True(finished);
        Assert.Equal((streak - 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            panel.lastWinStreakText!.Text);
    }
}
