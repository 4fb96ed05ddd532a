using System.Globalization;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>
/// The block puzzle's own save: values loaded from the preferences store once by <see cref="Init"/> and written
/// straight back by their setters. Flags are stored as 1 and 0 and read as true only when 1. Before
/// <see cref="Init"/> every value is its type's zero. The values live on the running game, not in statics.
/// </summary>
public static partial class LocalData
{
    const string TutorialStepKey = "TutorialStep";

    /// <summary>The held values of the game on this thread, by key.</summary>
    sealed class Values
    {
        readonly Dictionary<string, object> _held = new(StringComparer.Ordinal);

        static Preferences Store => Runtime.Current.Preferences;

        public T Get<T>(string key, T zero) => _held.TryGetValue(key, out var value) ? (T)value : zero;

        public void Put(string key, int value)
        {
            _held[key] = value;
            Store.SetInt(key, value);
        }

        public void Put(string key, bool value)
        {
            _held[key] = value;
            Store.SetInt(key, value ? 1 : 0);
        }

        public void Put(string key, string value)
        {
            _held[key] = value ?? "";
            Store.SetString(key, value ?? "");
        }

        public void LoadInt(string key, int fallback) => _held[key] = Store.GetInt(key, fallback);

        public void LoadFlag(string key, bool fallback)
            => _held[key] = Store.HasKey(key) ? Store.GetInt(key, 0) == 1 : fallback;

        /// <summary>
        /// Holds the stored text of the key; one that <paramref name="readable"/> refuses is kept aside and held as
        /// empty, so that the next write of the key does not lose it.
        /// </summary>
        public void LoadText(string key, Func<string, bool>? readable = null, string? form = null)
        {
            var text = Store.GetString(key, "");
            if (text.Length > 0 && readable is not null && !readable(text))
            {
                Store.SetAsideUnreadable(key, $"not {form}");
                text = "";
            }
            _held[key] = text;
        }
    }

    static Values Held => Runtime.Current.ServiceOrNew<Values>();

    static int Int(string key) => Held.Get(key, 0);
    static bool Flag(string key) => Held.Get(key, false);
    static string Text(string key) => Held.Get<string>(key, null!);

    static void AlwaysInt(string key, int value) => Held.Put(key, value);
    static void AlwaysFlag(string key, bool value) => Held.Put(key, value);
    static void AlwaysText(string key, string value) => Held.Put(key, value);

    static void ChangedInt(string key, int value)
    {
        if (Int(key) != value) Held.Put(key, value);
    }

    static void ChangedFlag(string key, bool value)
    {
        if (Flag(key) != value) Held.Put(key, value);
    }

    static void ChangedText(string key, string value)
    {
        if (!string.Equals(Text(key), value, StringComparison.Ordinal)) Held.Put(key, value);
    }

    static void ChangedOrEmptyText(string key, string value)
    {
        if (string.IsNullOrEmpty(Text(key)) || !string.Equals(Text(key), value, StringComparison.Ordinal))
            Held.Put(key, value);
    }

    static void RaisedInt(string key, int value)
    {
        if (value > Int(key)) Held.Put(key, value);
    }

    static void ZeroOrOpenInt(string key, int value, bool open)
    {
        if (value == 0 || open) Held.Put(key, value);
    }

    /// <summary>Loads every value, then runs the new-day and new-week check.</summary>
    public static void Init()
    {
        var values = Held;
        var tutorialStep = Runtime.Current.Preferences.GetInt(TutorialStepKey, 0);
        LoadValues(values, tutorialStep);
        NewPlayer = false;
        GameConfigOld.OpenTempBox = HoldAbTest;
        var week = GameUitl.GetWeekIndex(Clock.Now);
        if (WeeklyID == -1) WeeklyID = week;
        if (week < WeeklyID) WeeklyID = week;
        LoadCardValues(values);
        CheckNewDay();
        if (!IsAddMaxUnlock)
        {
            // The backgrounds of the themes before the area reached count as unlocked, once.
            MaxUnlockBgNumBefore = DecorationModel.Instance.Data.DecorationAreaID * 5 - 5;
            IsAddMaxUnlock = true;
        }
    }

    /// <summary>The first-game tutorial is due: its flag is set and no classic score was ever saved.</summary>
    public static bool NeedShowGuide() => NeedGuide && ClassicCurScore == 0 && ClassicBestScore == 0;

    /// <summary>
    /// Starts the daily counters over on the first start of a day, and the weekly scores on the first start of a
    /// Sunday-first week; true when a new day began.
    /// </summary>
    public static bool CheckNewDay()
    {
        var now = Clock.Now;
        // Without a last day (a first start, or a day that could not be read) the week's scores are kept: a first
        // player has none, and a damaged day must not cost a player the week.
        var newWeek = false;
        if (!string.IsNullOrEmpty(LastDate))
        {
            var last = ReadLoginDate(LastDate);
            if (last.Date == now.Date) return false;
            newWeek = !GameUitl.IsSameWeek(now, last);
        }
        LastDate = now.ToString("d", CultureInfo.InvariantCulture);
        SpinCountToday = 0;
        HasAutoShowSign = false;
        if (HasSignToday)
        {
            HasSignToday = false;
            SignCount++;
        }
        GetGoldByAdToday = 10;
        if (newWeek)
        {
            ClassicBestScoreWeek = 0;
            ClassicGetScoreWeek = 0;
        }
        return true;
    }

    /// <summary>
    /// The login day as saved: in the invariant culture's short form ("06/01/2026"), whatever the system's culture,
    /// so that a change of region or calendar never reads it as another day. A save from before that kept the day in
    /// the device's own form is read in the device's culture; a text that reads as neither is no day at all.
    /// </summary>
    static DateTime ReadLoginDate(string text)
        => DateTime.TryParseExact(text, "d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
           || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out day)
            ? day : DateTime.MinValue;

    /// <summary>A stored login day that <see cref="ReadLoginDate"/> can read.</summary>
    static bool IsLoginDate(string text) => ReadLoginDate(text) != DateTime.MinValue;

    /// <summary>Grants the older list's items in order.</summary>
    public static void AddItems(List<ItemDataOld> items)
    {
        foreach (var item in items) AddItem(item);
    }

    /// <summary>
    /// Grants one item of the older list: coins through the player's counts, announced; rotations through
    /// <see cref="UseRotate"/>; cards to the card count. Other ids grant nothing.
    /// </summary>
    public static void AddItem(ItemDataOld item)
    {
        switch (item.itemId)
        {
            case 0:
                var coins = TotalItemData.Coin.SetCount(item.itemNum);
                GameManager.PlayerData.AddItemNum(coins, true);
                coins.Release();
                break;
            case 1:
                UseRotate(item.itemNum);
                break;
            case 2:
                CardItemNum += item.itemNum;
                break;
        }
    }

    /// <summary>Takes as many rotate props as <paramref name="num"/> says, whatever its sign, announced.</summary>
    public static void UseRotate(int num)
    {
        var rotations = TotalItemData.PropChangePos.SetCount(Math.Abs(num));
        GameManager.PlayerData.UseItem(rotations, true);
        rotations.Release();
    }

    /// <summary>Writes what the frame changed now; the store otherwise writes at the end of the frame.</summary>
    public static void SaveData() => Runtime.Current.Preferences.Flush();
}
