namespace Quillmere.Game.Merge.Tables;

/// <summary>The merge event's own table module: its tables by row type and name. A missing name is the empty one.</summary>
public interface IDataTableManager
{
    int Count { get; }

    void SetDataProviderHelper(IDataProviderHelper<DataTableBase>? dataProviderHelper);

    bool HasDataTable<T>() where T : IDataRow;

    bool HasDataTable<T>(string? name) where T : IDataRow;

    IDataTable<T>? GetDataTable<T>() where T : IDataRow;

    IDataTable<T>? GetDataTable<T>(string? name) where T : IDataRow;

    /// <summary>Every table, in the order they were made.</summary>
    DataTableBase[] GetAllDataTables();

    void GetAllDataTables(List<DataTableBase>? results);

    IDataTable<T> CreateDataRowDataTable<T>() where T : class, IDataRow, new();

    IDataTable<T> CreateDataRowDataTable<T>(string? name) where T : class, IDataRow, new();

    bool DestroyDataTable<T>() where T : IDataRow;

    bool DestroyDataTable<T>(string? name) where T : IDataRow;
}
