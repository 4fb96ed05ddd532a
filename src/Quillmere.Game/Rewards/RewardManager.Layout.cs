namespace Quillmere.Game.Rewards;

public sealed partial class RewardManager
{
    /// <summary>The manager's object: a full-screen layer over the screens, holding the default icon area.</summary>
    public static Node Create()
    {
        var node = new Node(nameof(RewardManager)).Fill();
        var area = new Node("RewardArea") { Size = new(1080, 1000) }.With(new RewardArea());
        node.Add(area);
        return node.With(new RewardManager { rewardArea = area.GetComponent<RewardArea>() });
    }
}
