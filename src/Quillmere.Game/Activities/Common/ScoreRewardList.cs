using System.Globalization;
using System.Text;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Activities.Common;

/// <summary>
/// The unclaimed rewards that a score activity keeps between its periods: "id_count:" per item, in the order the
/// ids were first added, and how such a list is paid out on the default reward panel.
/// </summary>
public static class ScoreRewardList
{
    /// <summary>
    /// Item id → count. Pieces that are not two parts, or whose parts are not whole numbers, are skipped; a
    /// repeated id adds to the count already read.
    /// </summary>
    public static Dictionary<int, int> Read(string? text)
    {
        var rewards = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(text)) return rewards;
        foreach (var piece in text.Split(':'))
        {
            var parts = piece.Split('_');
            if (parts.Length != 2) continue;
            if (!int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count))
                continue;
            Add(rewards, id, count);
        }
        return rewards;
    }

    /// <summary>The list written back: empty for no items, else every entry ending in ':'.</summary>
    public static string Write(Dictionary<int, int> rewards)
    {
        var text = new StringBuilder();
        foreach (var (id, count) in rewards)
            text.Append(CultureInfo.InvariantCulture, $"{id}_{count}:");
        return text.ToString();
    }

    public static void Add(Dictionary<int, int> rewards, int id, int count)
        => rewards[id] = rewards.GetValueOrDefault(id) + count;

    /// <summary>
    /// Credits every item at once and queues it, runs <paramref name="clear"/> so the saved list cannot pay twice,
    /// and shows the batch on the default panel under <paramref name="titleKey"/>. When the icons have landed the
    /// counters of each kind are told, then <paramref name="done"/> runs. False, with nothing done, for an empty
    /// list or when there is no reward layer.
    /// </summary>
    public static bool Grant(Dictionary<int, int> rewards, Action clear, string titleKey, Action? done = null)
    {
        if (rewards.Count == 0 || RewardManager.Instance is not { } manager) return false;
        var granted = new List<TotalItemData>(rewards.Count);
        foreach (var (id, count) in rewards)
        {
            if (TotalItemData.FromInt(id) is not { } item) continue;
            manager.AddNeedGetReward(item, count, true);
            granted.Add(item);
        }
        clear();
        manager.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ =>
            {
                foreach (var item in granted) GameManager.PlayerData.Broadcast(item);
                done?.Invoke();
            }, null, null,
            new RewardPanel.InitData { TitleKey = titleKey, DescriptionKey = "Block.Not.Collected.Tips" });
        return true;
    }
}
