namespace Quillmere.Engine.Sound;

/// <summary>Renders one note of a layer and adds it into a buffer, wrapping around the end of a loop.</summary>
static class NoteRenderer
{
    const double Rate = Mixer.SampleRate;
    /// <summary>Every note rises and falls over at least these times, so none begins or ends with a click.</summary>
    const double MinAttack = 0.001, MinRelease = 0.005;

    public static double Length(Layer layer, double gate) => gate + Math.Max(layer.Release, MinRelease);

    public static void Render(Layer layer, int semitone, double start, double gate, uint seed, float[] target,
        bool wrap, double gain)
    {
        if (layer.Detune > 0)
        {
            var spread = layer.Detune / 200;
            RenderOne(layer, semitone - spread, start, gate, seed, target, wrap, gain * 0.5);
            RenderOne(layer, semitone + spread, start, gate, seed ^ 0x9E3779B9u, target, wrap, gain * 0.5);
        }
        else RenderOne(layer, semitone, start, gate, seed, target, wrap, gain);
    }

    static void RenderOne(Layer layer, double semitone, double start, double gate, uint seed, float[] target,
        bool wrap, double gain)
    {
        var count = (int)Math.Ceiling(Length(layer, gate) * Rate);
        var first = (int)Math.Round(start * Rate);
        var n = target.Length;
        if (n == 0 || (!wrap && first >= n)) return;

        var envelope = new Envelope(layer, gate);
        var pitch = new PitchPath(layer, semitone);
        var filters = new StateVariableFilter[layer.Filters.Count];
        for (var f = 0; f < filters.Length; f++)
            filters[f] = new StateVariableFilter(layer.Filters[f].From, layer.Resonance);
        var noise = new Noise(seed);
        var pluck = layer.Wave == Wave.Pluck ? new PluckString(layer, pitch.Lowest, ref noise) : null;
        double phase = 0, modulator = 0;
        // High bells are kept mellow: their upper partials would otherwise be shrill and fold back below Nyquist.
        var bellIndex = layer.Index * Math.Min(1, Math.Sqrt(1000 / Pitch.Frequency(semitone)));
        var increment = pitch.IsSteady ? Pitch.Frequency(semitone) / Rate : 0;

        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= n)
            {
                if (!wrap) break;
                index %= n;
            }
            var t = i / Rate;
            var level = envelope.At(t);
            if (!pitch.IsSteady) increment = Pitch.Frequency(pitch.At(t)) / Rate;
            double x;
            switch (layer.Wave)
            {
                case Wave.Sine: x = Math.Sin(2 * Math.PI * phase); break;
                case Wave.Triangle: x = 1 - 4 * Math.Abs((phase + 0.25) % 1 - 0.5); break;
                case Wave.Square:
                    x = Math.Tanh(layer.Shape * Math.Sin(2 * Math.PI * phase)) / Math.Tanh(layer.Shape);
                    break;
                case Wave.Bell:
                    x = Math.Sin(2 * Math.PI * phase + bellIndex * level * Math.Sin(2 * Math.PI * modulator));
                    modulator += increment * layer.Ratio;
                    if (modulator >= 1) modulator -= Math.Floor(modulator);
                    break;
                case Wave.Pluck: x = pluck!.Next(increment * Rate, ref noise); break;
                default: x = noise.Next(); break;
            }
            phase += increment;
            if (phase >= 1) phase -= Math.Floor(phase);
            for (var f = 0; f < filters.Length; f++)
            {
                var sweep = layer.Filters[f];
                if (sweep.From != sweep.To && (i & 15) == 0)
                    filters[f].SetCutoff(sweep.From * Math.Pow(sweep.To / sweep.From, Math.Min(1, t / sweep.Seconds)));
                x = filters[f].Process(x, sweep.Kind);
            }
            target[index] += (float)(x * level * gain);
        }
    }

    /// <summary>Attack, then decay to the sustain level while the key is held, then release; all smooth.</summary>
    readonly struct Envelope(Layer layer, double gate)
    {
        readonly double _attack = Math.Max(layer.Attack, MinAttack), _release = Math.Max(layer.Release, MinRelease);

        double Held(double t)
        {
            if (t < _attack)
            {
                var x = t / _attack;
                return x * x * (3 - 2 * x);
            }
            var d = t - _attack;
            if (d >= layer.Decay) return layer.Sustain;
            var y = 1 - d / layer.Decay;
            return layer.Sustain + (1 - layer.Sustain) * y * y;
        }

        public double At(double t)
        {
            if (t < gate) return Held(t);
            var x = (t - gate) / _release;
            if (x >= 1) return 0;
            var y = 1 - x;
            return Held(gate) * y * y;
        }
    }

    /// <summary>The note's pitch in semitones over time: a glide, and vibrato fading in after its delay.</summary>
    readonly struct PitchPath(Layer layer, double semitone)
    {
        public bool IsSteady => layer.GlideTo is null && (layer.VibratoDepth <= 0 || layer.VibratoRate <= 0);

        double Target => layer.GlideTo is not { } to ? semitone : layer.GlideRelative ? semitone + to : to;

        public double Lowest => Math.Min(semitone, Target) - layer.VibratoDepth - 1;

        public double At(double t)
        {
            var s = semitone;
            if (layer.GlideTo is not null && t > layer.GlideDelay)
            {
                var x = Math.Min(1, (t - layer.GlideDelay) / layer.GlideSeconds);
                s += (Target - semitone) * (1 - (1 - x) * (1 - x));
            }
            if (layer.VibratoDepth > 0 && t > layer.VibratoDelay)
            {
                var v = t - layer.VibratoDelay;
                s += layer.VibratoDepth * Math.Min(1, v / 0.15) * Math.Sin(2 * Math.PI * layer.VibratoRate * v);
            }
            return s;
        }
    }

    /// <summary>
    /// A plucked string: a burst of noise circulates in a delay line one period long and is softened by averaging
    /// on every pass. Reading the line at a fractional position keeps it in tune and lets it glide.
    /// </summary>
    sealed class PluckString
    {
        readonly double[] _line;
        readonly int _mask;
        readonly double[] _burst;
        readonly double _loss;
        int _written;

        public PluckString(Layer layer, double lowestSemitone, ref Noise noise)
        {
            var longest = Rate / Pitch.Frequency(Math.Max(lowestSemitone, 12)) + 4;
            var size = 1;
            while (size < longest) size <<= 1;
            _line = new double[size];
            _mask = size - 1;
            var period = (int)(Rate / Pitch.Frequency(Math.Max(lowestSemitone + 1, 12)));
            _burst = new double[Math.Max(2, period)];
            // The brightness sets how much of the burst's top end survives; its mean is taken out so no offset rings.
            var smooth = 0.0;
            var mean = 0.0;
            var keep = 0.03 + 0.5 * layer.Bright;
            for (var i = 0; i < _burst.Length; i++)
            {
                smooth += keep * (noise.Next() - smooth);
                _burst[i] = smooth;
                mean += smooth;
            }
            mean /= _burst.Length;
            for (var i = 0; i < _burst.Length; i++) _burst[i] -= mean;
            _loss = layer.StringDecay;
        }

        public double Next(double frequency, ref Noise noise)
        {
            var delay = Math.Max(2, Rate / frequency - 0.5);
            var whole = (int)delay;
            var frac = delay - whole;
            var a = _line[(_written - whole) & _mask];
            var b = _line[(_written - whole - 1) & _mask];
            var c = _line[(_written - whole - 2) & _mask];
            var delayed = (1 - frac) * a + frac * b;
            var before = (1 - frac) * b + frac * c;
            // The loop gain brings the string down by 60 dB over its decay time, whatever its pitch.
            var gain = Math.Pow(0.001, 1 / (frequency * _loss));
            var y = gain * 0.5 * (delayed + before);
            if (_written < _burst.Length) y += _burst[_written];
            _line[_written & _mask] = y;
            _written++;
            return y;
        }
    }
}

/// <summary>A small, seeded source of white noise, so that a recipe sounds the same every time it is made.</summary>
struct Noise(uint seed)
{
    uint _state = seed == 0 ? 0x6D2B79F5u : seed;

    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }
}
