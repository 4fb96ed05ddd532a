using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>An analytics event held back until the old rank service is ready: its name, one key and its value.</summary>
public sealed class analyticsEventString
{
    public string str1 = "";
    public string str2 = "";
    public string str3 = "";
}

/// <summary>The old meta game's small operations: dates, item strings, card boxes and the held-back events.</summary>
public static partial class GameUitl
{
    sealed class Queues
    {
        public bool isAutoPoping;
        public readonly List<analyticsEventString> listStringEvent = [];
        public readonly List<string> sceneEvent = [];
    }

    static Queues Held => Runtime.Current.ServiceOrNew<Queues>();

    public static bool isAutoPoping { get => Held.isAutoPoping; set => Held.isAutoPoping = value; }
    public static List<analyticsEventString> listStringEvent => Held.listStringEvent;
    public static List<string> sceneEvent => Held.sceneEvent;

    /// <summary>The Sunday 00:00 that ends a week.</summary>
    public static DateTime GetFinishDateTimeByWeek(int weekIndex) => WeekOrigin.AddDays(weekIndex * 7 + 7);

    public static bool IsSameDay(DateTime dt1, DateTime dt2) => dt1.Date == dt2.Date;

    /// <summary>Year, month and day, and from six parts on also hour, minute and second.</summary>
    public static DateTime GetDateTimeFromStr(string text, char separator)
    {
        var parts = text.Split(separator);
        if (parts.Length < 3)
            throw new FormatException($"'{text}' has no year, month and day separated by '{separator}'.");
        int Part(int i) => int.Parse(parts[i], CultureInfo.InvariantCulture);
        return parts.Length >= 6
            ? new DateTime(Part(0), Part(1), Part(2), Part(3), Part(4), Part(5))
            : new DateTime(Part(0), Part(1), Part(2));
    }

    public static string GetTimeStrBySecond(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    public static string GetDateStr(TimeSpan span) => span > TimeSpan.FromDays(1)
        ? string.Format(CultureInfo.InvariantCulture, "{0:}D {1}H", span.Days, span.Hours)
        : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);

    /// <summary>Whole seconds since the device started.</summary>
    public static int getSecond() => (int)(Environment.TickCount64 / 1000);

    public static int Gailv(int curScore) => curScore switch
    {
        <= 400 => 30,
        <= 1000 => 20,
        _ => 15,
    };

    public static int GetScoreIndex(int score) => score switch
    {
        < 100 => 1,
        < 600 => 2,
        < 1000 => 3,
        < 1400 => 4,
        < 1800 => 5,
        _ => 6,
    };

    /// <summary>Whether a weekly goal lies above the points last rewarded and within the points held now.</summary>
    public static bool IsWeeklyRewardEnable()
    {
        var rows = WeeklyPointCFG.items;
        for (var i = 1; i <= rows.Count; i++)
        {
            if (!rows.TryGetValue(i.ToString(CultureInfo.InvariantCulture), out var row)) continue;
            if (row.Condition > LocalData.LastWeeklyPoint && row.Condition <= LocalData.WeeklyPoint) return true;
        }
        return false;
    }

    public static void ResetWeeklyData()
    {
        LocalData.WeeklyID = GetWeekIndex(Clock.Now);
        LocalData.WeeklyPoint = 0;
        LocalData.LastWeeklyPoint = 0;
    }

    /// <summary>Items "id_num" separated by "|"; counts doubled on request, pieces (id 4) left out on request.</summary>
    public static List<ItemDataOld> GetItemDatasByProductStr(string text, bool isDouble, bool withOutPiece)
    {
        var items = new List<ItemDataOld>();
        foreach (var part in text.Split('|'))
        {
            var item = GetItemDataByStr(part);
            if (withOutPiece && item.itemId == 4) continue;
            if (isDouble) item.itemNum *= 2;
            items.Add(item);
        }
        return items;
    }

    public static ItemDataOld GetItemDataByStr(string text)
    {
        var parts = text.Split('_');
        return new ItemDataOld
        {
            itemId = int.Parse(parts[0], CultureInfo.InvariantCulture),
            itemNum = int.Parse(parts[1], CultureInfo.InvariantCulture),
        };
    }

    public static void AddItemToList(int itemId, int itemNum, List<ItemDataOld> list)
    {
        var held = list.Find(item => item.itemId == itemId);
        if (held is not null) held.itemNum += itemNum;
        else list.Add(new ItemDataOld { itemId = itemId, itemNum = itemNum });
    }

    /// <summary>Shuffles in place, each place swapped with one drawn from itself to the end; the values joined by ",".</summary>
    public static string Shuffle(int[] values)
    {
        var random = Runtime.Current.Rules;
        for (var i = 0; i < values.Length - 1; i++) Swap(values, i, random.Next(i, values.Length));
        return string.Join(",", values);
    }

    public static void OpenCardBox(int i) => LocalData.CardBoxState |= 1 << i;

    public static bool HasCardBoxOpen(int i) => (LocalData.CardBoxState & (1 << i)) != 0;

    /// <summary>Greys an object and everything under it, or gives them back their colours, depth first.</summary>
    public static void GreyShow(Node obj, bool on)
    {
        var grey = obj.GetOrAddComponent<UI.Widgets.GreyShow>();
        if (on) grey.ShowGrey();
        else grey.RemoveGrey();
        foreach (var child in obj.Children) GreyShow(child, on);
    }

    public static string BinaryReverse(string text)
    {
        var letters = text.ToCharArray();
        Array.Reverse(letters);
        return new string(letters);
    }

    public static void Log(object message) { }

    public static void LogError(object message) { }

    /// <summary>Held back while the old rank service is not ready; the service always is, so nothing is kept.</summary>
    public static void PutEvent(string eventName, string paramKey, string paramValue)
    {
        if (AnalyticsManagerOld.Instance.IsServiceOK) return;
        listStringEvent.Add(new analyticsEventString { str1 = eventName, str2 = paramKey, str3 = paramValue });
    }

    public static void PutEvent(string eventName, Dictionary<string, object> infos) { }

    public static void PutEventScene(string strScene)
    {
        if (AnalyticsManagerOld.Exists && !AnalyticsManagerOld.Instance.IsServiceOK) sceneEvent.Add(strScene);
    }

    /// <summary>Sends what was held back, events first, then scene names.</summary>
    public static void SendSaveEvent()
    {
        var events = listStringEvent.ToList();
        listStringEvent.Clear();
        foreach (var e in events) PutEvent(e.str1, e.str2, e.str3);
        var scenes = sceneEvent.ToList();
        sceneEvent.Clear();
        foreach (var scene in scenes) PutEventScene(scene);
    }

    /// <summary>The coins of a place in the old weekly rank.</summary>
    public static int GetRewardNumByRank(int rank) => rank switch
    {
        < 0 => 100,
        0 => 500,
        1 => 300,
        2 => 200,
        <= 9 => 100,
        <= 19 => 50,
        _ => 1,
    };
}
