using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quillmere.Dev;

/// <summary>Option values that several commands read: sizes and ranges.</summary>
static class Options
{
    /// <summary>"1080x1920": a picture's width and height in pixels; null when the option is not given.</summary>
    public static Option<SKSizeI?> Size(string name, SKSizeI fallback, string description) => new(name)
    {
        Description = $"{description} [default: {fallback.Width}x{fallback.Height}]",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    static SKSizeI? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && TryPositive(parts[0], out var width) && TryPositive(parts[1], out var height))
            return new SKSizeI(width, height);
        result.AddError($"'{text}' is not a size such as 1080x1920.");
        return null;
    }

    static bool TryPositive(string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value is > 0 and <= 8192;

    /// <summary>"1..4": whole numbers from the first to the last, both included; "7" alone is one.</summary>
    public static (int First, int Last)? ParseRange(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split("..");
        if (parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(parts[^1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var last)
            && first <= last)
            return (first, last);
        result.AddError($"'{text}' is not a range such as 1..4.");
        return null;
    }
}
