using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Game.Data.Player;

/// <summary>
/// The text form of a saved record: its public fields in declared order, indented by two spaces, enumerations as
/// numbers, enumeration keys by name, dates as ISO text. Reading fills a record made by its constructor, so the
/// lists, dictionaries and sub-records it made keep what the text does not mention. Only the declared types are
/// read; nothing in the text chooses a type.
/// </summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n",
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        // The text stays in the save, never in a page, so names in any script are kept as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new DateConverter() },
    };

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in the text, or null when the text holds no object; throws on a text that does not fit.</summary>
    public static T? Deserialize<T>(string text) where T : class => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>"yyyy-MM-ddTHH:mm:ss", the fraction without trailing zeros, then "Z", the local offset or nothing.</summary>
    public static string FormatDate(DateTime value)
    {
        var text = value.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
        var fraction = value.Ticks % TimeSpan.TicksPerSecond;
        if (fraction != 0) text += "." + fraction.ToString("D7", CultureInfo.InvariantCulture).TrimEnd('0');
        return value.Kind switch
        {
            DateTimeKind.Utc => text + "Z",
            DateTimeKind.Local => text + FormatOffset(ModelTime.LocalOffset(value)),
            _ => text,
        };
    }

    static string FormatOffset(TimeSpan offset)
    {
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var size = offset.Duration();
        return string.Create(CultureInfo.InvariantCulture, $"{sign}{size.Hours:D2}:{size.Minutes:D2}");
    }

    public static DateTime ParseDate(string text)
    {
        if (HasOffset(text)
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var withOffset))
            return ModelTime.ToLocal(withOffset);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var plain))
            return plain;
        throw new JsonException($"'{text}' is not a date");
    }

    /// <summary>Whether the text ends in "+hh:mm" or "-hh:mm" after its time.</summary>
    static bool HasOffset(string text)
    {
        if (text.Length < 25 || text.IndexOf('T', StringComparison.Ordinal) < 0) return false;
        var tail = text.AsSpan(text.Length - 6);
        return tail[0] is '+' or '-' && char.IsAsciiDigit(tail[1]) && char.IsAsciiDigit(tail[2]) && tail[3] == ':'
            && char.IsAsciiDigit(tail[4]) && char.IsAsciiDigit(tail[5]);
    }

    sealed class DateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            => reader.TokenType == JsonTokenType.String ? ParseDate(reader.GetString()!)
                : throw new JsonException("a date must be text");

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
            => writer.WriteStringValue(FormatDate(value));
    }
}
