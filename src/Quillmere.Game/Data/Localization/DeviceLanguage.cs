using System.Globalization;

namespace Quillmere.Game.Data.Localization;

/// <summary>
/// The language the device is set to, as a culture name ("de-DE"). The desktop program takes the system's; the
/// driver and the workbench put in the language they show the game in.
/// </summary>
public sealed record DeviceLanguage(string CultureName)
{
    /// <summary>The device language of the game on this thread: the one installed, else the system's.</summary>
    public static DeviceLanguage Current
        => Runtime.Current.TryService<DeviceLanguage>() ?? new DeviceLanguage(CultureInfo.CurrentUICulture.Name);
}
