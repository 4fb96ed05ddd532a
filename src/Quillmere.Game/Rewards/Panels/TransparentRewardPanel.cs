namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// A panel that shows nothing of its own, only the icons, and takes no tap: it serves batches that collect by
/// themselves.
/// </summary>
public sealed class TransparentRewardPanel : RewardPanel
{
    public static Node Create()
        => new Node(nameof(RewardPanelType.TransparentRewardPanel)).Fill().With(new TransparentRewardPanel());

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        Node.SetActive(true);
        Node.SetAsFirstSibling();
        if (rewardArea is null) onShowComplete?.Invoke();
        else rewardArea.OnShow(onShowComplete);
    }

    public override void OnHide(bool quickHide, Action? onHideComplete) => onHideComplete?.Invoke();

    public override void SetOnClickEvent(Action action) { }

    public override void ClearOnClickEvent() { }
}
