using System.Text.Json;
using Quillmere.Game.Framework.Event;

namespace Quillmere.Game.Framework.DataTable;

public sealed partial class DataTableManager
{
    /// <summary>One table: the object read from its JSON text, and whether a read is under way.</summary>
    public sealed class DataTable<T>(string? name) : DataTableBase(name), IDataTable<T> where T : class
    {
        T? data;
        bool isLoading;

        public override Type Type => typeof(T);

        public T? Data => data;

        public bool IsLoading => isLoading;

        /// <summary>
        /// Loads the text straight from the catalogue, with no download gate. A text that is missing, is no JSON or
        /// is JSON null leaves the table as it was, is logged, and runs the failure callback. A second read starts
        /// a second load, whose end replaces the data.
        /// </summary>
        public override void ReadData(string dataTableAssetName, CallBack<GameEventMessage> readDataSuccess,
            CallBack<GameEventMessage> readDataFailure)
        {
            isLoading = true;
            var assets = Runtime.Current.Assets;
            Engine.Assets.AssetRequest? request = null;
            request = assets.LoadLater<string>(dataTableAssetName, text =>
            {
                isLoading = false;
                if (text is null)
                {
                    Log.Error("load {0} dataTable fail", dataTableAssetName);
                    readDataFailure(GameEventMessage.Create(dataTableAssetName));
                    return;
                }
                T? table = null;
                string? problem = null;
                try
                {
                    table = JsonSerializer.Deserialize<T>(text, s_JsonOptions);
                    if (table is null) problem = "the text holds no table";
                }
                catch (JsonException error)
                {
                    problem = error.Message;
                }
                // The text is read; the table object lives on without it.
                assets.Release(request!);
                if (table is null)
                {
                    Log.Error("load {0} dataTable fail: {1}", dataTableAssetName, problem);
                    readDataFailure(GameEventMessage.Create(dataTableAssetName));
                    return;
                }
                data = table;
                readDataSuccess(GameEventMessage.Create(dataTableAssetName, table));
            });
        }

        public override void Shutdown() => data = null;
    }
}
