using Quillmere.Engine.Timing;

namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>The block puzzle's static helpers: Sunday-first weeks, the old events' windows, coin batches.</summary>
public static partial class GameUitl
{
    /// <summary>The Sunday that starts week 0.</summary>
    public static readonly DateTime WeekOrigin = new(2023, 9, 24);

    public static void Swap<T>(T[] arr, int i, int j) => (arr[i], arr[j]) = (arr[j], arr[i]);

    /// <summary>The Sunday-first week of a moment, counted from the origin; −1 before it.</summary>
    public static int GetWeekIndex(DateTime dt)
        => dt < WeekOrigin ? -1 : (int)(dt - WeekOrigin).TotalDays / 7;

    /// <summary>Whether two moments fall in one Sunday-first week.</summary>
    public static bool IsSameWeek(DateTime dt1, DateTime dt2)
    {
        if ((dt1 - dt2).Duration() >= TimeSpan.FromDays(7)) return false;
        return dt1 <= dt2 ? dt2.DayOfWeek >= dt1.DayOfWeek : dt1.DayOfWeek >= dt2.DayOfWeek;
    }

    /// <summary>The old card event: after two classic games, strictly inside its window.</summary>
    public static bool IsCardsOpen()
    {
        var now = Clock.Now;
        return LocalData.RoundClassic > 1 && now > Globals.CARDS_OPEN_DATE && now < Globals.CARDS_CLOSE_DATE;
    }

    /// <summary>The old weekly event is switched off.</summary>
    public static bool IsWeeklyOpen() => false;

    /// <summary>How many coins fly at once for an amount.</summary>
    public static int GetBatchByItemNum(int itemNum) => itemNum switch
    {
        < 100 => 1,
        <= 500 => 2,
        <= 10000 => 4,
        _ => 7,
    };
}
