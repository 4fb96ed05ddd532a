using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Sound;

public enum SoundGroup { Effects, Music }

/// <summary>One playing sound; change it or stop it from the game while the device plays it.</summary>
public sealed class Voice
{
    internal double Cursor;
    internal float Fade = 1, FadeStep;
    internal bool StopAfterFade;

    internal Voice(SoundClip clip, SoundGroup group) { Clip = clip; Group = group; }

    public SoundClip Clip { get; }
    public SoundGroup Group { get; }
    public float Volume { get; set; } = 1;
    /// <summary>Playback speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;
    /// <summary>-1 left, 0 centre, 1 right.</summary>
    public float Pan { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; internal set; } = true;

    public void Stop() => IsPlaying = false;

    /// <summary>Fades out over the given seconds, then stops.</summary>
    public void FadeOut(float seconds)
    {
        FadeStep = seconds <= 0 ? 1 : 1f / (seconds * Mixer.SampleRate);
        StopAfterFade = true;
    }
}

/// <summary>
/// Mixes every voice into stereo samples for the sound device, which pulls them from its own thread. With no
/// device nothing pulls, voices still end on time, and the game hears nothing worse than silence.
/// </summary>
public sealed class Mixer(SoundLibrary library, LogFile log) : IDisposable
{
    public const int SampleRate = 48000;
    /// <summary>Short fades at start and stop, so that no sound begins or ends with a click.</summary>
    const int EdgeSamples = 96;
    /// <summary>Above this level the limiter bends the wave smoothly towards full scale.</summary>
    const float Knee = 0.8f;

    readonly object _gate = new();
    readonly List<Voice> _voices = [];
    float _effects = 1, _music = 1, _master = 0.8f;
    bool _effectsMuted, _musicMuted;

    public SoundLibrary Library { get; } = library;

    /// <summary>Set by the host while a sound device pulls samples; without one, voices advance with the updates.</summary>
    public bool DeviceAttached { get; set; }
    public int VoiceCount { get { lock (_gate) return _voices.Count; } }

    public float MasterVolume { get => _master; set => _master = Math.Clamp(value, 0, 1); }
    public float EffectsVolume { get => _effects; set => _effects = Math.Clamp(value, 0, 1); }
    public float MusicVolume { get => _music; set => _music = Math.Clamp(value, 0, 1); }
    public bool EffectsMuted { get => _effectsMuted; set => _effectsMuted = value; }
    public bool MusicMuted { get => _musicMuted; set => _musicMuted = value; }

    /// <summary>Starts a clip by name; an unknown name is logged and plays nothing.</summary>
    public Voice? Play(string name, float volume = 1, float pitch = 1, float pan = 0, bool loop = false,
        SoundGroup group = SoundGroup.Effects)
    {
        var clip = Library.Get(name);
        if (clip is null)
        {
            log.Warning($"Unknown sound '{name}'.");
            return null;
        }
        var voice = new Voice(clip, group) { Volume = volume, Pitch = pitch, Pan = pan, Loop = loop };
        lock (_gate) _voices.Add(voice);
        return voice;
    }

    public void StopAll(SoundGroup? group = null)
    {
        lock (_gate)
            foreach (var v in _voices)
                if (group is null || v.Group == group) v.FadeOut(0.02f);
    }

    /// <summary>
    /// Called once per update without a device: voices advance as if heard, so a sound's end comes on time.
    /// </summary>
    public void AdvanceSilently(float seconds)
    {
        lock (_gate)
        {
            var samples = seconds * SampleRate;
            foreach (var v in _voices)
            {
                if (!v.Clip.IsReady) continue;
                v.Cursor += samples * v.Pitch;
                if (v.Cursor >= v.Clip.Samples.Length)
                {
                    if (v.Loop && v.Clip.Samples.Length > 0) v.Cursor %= v.Clip.Samples.Length;
                    else v.IsPlaying = false;
                }
            }
            _voices.RemoveAll(static v => !v.IsPlaying);
        }
    }

    /// <summary>Fills interleaved stereo frames; called from the device's thread.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            foreach (var v in _voices) Mix(v, stereo);
            _voices.RemoveAll(static v => !v.IsPlaying);
        }
        // A gentle limiter: many voices together bend instead of clipping.
        for (var i = 0; i < stereo.Length; i++)
        {
            var x = stereo[i] * _master;
            var magnitude = MathF.Abs(x);
            if (magnitude > Knee) x = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((magnitude - Knee) / (1 - Knee)), x);
            stereo[i] = x;
        }
    }

    void Mix(Voice v, Span<float> stereo)
    {
        if (!v.IsPlaying || !v.Clip.IsReady) return;
        var samples = v.Clip.Samples;
        if (samples.Length == 0) { v.IsPlaying = false; return; }
        var muted = v.Group == SoundGroup.Music ? _musicMuted : _effectsMuted;
        var gain = muted ? 0 : v.Volume * (v.Group == SoundGroup.Music ? _music : _effects);
        var pan = Math.Clamp(v.Pan, -1, 1);
        var left = gain * MathF.Cos((pan + 1) * MathF.PI / 4);
        var right = gain * MathF.Sin((pan + 1) * MathF.PI / 4);
        var step = Math.Max(0.01, v.Pitch);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (!v.IsPlaying) break;
            var index = (int)v.Cursor;
            if (index >= samples.Length)
            {
                if (v.Loop) { v.Cursor -= samples.Length; index = (int)v.Cursor; }
                else { v.IsPlaying = false; break; }
            }
            var frac = (float)(v.Cursor - index);
            var next = index + 1 < samples.Length ? samples[index + 1] : v.Loop ? samples[0] : 0;
            var s = samples[index] + (next - samples[index]) * frac;
            if (!v.Loop)
            {
                var fromEnd = samples.Length - index;
                if (index < EdgeSamples) s *= index / (float)EdgeSamples;
                else if (fromEnd < EdgeSamples) s *= fromEnd / (float)EdgeSamples;
            }
            if (v.FadeStep > 0)
            {
                v.Fade -= v.FadeStep;
                if (v.Fade <= 0) { v.Fade = 0; if (v.StopAfterFade) v.IsPlaying = false; }
            }
            s *= v.Fade;
            stereo[i] += s * left;
            stereo[i + 1] += s * right;
            v.Cursor += step;
        }
    }

    public void Dispose()
    {
        lock (_gate) _voices.Clear();
    }
}
