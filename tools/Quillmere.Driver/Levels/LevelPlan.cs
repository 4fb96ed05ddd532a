using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;

namespace Quillmere.Driver.Levels;

/// <summary>How a kind of block goes on a board (see the plan's blocks.txt).</summary>
public enum Placing
{
    /// <summary>One square on a slot of the motif.</summary>
    Cell,

    /// <summary>A layer over the motif's tiles.</summary>
    Over,

    /// <summary>A two-by-two of slots, written on its top-left square.</summary>
    Square,

    /// <summary>An ice crusher on a slot, its bar over empty squares beside it.</summary>
    Bar,

    /// <summary>A machine on a slot of the top rows, feeding the column below it.</summary>
    Top,
}

/// <summary>One kind of block as the plan describes it: where it goes, what it fills and when it arrives.</summary>
/// <param name="Goal">The goal it fills; -1 for gems (goals 2-6 by colour), -2 for none.</param>
public sealed record BlockKind(string Name, Placing Place, int Code, int Goal, int Guide, int Intro, double Work, int Most,
    ImmutableArray<string> Partners)
{
    public const int GemGoal = -1;
    public const int NoGoal = -2;

    /// <summary>Kinds that yield their goal without end: the level sets the count, the board holds a few sources.</summary>
    public bool Yields => Code is 26 or 30 or 36 or 38 or 39;
}

/// <summary>A hand-drawn board: 8 rows of '.', '#', 'a' and 'b'; a pattern may also be flipped and turned.</summary>
public sealed record Motif(string Name, bool Pattern, ImmutableArray<string> Rows);

/// <summary>
/// The readable plan that levels are generated from: the block kinds, the board motifs and the curve, each a text
/// file of the folder content/levels/plan.
/// </summary>
public sealed class LevelPlan
{
    public const int Side = 8;

    public required ImmutableArray<BlockKind> Kinds { get; init; }
    public required ImmutableArray<Motif> Motifs { get; init; }

    /// <summary>The curve's lines by their first word; a word that repeats keeps every line.</summary>
    public required FrozenDictionary<string, ImmutableArray<ImmutableArray<string>>> Curve { get; init; }

    public BlockKind Kind(string name) => Kinds.FirstOrDefault(kind => kind.Name == name)
        ?? throw new InvalidDataException($"The plan has no block kind \"{name}\".");

    /// <summary>The curve line "KEY QUALIFIER values..." (or "KEY values..." with no qualifier) as its values.</summary>
    public ImmutableArray<string> Line(string key, string? qualifier = null)
    {
        if (!Curve.TryGetValue(key, out var lines)) throw new InvalidDataException($"The curve has no line \"{key}\".");
        if (qualifier is null) return lines[0];
        foreach (var line in lines)
            if (line.Length > 0 && line[0] == qualifier) return line[1..];
        throw new InvalidDataException($"The curve has no line \"{key} {qualifier}\".");
    }

    public int Number(string key, string? qualifier = null, int index = 0) =>
        int.Parse(Line(key, qualifier)[index], CultureInfo.InvariantCulture);

    public double Real(string key, string? qualifier = null, int index = 0) =>
        double.Parse(Line(key, qualifier)[index], CultureInfo.InvariantCulture);

    /// <summary>Reads blocks.txt, motifs.txt and curve.txt of <paramref name="folder"/>.</summary>
    public static LevelPlan Load(string folder) => Parse(File.ReadAllText(Path.Combine(folder, "blocks.txt")),
        File.ReadAllText(Path.Combine(folder, "motifs.txt")), File.ReadAllText(Path.Combine(folder, "curve.txt")));

    public static LevelPlan Parse(string blocks, string motifs, string curve)
    {
        var kinds = Lines(blocks).Select(ParseKind).ToImmutableArray();
        var names = kinds.Select(kind => kind.Name).ToHashSet();
        foreach (var kind in kinds)
            foreach (var partner in kind.Partners)
                if (!names.Contains(partner)) throw new InvalidDataException($"The block kind {kind.Name} names the unknown partner {partner}.");
        return new LevelPlan
        {
            Kinds = kinds,
            Motifs = ParseMotifs(motifs),
            Curve = Lines(curve).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .GroupBy(words => words[0])
                .ToFrozenDictionary(group => group.Key, group => group.Select(words => words[1..].ToImmutableArray()).ToImmutableArray()),
        };
    }

    /// <summary>
    /// The lines that are neither empty nor comments; a comment starts with "# " (a motif's row may start with a
    /// tile).
    /// </summary>
    static IEnumerable<string> Lines(string text) => text.Split('\n')
        .Select(line => line.TrimEnd('\r'))
        .Where(line => line.Trim().Length > 0 && line.Trim() != "#" && !line.TrimStart().StartsWith("# ", StringComparison.Ordinal));

    static BlockKind ParseKind(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 8) throw new InvalidDataException($"The block line \"{line}\" has fewer than eight columns.");
        var place = words[1] switch
        {
            "cell" => Placing.Cell,
            "over" => Placing.Over,
            "square" => Placing.Square,
            "bar" => Placing.Bar,
            "top" => Placing.Top,
            _ => throw new InvalidDataException($"The block line \"{line}\" places \"{words[1]}\"."),
        };
        var goal = words[3] switch
        {
            "gem" => BlockKind.GemGoal,
            "-" => BlockKind.NoGoal,
            var number => Whole(number),
        };
        return new BlockKind(words[0], place, Whole(words[2]), goal, Whole(words[4]), Whole(words[5]),
            double.Parse(words[6], CultureInfo.InvariantCulture), Whole(words[7]), [.. words[8..]]);
    }

    static ImmutableArray<Motif> ParseMotifs(string text)
    {
        var motifs = new List<Motif>();
        var lines = Lines(text).ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var head = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (head is not ["motif", var name, "picture" or "pattern"])
                throw new InvalidDataException($"The motif line \"{lines[i]}\" is not \"motif NAME picture|pattern\".");
            var rows = lines.Skip(i + 1).Take(Side).ToImmutableArray();
            if (rows.Length != Side || rows.Any(row => row.Length != Side || row.Any(square => square is not ('.' or '#' or 'a' or 'b'))))
                throw new InvalidDataException($"The motif {name} is not 8 rows of 8 of '.', '#', 'a' and 'b'.");
            motifs.Add(new Motif(name, head[2] == "pattern", rows));
            i += Side;
        }
        if (motifs.Select(motif => motif.Name).Distinct().Count() != motifs.Count) throw new InvalidDataException("Two motifs share a name.");
        return [.. motifs];
    }

    static int Whole(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
