using System.Runtime.InteropServices;

namespace Quillmere.Game.Framework.Utility;

/// <summary>What the game may know of the machine it runs on.</summary>
public static class DeviceInfo
{
    /// <summary>The memory the machine has, in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>What the machine is: a computer has no model name, so its system and processor stand for it.</summary>
    public static string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";
}
