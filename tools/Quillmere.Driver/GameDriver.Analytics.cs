using System.Text.Json;
using Quillmere.Services.Analytics;

namespace Quillmere.Driver;

/// <summary>What the game reported to analytics, read from the local event log of its data folder.</summary>
public sealed partial class GameDriver
{
    /// <summary>The parameters of every event of this name logged so far, oldest first (see <see cref="Named"/>).</summary>
    public IReadOnlyList<string> Logged(string eventName)
    {
        var file = Path.Combine(DataFolderPath, LocalEventLog.FileName);
        return File.Exists(file) ? Named(File.ReadAllLines(file), eventName) : [];
    }

    /// <summary>
    /// The parameters of the events of this name among lines of the local event log, each as "name=value" joined by
    /// ","; an event without parameters gives "".
    /// </summary>
    public static IReadOnlyList<string> Named(IEnumerable<string> lines, string eventName)
    {
        var found = new List<string>();
        foreach (var line in lines)
        {
            var root = JsonDocument.Parse(line).RootElement;
            if (root.GetProperty("event").GetString() != eventName) continue;
            found.Add(string.Join(",", root.GetProperty("values").EnumerateObject().Select(v => $"{v.Name}={v.Value}")));
        }
        return found;
    }
}
