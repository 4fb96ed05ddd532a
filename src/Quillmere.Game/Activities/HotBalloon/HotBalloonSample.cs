using Quillmere.Game.Activities.Common;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>The hot balloon as a player meets it, for the screen catalogue; the activity itself never opens.</summary>
public static class HotBalloonSample
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // Half way up the week's ladder, the rungs below paid, nothing waiting to be flown.
        Screen(nameof(HotBalloonForm), rewarded: 2000, cur: 2400, got: 0),
        // Back after a few games: 2600 metres gained fly the balloon past two rungs.
        Screen("HotBalloonForm.Flight", rewarded: 1000, cur: 1500, got: 2600),
        // The top reached: every rung paid, no advert any more.
        Screen("HotBalloonForm.Top", rewarded: 6000, cur: 6000, got: 0),
    ];

    static ScreenCatalogue.Entry Screen(string name, int rewarded, int cur, int got)
        => ScreenCatalogue.WithServices(name, () => ScoreSampleTable.With<DTHotBalloon>(() =>
        {
            Map.Background.MapBackdrop.Show();
            HotBalloonForm.InitData.SaveRecord(HotBalloonForm.InitData.GetWeekNumber(), rewarded, cur, got);
            HotBalloonForm.ShowGame(null);
        }));
}
