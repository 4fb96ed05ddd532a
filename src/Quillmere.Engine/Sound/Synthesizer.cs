/*
 * Renders a recipe by first laying out when each note starts and how long it is held, then mixing
 * the notes into one buffer. Events makes that timetable for each layer, and Seconds needs it to
 * size the buffer when no length is given. Render then runs the notes through NoteRenderer, adds
 * the layer echoes and the clip's echo, and leaves fades and level to Finish. It expects a recipe
 * that RecipeParser has checked.
 */
namespace Quillmere.Engine.Sound;

/// <summary>
/// Turns a sound recipe into mono samples at <see cref="Mixer.SampleRate"/>. The format is read by
/// <see cref="RecipeParser"/>; a recipe that cannot be made throws a <see cref="RecipeException"/> naming its line.
/// </summary>
public static class Synthesizer
{
    const double Rate = Mixer.SampleRate;
    /// <summary>The very ends of a one-shot are faded over these times, whatever its layers do.</summary>
    const double StartSeconds = 0.0005, EndSeconds = 0.005;

    public static float[] Render(string recipe) => Render(RecipeParser.Parse(recipe));

    internal static float[] Render(Recipe recipe)
    {
        var events = new List<NoteEvent>[recipe.Layers.Count];
        for (var l = 0; l < events.Length; l++) events[l] = Events(recipe, recipe.Layers[l]);
        var samples = new float[(int)Math.Round(Seconds(recipe, events) * Rate)];

        for (var l = 0; l < events.Length; l++)
        {
            var layer = recipe.Layers[l];
            // A layer with its own echo gets its own buffer, so that the echo does not repeat the
            // other layers; the rest write straight into the mix.
            var buffer = layer.Echo is null ? samples : new float[samples.Length];
            // The clip's gain must count once for each layer: here for those mixed directly, and
            // after the echo for the others.
            var gain = Decibels(layer.Gain) * (layer.Echo is null ? Decibels(recipe.Gain) : 1);
            for (var e = 0; e < events[l].Count; e++)
            {
                var note = events[l][e];
                for (var k = 0; k < note.Notes.Length; k++)
                {
                    var seed = NoteSeed(recipe.Seed, l, e, k);
                    NoteRenderer.Render(layer, note.Notes[k], note.Start, note.Gate, seed, buffer, recipe.Loop, gain);
                }
            }
            if (layer.Echo is { } echo)
            {
                EchoEffect.Apply(buffer, echo, recipe.Loop);
                var master = (float)Decibels(recipe.Gain);
                for (var i = 0; i < samples.Length; i++) samples[i] += buffer[i] * master;
            }
        }
        if (recipe.Echo is { } clipEcho) EchoEffect.Apply(samples, clipEcho, recipe.Loop);
        Finish(recipe, samples);
        return samples;
    }

    /// <summary>
    /// Fading comes before the peak is measured, so the level fits what is left. A loop is not
    /// faded, as that would leave a dip at each turn.
    /// </summary>
    static void Finish(Recipe recipe, float[] samples)
    {
        if (!recipe.Loop)
        {
            // Half the clip is the limit, so the two fades cannot overlap in a very short sound.
            Fade(samples, Math.Min(samples.Length / 2, (int)(StartSeconds * Rate)), fromEnd: false);
            Fade(samples, Math.Min(samples.Length / 2, (int)(EndSeconds * Rate)), fromEnd: true);
        }
        var peak = 0f;
        foreach (var s in samples)
        {
            if (!float.IsFinite(s)) throw new RecipeException(1, "the sound went out of range");
            peak = Math.Max(peak, Math.Abs(s));
        }
        // Without a level the loudness stays as mixed; a silent clip has no peak to divide by.
        if (recipe.Level is not { } level || peak <= 0) return;
        // With level -6 and a peak of 2, the scale is 0.501 / 2, about 0.25.
        var scale = (float)(Decibels(level) / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    static void Fade(float[] samples, int length, bool fromEnd)
    {
        for (var i = 0; i < length; i++)
        {
            // The outermost sample becomes 0, and the curve, 0.5 at halfway, flattens at both ends
            // so the fade has no corner.
            var x = i / (float)length;
            samples[fromEnd ? samples.Length - 1 - i : i] *= x * x * (3 - 2 * x);
        }
    }

    /// <summary>
    /// The noise seed of one note: the same for the same recipe in every run (the framework's hash codes are not),
    /// so a clip sounds alike each time it is made.
    /// </summary>
    static uint NoteSeed(int recipeSeed, int layer, int noteEvent, int note)
    {
        var h = 2166136261u;
        foreach (var part in (ReadOnlySpan<int>)[recipeSeed, layer, noteEvent, note])
        {
            // Multiplying after each step makes the order count, so note 1 of layer 0 and note 0
            // of layer 1 differ.
            h ^= (uint)part;
            h *= 16777619u;
        }
        return h;
    }

    /// <summary>
    /// Turns decibels into a factor of amplitude: 0 gives 1, 20 gives 10, -20 gives 0.1.
    /// </summary>
    static double Decibels(double db) => Math.Pow(10, db / 20);

    static int PieceBars(Recipe recipe)
    {
        if (recipe.Bars is { } bars) return bars;
        var longest = 0;
        foreach (var layer in recipe.Layers) longest = Math.Max(longest, layer.Bars.Count);
        return longest;
    }

    internal static double PieceSeconds(Recipe recipe) => PieceBars(recipe) * recipe.Meter * recipe.SecondsPerBeat;

    static double Seconds(Recipe recipe, List<NoteEvent>[] events)
    {
        // A stated length wins, even if notes are cut off. A loop lasts exactly its bars, without
        // tails; otherwise the last note to die away sets the end.
        if (recipe.Length is { } length) return length;
        if (recipe.Loop) return PieceSeconds(recipe);
        var end = 0.0;
        for (var l = 0; l < events.Length; l++)
            foreach (var e in events[l])
                end = Math.Max(end, e.Start + NoteRenderer.Length(recipe.Layers[l], e.Gate) + recipe.Layers[l].Tail);
        if (recipe.Echo is { } echo) end += Layer.EchoTail(echo);
        if (end > RecipeParser.MaxSeconds)
            throw new RecipeException(1, $"the sound lasts longer than {RecipeParser.MaxSeconds} seconds");
        return Math.Max(end, 0.01);
    }

    static List<NoteEvent> Events(Recipe recipe, Layer layer)
    {
        var events = new List<NoteEvent>();
        // The fallback note serves noise layers, and layers whose bars name their own notes and
        // never use "x".
        int[] own = layer.Notes.Count > 0 ? [.. layer.Notes] : [60];
        if (layer.Bars.Count == 0)
        {
            var gate = layer.HoldSeconds * layer.GateScale;
            for (var r = 0; r < layer.RepeatCount; r++)
            {
                var start = layer.At + r * layer.RepeatEvery;
                // Without an arpeggio the notes form one event; with 0.1, three notes start at 0,
                // 0.1 and 0.2 seconds.
                if (layer.Arp <= 0) events.Add(new NoteEvent(start, gate, own));
                else
                    for (var k = 0; k < own.Length; k++)
                        events.Add(new NoteEvent(start + k * layer.Arp, gate, [own[k]]));
            }
            return events;
        }

        var beat = recipe.SecondsPerBeat;
        var bars = PieceBars(recipe);
        // The index of the note still being held, or -1. Its gate is unknown until the next note,
        // a rest or the end, so openSteps gathers its length, counted in beats.
        var open = -1;
        var openSteps = 0.0;
        for (var b = 0; b < bars; b++)
        {
            var steps = layer.Bars[b % layer.Bars.Count];
            var step = recipe.Meter / (double)steps.Length;
            for (var s = 0; s < steps.Length; s++)
            {
                var token = steps[s];
                if (token == "-")
                {
                    // A hold also carries across a bar line; after a rest it has nothing to
                    // lengthen and stays silent.
                    if (open >= 0) openSteps += step;
                    continue;
                }
                Close(events, ref open, openSteps, beat, layer.GateScale);
                if (token == ".") continue;
                // In bar 1 of meter 4, step 2 of four starts at beat 4 + 2, which is 3 seconds in
                // at 0.5 seconds a beat.
                var start = layer.At + (b * recipe.Meter + s * step) * beat;
                events.Add(new NoteEvent(start, 0, token == "x" ? own : Chord(token)));
                open = events.Count - 1;
                openSteps = step;
            }
        }
        // The last note has nothing after it to close it, and would keep a gate of 0.
        Close(events, ref open, openSteps, beat, layer.GateScale);
        return events;
    }

    static void Close(List<NoteEvent> events, ref int open, double steps, double beat, double gateScale)
    {
        if (open < 0) return;
        events[open] = events[open] with { Gate = steps * beat * gateScale };
        open = -1;
    }

    static int[] Chord(string token)
    {
        var names = token.Split('+');
        var notes = new int[names.Length];
        // The result can be ignored because RecipeParser.CheckStep has already read these names.
        for (var i = 0; i < names.Length; i++) Pitch.TryParse(names[i], out notes[i]);
        return notes;
    }
}
