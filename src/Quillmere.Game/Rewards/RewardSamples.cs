using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Rewards;

/// <summary>Sample batches for the screen catalogue, granted and shown as a feature would.</summary>
public static class RewardSamples
{
    /// <summary>Grants the items to the sample player and shows them on a panel of <paramref name="panelType"/>.</summary>
    public static void Show(RewardPanelType panelType, RewardPanel.InitData? extData,
        params (TotalItemType Kind, int Count)[] items)
    {
        if (RewardManager.Instance is not { } manager) return;
        foreach (var (kind, count) in items) manager.AddNeedGetReward(new TotalItemData((int)kind, 0, (int)kind), count, true);
        manager.ShowNeedGetRewards(panelType, extData: extData);
    }
}
