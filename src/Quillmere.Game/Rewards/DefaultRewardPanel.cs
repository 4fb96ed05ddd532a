namespace Quillmere.Game.Rewards;

/// <summary>The reward panel of most features: the standard title, the icons in the middle, a tap to collect.</summary>
public sealed class DefaultRewardPanel : RewardPanel
{
    public static Node Create() => Build(nameof(RewardPanelType.DefaultRewardPanel), new DefaultRewardPanel());
}
