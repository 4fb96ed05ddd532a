using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop.Sound;

/// <summary>
/// Plays the game's mix on the system's default sound device, which pulls the samples from its own thread. With no
/// device, or once it is unplugged, the game hears nothing worse than silence: its voices go on advancing with the
/// updates, and the device is opened again when one appears.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    const int Channels = 2;
    /// <summary>Frames mixed at a time; the device asks for a few hundred.</summary>
    const int ChunkFrames = 1024;

    readonly Mixer _mixer;
    readonly LogFile _log;
    readonly float[] _chunk = new float[ChunkFrames * Channels];
    readonly bool _available;
    /// <summary>The devices there were at start, which the failed first opening already tried.</summary>
    readonly HashSet<SDL_AudioDeviceID> _known = [];
    GCHandle _self;
    SDL_AudioStream* _stream;
    SDL_AudioDeviceID _device;
    bool _failedOnce;

    public SoundOutput(Mixer mixer, LogFile log)
    {
        _mixer = mixer;
        _log = log;
        _mixer.DeviceAttached = false;
        _available = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (!_available)
        {
            log.Info($"No sound: {SDL_GetError()}");
            return;
        }
        _self = GCHandle.Alloc(this);
        using (var devices = SDL_GetAudioPlaybackDevices())
            if (devices is not null)
                for (var i = 0; i < devices.Count; i++) _known.Add(devices[i]);
        Open();
    }

    public bool Playing => _stream is not null;

    void Open()
    {
        if (!_available || _stream is not null) return;
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, GCHandle.ToIntPtr(_self));
        if (_stream is null)
        {
            _log.Info($"No sound device: {SDL_GetError()}");
            return;
        }
        _device = SDL_GetAudioStreamDevice(_stream);
        // Marked before the device starts, so that no voice is advanced both by an update and by the device.
        _mixer.DeviceAttached = true;
        if (!SDL_ResumeAudioStreamDevice(_stream))
        {
            _log.Info($"The sound device does not start: {SDL_GetError()}");
            Close();
            return;
        }
        _log.Info($"Sound plays on {SDL_GetAudioDeviceName(_device) ?? "the default device"}.");
    }

    void Close()
    {
        if (_stream is null) return;
        // Destroying the stream waits for a pull in progress, so the mixer is the game's alone afterwards.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _device = 0;
        _mixer.DeviceAttached = false;
    }

    /// <summary>Follows the system's sound devices coming and going; true when the event was one of those.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED:
                // Each device there was at start is announced once as well: only a new one is worth a try.
                if (!e.adevice.recording && _known.Add(e.adevice.which) && _stream is null) Open();
                return true;
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED:
                if (_stream is not null && e.adevice.which == _device)
                {
                    _log.Info("The sound device was removed; the game goes on in silence.");
                    Close();
                }
                return true;
            default:
                return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr self, SDL_AudioStream* stream, int additional, int total)
    {
        // Nothing may escape into the device's thread: it would end the process.
        try
        {
            if (GCHandle.FromIntPtr(self).Target is SoundOutput output) output.Fill(stream, additional);
        }
        catch (Exception error)
        {
            try { ((SoundOutput)GCHandle.FromIntPtr(self).Target!).ReportOnce(error); }
            catch (Exception) { }
        }
    }

    void Fill(SDL_AudioStream* stream, int bytes)
    {
        var frames = bytes / (sizeof(float) * Channels);
        fixed (float* chunk = _chunk)
            while (frames > 0)
            {
                var count = Math.Min(frames, ChunkFrames);
                var samples = _chunk.AsSpan(0, count * Channels);
                try { _mixer.Render(samples); }
                catch (Exception error)
                {
                    samples.Clear();
                    ReportOnce(error);
                }
                SDL_PutAudioStreamData(stream, (IntPtr)chunk, count * Channels * sizeof(float));
                frames -= count;
            }
    }

    void ReportOnce(Exception error)
    {
        if (_failedOnce) return;
        _failedOnce = true;
        _log.Error($"Mixing sound failed; the device plays silence where it failed: {error}");
    }

    public void Dispose()
    {
        Close();
        if (_self.IsAllocated) _self.Free();
        if (_available) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
