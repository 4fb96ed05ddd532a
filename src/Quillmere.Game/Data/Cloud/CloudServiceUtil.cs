/*
 * Moves the player's progress between the local models and one cloud document. Saving merges the
 * models' named values into a map, adds a time stamp and writes it under the user's path; loading
 * reads the same path and hands the caller two summaries with an action for either direction, so
 * the caller decides which side wins. All three operations first need an id from ReadyUserId and
 * otherwise report failure at once. Callbacks run guarded: what they throw is logged and goes no
 * further.
 */
using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Services.Documents;

namespace Quillmere.Game.Data.Cloud;

/// <summary>
/// Saves the whole profile into one cloud document, reads it back beside a summary of the local progress, and
/// deletes it. Nothing reaches the local models until the caller runs the apply action it is handed. The user id
/// becomes part of the document's path, so only one plain name is taken as an id.
/// </summary>
public static class CloudServiceUtil
{
    /// <summary>
    /// The id goes in as it is: "a/b" would give AllUsers/a/b/Data/AllModel, a different path, so
    /// pass only an id that ReadyUserId has returned.
    /// </summary>
    public static string AllModelDocumentPath(string userId) => "AllUsers/" + userId + "/Data/AllModel";

    /// <summary>The models whose values travel, in the order they are written and applied.</summary>
    public static List<IServiceModel> NeedSyncModelList =>
    [
        ItemModel.Instance, LevelModel.Instance, DecorationModel.Instance, BGModel.Instance,
        PlayerBehaviorModel.Instance, CommonModel.Instance, .. ObjectiveModels, CalendarChallengeModel.Instance,
        TilePassModel.Instance,
    ];

    /// <summary>The objectives travel with the profile when the game has them.</summary>
    static IServiceModel[] ObjectiveModels => GameManager.Objective is { } objective ? [objective] : [];

    static IDocumentStore Store => GameServices.Current.Documents;

    /// <summary>The user id when the service is up and the id is one plain name; otherwise null.</summary>
    static string? ReadyUserId()
    {
        // Until analytics is up there is no id, so save, load and delete all fail without touching
        // the store.
        if (!GameManager.Analytics.IsInitAnalyticsApp) return null;
        var userId = GameManager.PlayerData.UserID;
        if (string.IsNullOrEmpty(userId)) return null;
        if (DocumentPath.IsPlainSegment(userId)) return userId;
        Log.Warning("The user id is not a plain name, so no cloud document is used for it.");
        return null;
    }

    /// <summary>
    /// Without a usable id the callback gets false before this method returns; otherwise it runs
    /// when the store answers.
    /// </summary>
    public static void SaveToServiceInOneDoc(Action<bool>? finishAction)
    {
        if (ReadyUserId() is not { } userId)
        {
            Invoke(finishAction, false);
            return;
        }
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var model in NeedSyncModelList)
        {
            // Names are shared by all the models, so the first model in the list keeps a name; a
            // later value under it is logged and left out.
            foreach (var (name, value) in model.GetNeedSaveToServiceDictAllModelVersion())
                if (!map.TryAdd(name, value)) Runtime.Current.Log.Error("DuplicateKey kv.key = " + name);
        }
        // Set after the models' values and by indexer, so this stamp wins over any value of the
        // same name.
        map["SaveData.TimeStamp"] = GetCurrentUnixTimeStampInSeconds();
        Store.Replace(AllModelDocumentPath(userId), map, result =>
        {
            if (result.Succeeded)
            {
                // Runs before the save time is recorded, so the callback must not count on the new
                // time. A callback that throws does not prevent the recording.
                Invoke(finishAction, true);
                PlayerDataComponent.RecordSaveDataTime();
                return;
            }
            Log.Error("SaveToService is Fail:" + userId);
            Invoke(finishAction, false);
        });
    }

    /// <summary>
    /// The success action gets the cloud summary first and the local one second; both have the same
    /// type, so a swap would compile. The two actions after them apply the cloud values and upload
    /// the local ones.
    /// </summary>
    public static void GetDataFromServiceInOneDoc(
        Action<Dictionary<string, string>, Dictionary<string, string>, Action, Action>? successAction,
        Action? failAction)
    {
        if (ReadyUserId() is not { } userId)
        {
            Invoke(failAction);
            return;
        }
        var path = AllModelDocumentPath(userId);
        Store.Get(path, result =>
        {
            if (!result.Succeeded)
            {
                Log.Error("GetServiceModel is Fail:" + userId + ":" + path + "|||" + result.Error);
                Invoke(failAction);
                Log.Error("GetDataFromService is Fail:" + userId + ":" + result.Error);
                return;
            }
            // A successful read without fields counts as an empty document, so the cloud summary
            // then shows the local numbers.
            var document = result.Fields ?? new Dictionary<string, object>(StringComparer.Ordinal);
            var models = NeedSyncModelList;
            // Taken once, when the document arrives; progress made while the player is choosing
            // does not change it.
            var local = LocalSummary();
            var cloud = CloudSummary(document, local);
            void Apply()
            {
                // Each model is guarded by itself: if one throws, the error is logged and the
                // models after it are still applied.
                foreach (var model in models) Invoke(() => model.SaveServiceDataToLocalAllModelVersion(document));
            }
            // Saves the models as they are when this is run, not as summarized, and reports no
            // result to the caller.
            void Upload() => SaveToServiceInOneDoc(null);
            if (successAction is null) return;
            try
            {
                successAction(cloud, local, Apply, Upload);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        });
    }

    /// <summary>
    /// Only the cloud document goes; the local models are not touched.
    /// </summary>
    public static void DeleteServiceDataInOneDoc(Action<bool>? finishAction)
    {
        if (ReadyUserId() is not { } userId)
        {
            Invoke(finishAction, false);
            return;
        }
        Store.Delete(AllModelDocumentPath(userId), result =>
        {
            if (result.Succeeded)
            {
                Invoke(finishAction, true);
                return;
            }
            Log.Error("DeleteServiceData is Fail:" + userId);
            Invoke(finishAction, false);
        });
    }

    /// <summary>
    /// Numbers are written culture-free, while the time follows the current culture and is meant
    /// for display, not for parsing.
    /// </summary>
    static Dictionary<string, string> LocalSummary()
    {
        var items = ItemModel.Instance;
        return new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["Level"] = LevelModel.Instance.Data.Level.ToString(CultureInfo.InvariantCulture),
            ["Star"] = items.GetItemTotalNum(TotalItemType.Star).ToString(CultureInfo.InvariantCulture),
            ["Coin"] = items.GetItemTotalNum(TotalItemType.Coin).ToString(CultureInfo.InvariantCulture),
            ["LastUploadTime"] = Clock.Now.ToString(CultureInfo.CurrentCulture),
        };
    }

    /// <summary>
    /// A field missing from the document takes the local text: without "ItemModel.Coin" and with
    /// 250 coins here, the cloud side also shows "250".
    /// </summary>
    static Dictionary<string, string> CloudSummary(Dictionary<string, object> document,
        Dictionary<string, string> local)
    {
        var summary = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["Level"] = GetDataByDictinary(document, "LevelModel.Level", local["Level"]),
            ["Star"] = GetDataByDictinary(document, "ItemModel.Star", local["Star"]),
            ["Coin"] = GetDataByDictinary(document, "ItemModel.Coin", local["Coin"]),
        };
        // Stays the current time when the stamp is missing or does not convert.
        var uploaded = Clock.Now;
        if (document.TryGetValue("SaveData.TimeStamp", out var stamp))
        {
            try
            {
                // Text that is no number, or a count of seconds beyond what a DateTime holds,
                // throws here and is only logged.
                uploaded = GetDateTimeFromUnixTimeStampInSeconds(Convert.ToInt64(stamp, CultureInfo.InvariantCulture));
            }
            catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException
                                              or ArgumentOutOfRangeException)
            {
                Runtime.Current.Log.Error("SererUploadTime convert failed " + error.Message);
            }
        }
        summary["LastUploadTime"] = uploaded.ToString(CultureInfo.CurrentCulture);
        return summary;
    }

    /// <summary>
    /// Integer division drops the fraction: 1.9 s after the epoch gives 1.
    /// </summary>
    public static int GetCurrentUnixTimeStampInSeconds()
        => (int)((Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);

    /// <summary>
    /// The epoch is of UTC kind and AddSeconds keeps it, as the conversion needs. In a zone two
    /// hours ahead, 3600 gives 03:00 on the epoch's day.
    /// </summary>
    public static DateTime GetDateTimeFromUnixTimeStampInSeconds(long unixTimeStamp)
        => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(unixTimeStamp),
            Runtime.Current.Options.Time.LocalTimeZone);

    /// <summary>
    /// Converts culture-free, so a stored 1.5 reads "1.5" whatever the machine's language.
    /// </summary>
    public static string GetDataByDictinary(Dictionary<string, object> dictionary, string keyString,
        string defaultString)
        => dictionary.TryGetValue(keyString, out var value)
            ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? defaultString
            : defaultString;

    /// <summary>
    /// Logs what the callback throws instead of passing it on, so the steps after the call still
    /// run; null does nothing.
    /// </summary>
    static void Invoke(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    static void Invoke(Action<bool>? callback, bool result)
    {
        if (callback is null) return;
        try
        {
            callback(result);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
