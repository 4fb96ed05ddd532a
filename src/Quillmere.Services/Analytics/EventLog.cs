using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillmere.Services.Analytics;

/// <summary>An analytics event parameter: a name with a text, a whole number or a decimal number.</summary>
public readonly record struct EventValue(string Name, object Value);

/// <summary>Where analytics and attribution events go.</summary>
public interface IEventLog
{
    /// <summary>Whether the service can run here; answered on the main thread through the queue.</summary>
    void CheckAvailable(Action<bool> answer);

    void Record(string name, IReadOnlyList<EventValue> values);

    /// <summary>Ends the service for this run.</summary>
    void Close();
}

/// <summary>
/// Events as JSON lines in a file of the data folder, which never grows past its cap: when it would, it becomes the
/// one older file and a new one starts. Nothing leaves the machine. Without a folder the lines stay in memory.
/// </summary>
public sealed class LocalEventLog(string? file, TimeProvider time, ServiceQueue queue, long capBytes = 512 * 1024)
    : IEventLog
{
    public const string FileName = "events.jsonl";

    // JSON text carries no byte-order mark, or the first line of each file would not parse as JSON.
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly List<string> _memory = [];
    bool _closed;

    /// <summary>The lines kept when there is no file, newest last.</summary>
    public IReadOnlyList<string> MemoryLines => _memory;

    public void CheckAvailable(Action<bool> answer) => queue.Post(() => answer(true));

    public void Record(string name, IReadOnlyList<EventValue> values)
    {
        if (_closed) return;
        var line = Line(name, values);
        if (file is null)
        {
            _memory.Add(line);
            if (_memory.Count > 1000) _memory.RemoveAt(0);
            return;
        }
        try
        {
            var info = new FileInfo(file);
            if (info.Exists && info.Length + line.Length + 1 > capBytes) File.Move(file, file + ".old", true);
            File.AppendAllText(file, line + "\n", Utf8);
        }
        catch (IOException)
        {
            // A full disk loses analytics, never the game.
        }
    }

    public void Close() => _closed = true;

    string Line(string name, IReadOnlyList<EventValue> values)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("at", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("event", name);
            writer.WriteStartObject("values");
            foreach (var value in values)
            {
                switch (value.Value)
                {
                    case long number: writer.WriteNumber(value.Name, number); break;
                    case int number: writer.WriteNumber(value.Name, number); break;
                    case double number: writer.WriteNumber(value.Name, number); break;
                    case float number: writer.WriteNumber(value.Name, number); break;
                    default: writer.WriteString(value.Name, Convert.ToString(value.Value, CultureInfo.InvariantCulture)); break;
                }
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
