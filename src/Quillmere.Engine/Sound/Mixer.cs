using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Sound;

public enum SoundGroup { Effects, Music }

/// <summary>One playing sound; change it or stop it from the game while the device plays it.</summary>
public sealed class Voice
{
    internal double Cursor;
    internal float Fade = 1, FadeStep;
    internal bool StopAfterFade;
    /// <summary>Set by <see cref="Stop"/>; the mixer still ramps the sound out over a few samples.</summary>
    internal bool Stopped;
    /// <summary>Nothing more is heard of it: the mixer drops it.</summary>
    internal bool Finished;
    internal float StopRamp = 1;
    /// <summary>The channel gains last heard, from which the next buffer ramps to the new ones.</summary>
    internal float Left, Right;
    internal bool Heard;
    /// <summary>Falls to 0 over a few samples while paused and climbs back after, so a pause makes no click.</summary>
    internal float PauseRamp = 1;
    /// <summary>A position the game asked for, in samples, taken up by the mixer's next pass; NaN if none.</summary>
    double _seek = double.NaN;

    internal Voice(SoundClip clip, SoundGroup group) { Clip = clip; Group = group; }

    public SoundClip Clip { get; }
    public SoundGroup Group { get; }
    public float Volume { get; set; } = 1;
    /// <summary>Playback speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;
    /// <summary>-1 left, 0 centre, 1 right.</summary>
    public float Pan { get; set; }
    public bool Loop { get; set; }
    /// <summary>Not stopped and not at its end; a paused voice still counts as playing.</summary>
    public bool IsPlaying => !Stopped && !Finished;

    /// <summary>While set the voice keeps its place in the clip and is silent.</summary>
    public bool Paused { get; set; }

    /// <summary>Seconds into the clip. A new position is taken up when the mixer next reaches the voice.</summary>
    public float Time
    {
        get
        {
            var seek = Volatile.Read(ref _seek);
            return (float)((double.IsNaN(seek) ? Cursor : seek) / Mixer.SampleRate);
        }
        set => Volatile.Write(ref _seek, (float.IsFinite(value) ? Math.Max(0, value) : 0) * (double)Mixer.SampleRate);
    }

    /// <summary>Moves to the position the game asked for, if any; on the thread that advances the voice.</summary>
    internal void TakeSeek()
    {
        var seek = Interlocked.Exchange(ref _seek, double.NaN);
        if (!double.IsNaN(seek)) Cursor = seek;
    }

    /// <summary>Stops at once; the last few milliseconds are faded so that the cut makes no click.</summary>
    public void Stop() => Stopped = true;

    /// <summary>Fades out over the given seconds, then stops.</summary>
    public void FadeOut(float seconds)
    {
        FadeStep = seconds <= 0 ? 1 : 1f / (seconds * Mixer.SampleRate);
        StopAfterFade = true;
    }

    /// <summary>Speed through the clip; never zero or backwards, so that every sound comes to its end.</summary>
    internal double Step => Math.Max(0.01, double.IsFinite(Pitch) ? Pitch : 1);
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
    /// <summary>The limiter keeps the output below this, a little under full scale.</summary>
    const float Ceiling = 0.8f;
    /// <summary>The share of the limiter's gain reduction kept from frame to frame: 100 ms to recover.</summary>
    static readonly float Recovery = MathF.Exp(-1f / (0.1f * SampleRate));

    readonly object _gate = new();
    readonly List<Voice> _voices = [];
    float _effects = 1, _music = 1, _master = 0.8f;
    bool _effectsMuted, _musicMuted;
    /// <summary>The limiter's level, touched only by the device's thread.</summary>
    float _envelope;

    public SoundLibrary Library { get; } = library;

    /// <summary>Set by the host while a sound device pulls samples; without one, voices advance by updates.</summary>
    public bool DeviceAttached { get; set; }
    public int VoiceCount { get { lock (_gate) return _voices.Count; } }

    public float MasterVolume { get => _master; set => _master = Math.Clamp(value, 0, 1); }
    public float EffectsVolume { get => _effects; set => _effects = Math.Clamp(value, 0, 1); }
    public float MusicVolume { get => _music; set => _music = Math.Clamp(value, 0, 1); }
    public bool EffectsMuted { get => _effectsMuted; set => _effectsMuted = value; }
    public bool MusicMuted { get => _musicMuted; set => _musicMuted = value; }

    /// <summary>Raised for a clip name that has no recipe; the driver fails a run on it.</summary>
    public event Action<string>? Unknown;

    /// <summary>Starts a clip by name; an unknown name is logged and plays nothing.</summary>
    public Voice? Play(string name, float volume = 1, float pitch = 1, float pan = 0, bool loop = false,
        SoundGroup group = SoundGroup.Effects)
    {
        var clip = Library.Get(name);
        if (clip is null)
        {
            log.Warning($"Unknown sound '{name}'.");
            Unknown?.Invoke(name);
            return null;
        }
        return Play(clip, volume, pitch, pan, loop, group);
    }

    /// <summary>Starts a clip of the library; one still being made is heard from its start once ready.</summary>
    public Voice Play(SoundClip clip, float volume = 1, float pitch = 1, float pan = 0, bool loop = false,
        SoundGroup group = SoundGroup.Effects)
    {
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
                if (v.Stopped) { v.Finished = true; continue; }
                if (!v.Clip.IsReady) continue;
                v.TakeSeek();
                v.PauseRamp = v.Paused ? 0 : 1;
                if (v.Paused) continue;
                v.Cursor += samples * v.Step;
                if (v.FadeStep > 0)
                {
                    v.Fade -= v.FadeStep * samples;
                    if (v.Fade <= 0) { v.Fade = 0; if (v.StopAfterFade) v.Finished = true; }
                }
                if (v.Cursor >= v.Clip.Samples.Length)
                {
                    if (v.Loop && v.Clip.Samples.Length > 0) v.Cursor %= v.Clip.Samples.Length;
                    else v.Finished = true;
                }
            }
            _voices.RemoveAll(static v => v.Finished);
        }
    }

    /// <summary>Fills interleaved stereo frames; called from the device's thread.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            foreach (var v in _voices) Mix(v, stereo);
            _voices.RemoveAll(static v => v.Finished);
        }
        Limit(stereo);
    }

    /// <summary>
    /// Many voices together are turned down rather than clipped: the gain follows the louder channel at once and
    /// recovers over a tenth of a second, so the output never passes <see cref="Ceiling"/> and the wave keeps
    /// its shape.
    /// </summary>
    void Limit(Span<float> stereo)
    {
        var master = _master;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var l = stereo[i] * master;
            var r = stereo[i + 1] * master;
            var loudest = Math.Max(MathF.Abs(l), MathF.Abs(r));
            _envelope = loudest > _envelope ? loudest : loudest + (_envelope - loudest) * Recovery;
            var gain = _envelope > Ceiling ? Ceiling / _envelope : 1;
            stereo[i] = l * gain;
            stereo[i + 1] = r * gain;
        }
    }

    void Mix(Voice v, Span<float> stereo)
    {
        if (v.Finished || !v.Clip.IsReady) return;
        var samples = v.Clip.Samples;
        if (samples.Length == 0) { v.Finished = true; return; }
        v.TakeSeek();
        if (v.Paused && v.PauseRamp <= 0)
        {
            // Already silent: a stop ends it at once, and otherwise it holds its place.
            if (v.Stopped) v.Finished = true;
            return;
        }
        var muted = v.Group == SoundGroup.Music ? _musicMuted : _effectsMuted;
        var gain = muted ? 0 : v.Volume * (v.Group == SoundGroup.Music ? _music : _effects);
        var pan = Math.Clamp(float.IsFinite(v.Pan) ? v.Pan : 0, -1, 1);
        var left = gain * MathF.Cos((pan + 1) * MathF.PI / 4);
        var right = gain * MathF.Sin((pan + 1) * MathF.PI / 4);
        if (!v.Heard) { v.Left = left; v.Right = right; v.Heard = true; }
        // A change of volume, pan or mute ramps across the buffer instead of stepping, which would click.
        var frames = stereo.Length / 2;
        var leftStep = (left - v.Left) / frames;
        var rightStep = (right - v.Right) / frames;
        var step = v.Step;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var index = (int)v.Cursor;
            if (index >= samples.Length)
            {
                if (v.Loop) { v.Cursor %= samples.Length; index = (int)v.Cursor; }
                else { v.Finished = true; break; }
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
                if (v.Fade <= 0) { v.Fade = 0; if (v.StopAfterFade) v.Finished = true; }
            }
            if (v.Stopped)
            {
                v.StopRamp -= 1f / EdgeSamples;
                if (v.StopRamp <= 0) { v.StopRamp = 0; v.Finished = true; }
            }
            if (v.Paused) v.PauseRamp = Math.Max(0, v.PauseRamp - 1f / EdgeSamples);
            else if (v.PauseRamp < 1) v.PauseRamp = Math.Min(1, v.PauseRamp + 1f / EdgeSamples);
            s *= v.Fade * v.StopRamp * v.PauseRamp;
            v.Left += leftStep;
            v.Right += rightStep;
            stereo[i] += s * v.Left;
            stereo[i + 1] += s * v.Right;
            v.Cursor += step;
            if (v.Finished || (v.Paused && v.PauseRamp <= 0)) break;
        }
        v.Left = left;
        v.Right = right;
    }

    public void Dispose()
    {
        lock (_gate) _voices.Clear();
    }
}
