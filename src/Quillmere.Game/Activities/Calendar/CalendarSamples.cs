using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>The calendar's screens on sample records, for the workbench.</summary>
public static class CalendarSamples
{
    /// <summary>The calendar as a player finds it: the activities started, this month on show.</summary>
    public static void Menu()
    {
        GameManager.Task.OnInit();
        GameManager.UI.ShowUIForm<CalendarChallengeMenu>();
    }

    /// <summary>
    /// Last month well under way, opened on the day of a game just quit: nine days played and won, the first chest
    /// open.
    /// </summary>
    public static void MenuWithProgress()
    {
        GameManager.Task.OnInit();
        var model = CalendarChallengeModel.Instance;
        var today = Clock.Today;
        var month = new DateTime(today.Year, today.Month, 1).AddMonths(-1);
        model.StartDate = month.AddMonths(-1);
        foreach (var day in new[] { 1, 2, 3, 5, 6, 8, 9, 11, 12 })
            model.FinishDays[month.AddDays(day - 1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)] = 1;
        model.SaveToLocal();
        GameManager.Task.CalendarChallengeManager!.LastFailDate = month.AddDays(13);
        GameManager.UI.ShowUIForm<CalendarChallengeMenu>();
    }

    /// <summary>The screen of a day won two days ago, before Claim.</summary>
    public static void Win()
    {
        GameManager.Task.OnInit();
        CalendarChallengeModel.Instance.LastWinDate = Clock.Today.AddDays(-2);
        GameManager.UI.ShowUIForm<CalendarChallengeWin>();
    }

    /// <summary>The month's richest chest opening on a sample haul.</summary>
    public static void RewardPanel()
    {
        GameManager.DataNode.SetData(CalendarChallengeManager.RewardLevelNode, 3);
        ChestPanelSamples.Open(RewardPanelType.CalendarRewardPanel, 2, 1);
    }
}
