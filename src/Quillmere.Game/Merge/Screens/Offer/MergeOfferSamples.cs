/*
 * Supplies two catalogue entries that show the offer ladder at rung 1 and at rung 4. Each entry
 * starts a routine that puts a backdrop in the UI, sets the player's pass level to the event's
 * unlock level, and waits for the merge data before it sets the rung and shows the menu.
 */
using System.Collections;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Merge.Screens.Offer;

/// <summary>The offer ladder over the map, with the event's tables read: at its first rung, and near its end.</summary>
public static class MergeOfferSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        Ladder(nameof(MergeOfferMenu), rung: 1),
        Ladder(nameof(MergeOfferMenu) + ".Later", rung: 4),
    ];

    static ScreenCatalogue.Entry Ladder(string name, int rung)
        => ScreenCatalogue.WithServices(name, () => Runtime.Current.Routines.Start(null, Open(rung)));

    static IEnumerator Open(int rung)
    {
        var backdrop = new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" });
        GameManager.UI.Node.Add(backdrop);
        backdrop.SiblingIndex = 0;
        LocalData.PlayerPassLevel = MergeConfig.unlockLevel;
        MergeManager.Instance?.Initialize();
        // Without a manager instance the condition is true at once, so the routine goes on instead
        // of waiting forever.
        yield return Wait.Until(() => MergeManager.Instance?.CheckInitializeComplete() ?? true);
        MergeManager.PlayerData?.SetCurMergeOfferLevel(rung);
        GameManager.UI.ShowUIForm<MergeOfferMenu>();
    }
}
