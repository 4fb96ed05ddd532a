using System.Globalization;

namespace Quillmere.Game.Framework.Collections;

/// <summary>
/// Small list, queue and dictionary helpers. Elements compare by their type's default equality; an empty element
/// is the type's default value.
/// </summary>
public static class CollectionHelper
{
    /// <summary>Replaces the first element that <paramref name="prec"/> accepts, or appends when none does.</summary>
    public static List<T> Merge<T>(List<T> list, T data, Predicate<T> prec)
    {
        var index = list.FindIndex(prec);
        if (index >= 0) list[index] = data;
        else list.Add(data);
        return list;
    }

    public static bool Has<T>(List<T> list, Predicate<T> pred) => list.Exists(pred);

    public static void Renew<T>(List<T> list, T t)
    {
        if (!list.Contains(t)) list.Add(t);
    }

    public static T? Get<T>(List<T>? list, int index)
        => list is null || index < 0 || index >= list.Count ? default : list[index];

    public static T? Get<T>(T[]? list, int index)
        => list is null || index < 0 || index >= list.Length ? default : list[index];

    /// <summary>
    /// Stores <paramref name="value"/> at <paramref name="index"/>, padding with <paramref name="defaultValue"/>.
    /// With <paramref name="isUnique"/>, an earlier equal element is first overwritten with the default.
    /// </summary>
    public static void Set<T>(List<T> list, int index, T value, T defaultValue, bool isUnique)
    {
        if (isUnique)
        {
            var existing = list.IndexOf(value);
            if (existing >= 0) list[existing] = defaultValue;
        }
        if (index < 0) return;
        while (list.Count <= index) list.Add(defaultValue);
        list[index] = value;
    }

    public static List<int> Initialize(List<int> list, int maxSlot)
    {
        list.Clear();
        for (var i = 0; i < maxSlot; i++) list.Add(0);
        return list;
    }

    public static List<T?> Initialize<T>(List<T?> list, int maxSlot)
    {
        list.Clear();
        for (var i = 0; i < maxSlot; i++) list.Add(default);
        return list;
    }

    /// <summary>The elements that are not empty, copied under the list's lock.</summary>
    public static List<T> Filter<T>(List<T> list)
    {
        lock (list) return NonEmpty(list);
    }

    /// <summary>Like <see cref="Filter"/>, then empties the source, all under the list's lock.</summary>
    public static List<T> Load<T>(List<T> list)
    {
        lock (list)
        {
            var result = NonEmpty(list);
            list.Clear();
            return result;
        }
    }

    static List<T> NonEmpty<T>(List<T> list)
    {
        var comparer = EqualityComparer<T>.Default;
        var result = new List<T>(list.Count);
        foreach (var item in list)
            if (!comparer.Equals(item, default!)) result.Add(item);
        return result;
    }

    /// <summary>The sub-list from <paramref name="index"/>, cut at the list's end; negative counts as 0.</summary>
    public static List<T> TryGetRange<T>(List<T> list, int index, int count)
    {
        var start = Math.Clamp(index, 0, list.Count);
        var length = Math.Clamp(count, 0, list.Count - start);
        return list.GetRange(start, length);
    }

    /// <summary>Enqueues, then drops the oldest if the queue holds more than <paramref name="maxSize"/>.</summary>
    public static void Enqueue<T>(Queue<T> queue, T t, int maxSize)
    {
        queue.Enqueue(t);
        if (queue.Count > maxSize) queue.Dequeue();
    }

    public static TValue Get<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t, TValue defaultValue)
        where TKey : notnull
        => dic.TryGetValue(t, out var value) ? value : defaultValue;

    public static int GetInt<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t) where TKey : notnull
        => Convert.ToInt32(Get(dic, t, default!), CultureInfo.InvariantCulture);

    public static double GetDouble<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t) where TKey : notnull
        => Convert.ToDouble(Get(dic, t, default!), CultureInfo.InvariantCulture);

    public static bool GetBool<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t) where TKey : notnull
        => Convert.ToBoolean(Get(dic, t, default!), CultureInfo.InvariantCulture);

    public static void Set<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t, TValue v) where TKey : notnull
        => dic[t] = v;

    public static void Renew<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t, TValue v) where TKey : notnull
        => dic[t] = v;

    public static void Increase<TKey>(Dictionary<TKey, int> dic, TKey key, int value) where TKey : notnull
        => dic[key] = dic.GetValueOrDefault(key) + value;

    public static void Increase<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t, int v) where TKey : notnull
        => Set(dic, t, (TValue)Convert.ChangeType(GetInt(dic, t) + v, typeof(TValue), CultureInfo.InvariantCulture));

    public static void TryRemove<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey t) where TKey : notnull
        => dic.Remove(t);

    /// <summary>Appends to the key's list, made when absent; with <paramref name="isUniqueItem"/>, once only.</summary>
    public static void Add<TKey, TValue>(Dictionary<TKey, List<TValue>> dic, TKey t, TValue v, bool isUniqueItem)
        where TKey : notnull
    {
        if (!dic.TryGetValue(t, out var list)) dic[t] = list = [];
        if (isUniqueItem && list.Contains(v)) return;
        list.Add(v);
    }

    /// <summary>Removes the values <paramref name="prec"/> accepts, and the key if its list is then empty.</summary>
    public static void Remove<TKey, TValue>(Dictionary<TKey, List<TValue>> dic, TKey key, Predicate<TValue> prec)
        where TKey : notnull
    {
        if (!dic.TryGetValue(key, out var list)) return;
        list.RemoveAll(prec);
        if (list.Count == 0) dic.Remove(key);
    }

    /// <summary>Copies every pair of <paramref name="newDic"/> into <paramref name="dic"/>; its values win.</summary>
    public static void Combine<TKey, TValue>(Dictionary<TKey, TValue> dic, Dictionary<TKey, TValue> newDic)
        where TKey : notnull
    {
        foreach (var (key, value) in newDic) dic[key] = value;
    }
}
