/*
 * Assembles the plain chest's panel, its title on the dark background because this panel's own
 * hide leaves it alone.
 */
namespace Quillmere.Game.Rewards.Panels;

public partial class ChestRewardPanel
{
    public static Node Create() => ChestPanelLayout.Build(nameof(RewardPanelType.ChestRewardPanel),
        new ChestRewardPanel(), ChestArt.Chest("Chest", "wood", gift: false, ChestArt.Opening(OpenClip, 0.3f)),
        new ChestRewardArea(), titleOnBackground: true);
}
