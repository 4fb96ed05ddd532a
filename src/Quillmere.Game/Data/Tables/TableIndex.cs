using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Tables;

/// <summary>Lookups built over a table's rows.</summary>
public static class TableIndex
{
    /// <summary>Id → row. A repeated id is a data error: it is logged and the first row kept.</summary>
    public static Dictionary<int, T> ById<T>(List<T> rows, Func<T, int> id, string table)
    {
        var index = new Dictionary<int, T>(rows.Count);
        foreach (var row in rows)
            if (!index.TryAdd(id(row), row)) Log.Error("The {0} holds the id {1} twice", table, id(row));
        return index;
    }
}
