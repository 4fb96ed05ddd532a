namespace Quillmere.Game.Framework.Collections;

/// <summary>
/// A dictionary that remembers the order in which keys were added. The order changes only through
/// <see cref="Add"/> and <see cref="Remove"/>: a key stored through the indexer alone is not listed in
/// <see cref="Keys"/>.
/// </summary>
public sealed class OrderDictionary<TKey, TValue> where TKey : notnull
{
    public OrderDictionary()
    {
        Keys = [];
        Values = [];
    }

    /// <summary>Lists the keys of <paramref name="dictionary"/>, and keeps that very map as the values.</summary>
    public OrderDictionary(Dictionary<TKey, TValue>? dictionary)
    {
        Keys = dictionary is null ? [] : [.. dictionary.Keys];
        Values = dictionary ?? [];
    }

    public List<TKey> Keys { get; }
    public Dictionary<TKey, TValue> Values { get; }

    public TValue this[TKey key]
    {
        get => Values[key];
        set => Values[key] = value;
    }

    public void Add(TKey key, TValue value)
    {
        if (Keys.Contains(key)) throw new FrameworkException($"OrderDictionary Contain Key:{key}");
        Keys.Add(key);
        Values.Add(key, value);
    }

    public bool ContainsKey(TKey key) => Keys.Contains(key);

    public void Remove(TKey key)
    {
        Keys.Remove(key);
        Values.Remove(key);
    }

    public void Clear()
    {
        Keys.Clear();
        Values.Clear();
    }

    /// <summary>A new map filled in the order of <see cref="Keys"/>.</summary>
    public Dictionary<TKey, TValue> ToDictionary()
    {
        var result = new Dictionary<TKey, TValue>(Keys.Count);
        foreach (var key in Keys) result.Add(key, Values[key]);
        return result;
    }

    public TValue? GetLastValue() => Keys.Count == 0 ? default : Values[Keys[^1]];

    public TKey? GetLastKey() => Keys.Count == 0 ? default : Keys[^1];
}
