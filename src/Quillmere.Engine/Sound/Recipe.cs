namespace Quillmere.Engine.Sound;

/// <summary>A sound recipe as read: the clip's settings and its layers.</summary>
sealed class Recipe
{
    /// <summary>Seconds; null lets the clip last until its last tail has died away.</summary>
    public double? Length;
    /// <summary>When set, the finished clip is scaled so that its peak sits at this many dBFS.</summary>
    public double? Level;
    public double Gain;
    public Key? Key;
    public Echo? Echo;
    public int Seed = 1;
    /// <summary>A loop lasts exactly its bars, and what rings past its end sounds again at its start.</summary>
    public bool Loop;
    public double Tempo;
    public int Meter = 4;
    public int? Bars;
    public List<Layer> Layers { get; } = [];

    public double SecondsPerBeat => 60 / Tempo;
}

enum Wave { Sine, Triangle, Square, Pluck, Bell, Noise }

readonly record struct Echo(double Delay, double Feedback, double Mix);

/// <summary>A filter whose cut-off may sweep, exponentially, from one frequency to another.</summary>
readonly record struct FilterSpec(FilterKind Kind, double From, double To, double Seconds);

enum FilterKind { Lowpass, Highpass, Bandpass }

/// <summary>One note event of a layer: when it starts, how long its key is held, and the notes it sounds.</summary>
readonly record struct NoteEvent(double Start, double Gate, int[] Notes);

/// <summary>One instrument of a recipe and the notes it plays.</summary>
sealed class Layer(Wave wave, string? label, int line)
{
    public Wave Wave { get; } = wave;
    public string? Label { get; } = label;
    public int Line { get; } = line;

    public List<int> Notes { get; } = [];
    public double At;
    public double? Hold;
    /// <summary>Seconds between the notes of a one-shot layer; 0 sounds them together as a chord.</summary>
    public double Arp;
    public int RepeatCount = 1;
    public double RepeatEvery;
    public double Attack = 0.005, Decay = 0.1, Sustain = 0.7, Release = 0.1;
    public double? GlideTo;
    public bool GlideRelative;
    public double GlideSeconds, GlideDelay;
    public double VibratoRate, VibratoDepth, VibratoDelay;
    public List<FilterSpec> Filters { get; } = [];
    public double Resonance = 0.707;
    public double Gain;
    public Echo? Echo;
    public double Detune;
    public double Shape = 2;
    public double Ratio = 3, Index = 1.5;
    public double Bright = 0.6, StringDecay = 2;
    public double GateScale = 1;
    /// <summary>Pattern bars in play order, repeats already unrolled; each bar is its list of steps.</summary>
    public List<string[]> Bars { get; } = [];

    public double HoldSeconds => Hold ?? Attack + Decay;

    /// <summary>How long this layer's echo rings on after its last note has ended.</summary>
    public double Tail => Echo is { } e ? EchoTail(e) : 0;

    /// <summary>Seconds until repeats of an echo fall below -60 dB.</summary>
    public static double EchoTail(Echo e)
        => e.Feedback <= 0 ? e.Delay
            : e.Delay * Math.Min(40, 1 + Math.Log(0.001 / Math.Max(e.Mix, 0.001)) / Math.Log(e.Feedback));
}
