using Quillmere.Game.Framework;

namespace Quillmere.Game.Merge.Tables;

/// <summary>One merge table, kept under its row type and its name; it reads its text through its provider.</summary>
public abstract class DataTableBase
{
    readonly string m_Name;
    readonly DataProvider<DataTableBase> m_DataProvider;

    protected DataTableBase(string? name)
    {
        m_Name = name ?? "";
        m_DataProvider = new DataProvider<DataTableBase>(this);
    }

    public virtual string Name => m_Name;

    /// <summary>The row type's full name, then a dot and the name when there is one.</summary>
    public virtual string FullName => new TypeNamePair(Type, m_Name).ToString();

    public abstract Type Type { get; }

    public abstract int Count { get; }

    /// <summary>Raised once the table's text has been read and parsed.</summary>
    public event EventHandler<ReadDataSuccessEventArgs> ReadDataSuccess
    {
        add => m_DataProvider.ReadDataSuccess += value;
        remove => m_DataProvider.ReadDataSuccess -= value;
    }

    /// <summary>Raised when the table's text could not be loaded or a line of it could not be parsed.</summary>
    public event EventHandler<ReadDataFailureEventArgs> ReadDataFailure
    {
        add => m_DataProvider.ReadDataFailure += value;
        remove => m_DataProvider.ReadDataFailure -= value;
    }

    /// <summary>Starts reading the table from the text asset at that address.</summary>
    public virtual void ReadData(string dataAssetName, object? userData)
        => m_DataProvider.ReadData(dataAssetName, userData);

    /// <summary>Adds one row per data line of <paramref name="dataString"/>; false when a line failed.</summary>
    public bool ParseData(string? dataString) => m_DataProvider.ParseData(dataString);

    public void SetDataProviderHelper(IDataProviderHelper<DataTableBase>? dataProviderHelper)
        => m_DataProvider.SetDataProviderHelper(dataProviderHelper);

    public abstract bool HasDataRow(int id);

    /// <summary>Parses one data line into a new row and adds it; returns what the row's parser returned.</summary>
    public abstract bool AddDataRow(string dataRowString);

    public abstract bool RemoveDataRow(int id);

    public abstract void RemoveAllDataRows();

    public abstract void Shutdown();
}
