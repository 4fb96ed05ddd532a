using System.Text.Json;

namespace Quillmere.Game.Data.Player;

/// <summary>
/// The lists and dictionaries that travel in the cloud document as JSON text. The text is read into the declared
/// type only; a value that is no such text gives null, and the field keeps what it held.
/// </summary>
internal static class CloudJson
{
    public static string Write<T>(T value) => JsonSerializer.Serialize(value);

    public static T? Read<T>(object? value) where T : class
    {
        var text = value switch
        {
            string s => s,
            JsonElement { ValueKind: JsonValueKind.String } e => e.GetString(),
            JsonElement e => e.GetRawText(),
            _ => null,
        };
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
