using Quillmere.Engine.Timing;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    /// <summary>The vibration that buttons and taps ask for. The game never vibrates: the request ends here.</summary>
    public static void PlayerVibrator(EVibatorType type)
    {
    }

    /// <summary>The machine's memory in gigabytes to two places, as the ad revenue reports send it.</summary>
    public static float GetSystemMemory() => MemoryInGigabytes(DeviceInfo.SystemMemorySize);

    internal static float MemoryInGigabytes(int megabytes)
        => (float)Math.Round(megabytes / 1024.0, 2, MidpointRounding.ToEven);

    /// <summary>
    /// The midnight that ends the nearest of the given weekdays, today counting: today's weekday ends tonight.
    /// </summary>
    public static DateTime GetTargetDateEndTime(DayOfWeek[] dayOfWeeks)
    {
        if (dayOfWeeks is null || dayOfWeeks.Length == 0) throw new ArgumentException("Target Date can't be null");
        var now = Clock.Now;
        var today = (int)now.DayOfWeek;
        var minDeltaDay = int.MaxValue;
        foreach (var day in dayOfWeeks)
        {
            var delta = (int)day - today;
            if (delta >= 0) minDeltaDay = Math.Min(minDeltaDay, delta);
        }
        if (minDeltaDay == int.MaxValue)
            foreach (var day in dayOfWeeks) minDeltaDay = Math.Min(minDeltaDay, (int)day - today + 7);
        if (minDeltaDay == int.MaxValue) throw new InvalidOperationException("minDeltaDay is invalid");
        return now.Date.AddDays(minDeltaDay + 1);
    }
}
