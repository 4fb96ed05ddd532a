using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Rewards;

/// <summary>Opens the two ready-made reward screens: the fly-in of granted items and the floating line of text.</summary>
public static class UI
{
    /// <summary>
    /// Shows the granted <paramref name="rewards"/> flying into the player's counts <paramref name="inBag"/>
    /// (one entry per bar; the coin bar takes every pile of coins). <paramref name="onClose"/> runs once, when
    /// the screen has closed.
    /// </summary>
    public static void ShowRewardUI(List<TotalItemData> rewards, List<TotalItemData> inBag, Action? onClose)
    {
        var data = new FlyReward2.FlyReward2Data { Rewards = [.. rewards], InBag = [.. inBag] };
        GameManager.UI.ShowUIForm<FlyReward2>(form => ((FlyReward2)form).SetCloseAction(onClose), null, data);
    }

    /// <summary>Floats the text of a term for a moment; <paramref name="closeAction"/> runs when it has gone.</summary>
    public static void ShowFlyText(string multilingualKey, Action? closeAction)
        => FlyText.Show(multilingualKey, closeAction);
}
