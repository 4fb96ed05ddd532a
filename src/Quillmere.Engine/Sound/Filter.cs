namespace Quillmere.Engine.Sound;

/// <summary>
/// A two-pole state-variable filter in its trapezoidal form, which stays stable while its cut-off sweeps.
/// </summary>
struct StateVariableFilter
{
    double _ic1, _ic2, _g, _k, _a1, _a2, _a3, _cutoff;

    public StateVariableFilter(double cutoff, double resonance)
    {
        _k = 1 / resonance;
        _cutoff = -1;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double hz)
    {
        hz = Math.Clamp(hz, 10, Mixer.SampleRate * 0.45);
        if (hz == _cutoff) return;
        _cutoff = hz;
        _g = Math.Tan(Math.PI * hz / Mixer.SampleRate);
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public double Process(double input, FilterKind kind)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return kind switch
        {
            FilterKind.Lowpass => v2,
            FilterKind.Bandpass => v1 * _k,
            _ => input - _k * v1 - v2,
        };
    }
}

/// <summary>Repeats that fade and darken a little each time, so that an echo stays soft.</summary>
static class EchoEffect
{
    /// <summary>
    /// Adds the echo in place. A loop is run through twice, the first pass only to fill the delay, so that the
    /// repeats of its end sound at its start.
    /// </summary>
    public static void Apply(float[] samples, Echo echo, bool loop)
    {
        var delay = Math.Max(1, (int)Math.Round(echo.Delay * Mixer.SampleRate));
        var line = new double[delay];
        var dry = loop ? (float[])samples.Clone() : samples;
        var damp = 0.0;
        var passes = loop ? 2 : 1;
        var n = samples.Length;
        var position = 0;
        for (var pass = 0; pass < passes; pass++)
            for (var i = 0; i < n; i++)
            {
                var delayed = line[position];
                damp += 0.45 * (delayed - damp);
                line[position] = dry[i] + echo.Feedback * damp;
                position = position + 1 == delay ? 0 : position + 1;
                if (pass == passes - 1) samples[i] = (float)(dry[i] + echo.Mix * delayed);
            }
    }
}
