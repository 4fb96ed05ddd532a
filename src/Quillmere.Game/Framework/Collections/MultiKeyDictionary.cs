namespace Quillmere.Game.Framework.Collections;

/// <summary>
/// A map addressed by a pair of keys: the outer map itself, from the first key to an inner map. The caller adds an
/// inner map through the outer map's own <c>Add</c> before adding values under it.
/// </summary>
public sealed class MultiKeyDictionary<Tkey1, Tkey2, Tvalue> : Dictionary<Tkey1, Dictionary<Tkey2, Tvalue>>
    where Tkey1 : notnull where Tkey2 : notnull
{
    public Tvalue this[Tkey1 key1, Tkey2 key2] => this[key1][key2];

    public bool IsContain(Tkey1 key1, Tkey2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);

    public void Add(Tkey1 key1, Tkey2 key2, Tvalue value) => this[key1].Add(key2, value);
}
