using System.Globalization;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Sound;

namespace Quillmere.Engine.Tests.Sound;

/// <summary>What the sound tests share: the game's recipes, scratch libraries, measures and a WAV writer.</summary>
static class SoundKit
{
    public const int Rate = Mixer.SampleRate;
    /// <summary>-1 dBFS: no clip may come closer to full scale than this.</summary>
    public static readonly float MaxPeak = MathF.Pow(10, -1 / 20f);

    public static string ContentFolder { get; } = FindContent();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var sound = Path.Combine(dir.FullName, "content", "sound");
            if (Directory.Exists(sound) && File.Exists(Path.Combine(dir.FullName, "Quillmere.slnx"))) return sound;
        }
        throw new DirectoryNotFoundException("The content folder was not found above the test's folder.");
    }

    public static IEnumerable<string> RecipeNames
        => Directory.EnumerateFiles(ContentFolder, "*.sound").Select(Path.GetFileNameWithoutExtension).Order()!;

    public static string Recipe(string name) => File.ReadAllText(Path.Combine(ContentFolder, name + ".sound"));

    /// <summary>A library over a fresh folder holding the given recipes, for one test.</summary>
    public static SoundLibrary Library(LogFile log, params (string Name, string Text)[] recipes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in recipes) File.WriteAllText(Path.Combine(folder, name + ".sound"), text);
        return new SoundLibrary(folder, log);
    }

    /// <summary>A steady sine at full scale for the given seconds, its key held throughout.</summary>
    public static string Tone(double seconds, string note = "A4")
        => string.Create(CultureInfo.InvariantCulture,
            $"length {seconds}\nlayer sine\n  note {note}\n  hold {seconds}\n  envelope 0 0 1 0\n");

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static float LargestStep(ReadOnlySpan<float> samples, int stride = 1)
    {
        var step = 0f;
        for (var i = stride; i < samples.Length; i += stride)
            step = Math.Max(step, Math.Abs(samples[i] - samples[i - stride]));
        return step;
    }

    /// <summary>The fundamental of a steady stretch, by autocorrelation refined between lags.</summary>
    public static double Frequency(ReadOnlySpan<float> samples)
    {
        double Correlate(ReadOnlySpan<float> s, int lag)
        {
            var sum = 0.0;
            for (var i = 0; i + lag < s.Length; i++) sum += s[i] * s[i + lag];
            return sum / (s.Length - lag);
        }
        var best = double.MinValue;
        var bestLag = 0;
        var zero = Correlate(samples, 0);
        // The first lag past the initial dip whose correlation is close to the best is the period, not a multiple.
        var values = new double[1200];
        for (var lag = 20; lag < values.Length; lag++) values[lag] = Correlate(samples, lag);
        for (var lag = 20; lag < values.Length; lag++) best = Math.Max(best, values[lag]);
        for (var lag = 21; lag < values.Length - 1; lag++)
            if (values[lag] >= 0.9 * best && values[lag] >= values[lag - 1] && values[lag] >= values[lag + 1])
            {
                bestLag = lag;
                break;
            }
        if (bestLag == 0 || zero <= 0) return 0;
        var (a, b, c) = (values[bestLag - 1], values[bestLag], values[bestLag + 1]);
        var shift = a - 2 * b + c == 0 ? 0 : 0.5 * (a - c) / (a - 2 * b + c);
        return Rate / (bestLag + shift);
    }

    /// <summary>Writes 16-bit mono PCM, for listening to a clip and measuring it with other tools.</summary>
    public static void WriteWav(string path, ReadOnlySpan<float> samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var s in samples) writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}

/// <summary>Runs only when QUILLMERE_SOUND_WAV names a folder to write the game's clips into.</summary>
sealed class WavExportFactAttribute : FactAttribute
{
    public const string Variable = "QUILLMERE_SOUND_WAV";

    public WavExportFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) Skip = $"Set {Variable} to a folder.";
    }
}
