using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards.Panels;

namespace Quillmere.Game.Merge.Screens.End;

/// <summary>
/// The icon area of the final-prize chest: the chest burst of the other chest panels, except that among exactly
/// seven icons a tile skin takes the middle place.
/// </summary>
public sealed class MergeChestRewardArea : ChestRewardArea
{
    /// <summary>The middle of seven places.</summary>
    public const int MiddleOfSeven = 3;

    public override void OnShow(Action? callback)
    {
        Reorder(rewardFlyObjects, icon => icon.RewardType.TotalItemType == TotalItemType.Item_TileID);
        // What follows the burst may fail; the icons are out either way.
        base.OnShow(() =>
        {
            try
            {
                callback?.Invoke();
            }
            catch (Exception error)
            {
                Log.Error($"The final prize's icons are out, but what follows failed: {error}");
            }
        });
    }

    /// <summary>
    /// Swaps the first icon that <paramref name="isTileSkin"/> picks into the middle place when there are exactly
    /// seven; the later ones stay where they are.
    /// </summary>
    public static void Reorder<T>(IList<T> icons, Func<T, bool> isTileSkin)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            if (!isTileSkin(icons[i])) continue;
            if (i != MiddleOfSeven && icons.Count == 7) (icons[i], icons[MiddleOfSeven]) = (icons[MiddleOfSeven], icons[i]);
            return;
        }
    }
}
