using System.Text.Json;
using Quillmere.Game.Data.Analytics;
using Quillmere.Services.Settings;

namespace Quillmere.Desktop.Settings;

/// <summary>
/// Checks the optional <c>settings.json</c> of the data folder before the game starts. A bad file is reported in
/// one line, with the key whose value is bad where there is one, and is never changed.
/// </summary>
public static class SettingsCheck
{
    /// <summary>The problem with the file in a sentence; null when it is missing or holds one JSON object.</summary>
    public static string? Problem(string file)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return null;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The settings file {file} cannot be read: {error.Message}";
        }
        return Problem(file, bytes);
    }

    internal static string? Problem(string file, ReadOnlySpan<byte> bytes)
    {
        // Editors on some systems start a file with a byte-order mark, which the JSON reader does not take.
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
            return $"The settings file {file} is empty; it should hold one JSON object.";
        var reader = new Utf8JsonReader(bytes);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        string? key = null;
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
                return $"The settings file {file} should hold one JSON object, not {Describe(reader.TokenType)}.";
            while (reader.Read())
            {
                if (reader.CurrentDepth != 1) continue;
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    key = reader.GetString()!;
                    if (!keys.Add(key)) return $"The settings file {file} sets the key {Quote(key)} twice.";
                }
                // A value that ends at the top level finishes its key: a fault after it is not that key's.
                else if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray)) key = null;
            }
        }
        catch (JsonException error)
        {
            var where = $"line {(error.LineNumber ?? 0) + 1}, column {(error.BytePositionInLine ?? 0) + 1}";
            var within = key is null ? "" : $", in the value of {Quote(key)}";
            return $"The settings file {file} is not valid JSON ({where}{within}): {Reason(error.Message)}";
        }
        // Well-formed: each key the services read must hold a value of its kind.
        ServiceSettings.Parse(bytes, RemoteDefaults.Kinds, out var problem);
        return problem is null ? null : $"The settings file {file} {problem}";
    }

    /// <summary>The reader's message without the position it appends, which is given in our own words.</summary>
    static string Reason(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd();
    }

    static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a true or false",
        _ => "null",
    };

    /// <summary>A key from the file, quoted and escaped, so that no character in it can garble the message.</summary>
    static string Quote(string key) => JsonSerializer.Serialize(key);
}
