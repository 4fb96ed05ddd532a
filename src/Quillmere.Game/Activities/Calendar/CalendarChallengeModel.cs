using System.Text.Json;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Activities.Calendar;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The player's calendar record: finished days, chests granted, the levels drawn for dates.</summary>
public class CalendarChallengeData
{
    /// <summary>Per day ("yyyy-MM-dd"): the wins recorded on it; a day above 0 is finished.</summary>
    public Dictionary<string, int> FinishDays = [];
    /// <summary>Per month ("yyyy-MM"): the chests granted in it.</summary>
    public Dictionary<string, int> MonthlyChestStatus = [];
    /// <summary>Per day ("yyyy-MM-dd"): the level number drawn for it.</summary>
    public Dictionary<string, int> DailyLevelNum = [];
    /// <summary>The most recently drawn level numbers, oldest first.</summary>
    public List<int> RandomLevelQueue = [];
    /// <summary>The day of a win whose animation is still to show; the minimum value means none.</summary>
    public DateTime LastWinDate = DateTime.MinValue;
    /// <summary>The day the calendar was first used.</summary>
    public DateTime StartDate = DateTime.MinValue;
}

/// <summary>Keeps the calendar record; every change saves it at once.</summary>
public sealed class CalendarChallengeModel : BaseModelService<CalendarChallengeModel, CalendarChallengeData>
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public Dictionary<string, int> FinishDays { get => Data.FinishDays; set => Save(ref Data.FinishDays, value); }

    public Dictionary<string, int> MonthlyChestStatus
    {
        get => Data.MonthlyChestStatus;
        set => Save(ref Data.MonthlyChestStatus, value);
    }

    public Dictionary<string, int> DailyLevelNum
    {
        get => Data.DailyLevelNum;
        set => Save(ref Data.DailyLevelNum, value);
    }

    public List<int> RandomLevelQueue { get => Data.RandomLevelQueue; set => Save(ref Data.RandomLevelQueue, value); }

    public DateTime LastWinDate { get => Data.LastWinDate; set => Save(ref Data.LastWinDate, value); }

    public DateTime StartDate { get => Data.StartDate; set => Save(ref Data.StartDate, value); }

    /// <summary>Reads the record again; the very first use fixes the start day to today.</summary>
    public void Init()
    {
        Data = GetLocalModel();
        if (Data.StartDate == DateTime.MinValue) StartDate = Clock.Today;
    }

    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion() => new()
    {
        [CloudKey(nameof(CalendarChallengeData.FinishDays))] = JsonSerializer.Serialize(Data.FinishDays, Indented),
        [CloudKey(nameof(CalendarChallengeData.MonthlyChestStatus))]
            = JsonSerializer.Serialize(Data.MonthlyChestStatus, Indented),
        [CloudKey(nameof(CalendarChallengeData.DailyLevelNum))]
            = JsonSerializer.Serialize(Data.DailyLevelNum, Indented),
        [CloudKey(nameof(CalendarChallengeData.RandomLevelQueue))]
            = JsonSerializer.Serialize(Data.RandomLevelQueue, Indented),
    };

    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        foreach (var (key, value) in dictionary)
        {
            // A value that does not read as its field keeps what the player has here.
            if (key == CloudKey(nameof(CalendarChallengeData.FinishDays)))
                Data.FinishDays = CloudJson.Read<Dictionary<string, int>>(value) ?? Data.FinishDays;
            else if (key == CloudKey(nameof(CalendarChallengeData.MonthlyChestStatus)))
                Data.MonthlyChestStatus = CloudJson.Read<Dictionary<string, int>>(value) ?? Data.MonthlyChestStatus;
            else if (key == CloudKey(nameof(CalendarChallengeData.DailyLevelNum)))
                Data.DailyLevelNum = CloudJson.Read<Dictionary<string, int>>(value) ?? Data.DailyLevelNum;
            else if (key == CloudKey(nameof(CalendarChallengeData.RandomLevelQueue)))
                Data.RandomLevelQueue = CloudJson.Read<List<int>>(value) ?? Data.RandomLevelQueue;
        }
        SaveToLocal();
    }
}
