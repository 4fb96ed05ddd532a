/*
 * Creates, finds and destroys merge tables, each stored under its row type plus a name.
 * SetDataProviderHelper has to come before the first creation, because each new table is handed
 * the helper that later loads and parses its text. The dictionary serves lookups and the list
 * keeps creation order; both hold the same tables and change together. Overloads without a name
 * work on the table named "".
 */
using Quillmere.Game.Framework;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// Holds the merge tables under the pair of their row type and name. Made and owned by
/// <see cref="DataTableComponent"/> alone: no module host steps it or shuts it down.
/// </summary>
public sealed partial class DataTableManager : FrameworkModule, IDataTableManager
{
    readonly Dictionary<TypeNamePair, DataTableBase> m_DataTables = [];
    // The tables in the order they were made.
    readonly List<DataTableBase> m_Order = [];
    /// <summary>
    /// Passed to a table when it is created, so replacing it affects only tables made afterwards.
    /// Shutdown leaves it set.
    /// </summary>
    IDataProviderHelper<DataTableBase>? m_DataProviderHelper;

    public int Count => m_DataTables.Count;

    /// <summary>
    /// Nothing is done per frame: rows arrive when a load's callback parses the text.
    /// </summary>
    public override void Update(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Shuts every table down, then forgets them.</summary>
    public override void Shutdown()
    {
        foreach (var table in m_Order) table.Shutdown();
        m_DataTables.Clear();
        m_Order.Clear();
    }

    public void SetDataProviderHelper(IDataProviderHelper<DataTableBase>? dataProviderHelper)
        => m_DataProviderHelper = dataProviderHelper
            ?? throw new FrameworkException("Data provider helper is invalid.");

    public bool HasDataTable<T>() where T : IDataRow => HasDataTable<T>("");

    public bool HasDataTable<T>(string? name) where T : IDataRow
        => m_DataTables.ContainsKey(new TypeNamePair(typeof(T), name));

    public IDataTable<T>? GetDataTable<T>() where T : IDataRow => GetDataTable<T>("");

    /// <summary>
    /// The cast holds because CreateDataRowDataTable stores a DataTable of T under a key made from
    /// that same T.
    /// </summary>
    public IDataTable<T>? GetDataTable<T>(string? name) where T : IDataRow
        => m_DataTables.TryGetValue(new TypeNamePair(typeof(T), name), out var table) ? (IDataTable<T>)table : null;

    /// <summary>
    /// A copy, so the caller can destroy tables while looping over it.
    /// </summary>
    public DataTableBase[] GetAllDataTables() => m_Order.ToArray();

    public void GetAllDataTables(List<DataTableBase>? results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(m_Order);
    }

    public IDataTable<T> CreateDataRowDataTable<T>() where T : class, IDataRow, new()
        => CreateDataRowDataTable<T>("");

    public IDataTable<T> CreateDataRowDataTable<T>(string? name) where T : class, IDataRow, new()
    {
        if (m_DataProviderHelper is null) throw new FrameworkException("You must set data provider helper first.");
        var key = new TypeNamePair(typeof(T), name);
        if (m_DataTables.ContainsKey(key)) throw new FrameworkException($"Already exist data table '{key}'.");
        // The table starts without rows; they come from a later ReadData or ParseData.
        var table = new DataTable<T>(name);
        table.SetDataProviderHelper(m_DataProviderHelper);
        m_DataTables.Add(key, table);
        m_Order.Add(table);
        return table;
    }

    public bool DestroyDataTable<T>() where T : IDataRow => DestroyDataTable<T>("");

    public bool DestroyDataTable<T>(string? name) where T : IDataRow
    {
        if (!m_DataTables.Remove(new TypeNamePair(typeof(T), name), out var table)) return false;
        // Empties the table as well as forgetting it, so code that still holds a reference finds
        // no rows in it.
        table.Shutdown();
        m_Order.Remove(table);
        return true;
    }
}
