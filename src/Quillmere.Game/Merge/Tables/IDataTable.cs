namespace Quillmere.Game.Merge.Tables;

/// <summary>A merge table as its readers see it: rows of one row type by id.</summary>
public interface IDataTable<T> where T : IDataRow
{
    string Name { get; }

    /// <summary>The row type's full name, then a dot and the name when there is one.</summary>
    string FullName { get; }

    Type Type { get; }

    int Count { get; }

    /// <summary>The row of that id, or null.</summary>
    T? this[int id] { get; }

    T? MinIdDataRow { get; }

    T? MaxIdDataRow { get; }

    /// <summary>Starts reading the table from the text asset at that address; the outcome comes as an event.</summary>
    void ReadData(string dataAssetName, object? userData);

    bool HasDataRow(int id);

    T? GetDataRow(int id);

    /// <summary>Every row, in the order of the lines of the table's text.</summary>
    T[] GetAllDataRows();
}
