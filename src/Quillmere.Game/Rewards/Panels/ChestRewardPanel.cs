namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// The plain chest: it opens, and a moment later the icons burst out of it while the title stays as it is; the
/// tip follows the icons.
/// </summary>
public partial class ChestRewardPanel : OpeningChestPanel
{
    public const string OpenClip = "yellow";
    public const float BurstDelay = 0.4f;

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        BeginOpening(OpenClip, loop: false);
        BurstAfter(BurstDelay, rewardArea, onShowComplete);
    }

    /// <summary>After <paramref name="seconds"/> the tip is hidden away and the icons burst out.</summary>
    protected void BurstAfter(float seconds, RewardArea? rewardArea, Action? onShowComplete) => Later(seconds, () =>
    {
        if (Tip is { } tip) tip.Scale = Vector2.Zero;
        ShowIcons(rewardArea, onShowComplete);
    });

    /// <summary>The title is left as it stands.</summary>
    public override void OnHide(bool quickHide, Action? onHideComplete)
        => CloseChest(quickHide, withTitle: false, onHideComplete);
}
