using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;

namespace Quillmere.Game.Merge.Screens.End;

public sealed partial class MergeChestRewardPanel
{
    /// <summary>The sea-blue chest of the merge event's final prize, on the common chest panel.</summary>
    public static Node Create() => ChestPanelLayout.Build(nameof(RewardPanelType.MergeChestRewardPanel),
        new MergeChestRewardPanel(), ChestArt.Chest("Chest", "blue", gift: false, ChestArt.Opening(OpenClip, 0.3f)),
        new MergeChestRewardArea());
}
