namespace Quillmere.Game.Rewards.Panels;

/// <summary>The royal chest: it opens, the title bounces in and the icons burst out as it peaks.</summary>
public sealed partial class RoyalChestRewardPanel : OpeningChestPanel
{
    public const string OpenClip = "01";
    public const float TitleDelay = 0.2f;

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        BeginOpening(OpenClip, loop: false);
        Later(TitleDelay, () => RevealTitle(rewardArea, onShowComplete));
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
        => CloseChest(quickHide, withTitle: true, onHideComplete);
}
