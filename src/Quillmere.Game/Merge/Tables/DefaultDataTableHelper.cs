using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// Loads a merge table's text through the resource module and adds one row per data line. It holds no state: the
/// address is looked up in the asset catalogue and nothing in the text chooses what is loaded or made.
/// </summary>
public sealed class DefaultDataTableHelper : DataTableHelperBase
{
    const char ByteOrderMark = '\uFEFF';

    public override bool ReadData(DataTableBase dataTable, string dataAssetName,
        EventHandler<ReadDataSuccessEventArgs>? readDataSuccess,
        EventHandler<ReadDataFailureEventArgs>? readDataFailure, object? userData)
    {
        var resource = GameManager.Resource;
        var handle = default(AssetHandle);
        handle = resource.LoadAssetAsync<string>(dataAssetName,
            asset =>
            {
                try
                {
                    var parsed = dataTable.ParseData(asset as string);
                    if (parsed) Succeed(readDataSuccess, dataAssetName, userData);
                    // A load that worked has no error of its own to report.
                    else Fail(readDataFailure, dataAssetName, null, userData);
                }
                finally
                {
                    resource.Release(handle);
                }
            },
            (_, errorMessage) =>
            {
                Log.Error("Load Datatable Asset {0} Failed", dataAssetName);
                Fail(readDataFailure, dataAssetName, errorMessage, userData);
            });
        return true;
    }

    void Succeed(EventHandler<ReadDataSuccessEventArgs>? handler, string dataAssetName, object? userData)
    {
        if (handler is null) return;
        var e = ReadDataSuccessEventArgs.Create(dataAssetName, 0f, userData);
        try
        {
            handler(this, e);
        }
        finally
        {
            ReferencePool.Release(e);
        }
    }

    void Fail(EventHandler<ReadDataFailureEventArgs>? handler, string dataAssetName, string? errorMessage,
        object? userData)
    {
        if (handler is null) return;
        var e = ReadDataFailureEventArgs.Create(dataAssetName, errorMessage, userData);
        try
        {
            handler(this, e);
        }
        finally
        {
            ReferencePool.Release(e);
        }
    }

    /// <summary>
    /// Adds a row for every line that is neither empty nor a comment (a "#" as its very first character). A byte
    /// order mark at the start of the text is not part of the first line. A line that fails ends the parse with
    /// false; rows before it stay.
    /// </summary>
    public override bool ParseData(DataTableBase dataTable, string dataString)
    {
        try
        {
            var position = dataString.Length > 0 && dataString[0] == ByteOrderMark ? 1 : 0;
            while (dataString.ReadLine(ref position) is { } line)
            {
                if (line[0] == '#') continue;
                if (dataTable.AddDataRow(line)) continue;
                Log.Error("Can not parse data row string '{0}'.", line);
                return false;
            }
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("Can not parse data table string with exception '{0}'.", exception);
            return false;
        }
    }
}
