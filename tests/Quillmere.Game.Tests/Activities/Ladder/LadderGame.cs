using System.Globalization;
using System.Text;
using Quillmere.Driver;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets.Slots;
using Quillmere.Services.Analytics;

namespace Quillmere.Game.Tests.Activities.Ladder;

/// <summary>
/// The whole game's root over a ladder phase of one stage a win, in event 7, which runs over the test's date (1 June
/// 2026), with the ladder menus' templates; the ladder has started for a player at level 60.
/// </summary>
static class LadderGame
{
    public const string Schedule = """
        { "ClimbBeanstalkScheduleDatas": [
          { "ID": 1, "ActivityID": 7, "StartTime": "2026/05/25 00:00:00", "EndTime": "2026/06/07 23:59:59" } ] }
        """;

    /// <summary>Stage i pays 10·i coins, or the chest of the kind <paramref name="chest"/> gives it (0 for none).</summary>
    public static string OneWinPhase(int stages, Func<int, int> chest)
    {
        var rows = new StringBuilder("{ \"ClimbBeanstalkTaskDatas\": [");
        for (var i = 1; i <= stages; i++)
        {
            rows.Append(i == 1 ? "" : ",").Append(CultureInfo.InvariantCulture, $$"""
                { "ID": {{i}}, "ActivityID": 7, "PhaseID": 1, "Index": {{i}}, "Target": 5, "TargetNum": {{i}}, "Reward": "1", "RewardNum": "{{10 * i}}", "ChestType": {{chest(i)}} }
                """);
        }
        return rows.Append("] }").ToString();
    }

    /// <summary>Starts the analytics service, whose events a game without a data folder keeps in memory.</summary>
    public static void StartAnalytics(FrameworkGame game)
    {
        GameManager.Analytics.InitAnalyticsApp();
        for (var i = 0; i < 120 && !GameManager.Analytics.IsInitAnalyticsApp; i++) game.Step();
        Assert.True(GameManager.Analytics.IsInitAnalyticsApp);
    }

    /// <summary>The parameters of each event of this name logged since <see cref="StartAnalytics"/>.</summary>
    public static IReadOnlyList<string> Logged(string eventName)
        => GameDriver.Named(((LocalEventLog)GameServices.Current.Events).MemoryLines, eventName);

    public static FrameworkGame Start(ModelGame.ZonedClock clock, string steps)
    {
        var game = TableGame.Start(clock, new Dictionary<string, string>
        {
            [nameof(DTClimbBeanstalkScheduleData)] = Schedule,
            [nameof(DTClimbBeanstalkTaskData)] = steps,
        }, assets =>
        {
            ItemSlotTemplates.Register(assets);
            ObjectiveRewardGetTip.Register(assets);
            LadderTemplates.Register(assets);
        });
        TableGame.Read<DTClimbBeanstalkScheduleData>();
        TableGame.Read<DTClimbBeanstalkTaskData>();
        game.Step(2);
        LocalData.PlayerPassLevel = 60;
        GameManager.Task.OnInit();
        return game;
    }
}
