using System.Globalization;
using System.Text;

namespace Quillmere.Engine.Diagnostics;

/// <summary>
/// A line file through which a tool in another process follows a running game: the state its save was opened with,
/// every transaction of the save before and after it commits, and the places the player reaches. Each line goes to
/// the system as it is written, so a killed game leaves every line it wrote. Only the workbench asks for one.
/// </summary>
public sealed class RunReport : IDisposable
{
    /// <summary>The environment value that names the report's file for a game the workbench starts.</summary>
    public const string Variable = "QUILLMERE_RUN_REPORT";

    readonly FileStream _file;

    public RunReport(string path) =>
        _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1);

    public void Opened(string digest) => Write($"opened {digest}");

    /// <summary>A transaction is about to commit; once it has, the save holds the values of this digest.</summary>
    public void Writing(long number, string digest) => Write($"writing {number} {digest}");

    public void Saved(long number) => Write($"saved {number}");

    public void Reached(string place) => Write($"reached {place}");

    void Write(string line)
    {
        _file.Write(Encoding.UTF8.GetBytes(line + "\n"));
        _file.Flush();
    }

    public void Dispose() => _file.Dispose();

    /// <summary>Reads what a game wrote; a last line the game was killed in the middle of is left out.</summary>
    public static RunReportContents Read(string path)
    {
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        var complete = text.LastIndexOf('\n') is var end and >= 0 ? text[..end] : "";
        string? saved = null;
        var writing = new Dictionary<long, string>();
        var later = new List<string>();
        var places = new List<string>();
        foreach (var line in complete.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(' ', 3);
            switch (parts[0])
            {
                case "opened":
                    saved = parts[1];
                    later.Clear();
                    break;
                case "writing":
                    var number = long.Parse(parts[1], CultureInfo.InvariantCulture);
                    writing[number] = parts[2];
                    later.Add(parts[2]);
                    break;
                case "saved":
                    saved = writing[long.Parse(parts[1], CultureInfo.InvariantCulture)];
                    later.Clear();
                    break;
                case "reached":
                    places.Add(line["reached ".Length..]);
                    break;
                default:
                    throw new FormatException($"'{line}' is no line of a run report.");
            }
        }
        return new RunReportContents(saved, later, places);
    }
}

/// <summary>
/// What a report tells of a game's save: the digest of the last state reported saved, the states of transactions
/// begun after it, any of which may have committed before the game stopped, and the places reached in order.
/// </summary>
public sealed record RunReportContents(string? LastSaved, IReadOnlyList<string> Begun, IReadOnlyList<string> Places)
{
    /// <summary>True when a save of this digest is one the game may have left: the last saved state or a later one.</summary>
    public bool Allows(string digest) => digest == LastSaved || Begun.Contains(digest);
}
