using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;


namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The small key-value record an item keeps in the saved board, written as key|value pairs joined by "_" in the
/// order the keys were first set: an item with serial id 12 and id 10101 is "SID|12_ID|10101".
/// </summary>
public sealed class PropSavedData : IReference
{
    public const string SerialIdKey = "SID";
    public const string PropIdKey = "ID";
    const char PairSeparator = '_';
    const char ValueSeparator = '|';

    readonly OrderedDictionary<string, string> m_SavedDataDic = new(StringComparer.Ordinal);

    public int Count => m_SavedDataDic.Count;

    /// <summary>Sets a key; a value that is empty or holds one of the separators would break the text and is refused.</summary>
    public void SetData(string key, string? value)
    {
        if (string.IsNullOrEmpty(value) || value.Contains(ValueSeparator, StringComparison.Ordinal)
            || value.Contains(PairSeparator, StringComparison.Ordinal))
        {
            Log.Error("SavedData SetData() - Key {0} 's Value {1} is invalid.", key, value);
            return;
        }
        m_SavedDataDic[key] = value;
    }

    public string? GetData(string key) => m_SavedDataDic.TryGetValue(key, out var value) ? value : null;

    public bool HasData(string key) => m_SavedDataDic.ContainsKey(key);

    public void DeleteData(string key) => m_SavedDataDic.Remove(key);

    public string Save()
    {
        if (m_SavedDataDic.Count == 0) return "";
        var text = new System.Text.StringBuilder();
        foreach (var (key, value) in m_SavedDataDic)
        {
            if (text.Length > 0) text.Append(PairSeparator);
            text.Append(key).Append(ValueSeparator).Append(value);
        }
        return text.ToString();
    }

    /// <summary>
    /// Adds the pairs of a record text. The writer never makes a part without exactly one "|" or with an empty key
    /// or value; such a part is passed over, and a repeated key keeps its last value.
    /// </summary>
    public void Load(string? savedString)
    {
        if (string.IsNullOrEmpty(savedString)) return;
        foreach (var part in savedString.Split(PairSeparator))
        {
            var pair = part.Split(ValueSeparator);
            if (pair.Length != 2 || pair[0].Length == 0 || pair[1].Length == 0) continue;
            m_SavedDataDic[pair[0]] = pair[1];
        }
    }

    public void Clear() => m_SavedDataDic.Clear();
}
