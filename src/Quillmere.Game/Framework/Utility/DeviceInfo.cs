using System.Runtime.InteropServices;

namespace Quillmere.Game.Framework.Utility;

/// <summary>What the game may know of the machine it runs on.</summary>
public static class DeviceInfo
{
    /// <summary>The memory the machine has, in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>
    /// The memory of the graphics, in MB. A computer's is not told to us; none that runs this game has less than
    /// the strongest phones', which is what this figure says.
    /// </summary>
    public static int GraphicsMemorySize => 1024;

    /// <summary>The memory still free for the game, in MB.</summary>
    public static int FreeMemorySize()
    {
        var info = GC.GetGCMemoryInfo();
        return (int)(Math.Max(0, info.TotalAvailableMemoryBytes - info.MemoryLoadBytes) / (1024 * 1024));
    }

    /// <summary>What the machine is: a computer has no model name, so its system and processor stand for it.</summary>
    public static string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";
}
