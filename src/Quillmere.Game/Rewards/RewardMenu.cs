using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Rewards;

/// <summary>A reward screen that holds an icon area and the panel shown on it; it adds nothing to the form's own behaviour.</summary>
public sealed partial class RewardMenu : UIForm
{
    public RewardArea? rewardArea;
    public RewardPanel? currentRewardPanel;
}
