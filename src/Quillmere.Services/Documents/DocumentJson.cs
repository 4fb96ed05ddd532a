using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillmere.Services.Documents;

/// <summary>
/// How a document's fields are written as a JSON object, the same way in every store: whole numbers as 64-bit
/// integers, decimals always with a point (so a whole decimal comes back as a decimal), truth values, texts, and
/// maps of these, nested. Anything else is refused rather than stored as something else.
/// </summary>
public static class DocumentJson
{
    public static string Encode(IReadOnlyDictionary<string, object> fields)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
            WriteMap(writer, fields, "");
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static Dictionary<string, object> Decode(string body)
    {
        using var document = JsonDocument.Parse(body);
        return ReadMap(document.RootElement);
    }

    static void WriteMap(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, object>> fields, string prefix)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in fields)
        {
            var path = prefix + name;
            switch (value)
            {
                // A value with nothing in it is left out, as a name the document does not have.
                case null: break;
                case bool truth: writer.WriteBoolean(name, truth); break;
                case int number: writer.WriteNumber(name, number); break;
                case long number: writer.WriteNumber(name, number); break;
                case float number: WriteDecimal(writer, name, number, path); break;
                case double number: WriteDecimal(writer, name, number, path); break;
                case string text: writer.WriteString(name, text); break;
                case IEnumerable<KeyValuePair<string, object>> map:
                    writer.WritePropertyName(name);
                    WriteMap(writer, map, path + ".");
                    break;
                default:
                    throw new InvalidOperationException(
                        $"The field \"{path}\" holds a {value.GetType().Name}, which a document cannot.");
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// A decimal is written in plain positional form with a point: a store that keeps numbers as exact decimals
    /// then hands back what was written, where an exponent would come back as a whole number.
    /// </summary>
    static void WriteDecimal(Utf8JsonWriter writer, string name, double number, string path)
    {
        if (!double.IsFinite(number))
            throw new InvalidOperationException($"The field \"{path}\" holds {number}, which a document cannot.");
        writer.WritePropertyName(name);
        writer.WriteRawValue(Positional(number));
    }

    /// <summary>The shortest text that reads back as the same double, with its exponent spelled out.</summary>
    internal static string Positional(double number)
    {
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        var e = text.IndexOfAny(['E', 'e']);
        if (e < 0) return text.Contains('.', StringComparison.Ordinal) ? text : text + ".0";
        var negative = text[0] == '-';
        var mantissa = text[(negative ? 1 : 0)..e];
        var exponent = int.Parse(text[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var point = mantissa.IndexOf('.', StringComparison.Ordinal);
        var digits = point < 0 ? mantissa : mantissa.Remove(point, 1);
        var pointAt = (point < 0 ? mantissa.Length : point) + exponent;
        string plain;
        if (pointAt <= 0) plain = "0." + new string('0', -pointAt) + digits;
        else if (pointAt >= digits.Length) plain = digits + new string('0', pointAt - digits.Length) + ".0";
        else plain = digits[..pointAt] + "." + digits[pointAt..];
        return (negative ? "-" : "") + plain;
    }

    static Dictionary<string, object> ReadMap(JsonElement element)
    {
        var fields = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            var value = property.Value;
            fields[property.Name] = value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.String => value.GetString()!,
                // A number written with a point or an exponent is a decimal, even when it is whole.
                JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
                JsonValueKind.Number => value.GetDouble(),
                JsonValueKind.Object => ReadMap(value),
                _ => value.GetRawText(),
            };
        }
        return fields;
    }
}
