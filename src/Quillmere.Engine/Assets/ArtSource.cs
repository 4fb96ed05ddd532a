using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillmere.Engine.Assets;

/// <summary>
/// Reads an SVG file as it is to be drawn. Two conventions keep families of pictures in one file each:
/// <list type="bullet">
/// <item><c>data-palette="blue"</c> on the root names the palette the file is drawn in; the address
/// <c>Name@green</c> draws it in another, swapping the palette's colours and the gradients named after it.</item>
/// <item><c>data-shared="Folder/File"</c> brings in the definitions (gradients, shapes) of another file.</item>
/// </list>
/// </summary>
public static partial class ArtSource
{
    static readonly ConcurrentDictionary<string, FrozenDictionary<string, ImmutableArray<string>>> s_Palettes = new();

    [GeneratedRegex("""<svg\b[^>]*>""")]
    private static partial Regex RootTag();

    [GeneratedRegex("data-(palette|shared)=\"([^\"]*)\"")]
    private static partial Regex DataAttribute();

    [GeneratedRegex("""<defs>(.*?)</defs>""", RegexOptions.Singleline)]
    private static partial Regex Definitions();

    /// <summary>The palettes of <c>art/palettes.json</c>: name to light, base and dark.</summary>
    public static IReadOnlyDictionary<string, ImmutableArray<string>> Palettes(string artRoot)
        => s_Palettes.GetOrAdd(artRoot, static root => ReadPalettes(Path.Combine(root, "palettes.json")));

    static FrozenDictionary<string, ImmutableArray<string>> ReadPalettes(string file)
    {
        var read = File.Exists(file)
            ? JsonSerializer.Deserialize<Dictionary<string, ImmutableArray<string>>>(File.ReadAllText(file))
            : null;
        return (read ?? []).ToFrozenDictionary();
    }

    /// <summary>The SVG text of a file, recoloured to <paramref name="palette"/> when one is given.</summary>
    public static string Read(string artRoot, string file, string? palette)
    {
        var text = File.ReadAllText(file);
        var root = RootTag().Match(text);
        if (!root.Success) return text;
        string? own = null, shared = null;
        foreach (Match attribute in DataAttribute().Matches(root.Value))
            if (attribute.Groups[1].Value == "palette") own = attribute.Groups[2].Value;
            else shared = attribute.Groups[2].Value;

        if (shared is not null)
        {
            var sharedFile = Path.Combine(artRoot, shared + ".svg");
            if (!File.Exists(sharedFile)) throw new FileNotFoundException($"Shared art '{shared}' is missing.");
            var defs = Definitions().Match(File.ReadAllText(sharedFile));
            var inner = defs.Success ? defs.Groups[1].Value : StripRoot(File.ReadAllText(sharedFile));
            text = text.Insert(root.Index + root.Length, "<defs>" + inner + "</defs>");
        }

        if (palette is null || own is null || palette == own) return text;
        var palettes = Palettes(artRoot);
        if (!palettes.TryGetValue(own, out var from) || !palettes.TryGetValue(palette, out var to))
            throw new PaletteException($"Unknown palette '{(palettes.ContainsKey(own) ? palette : own)}'.");
        for (var i = 0; i < Math.Min(from.Length, to.Length); i++)
            text = text.Replace(from[i], to[i], StringComparison.OrdinalIgnoreCase);
        // Gradients named after the palette ("greenFace") follow it, in their ids and in the references to them.
        return Regex.Replace(text, $"(?<=[#\"']){Regex.Escape(own)}(?=[A-Z])", palette);
    }

    static string StripRoot(string svg)
    {
        var root = RootTag().Match(svg);
        var end = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        return root.Success && end > root.Index ? svg[(root.Index + root.Length)..end] : "";
    }

    /// <summary>Splits "Folder[Name@palette]" or "Name@palette" into the file's address and the palette.</summary>
    public static (string Address, string? Palette) Split(string address)
    {
        var at = address.LastIndexOf('@');
        if (at < 0) return (address, null);
        var closing = address.EndsWith(']') ? "]" : "";
        var palette = address[(at + 1)..^closing.Length];
        return (address[..at] + closing, palette);
    }
}

public sealed class PaletteException(string message) : Exception(message);
