using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Events;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// The merge event's own table module, on a child of the merge manager (reached as its <c>DataTable</c>). It owns
/// the module and re-fires the outcome of every table read on the game's event bus as
/// <see cref="LoadDataTableSuccessEventArgs"/> or <see cref="LoadDataTableFailureEventArgs"/>.
/// </summary>
public sealed class DataTableComponent : Component
{
    IDataTableManager m_DataTableManager = NewManager();

    static DataTableManager NewManager()
    {
        var manager = new DataTableManager();
        manager.SetDataProviderHelper(new DefaultDataTableHelper());
        return manager;
    }

    // A copied component gets tables of its own.
    protected override void OnCopied() => m_DataTableManager = NewManager();

    public int Count => m_DataTableManager.Count;

    public DataTableBase[] GetAllDataTables() => m_DataTableManager.GetAllDataTables();

    public void GetAllDataTables(List<DataTableBase>? results) => m_DataTableManager.GetAllDataTables(results);

    public bool HasDataTable<T>() where T : IDataRow => m_DataTableManager.HasDataTable<T>();

    public bool HasDataTable<T>(string? name) where T : IDataRow => m_DataTableManager.HasDataTable<T>(name);

    public IDataTable<T>? GetDataTable<T>() where T : IDataRow => m_DataTableManager.GetDataTable<T>();

    public IDataTable<T>? GetDataTable<T>(string? name) where T : IDataRow
        => m_DataTableManager.GetDataTable<T>(name);

    public bool DestroyDataTable<T>() where T : IDataRow => m_DataTableManager.DestroyDataTable<T>();

    public bool DestroyDataTable<T>(string? name) where T : IDataRow => m_DataTableManager.DestroyDataTable<T>(name);

    public IDataTable<T> CreateDataRowDataTable<T>() where T : class, IDataRow, new()
        => CreateDataRowDataTable<T>("");

    /// <summary>Makes the table and listens to its reads; read it with <see cref="IDataTable{T}.ReadData"/>.</summary>
    public IDataTable<T> CreateDataRowDataTable<T>(string? name) where T : class, IDataRow, new()
    {
        var table = m_DataTableManager.CreateDataRowDataTable<T>(name);
        var tableBase = (DataTableBase)table;
        tableBase.ReadDataSuccess += OnReadDataSuccess;
        tableBase.ReadDataFailure += OnReadDataFailure;
        return table;
    }

    // The read event goes back to its pool when the handlers return, so the bus gets a copy.
    void OnReadDataSuccess(object? sender, ReadDataSuccessEventArgs e)
        => GameManager.Event.Fire(this, LoadDataTableSuccessEventArgs.Create(e));

    void OnReadDataFailure(object? sender, ReadDataFailureEventArgs e)
        => GameManager.Event.Fire(this, LoadDataTableFailureEventArgs.Create(e));
}
