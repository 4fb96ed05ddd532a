namespace Quillmere.Game.Framework.DataTable;

/// <summary>The data-table module: at most one table of each class, under the class's simple name.</summary>
public interface IDataTableManager
{
    int Count { get; }

    bool HasDataTable<T>() where T : class;

    /// <summary>The table of that class, or null when none was created.</summary>
    IDataTable<T>? GetDataTable<T>() where T : class;

    /// <summary>A new empty table of that class; a second one fails.</summary>
    IDataTable<T> CreateDataTable<T>() where T : class;

    /// <summary>Drops the table of that class with its data; false when there is none.</summary>
    bool DestroyDataTable<T>() where T : class;
}
