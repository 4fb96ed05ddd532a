using Quillmere.Driver;
using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.MapTasks;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Activities.MapTasks;

/// <summary>
/// The clover task bar on the sample tasks of a Monday period: 5, 10, 15, 20, 30 and 40 clovers, so tasks are
/// complete at 5, 15, 30, 50, 80 and 120. Task 2 pays one booster, task 3 coins and a booster (a chest).
/// </summary>
public sealed class MapTaskBarTests
{
    const string Bar = nameof(MapTaskBarManager);

    static GameDriver Open(string screen = Bar)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = screen });
        return game.WaitUntil(() => game.IsShown(Bar), what: Bar).Wait(0.3f);
    }

    static MapTaskBarManager Form() => GameManager.UI.GetUIForm<MapTaskBarManager>()!;

    static CollectCloverTaskManager Manager => GameManager.Task.CollectCloverTaskManager!;

    /// <summary>A player at a task of the period with the totals given, and the bar drawn again for it.</summary>
    static void At(GameDriver game, int level, int index, int last, int total, bool unlocked = true,
        TimeSpan? left = null) => game.Run(() =>
    {
        GameManager.PlayerData.NowLevel = level;
        LocalData.PlayerPassLevel = level;
        var manager = new CollectCloverTaskManager
        {
            EndDate = Clock.Now + (left ?? TimeSpan.FromDays(1)),
            CurrentIndex = index,
            TotalCollectNum = total,
            LastCollectNum = last,
            UnlockMapTaskBar = unlocked,
        };
        manager.AcceptTask();
        GameManager.Task.CollectCloverTaskManager = manager;
        var bar = Form();
        bar.OnReset();
        bar.OnInit(GameManager.UI.GetUIGroup(UIFormType.CenterUI), null, null);
    });

    /// <summary>Queues the bar's arrival as the map's arrival queue would, and starts it.</summary>
    static void Arrive(GameDriver game) => game.Run(() =>
    {
        GameManager.Process.Register(ProcessType.RefreshTaskBar, 5, Form().ShowTaskTargetGetAnim);
        GameManager.Process.ExecuteProcess();
    });

    static bool Arriving(GameDriver game)
        => game.Run(() => GameManager.Process.CurrentProcessName == nameof(ProcessType.RefreshTaskBar));

    static string SliderText(GameDriver game) => game.Run(() => Form().slider!.sliderText!.Text);

    [Fact]
    public void Locked_below_the_opening_level_it_shakes_and_the_arrival_at_that_level_opens_it_once()
    {
        using var game = Open("MapTaskBarManager.Locked");
        Assert.Equal("Pass level 22 to unlock", game.Run(() => Form().lockBarText!.GetComponent<Label>()!.Text));
        Assert.False(game.IsShown("TaskReward"));
        Assert.False(game.IsShown("ClockBar"));
        game.Tap(Bar).Wait(0.1f);
        Assert.NotEqual(0, game.Run(() => Form().lockSkeleton!.Node.Rotation));
        Assert.False(game.IsShown(nameof(MapTaskMenu)));

        // Level 23 reached: still locked until the arrival has played the opening.
        At(game, level: 23, index: 1, last: 0, total: 0, unlocked: false);
        Assert.True(game.IsShown("LockFrame"));
        Assert.True(game.Run(() => Form().CheckIfLockProcess()));
        Arrive(game);
        Assert.True(Arriving(game));
        game.WaitUntil(() => !Arriving(game), 8, "the padlock to open");
        Assert.True(game.Run(() => Manager.UnlockMapTaskBar));
        Assert.False(game.IsShown("LockFrame"));
        Assert.True(game.IsShown("TaskReward"));
        Assert.Equal("0 / 5", SliderText(game));
        Assert.False(game.Run(() => Form().CheckIfLockProcess()));
        // Back in its place among the map's forms, where a tap opens the list.
        Assert.Equal((MapTaskBarManager.HomePosition, "CenterUI"), game.Run(() => (Form().Node.Position, Form().Node.Parent!.Name)));
        game.Tap(Bar).Wait(0.5f);
        Assert.True(game.IsShown(nameof(MapTaskMenu)));
    }

    [Fact]
    public void Clovers_that_complete_two_tasks_pay_both_on_one_panel_and_the_bar_ends_on_the_fourth_task()
    {
        using var game = Open();
        At(game, level: 30, index: 2, last: 8, total: 34);
        var coins = game.Coins();
        Arrive(game);
        game.WaitUntil(() => game.IsShown("TipBg"), 8, "the rewards panel").Wait(0.3f);
        Assert.False(game.IsShown(nameof(Game.Rewards.RewardPanelType.MapTaskChestRewardPanel)));
        // Both tasks' rewards are granted as they are queued: the coins of task 3 among them.
        Assert.Equal(coins + 60, game.Coins());
        Assert.Equal((4, 34), game.Run(() => (Manager.CurrentIndex, Manager.LastCollectNum)));
        game.Tap("BlackBg");
        game.WaitUntil(() => !Arriving(game), 8, "the arrival to end");
        Assert.Equal("4 / 20", SliderText(game));
        Assert.Equal([30], game.Run(() => Form().taskReward!.RewardNumList.ToArray()));
    }

    [Theory]
    // Task 2 pays one booster: it hops to the middle and is collected on the plain panel.
    [InlineData(2, 8, 16, "DefaultRewardPanel", "1 / 15", new[] { 60, 1 })]
    // Task 3 pays coins and a booster: its chest opens on a panel of its own.
    [InlineData(3, 20, 31, nameof(Game.Rewards.RewardPanelType.MapTaskChestRewardPanel), "1 / 20", new[] { 30 })]
    public void One_task_completed_pays_its_reward_and_the_next_task_s_reward_returns_to_the_bar(int index, int last,
        int total, string panel, string progress, int[] nextRewards)
    {
        using var game = Open();
        At(game, level: 30, index: index, last: last, total: total);
        Assert.True(game.Run(() => Form().CheckIfLockProcess()));
        Arrive(game);
        game.WaitUntil(() => game.IsShown(panel), 8, panel);
        game.WaitUntil(() => game.IsShown("TipBg"), 8, "the rewards").Wait(0.3f);
        game.Tap("BlackBg");
        game.WaitUntil(() => !Arriving(game), 10, "the arrival to end");
        Assert.Equal((index + 1, progress), (game.Run(() => Manager.CurrentIndex), SliderText(game)));
        // The icon is back in the bar at its own size, showing the next task's reward.
        var (parent, scale, at) = game.Run(() => (Form().taskReward!.Node.Parent!.Name, Form().taskReward!.Node.Scale.X,
            Form().taskReward!.Node.Position));
        Assert.Equal(("SliderRoot", MapTaskBarManager.RewardHomeScale), (parent, scale));
        Assert.True(Vector2.Distance(new Vector2(350, 8), at) < 1, $"the icon rests at {at}");
        Assert.True(game.Run(() => Form().taskReward!.Node.ActiveInHierarchy));
        Assert.Equal(nextRewards, game.Run(() => Form().taskReward!.RewardNumList.ToArray()));
        Assert.False(game.Run(() => Game.Rewards.RewardManager.Instance!.ForceHideRewardPanelBg));
    }

    [Theory]
    // Below the task's start (15) both totals are raised to it; no shown total yet takes the saved one.
    [InlineData(6, 6, 15, 15, "0 / 15")]
    [InlineData(0, 20, 20, 20, "5 / 15")]
    [InlineData(18, 24, 18, 24, "3 / 15")]
    public void The_bar_shows_the_current_task_from_the_total_already_shown(int last, int total, int newLast,
        int newTotal, string text)
    {
        using var game = Open();
        At(game, level: 30, index: 3, last: last, total: total);
        Assert.Equal((newLast, newTotal, text), game.Run(() => (Manager.LastCollectNum, Manager.TotalCollectNum,
            Form().slider!.sliderText!.Text)));
    }

    [Fact]
    public void Nothing_gained_ends_the_arrival_at_once_and_an_ended_period_shows_its_note()
    {
        using var game = Open();
        At(game, level: 30, index: 3, last: 24, total: 24);
        Arrive(game);
        Assert.Equal(0, game.Run(() => GameManager.Process.Count));
        At(game, level: 30, index: 3, last: 24, total: 24, left: TimeSpan.FromSeconds(1));
        Assert.False(game.IsShown("FinishedText"));
        game.Clock.Advance(TimeSpan.FromSeconds(3));
        game.Wait(1.2f);
        Assert.True(game.IsShown("FinishedText"));
    }
}
