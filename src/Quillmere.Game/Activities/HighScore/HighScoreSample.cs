using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.HighScore;

/// <summary>The day's thresholds as a player meets them, for the screen catalogue; the activity itself never opens.</summary>
public static class HighScoreSample
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // A good day: three cards passed since the last visit light up as the bar fills to them.
        Screen(nameof(HighScoreForm), score: 1720, shown: -1, claimed: -1),
        // Later the same day: the first card claimed, the next two lit and waiting, the bar at rest.
        Screen("HighScoreForm.Claimable", score: 2100, shown: 2, claimed: 0),
        // A fresh day: nothing reached, the bar empty and the button grey.
        Screen("HighScoreForm.Empty", score: 120, shown: -1, claimed: -1),
    ];

    static ScreenCatalogue.Entry Screen(string name, int score, int shown, int claimed)
        => ScreenCatalogue.WithServices(name, () => ScoreSampleTable.With<DTHighScore>(() =>
        {
            Map.Background.MapBackdrop.Show();
            LocalData.AcHighScore = score;
            LocalData.AcHighScoreLastShowIndex = shown;
            LocalData.AcHighScoreRewardIndex = claimed;
            HighScoreForm.ShowGame(null);
        }));
}
