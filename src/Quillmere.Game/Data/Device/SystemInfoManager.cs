using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Data.Device;

/// <summary>
/// Classifies the machine by its memory, so that weak ones may choose lighter work, and answers its free memory.
/// The answers are kept on the running game, not in statics.
/// </summary>
public static class SystemInfoManager
{
    /// <summary>What one game remembers of the machine.</summary>
    sealed class State
    {
        public DeviceType deviceType;
        public double recordTime;
        public int recordMemory;
    }

    static State Current => Runtime.Current.ServiceOrNew<State>();

    public static DeviceType DeviceType
    {
        get
        {
            var state = Current;
            if (state.deviceType == DeviceType.None)
                state.deviceType = GetDeviceType(DeviceInfo.SystemMemorySize, DeviceInfo.GraphicsMemorySize);
            return state.deviceType;
        }
    }

    /// <summary>The class of a machine with this much system and graphics memory, in MB; the first rule that fits wins.</summary>
    public static DeviceType GetDeviceType(int systemMemory, int graphicsMemory)
    {
        if (systemMemory <= 1024 || graphicsMemory < 200) return DeviceType.SurpLow;
        if (systemMemory <= 1536 || graphicsMemory <= 256) return DeviceType.Low;
        if (systemMemory >= 3072 && graphicsMemory >= 512) return DeviceType.High;
        return DeviceType.Normal;
    }

    public static bool IsLowPerformanceMachine() => DeviceType < DeviceType.Normal;

    public static bool IsSurpLowMenorySize => DeviceType < DeviceType.Low;

    /// <summary>The engine draws on the main thread alone.</summary>
    public static bool IsGraphicsMultiThreaded() => false;

    /// <summary>The free memory in MB, asked of the system at most once in 2 s of real time.</summary>
    public static int GetMemory() => GetMemory(DeviceInfo.FreeMemorySize);

    internal static int GetMemory(Func<int> query)
    {
        var state = Current;
        var now = Runtime.Current.Time.UnscaledElapsed;
        if (state.recordTime > 0 && now - state.recordTime < 2) return state.recordMemory;
        // A query in the first frame still counts as made.
        state.recordTime = Math.Max(now, double.Epsilon);
        state.recordMemory = query();
        return state.recordMemory;
    }

    public static bool IsCanInitAds() => true;

    public static bool IsCanLoadAds() => true;

    public static bool IsCanShowAds()
    {
        try
        {
            var memory = GetMemory();
            return memory is < 1 or > 120;
        }
        catch (Exception error) when (error is InvalidOperationException or PlatformNotSupportedException)
        {
            return true;
        }
    }
}
