namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// The welcome package: the plain chest's opening with a burst of light as the lid flies off, and the icons a
/// moment after it.
/// </summary>
public sealed partial class NewPlayerPackageRewardPanel : ChestRewardPanel
{
    public const float EffectDelay = 0.3666f;
    public const float PackageBurstDelay = 0.43333f;

    /// <summary>The burst of light of the opening.</summary>
    public Node? chestOpenEffect;

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        chestOpenEffect?.SetActive(false);
        BeginOpening(OpenClip, loop: false);
        Later(EffectDelay, () => chestOpenEffect?.SetActive(true));
        BurstAfter(PackageBurstDelay, rewardArea, onShowComplete);
    }
}
