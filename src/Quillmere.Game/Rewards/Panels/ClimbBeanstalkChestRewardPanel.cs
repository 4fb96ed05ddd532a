namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// A stage chest of the win-streak ladder: it jumps off the ladder into the panel and opens, the title bounces in,
/// the icons burst out as it peaks, and the light of the opening comes up a little later.
/// </summary>
public sealed partial class ClimbBeanstalkChestRewardPanel : LadderChestPanel
{
    public const float EffectDelay = 1.3f;

    protected override bool LoopChest => false;

    /// <summary>The chest's animation and where the ladder's chest stands on screen.</summary>
    public void SetChestTypeAndPosition(string inputAnimName, Vector2 inputGlobalPosition)
        => TakeChest(inputAnimName, inputGlobalPosition);

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        base.OnShow(rewardArea, onShowComplete);
        Later(EffectDelay, () => chestOpenEffect?.SetActive(true));
    }

    protected override void Reveal(RewardArea? rewardArea, Action? onShowComplete)
        => RevealTitle(rewardArea, onShowComplete);
}
