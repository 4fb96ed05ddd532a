/*
 * Builds the flying collectible's node through ItemFlyLayout, with the weekly activity's picture.
 */
namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class ActiveItemFly
{
    public static Node Create()
        => ItemFlyLayout.Create<ActiveItemFly, FlyActiveItem>(nameof(ActiveItemFly), "BlockPuzzle[ActivityWeekly]", 90);
}
