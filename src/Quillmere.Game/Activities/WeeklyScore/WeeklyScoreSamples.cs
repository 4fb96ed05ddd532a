using Quillmere.Game.Activities.Common;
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
        // The fourth card just claimed: the row closes up and a new card grows in at the back.
        Cards("WeeklyScoreForm.Turn", flowers: 4200, claimed: 3, then: form =>
        {
            LocalData.WeeklyScore = 2700;
            LocalData.WeeklyRewardIndex = 4;
            form.SetTotoalScore();
            form.cardItemList[0].Node.SetActive(false);
            form.MoveAllCard();
        }, at: 0.2f),
        // The new front card breaking its lock.
        Cards("WeeklyScoreForm.Unlock", flowers: 2700, claimed: 3,
            then: form => form.cardItemList[0].ResetLockState(true), at: 0.3f, locked: true),
        // Late in the week the row stops moving: the last six rows, two of them claimed, one open.
        Cards("WeeklyScoreForm.End", flowers: 30000, claimed: 16, auto: true),
    ];

    static ScreenCatalogue.Entry Cards(string name, int flowers, int claimed, bool auto = false,
        Action<WeeklyScoreForm>? then = null, float at = 0.4f, bool locked = false)
        => ScreenCatalogue.WithServices(name, () => ScoreSampleTable.With<DTWeeklyScore2>(() =>
        {
            Map.Background.MapBackdrop.Show();
            LocalData.WeeklyActiveRound = DTGlobalConfig.GetAllActiveWeek();
            LocalData.WeeklyScore = flowers;
            LocalData.WeeklyRewardIndex = claimed;
            LocalData.IsWeeklySelectAuto = auto;
            WeeklyScoreForm.ShowGame(form =>
            {
                if (form is not WeeklyScoreForm cards) return;
                // Shown as it was a moment before the card opened: still under its lock.
                if (locked) cards.cardItemList[0].lockObj?.SetActive(true);
                if (then is not null) GameManager.Task.AddDelayTriggerTask(at, () => then(cards));
            });
        }));
}
