/*
 * Fills two read-only pages of the debug console with titled rows of names and values. Each window
 * overrides OnDrawScrollableWindow and reads its values while drawing, so a page shows the state
 * as of its last draw. Numbers are formatted with the invariant culture, so they look the same
 * whatever the machine's region.
 */
using System.Globalization;
using System.Reflection;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>What the game is and what it runs on.</summary>
    internal sealed class SystemInformationWindow : ScrollableDebuggerWindowBase
    {
        protected override void OnDrawScrollableWindow()
        {
            // Product and version come from the attributes of the assembly that holds the console;
            // a missing attribute gives an empty value.
            var assembly = typeof(DebuggerComponent).Assembly;
            var screen = DeviceScreen.Current;
            DrawTitle("<b>System Information</b>");
            DrawItem("Product Name", assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "");
            DrawItem("Application Version",
                assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "");
            DrawItem("System Language", SystemLanguage());
            DrawItem("Target Frame Rate", Runtime.UpdatesPerSecond.ToString(CultureInfo.InvariantCulture));
            DrawItem("Internet Reachability",
                Data.Services.GameServices.IsReachable ? "ReachableViaLocalAreaNetwork" : "NotReachable");
            DrawItem("Device Model", DeviceInfo.DeviceModel);
            DrawItem("Screen Area", Size(screen.Width, screen.Height));
            DrawItem("Safe Area", Size(screen.SafeArea.Width, screen.SafeArea.Height));
        }

        static string Size(float width, float height)
            => string.Format(CultureInfo.InvariantCulture, "({0},{1})", width, height);

        /// <summary>The language of the machine's user interface, as its English name without a region.</summary>
        static string SystemLanguage()
        {
            // Climbs from a regional culture to its neutral parent: de-AT becomes de, shown as
            // German. The test on the name ends the loop at the invariant culture, which is not
            // neutral and is its own parent, so the loop would otherwise never finish.
            var culture = CultureInfo.CurrentUICulture;
            while (!culture.IsNeutralCulture && culture.Name.Length > 0) culture = culture.Parent;
            // Only the invariant culture has an empty name, so a machine without a set language
            // reads Unknown.
            return culture.Name.Length == 0 ? "Unknown" : culture.EnglishName;
        }

        /// <summary>The battery's charge as a whole percentage, or "Unavailable" when the machine reports none.</summary>
        internal static string GetBatteryLevelString(float batteryLevel)
            => batteryLevel < 0
                ? "Unavailable"
                : string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Round(batteryLevel * 100));
    }

    /// <summary>Where the app's flow stands: its procedure and its queue of processes.</summary>
    internal sealed class EnvironmentInformationWindow : ScrollableDebuggerWindowBase
    {
        protected override void OnDrawScrollableWindow()
        {
            DrawTitle("<b>Environment Information</b>");
            // Shows the class name of the procedure, not its ProcedureName, and an empty value
            // while none is current.
            DrawItem("Current Procedure", GameManager.Procedure.CurrentProcedure?.GetType().Name ?? "");
            DrawItem("Current Process", GameManager.Process.CurrentProcessName ?? "");
            DrawItem("Current Process Count", GameManager.Process.Count.ToString(CultureInfo.InvariantCulture));
        }
    }
}
