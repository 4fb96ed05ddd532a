/*
 * Builds the royal chest's panel around a purple chest, set up with the clip that OnShow plays.
 */
namespace Quillmere.Game.Rewards.Panels;

public sealed partial class RoyalChestRewardPanel
{
    public static Node Create() => ChestPanelLayout.Build(nameof(RewardPanelType.RoyalChestRewardPanel),
        new RoyalChestRewardPanel(), ChestArt.Chest("Chest", "purple", gift: false, ChestArt.Opening(OpenClip, 0.25f)),
        new ChestRewardArea());
}
