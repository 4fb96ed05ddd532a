using System.Globalization;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Items;

/// <summary>
/// The reward texts of the data tables: a "," list of item ids beside a "," list of counts, paired by position; a
/// single "id_amount" pair; or one or two "id:count" pairs separated by ",".
/// </summary>
public static class RewardLists
{
    static bool TryInt(string text, out int value)
        => int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    static string[] Entries(string? text)
        => string.IsNullOrWhiteSpace(text) ? [] : text.Split(',');

    /// <summary>
    /// Every entry of a "," list as an integer; a malformed entry is a data error, logged with the text, and the
    /// whole list reads as empty.
    /// </summary>
    public static List<int> ParseStrict(string? text)
    {
        var entries = Entries(text);
        var values = new List<int>(entries.Length);
        foreach (var entry in entries)
        {
            if (!TryInt(entry, out var value))
            {
                Log.Error("The reward list \"{0}\" holds \"{1}\", which is no whole number", text, entry);
                return [];
            }
            values.Add(value);
        }
        return values;
    }

    /// <summary>The entries of a "," list that read as integers; the others are skipped.</summary>
    public static List<int> ParseLenient(string? text)
    {
        var values = new List<int>();
        foreach (var entry in Entries(text))
            if (TryInt(entry, out var value)) values.Add(value);
        return values;
    }

    /// <summary>
    /// The items of a list of ids. An id without an item (logged by the lookup) abandons the list: it reads as
    /// empty, so no item is ever paired with another item's count.
    /// </summary>
    public static List<TotalItemData> Items(List<int> ids)
    {
        var items = new List<TotalItemData>(ids.Count);
        foreach (var id in ids)
        {
            if (TotalItemData.FromInt(id) is not { } item) return [];
            items.Add(item);
        }
        return items;
    }

    /// <summary>
    /// Pairs items with counts by position, in list order. A count list shorter than the item list is a data
    /// error: the items without a count are logged and left out. An item named twice is logged too; its counts are
    /// added up, so nothing of the reward is lost.
    /// </summary>
    public static Dictionary<TotalItemData, int> ToDictionary(List<TotalItemData> items, List<int> nums)
    {
        var rewards = new Dictionary<TotalItemData, int>(items.Count);
        if (nums.Count < items.Count)
            Log.Error("The reward list has {0} items but only {1} counts", items.Count, nums.Count);
        for (var i = 0; i < items.Count && i < nums.Count; i++)
        {
            if (rewards.TryGetValue(items[i], out var earlier))
            {
                Log.Error("The reward list names the item {0} twice", items[i]);
                rewards[items[i]] = earlier + nums[i];
            }
            else rewards.Add(items[i], nums[i]);
        }
        return rewards;
    }

    /// <summary>A single "id_amount" pair; null when the text is not one.</summary>
    public static (int Id, int Amount)? ParseUnderscorePair(string? text)
    {
        var parts = (text ?? "").Split('_');
        if (parts.Length == 2 && TryInt(parts[0], out var id) && TryInt(parts[1], out var amount)) return (id, amount);
        Log.Error("The reward \"{0}\" is no id_amount pair", text);
        return null;
    }

    /// <summary>The "id:count" pairs of a "," list, in order; a malformed entry is logged and skipped.</summary>
    public static List<(int Id, int Count)> ParseColonPairs(string? text)
    {
        var pairs = new List<(int, int)>();
        foreach (var entry in Entries(text))
        {
            var parts = entry.Split(':');
            if (parts.Length == 2 && TryInt(parts[0], out var id) && TryInt(parts[1], out var count))
                pairs.Add((id, count));
            else Log.Error("The reward \"{0}\" holds \"{1}\", which is no id:count pair", text, entry);
        }
        return pairs;
    }
}
