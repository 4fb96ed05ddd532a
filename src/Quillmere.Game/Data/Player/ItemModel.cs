using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The player's counts of coins, stars and boosters by kind.</summary>
public class ItemModelData
{
    public Dictionary<TotalItemType, int> ItemDict = new()
    {
        [TotalItemType.Coin] = 1000,
        [TotalItemType.Star] = 2,
        [TotalItemType.Prop_ChangePos] = 3,
        [TotalItemType.Prop_Absorb] = 3,
    };

    public Dictionary<TotalItemType, int> AdditionalDict = [];
}

/// <summary>
/// Counts items by kind. Endless-life minutes and lives are not counted here: they go to the block puzzle's save.
/// Counts have no cap and no floor.
/// </summary>
public sealed class ItemModel : BaseModelService<ItemModel, ItemModelData>
{
    public int GetItem(TotalItemType kind) => Data.ItemDict.GetValueOrDefault(kind);

    public int GetAdditionalItem(TotalItemType kind) => Data.AdditionalDict.GetValueOrDefault(kind);

    public int GetItemTotalNum(TotalItemType kind) => GetItem(kind) + GetAdditionalItem(kind);

    public bool CheckNum(TotalItemType kind) => GetItemTotalNum(kind) > 0;

    public bool UseItem(TotalItemType kind, int num, bool save = true)
    {
        if (GetItemTotalNum(kind) < num) return false;
        AddItem(kind, -num, save);
        return true;
    }

    public void AddItem(TotalItemType kind, int num, bool isSave)
    {
        if (num == 0) return;
        switch (kind)
        {
            case TotalItemType.Prop_Grab:
                AddEndlessTime(num);
                return;
            case TotalItemType.Prop_AddOneStep:
                LocalData.TotalLifeNum += num;
                return;
        }
        Data.ItemDict[kind] = GetItem(kind) + num;
        if (isSave) SaveToLocal();
    }

    public void AddAdditionalItem(TotalItemType kind, int num, bool isSave)
    {
        Data.AdditionalDict[kind] = GetAdditionalItem(kind) + num;
        if (isSave) SaveToLocal();
    }

    /// <summary>Moves every positive additional count into the stored counts, saving once.</summary>
    public void SyncAllItemData()
    {
        var moved = false;
        foreach (var (kind, count) in Data.AdditionalDict.ToList())
        {
            if (count <= 0) continue;
            Data.AdditionalDict[kind] = 0;
            AddItem(kind, count, false);
            moved = true;
        }
        if (moved) SaveToLocal();
    }

    /// <summary>
    /// Adds minutes of endless lives. A running period is extended from its end; a period that is flagged but has no
    /// end still to come counts as none, so the minutes start now rather than vanish into the past.
    /// </summary>
    public static void AddEndlessTime(int minutes)
    {
        var now = Clock.Now;
        DateTime end;
        if (LocalData.IsinEndlessLifeTime && ReadLifeTime(LocalData.EndLessLifeAddEndTime) is { } runningEnd
            && runningEnd > now)
        {
            end = runningEnd.AddMinutes(minutes);
        }
        else
        {
            LocalData.IsinEndlessLifeTime = true;
            if (LocalData.TotalLifeNum <= 4)
            {
                LocalData.TotalLifeNum = 5;
                LocalData.LifeAddOneTime = "";
            }
            LocalData.EndLessLifeAddStartTime = WriteLifeTime(now);
            end = now.AddMinutes(minutes);
        }
        LocalData.EndLessLifeAddEndTime = WriteLifeTime(end);
    }

    /// <summary>Ends the endless-life period.</summary>
    public static void EndEndLEssTime()
    {
        LocalData.EndLessLifeAddStartTime = "";
        LocalData.EndLessLifeAddEndTime = "";
        LocalData.IsinEndlessLifeTime = false;
    }

    /// <summary>
    /// The life times are kept in the invariant culture's general date-and-time form ("06/01/2026 10:20:00"),
    /// whatever the system's culture, so that a change of region or calendar never moves them.
    /// </summary>
    public static string WriteLifeTime(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>A life time as written, or as a save from before kept it in the device's own culture.</summary>
    public static DateTime? ReadLifeTime(string? text)
        => DateTime.TryParseExact(text, "G", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
           || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
            ? time : null;

    public void RecordItemByAnalytics() => RecordItemStateByAnalytics();

    /// <summary>The level and six kinds' totals as event parameters; the report is never sent.</summary>
    public Analytics.Parameter[] RecordItemStateByAnalytics()
    {
        var parameters = new List<Analytics.Parameter> { new("NowLevel", LevelModel.Instance.Data.Level) };
        foreach (var kind in s_ReportedKinds) parameters.Add(new(kind.ToString(), GetItemTotalNum(kind)));
        return [.. parameters];
    }

    static readonly System.Collections.Immutable.ImmutableArray<TotalItemType> s_ReportedKinds =
    [
        TotalItemType.Coin, TotalItemType.Star, TotalItemType.Prop_Back, TotalItemType.Prop_ChangePos,
        TotalItemType.Prop_AddOneStep, TotalItemType.Prop_Grab,
    ];

    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion()
    {
        var values = new Dictionary<string, object>();
        foreach (var (kind, count) in Data.ItemDict) values[CloudKey(kind.ToString())] = count;
        return values;
    }

    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        var prefix = nameof(ItemModel) + ".";
        foreach (var (key, value) in dictionary)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var name = key[prefix.Length..];
            if (Enum.TryParse<TotalItemType>(name, out var kind) && Enum.IsDefined(kind)
                && kind.ToString() == name)
                Data.ItemDict[kind] = CloudInt(value);
        }
        SaveToLocal();
    }
}
