using Quillmere.Engine.Assets;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The tip that rises where coins or stars were collected on the board: the item and its count pop up, drift up
/// and fade, then the tip gives itself back.
/// </summary>
public static class MergeRewardGetTip
{
    public const string Template = "MergeRewardGetTip";

    public static Node Create()
    {
        var tip = PromptItemSlot.Create();
        tip.Name = Template;
        tip.BlocksInput = false;
        return tip;
    }

    /// <summary>Makes a tip under <paramref name="parent"/> and plays it from <paramref name="worldPosition"/>.</summary>
    public static void Show(Node parent, TotalItemData item, int count, Vector2 worldPosition)
        => GameManager.Resource.InstantiateAsync(Template, parent,
            tip => ObjectiveRewardGetTip.Play(tip, item, count, worldPosition), null);
}
