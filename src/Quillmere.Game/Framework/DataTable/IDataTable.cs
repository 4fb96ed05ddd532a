using Quillmere.Game.Framework.Event;

namespace Quillmere.Game.Framework.DataTable;

/// <summary>A table of class <typeparamref name="T"/>: empty until a read succeeds, then read for the run.</summary>
public interface IDataTable<T> where T : class
{
    string Name { get; }
    string FullName { get; }
    Type Type { get; }

    /// <summary>The table as read; null before a read has succeeded.</summary>
    T? Data { get; }

    bool IsLoading { get; }

    /// <summary>
    /// Reads the JSON text at the address into a new <typeparamref name="T"/> on a later update. The success message
    /// holds the address and the table, the failure message the address; the receiver releases it.
    /// </summary>
    void ReadData(string dataTableAssetName, CallBack<GameEventMessage> readDataSuccess,
        CallBack<GameEventMessage> readDataFailure);

    void Shutdown();
}
