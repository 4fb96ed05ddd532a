using System.Text.Json;

namespace Quillmere.Game.Framework.DataTable;

/// <summary>
/// The data-table module: holds the loaded tables, each under the pair of its class and a name. Everyone reads a
/// table through <c>GameManager.DataTable.GetDataTable&lt;T&gt;().Data</c>.
/// </summary>
public sealed partial class DataTableManager : FrameworkModule, IDataTableManager
{
    // A table's JSON names the public fields of its class exactly; nothing but the declared class is made.
    static readonly JsonSerializerOptions s_JsonOptions = new() { IncludeFields = true };

    readonly Dictionary<TypeNamePair, DataTableBase> dataTables = [];

    public int Count => dataTables.Count;

    static TypeNamePair KeyOf<T>() => new(typeof(T), typeof(T).Name);

    public override void Update(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Drops the data of every table, then every table.</summary>
    public override void Shutdown()
    {
        foreach (var table in dataTables.Values) table.Shutdown();
        dataTables.Clear();
    }

    public bool HasDataTable<T>() where T : class => dataTables.ContainsKey(KeyOf<T>());

    public IDataTable<T>? GetDataTable<T>() where T : class
        => dataTables.TryGetValue(KeyOf<T>(), out var table) ? (IDataTable<T>)table : null;

    public IDataTable<T> CreateDataTable<T>() where T : class => CreateDataTable<T>(typeof(T).Name);

    public IDataTable<T> CreateDataTable<T>(string? name) where T : class
    {
        var key = new TypeNamePair(typeof(T), name);
        if (dataTables.ContainsKey(key)) throw new FrameworkException($"Already exist data table '{key}'.");
        var table = new DataTable<T>(name);
        dataTables.Add(key, table);
        return table;
    }

    public bool DestroyDataTable<T>() where T : class
    {
        if (!dataTables.Remove(KeyOf<T>(), out var table)) return false;
        table.Shutdown();
        return true;
    }
}
