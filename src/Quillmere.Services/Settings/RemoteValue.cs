using System.Globalization;

namespace Quillmere.Services.Settings;

/// <summary>The type of a remote value, as its in-app default declares it.</summary>
public enum RemoteKind
{
    Long,
    Int,
    Bool,
    Text,
}

/// <summary>A typed remote value: a whole number, a truth value or a text.</summary>
public readonly record struct RemoteValue(RemoteKind Kind, long Number, bool Truth, string Text)
{
    public static RemoteValue Of(long value) => new(RemoteKind.Long, value, false, "");
    public static RemoteValue OfInt(int value) => new(RemoteKind.Int, value, false, "");
    public static RemoteValue Of(bool value) => new(RemoteKind.Bool, 0, value, "");
    public static RemoteValue Of(string value) => new(RemoteKind.Text, 0, false, value);

    /// <summary>The value as a truth value; a number is true when not 0, a text when it reads "true".</summary>
    public bool AsBool() => Kind switch
    {
        RemoteKind.Bool => Truth,
        RemoteKind.Text => bool.Parse(Text),
        _ => Number != 0,
    };

    public long AsLong() => Kind switch
    {
        RemoteKind.Bool => Truth ? 1 : 0,
        RemoteKind.Text => long.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => Number,
    };

    public double AsDouble() => Kind switch
    {
        RemoteKind.Text => double.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => AsLong(),
    };

    public string AsText() => Kind switch
    {
        RemoteKind.Text => Text,
        RemoteKind.Bool => Truth ? "true" : "false",
        _ => Number.ToString(CultureInfo.InvariantCulture),
    };
}
