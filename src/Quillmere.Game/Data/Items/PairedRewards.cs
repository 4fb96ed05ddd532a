namespace Quillmere.Game.Data.Items;

/// <summary>
/// The parsed lists of one row's paired reward texts, kept on the row. Strict lists reject a malformed entry and
/// read again while they are empty; lenient ones skip what does not parse and are built once.
/// </summary>
public sealed class PairedRewards(bool strict)
{
    List<TotalItemData>? items;
    List<int>? nums;

    bool Stale<T>(List<T>? list) => list is null || (strict && list.Count == 0);

    List<int> Parse(string? text) => strict ? RewardLists.ParseStrict(text) : RewardLists.ParseLenient(text);

    public List<TotalItemData> Items(string? ids)
    {
        if (Stale(items)) items = RewardLists.Items(Parse(ids));
        return items!;
    }

    public List<int> Nums(string? counts)
    {
        if (Stale(nums)) nums = Parse(counts);
        return nums!;
    }

    /// <summary>Item → count, in list order.</summary>
    public Dictionary<TotalItemData, int> Dictionary(string? ids, string? counts)
        => RewardLists.ToDictionary(Items(ids), Nums(counts));
}
