/*
 * Builds the icon's node through the inherited Build, hiding the inherited Create.
 */
namespace Quillmere.Game.Rewards.Fly;

public sealed partial class BgOrTileFlyReward
{
    public static new Node Create() => Build(FlyRewardNames.BgOrTile, new BgOrTileFlyReward());
}
