using System.Collections.Immutable;
namespace Quillmere.Engine.Sound;

/// <summary>Note names ("C4", "F#3", "Bb5") as semitone numbers, A4 = 69 = 440 Hz.</summary>
static class Pitch
{
    static readonly ImmutableArray<int> s_Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static bool TryParse(string text, out int semitone)
    {
        semitone = 0;
        if (text.Length < 2) return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G') return false;
        var pitchClass = s_Letters[letter - 'A'];
        var i = 1;
        if (text[i] == '#') { pitchClass++; i++; }
        else if (text[i] == 'b') { pitchClass--; i++; }
        if (!int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave is < 0 or > 9)
            return false;
        semitone = 12 * (octave + 1) + pitchClass;
        return true;
    }

    public static double Frequency(double semitone) => 440 * Math.Pow(2, (semitone - 69) / 12);
}

/// <summary>The notes a recipe may use: a tonic and a scale, so that every sound sits in one key.</summary>
sealed class Key(string name, int tonic, int[] steps)
{
    public string Name { get; } = name;

    public bool Contains(int semitone)
    {
        var degree = ((semitone - tonic) % 12 + 12) % 12;
        return Array.IndexOf(steps, degree) >= 0;
    }

    public static Key? Parse(string tonic, string scale)
    {
        if (!Pitch.TryParse(tonic + "4", out var root)) return null;
        int[]? steps = scale switch
        {
            "major" => [0, 2, 4, 5, 7, 9, 11],
            "minor" => [0, 2, 3, 5, 7, 8, 10],
            "pentatonic" => [0, 2, 4, 7, 9],
            "minor-pentatonic" => [0, 3, 5, 7, 10],
            _ => null,
        };
        return steps is null ? null : new Key($"{tonic} {scale}", root % 12, steps);
    }
}
