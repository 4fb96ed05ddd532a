using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quillmere.Driver;

namespace Quillmere.Dev.Bench;

/// <summary>
/// <c>./dev bench</c>: measures the game in its real window at 540 × 960 beside a bare window on the same libraries
/// and drawing path, each scene in a process of its own started for it, and ends on one line of JSON with the
/// figures. It is a benchmark: it checks nothing and always ends with 0 when every process ran.
/// </summary>
static class BenchCommand
{
    /// <summary>The renderer the system falls back to without a graphics card, asked for by the environment.</summary>
    const string SoftwareGl = "LIBGL_ALWAYS_SOFTWARE";

    public static Command Create()
    {
        var trips = new Option<int>("--trips")
        {
            Description = "Trips between map and game for the memory growth (from the 20th to the last).",
            DefaultValueFactory = _ => 200,
        };
        // On the option itself: a command's own check would read the trips as 0 when they are not given.
        trips.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() <= 20) result.AddError("The trips must be more than 20.");
        });
        var command = new Command("bench", "Measures the game in its real window beside a bare window.") { trips };
        command.SetAction(result => Run(result.GetValue(trips)));
        return command;
    }

    static int Run(int trips)
    {
        var bare = Measure("bare window", BareWindow(), software: false);
        var scenes = new[] { "clear", "board", "rain" };
        var hardware = scenes.ToDictionary(s => s, s => Measure(s, Scene(s), software: false));
        var software = scenes.ToDictionary(s => s, s => Measure(s + " (software OpenGL)", Scene(s), software: true));
        var trip = Measure("trips", Scene("trips", "--trips", trips.ToString(CultureInfo.InvariantCulture)), software: false);
        var opened = Measure("forms", Scene("forms"), software: false).Keyed(BenchScene.OpenFormPrefix)
            .Select(line => (Form: line.Key, Ms: line.Values[0])).OrderByDescending(form => form.Ms).ToArray();

        var bareMedian = Median(bare.Values("frames"));
        var busiest = scenes.MaxBy(s => Median(hardware[s].Values("frames")))!;
        var live = trip.All("live-bytes");
        var figures = new Dictionary<string, double?>
        {
            ["frame_ratio"] = Median(hardware[busiest].Values("frames")) / bareMedian,
            ["frame_p99_ms"] = scenes.Max(s => Percentile(software[s].Values("frames"), 0.99)),
            ["first_frame_ratio"] = Median([.. hardware.Values.Select(r => r.At("first-frame"))]) / bare.At("first-frame"),
            ["playable_s"] = hardware["rain"].At("playable"),
            ["open_form_ms"] = opened.Length > 0 ? opened[0].Ms : null,
            ["steady_bytes"] = hardware["board"].Values("steady-bytes")[0],
            ["hidden_cpu_percent"] = hardware["board"].Values("hidden-cpu-percent")[0],
            ["peak_mb"] = hardware.Values.Append(trip).Max(r => r.Values("resident-peak-bytes")[0]) / (1 << 20),
            ["growth_percent"] = 100 * (live[^1][1] / live[0][1] - 1),
        };

        Console.WriteLine();
        Console.WriteLine($"bare window: {bareMedian:0.00} ms a frame, first frame at {bare.At("first-frame"):0.00} s, "
            + $"{bare.Values("resident-bytes")[0] / (1 << 20):0} MB resident");
        foreach (var s in scenes)
            Console.WriteLine($"{s,-6} median {Median(hardware[s].Values("frames")):0.00} ms, p99 {Percentile(hardware[s].Values("frames"), 0.99):0.00} ms; "
                + $"software OpenGL median {Median(software[s].Values("frames")):0.00} ms, p99 {Percentile(software[s].Values("frames"), 0.99):0.00} ms; "
                + $"first frame at {hardware[s].At("first-frame"):0.00} s");
        Console.WriteLine($"busiest scene: {busiest}; live memory {live[0][1] / (1 << 20):0.0} MB at trip {live[0][0]:0}, "
            + $"{live[^1][1] / (1 << 20):0.0} MB at trip {live[^1][0]:0}");
        Console.WriteLine($"{opened.Length} forms opened");
        Console.Error.WriteLine("slowest forms to open: "
            + string.Join(", ", opened.Take(8).Select(form => $"{form.Form} {form.Ms:0.0} ms")));
        Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(f => f.Key, f => f.Value is { } v ? Math.Round(v, 3) : (double?)null)));
        return 0;
    }

    static (string Program, string[] Arguments) BareWindow()
        => Workers.Dotnet(Path.Combine(AppContext.BaseDirectory, "Quillmere.BareWindow.dll"));

    static (string Program, string[] Arguments) Scene(string name, params string[] more)
        => Workers.Dotnet(typeof(BenchCommand).Assembly.Location, ["bench-scene", name, .. more]);

    static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    /// <summary>The value below which that share of the values lie, the nearest one taken.</summary>
    static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Runs one measured process to its end and gathers its bench lines, each with the time it came.</summary>
    static BenchRun Measure(string title, (string Program, string[] Arguments) command, bool software)
    {
        Console.Error.WriteLine($"measuring {title}...");
        var start = new ProcessStartInfo(command.Program, command.Arguments)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (software) start.Environment[SoftwareGl] = "1";
        var run = new BenchRun(title);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{title} did not start.");
        while (process.StandardOutput.ReadLine() is { } line)
            if (BenchOutput.Read(line) is { } read) run.Add(read.Key, clock.Elapsed.TotalSeconds, read.Values);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{title} ended with {process.ExitCode}.");
        return run;
    }
}

/// <summary>The bench lines of one measured process, by key, each with the seconds since launch it arrived.</summary>
sealed class BenchRun(string title)
{
    readonly Dictionary<string, List<(double At, double[] Values)>> _lines = [];

    public void Add(string key, double at, double[] values)
    {
        if (!_lines.TryGetValue(key, out var list)) _lines[key] = list = [];
        list.Add((at, values));
    }

    List<(double At, double[] Values)> Lines(string key)
        => _lines.TryGetValue(key, out var list) ? list : throw new InvalidOperationException($"{title} wrote no '{key}'.");

    /// <summary>Seconds from launch to the first line of that key.</summary>
    public double At(string key) => Lines(key)[0].At;

    /// <summary>The values of the first line of that key.</summary>
    public double[] Values(string key) => Lines(key)[0].Values;

    /// <summary>The lines whose keys begin with that prefix, each with the rest of its key and its first values.</summary>
    public IEnumerable<(string Key, double[] Values)> Keyed(string prefix)
        => _lines.Where(pair => pair.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(pair => (pair.Key[prefix.Length..], pair.Value[0].Values));

    /// <summary>The values of every line of that key.</summary>
    public IReadOnlyList<double[]> All(string key) => [.. Lines(key).Select(l => l.Values)];
}
