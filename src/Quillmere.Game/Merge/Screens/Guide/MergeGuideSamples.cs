using System.Collections;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>The tutorial over a new board: its first step at the energy box, and its second over two swim fins.</summary>
public static class MergeGuideSamples
{
    /// <summary>The new board after the first tap: the swim fin it starts with and a second one beside it.</summary>
    public const string TwoFins = "1#2#10101#0#SID|1_ID|10101$1#3#10101#0#SID|2_ID|10101";

    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        Step(nameof(MergeGuideMenu), "", GuideTriggerType.Guide_1),
        Step(nameof(MergeGuideMenu) + ".Merge", TwoFins, GuideTriggerType.Guide_2),
    ];

    static ScreenCatalogue.Entry Step(string name, string board, GuideTriggerType trigger)
        => ScreenCatalogue.WithServices(name, () =>
        {
            MergeBoardSamples.Open(board, stage: 0, boxes: 10, stored: []);
            Runtime.Current.Routines.Start(null, Trigger(trigger));
        });

    static IEnumerator Trigger(GuideTriggerType trigger)
    {
        yield return Wait.Until(() => GameManager.UI.GetUIForm<MergeMainMenu>() is { IsAvailable: true });
        GameManager.UI.GetUIForm<MergeMainMenu>()?.m_GuideMenu?.TriggerGuide(trigger, null);
    }
}
