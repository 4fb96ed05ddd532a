using System.Globalization;

namespace Quillmere.Dev.Bench;

/// <summary>
/// The lines a measured process writes for the benchmark on its standard output, "bench KEY VALUE...", which the
/// bare window writes too; <see cref="BenchCommand"/> reads them and notes when each arrived.
/// </summary>
static class BenchOutput
{
    public const string Prefix = "bench ";

    public static void Write(string key, params IEnumerable<double> values)
        => Console.WriteLine(Prefix + key + string.Concat(values.Select(v => " " + v.ToString("0.###", CultureInfo.InvariantCulture))));

    /// <summary>The key and values of a line the benchmark wrote; null for any other line.</summary>
    public static (string Key, double[] Values)? Read(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var parts = line[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        return (parts[0], [.. parts[1..].Select(p => double.Parse(p, CultureInfo.InvariantCulture))]);
    }
}
