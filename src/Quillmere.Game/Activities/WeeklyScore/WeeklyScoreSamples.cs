using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.WeeklyScore;

/// <summary>The weekly treasure cards as a player meets them through the week, for the screen catalogue.</summary>
public static class WeeklyScoreSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // Three cards claimed this week, 4200 flowers: the fourth card is open, the five behind it locked.
        Cards(nameof(WeeklyScoreForm), flowers: 4200, claimed: 3),
        // 400 flowers against a card of 1000: tapping it brings up the tip.
        Cards("WeeklyScoreForm.Tip", flowers: 400, claimed: 2, then: form => form.cardItemList[0].OnRewardBtnClick()),
        // A card being claimed: the flowers fly from the balance onto its button.
        Cards("WeeklyScoreForm.Claim", flowers: 6800, claimed: 5, then: form => form.cardItemList[0].OnRewardBtnClick()),
        // Late in the week the row stops moving: the last six rows, two of them claimed, one open.
        Cards("WeeklyScoreForm.End", flowers: 30000, claimed: 16, auto: true),
    ];

    static ScreenCatalogue.Entry Cards(string name, int flowers, int claimed, bool auto = false,
        Action<WeeklyScoreForm>? then = null)
        => ScreenCatalogue.WithServices(name, () => WithTable(() =>
        {
            Map.Background.MapBackdrop.Show();
            LocalData.WeeklyActiveRound = DTGlobalConfig.GetAllActiveWeek();
            LocalData.WeeklyScore = flowers;
            LocalData.WeeklyRewardIndex = claimed;
            LocalData.IsWeeklySelectAuto = auto;
            WeeklyScoreForm.ShowGame(form =>
            {
                if (then is not null && form is WeeklyScoreForm cards)
                    GameManager.Task.AddDelayTriggerTask(0.4f, () => then(cards));
            });
        }));

    static void WithTable(Action open)
    {
        if (GameManager.DataTable.HasDataTable<DTWeeklyScore2>())
        {
            open();
            return;
        }
        GameManager.DataTable.CreateDataTable<DTWeeklyScore2>().ReadData(nameof(DTWeeklyScore2), _ => open(), _ => open());
    }
}
