
namespace Quillmere.Game.Merge.Tables;

/// <summary>Does the work of a <see cref="DataProvider{T}"/>: loads the text of its owner and parses it.</summary>
public interface IDataProviderHelper<in T>
{
    /// <summary>Starts a load; false when it could not be started.</summary>
    bool ReadData(T owner, string dataAssetName, EventHandler<ReadDataSuccessEventArgs>? readDataSuccess,
        EventHandler<ReadDataFailureEventArgs>? readDataFailure, object? userData);

    /// <summary>Adds the rows of a whole text to the owner; false when a line failed.</summary>
    bool ParseData(T owner, string dataString);
}

/// <summary>The helpers of merge tables.</summary>
public abstract class DataTableHelperBase : IDataProviderHelper<DataTableBase>
{
    public abstract bool ReadData(DataTableBase dataTable, string dataAssetName,
        EventHandler<ReadDataSuccessEventArgs>? readDataSuccess,
        EventHandler<ReadDataFailureEventArgs>? readDataFailure, object? userData);

    public abstract bool ParseData(DataTableBase dataTable, string dataString);
}
