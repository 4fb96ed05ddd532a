/*
 * Builds a Recipe from text in one pass down its lines. Parse cuts each line into words and
 * carries the layer opened last: while there is none, statements set the clip, and afterwards they
 * set that layer or add bars to it. Values are checked as they are read, through Statement, which
 * knows its line; rules that need the whole recipe wait for Check at the end. Notes are tested
 * against the key on reading, so the key must be settled before them, which the clip-before-layers
 * order ensures. Synthesizer relies on these checks when it reads the stored steps again.
 */
using System.Globalization;

namespace Quillmere.Engine.Sound;

/// <summary>
/// Reads a sound recipe. A recipe is plain text, one statement a line, "#" starting a comment. The clip's own
/// statements come first; each "layer KIND [LABEL]" then opens an instrument whose statements follow it, and lines
/// that begin with "|" (or "2x |") are bars of its pattern. Every fault names its line.
/// </summary>
static class RecipeParser
{
    /// <summary>Longer clips are refused: a slip of a digit must not take the memory of the machine.</summary>
    public const double MaxSeconds = 120;

    /// <summary>
    /// Stops at the first fault by throwing a RecipeException, so a caller never receives a
    /// half-read recipe.
    /// </summary>
    public static Recipe Parse(string text)
    {
        var recipe = new Recipe();
        Layer? layer = null;
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            // The text is split on '\n' alone, so '\r' counts as a blank here; otherwise it would
            // cling to the last word of a line with Windows endings.
            var words = line.Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            // Skipped blank lines still advance n, so the number matches what an editor shows.
            var statement = new Statement(n + 1, words);
            if (IsBarLine(words[0]))
            {
                if (layer is null) throw statement.Fault("a bar of a pattern belongs to a layer");
                // The line goes along with its words because bars are cut at '|', which need not
                // have spaces around it.
                ReadBars(statement, line, layer, recipe);
            }
            else if (words[0] == "layer") layer = OpenLayer(statement, recipe);
            else if (layer is null) ReadClipStatement(statement, recipe);
            else ReadLayerStatement(statement, layer, recipe);
        }
        Check(recipe);
        return recipe;
    }

    /// <summary>
    /// "2x" and "12x" open a bar line, while a lone "x" does not. The characters between are not
    /// looked at: "2ax" passes here and is refused by ReadBars as a bad number. "2x|" without a
    /// space ends in '|', so it is taken for an ordinary statement.
    /// </summary>
    static bool IsBarLine(string word)
        => word[0] == '|' || (word.Length > 1 && word[^1] == 'x' && char.IsAsciiDigit(word[0]));

    static Layer OpenLayer(Statement s, Recipe recipe)
    {
        if (s.Count is < 2 or > 3) throw s.Fault("write 'layer KIND' or 'layer KIND LABEL'");
        var wave = s[1] switch
        {
            "sine" => Wave.Sine,
            "triangle" => Wave.Triangle,
            "square" => Wave.Square,
            "pluck" => Wave.Pluck,
            "bell" => Wave.Bell,
            "noise" => Wave.Noise,
            _ => throw s.Fault($"unknown kind of layer '{s[1]}' (sine, triangle, square, pluck, bell, noise)"),
        };
        // The layer keeps its line because Check finds some faults only after the text has been
        // read, and must still blame the right place.
        var layer = new Layer(wave, s.Count > 2 ? s[2] : null, s.Line);
        // The layer joins the recipe before its settings are known; the statements that follow
        // change this same object.
        recipe.Layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// A statement given twice overwrites its earlier value. Expect comes before Number in each
    /// case, since Number indexes the words without testing that they exist.
    /// </summary>
    static void ReadClipStatement(Statement s, Recipe recipe)
    {
        switch (s[0])
        {
            case "length": s.Expect(1); recipe.Length = s.Number(1, 0.001, MaxSeconds); break;
            case "level": s.Expect(1); recipe.Level = s.Number(1, -60, 0); break;
            case "gain": s.Expect(1); recipe.Gain = s.Number(1, -60, 24); break;
            case "echo": recipe.Echo = ReadEcho(s); break;
            // The cast drops any fraction, here and for the meter and bars: "meter 3.5" is
            // accepted and gives 3.
            case "seed": s.Expect(1); recipe.Seed = (int)s.Number(1, 0, int.MaxValue); break;
            case "loop": s.Expect(0); recipe.Loop = true; break;
            case "tempo": s.Expect(1); recipe.Tempo = s.Number(1, 20, 400); break;
            case "meter": s.Expect(1); recipe.Meter = (int)s.Number(1, 1, 16); break;
            case "bars": s.Expect(1); recipe.Bars = (int)s.Number(1, 1, 512); break;
            case "key":
                s.Expect(2);
                recipe.Key = Key.Parse(s[1], s[2])
                    ?? throw s.Fault($"unknown key '{s[1]} {s[2]}' "
                        + "(a tonic, then major, minor, pentatonic or minor-pentatonic)");
                break;
            default: throw s.Fault($"unknown word '{s[0]}' before the first layer");
        }
    }

    /// <summary>
    /// Most settings overwrite an earlier value, but notes and filters add up: "note C4" followed
    /// by "note E4" leaves the layer with both, in that order.
    /// </summary>
    static void ReadLayerStatement(Statement s, Layer layer, Recipe recipe)
    {
        switch (s[0])
        {
            case "note" or "notes":
                if (s.Count < 2) throw s.Fault("name at least one note");
                for (var i = 1; i < s.Count; i++) layer.Notes.Add(s.Note(i, recipe.Key));
                break;
            case "at": s.Expect(1); layer.At = s.Number(1, 0, MaxSeconds); break;
            case "hold": s.Expect(1); layer.Hold = s.Number(1, 0, MaxSeconds); break;
            case "arp": s.Expect(1); layer.Arp = s.Number(1, 0, 10); break;
            case "repeat":
                s.Expect(2);
                // The count includes the first sounding: "repeat 3 0.5" starts the notes at 0, 0.5
                // and 1 second after the layer's own start.
                layer.RepeatCount = (int)s.Number(1, 1, 256);
                layer.RepeatEvery = s.Number(2, 0.001, 10);
                break;
            case "envelope":
                s.Expect(4);
                layer.Attack = s.Number(1, 0, 30);
                layer.Decay = s.Number(2, 0, 30);
                layer.Sustain = s.Number(3, 0, 1);
                layer.Release = s.Number(4, 0, 30);
                break;
            case "glide":
                if (s.Count is < 3 or > 4) throw s.Fault("write 'glide NOTE SECONDS [DELAY]' or 'glide +7 SECONDS'");
                // The sign alone decides the meaning: "+7" is an interval from the note played and
                // is not tested against the key, while a named target such as "C5" must belong to
                // it.
                if (s[1][0] is '+' or '-')
                {
                    layer.GlideTo = s.Number(1, -48, 48);
                    layer.GlideRelative = true;
                }
                else
                {
                    layer.GlideTo = s.Note(1, recipe.Key);
                    layer.GlideRelative = false;
                }
                layer.GlideSeconds = s.Number(2, 0.001, 30);
                // An omitted delay is set to 0 explicitly, so a second glide does not inherit the
                // delay of the first.
                layer.GlideDelay = s.Count > 3 ? s.Number(3, 0, 30) : 0;
                break;
            case "vibrato":
                if (s.Count is < 3 or > 4) throw s.Fault("write 'vibrato RATE SEMITONES [DELAY]'");
                layer.VibratoRate = s.Number(1, 0, 40);
                layer.VibratoDepth = s.Number(2, 0, 12);
                layer.VibratoDelay = s.Count > 3 ? s.Number(3, 0, 30) : 0;
                break;
            case "lowpass": layer.Filters.Add(ReadFilter(s, FilterKind.Lowpass)); break;
            case "highpass": layer.Filters.Add(ReadFilter(s, FilterKind.Highpass)); break;
            case "bandpass": layer.Filters.Add(ReadFilter(s, FilterKind.Bandpass)); break;
            case "resonance": s.Expect(1); layer.Resonance = s.Number(1, 0.3, 20); break;
            case "gain": s.Expect(1); layer.Gain = s.Number(1, -60, 24); break;
            case "echo": layer.Echo = ReadEcho(s); break;
            case "detune": s.Expect(1); layer.Detune = s.Number(1, 0, 100); break;
            case "shape": s.Expect(1); layer.Shape = s.Number(1, 0.1, 20); break;
            case "ratio": s.Expect(1); layer.Ratio = s.Number(1, 0.1, 20); break;
            case "index": s.Expect(1); layer.Index = s.Number(1, 0, 20); break;
            case "bright": s.Expect(1); layer.Bright = s.Number(1, 0, 1); break;
            // This word sets StringDecay; the layer's Decay is the second value of "envelope", so
            // the two do not overwrite each other.
            case "decay": s.Expect(1); layer.StringDecay = s.Number(1, 0.01, 30); break;
            case "gate": s.Expect(1); layer.GateScale = s.Number(1, 0.05, 4); break;
            default:
                throw recipe.Layers.Count == 1 && IsClipWord(s[0])
                    ? s.Fault($"'{s[0]}' belongs before the first layer")
                    : s.Fault($"unknown word '{s[0]}' in a layer");
        }
    }

    /// <summary>
    /// "gain" and "echo" are clip words too, but a layer accepts them itself, so they never reach
    /// the branch that asks this.
    /// </summary>
    static bool IsClipWord(string word)
        => word is "length" or "level" or "seed" or "loop" or "tempo" or "meter" or "bars" or "key";

    /// <summary>
    /// Count includes the leading word, so 3 means delay and feedback, with the mix falling back to
    /// 0.35, and 4 means all three values.
    /// </summary>
    static Echo ReadEcho(Statement s)
    {
        if (s.Count is < 3 or > 4) throw s.Fault("write 'echo DELAY FEEDBACK [MIX]'");
        return new Echo(s.Number(1, 0.01, 2), s.Number(2, 0, 0.9), s.Count > 3 ? s.Number(3, 0, 1) : 0.35);
    }

    /// <summary>
    /// A steady filter is stored as a sweep that goes nowhere: "lowpass 800" gives 800 to 800 in 0
    /// seconds, and "lowpass 4000 500 0.3" a real sweep. Two values are refused, as a sweep without
    /// its time is incomplete.
    /// </summary>
    static FilterSpec ReadFilter(Statement s, FilterKind kind)
    {
        if (s.Count is not (2 or 4)) throw s.Fault($"write '{s[0]} HZ' or '{s[0]} FROM_HZ TO_HZ SECONDS'");
        var from = s.Number(1, 10, 20000);
        return s.Count == 2 ? new FilterSpec(kind, from, from, 0)
            : new FilterSpec(kind, from, s.Number(2, 10, 20000), s.Number(3, 0.001, 60));
    }

    /// <summary>"| C5 - E5 . | G5 |": each bar lasts the meter, shared equally by its steps.</summary>
    static void ReadBars(Statement s, string line, Layer layer, Recipe recipe)
    {
        var repeats = 1;
        var body = line.TrimStart();
        if (body[0] != '|')
        {
            // The text without its "x" is passed in, so "2x" is read as 2; a fault then quotes
            // just the number.
            repeats = (int)s.Number(0, 1, 64, s[0][..^1]);
            body = body[s[0].Length..].TrimStart();
            if (body.Length == 0 || body[0] != '|') throw s.Fault("a repeat is followed by bars: '2x | C4 - |'");
        }
        // This test must precede the trimming below, which strips the outer '|' signs and would
        // hide a missing one.
        if (body.TrimEnd()[^1] != '|') throw s.Fault("close the last bar with '|'");
        var bars = new List<string[]>();
        // "| C5 - | G5 |" becomes two parts, " C5 - " and " G5 ". A line holding only "|" still
        // yields one empty part, which is refused below like an empty bar in the middle.
        foreach (var part in body.Trim().Trim('|').Split('|'))
        {
            var steps = part.Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (steps.Length == 0) throw s.Fault("a bar has at least one step ('.' is a rest)");
            foreach (var step in steps) CheckStep(s, step, layer, recipe.Key);
            bars.Add(steps);
        }
        // The whole line repeats, not each bar: "2x | C4 | G4 |" plays C4, G4, C4, G4. The copies
        // share the same step arrays, so a step must not be changed in place.
        for (var r = 0; r < repeats; r++) layer.Bars.AddRange(bars);
    }

    /// <summary>
    /// Tests a step without keeping the result; the bar stores the text. A name that got past here
    /// unread would reach Synthesizer.Chord, which ignores failed parses.
    /// </summary>
    static void CheckStep(Statement s, string step, Layer layer, Key? key)
    {
        if (step is "." or "-") return;
        if (step == "x")
        {
            // Only notes read so far count, so the "note" line must stand above the bars. Noise
            // needs none.
            if (layer.Wave != Wave.Noise && layer.Notes.Count == 0)
                throw s.Fault("'x' plays the layer's note: give the layer a 'note' before its bars");
            return;
        }
        // A chord such as "C4+E4+G4" is valid only if each of its notes is.
        foreach (var name in step.Split('+')) Statement.CheckNote(s, name, key);
    }

    static void Check(Recipe recipe)
    {
        var patterned = false;
        foreach (var layer in recipe.Layers)
        {
            var at = new Statement(layer.Line, ["layer"]);
            if (layer.Bars.Count > 0)
            {
                patterned = true;
                // A tempo read from the text is at least 20, so zero or less means none was given.
                if (recipe.Tempo <= 0) throw at.Fault("a layer with bars needs a 'tempo' before the first layer");
                // Fewer bars than the piece are fine, as the synthesizer repeats them; surplus
                // bars would never be heard.
                if (recipe.Bars is { } bars && layer.Bars.Count > bars)
                    throw at.Fault($"this layer has {layer.Bars.Count} bars, the piece only {bars}");
            }
            else if (layer.Notes.Count == 0 && layer.Wave != Wave.Noise)
                throw at.Fault("this layer plays nothing: give it a 'note' or bars");
        }
        if (recipe.Layers.Count == 0) throw new Statement(1, [""]).Fault("a recipe needs a layer");
        if (recipe.Loop && !patterned && recipe.Length is null)
            throw new Statement(1, [""]).Fault("a loop needs a 'length', or bars and a 'tempo'");
        // A stated length was limited when read, so only a length worked out from bars needs this
        // test: 61 bars of 4 beats at 0.5 seconds a beat make 122 seconds and are refused.
        if (patterned && recipe.Length is null && Synthesizer.PieceSeconds(recipe) > MaxSeconds)
            throw new Statement(1, [""]).Fault($"the piece lasts longer than {MaxSeconds} seconds");
    }

    /// <summary>One line, split into words, with readers that blame the line.</summary>
    readonly struct Statement(int line, string[] words)
    {
        public int Line { get; } = line;
        public int Count => words.Length;
        public string this[int i] => words[i];

        /// <summary>
        /// Returns the exception rather than throwing it, so callers can use it in a throw
        /// expression.
        /// </summary>
        public RecipeException Fault(string problem) => new(Line, problem);

        public void Expect(int arguments)
        {
            if (words.Length - 1 != arguments)
                throw Fault($"'{words[0]}' takes {arguments} value{(arguments == 1 ? "" : "s")}, "
                    + $"not {words.Length - 1}");
        }

        /// <summary>
        /// Reads word i, or the given text in its place; both bounds are allowed values.
        /// </summary>
        public double Number(int i, double min, double max, string? text = null)
        {
            text ??= words[i];
            // "NaN" parses as a number and would slip through the range test, since its
            // comparisons are false; hence the test for finite values.
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                || !double.IsFinite(value))
                throw Fault($"'{text}' is not a number");
            if (value < min || value > max)
                throw Fault(string.Create(CultureInfo.InvariantCulture, $"{text} is outside {min} to {max}"));
            return value;
        }

        public int Note(int i, Key? key) => CheckNote(this, words[i], key);

        public static int CheckNote(Statement s, string name, Key? key)
        {
            if (!Pitch.TryParse(name, out var semitone)) throw s.Fault($"'{name}' is not a note (write C4, F#3, Bb5)");
            // A note outside the key is refused, not moved to a neighbour; without a key any
            // readable note will do.
            if (key is not null && !key.Contains(semitone)) throw s.Fault($"{name} is not in {key.Name}");
            return semitone;
        }
    }
}
