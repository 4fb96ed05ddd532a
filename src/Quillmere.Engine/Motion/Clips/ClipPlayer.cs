using Quillmere.Engine.Assets;
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Motion.Clips;

/// <summary>
/// Plays named clips on its node and the nodes below it: one at a time, replaced or queued, once or looping.
/// Events fire once per pass as the time crosses them; the end of each pass calls the play's callback and
/// <see cref="Ended"/>. A clip that ends holds its last pose. Everything a clip touches is remembered as it stood
/// before the first clip touched it, the setup pose, which <see cref="Clear"/> brings back. Destroying the node
/// stops the player without further callbacks.
/// </summary>
public sealed class ClipPlayer : Component
{
    readonly record struct Queued(Clip Clip, bool Loop, Action? OnEnd);

    sealed class Binding(ClipTarget[] targets)
    {
        public readonly ClipTarget[] Targets = targets;
    }

    Dictionary<string, Clip> _clips = [];
    Dictionary<Clip, Binding> _bindings = new(ReferenceEqualityComparer.Instance);
    Dictionary<(string Path, ClipProperty Property), (Node Node, PoseValue Value)> _setup = [];
    Dictionary<string, Action> _handlers = [];
    List<Queued> _queue = [];
    Clip? _current;
    Binding? _binding;
    Action? _onEnd;
    bool _loop, _fresh;
    float _time;
    int _generation;

    public ClipPlayer() { }

    public ClipPlayer(params Clip[] clips)
    {
        foreach (var clip in clips) Add(clip);
    }

    /// <summary>Runs with the clip's name at the end of each pass.</summary>
    public event Action<string>? Ended;

    /// <summary>Runs with the event's name whenever a playing clip crosses one of its events.</summary>
    public event Action<string>? Triggered;

    /// <summary>A clip to play once the player starts, as an idle loop that needs no code.</summary>
    public string? PlayOnStart { get; set; }

    /// <summary>Multiplies the speed of every clip this player plays.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Follows real time, through pauses and slow motion.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Holds the current clip where it is until cleared again.</summary>
    public bool Paused { get; set; }

    public IReadOnlyCollection<Clip> Clips => _clips.Values;

    /// <summary>The clip playing now; null once a clip that does not loop has ended, or after a stop.</summary>
    public string? Current => _current?.Name;

    public bool IsPlaying => _current is not null;

    /// <summary>Seconds into the current pass; setting it shows that moment without firing events.</summary>
    public float Time
    {
        get => _time;
        set
        {
            if (_current is null) return;
            _time = Math.Clamp(value, 0, _current.Length);
            _fresh = _time == 0;
            Apply();
        }
    }

    /// <summary>Adds a clip, or replaces the one of the same name.</summary>
    public ClipPlayer Add(Clip clip)
    {
        if (_clips.TryGetValue(clip.Name, out var old)) _bindings.Remove(old);
        _clips[clip.Name] = clip;
        return this;
    }

    public bool Has(string name) => _clips.ContainsKey(name);

    public Clip? Get(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Calls <paramref name="handler"/> whenever a clip of this player reaches an event so named.</summary>
    public ClipPlayer On(string eventName, Action handler)
    {
        _handlers[eventName] = _handlers.TryGetValue(eventName, out var before) ? before + handler : handler;
        return this;
    }

    /// <summary>
    /// Plays a clip from its start now, dropping the one playing and the queue. <paramref name="loop"/> overrides the
    /// clip's own looping; <paramref name="onEnd"/> runs at the end of each pass of this play.
    /// </summary>
    public ClipPlayer Play(string name, bool? loop = null, Action? onEnd = null)
    {
        if (Find(name) is not { } clip) return this;
        _queue.Clear();
        Start(clip, loop ?? clip.Loop, onEnd);
        return this;
    }

    /// <summary>Plays a clip once the current pass ends (a loop then stops looping), or now if none plays.</summary>
    public ClipPlayer Queue(string name, bool? loop = null, Action? onEnd = null)
    {
        if (Find(name) is not { } clip) return this;
        if (_current is null) Start(clip, loop ?? clip.Loop, onEnd);
        else _queue.Add(new(clip, loop ?? clip.Loop, onEnd));
        return this;
    }

    /// <summary>Shows one moment of a clip and stays there, as the first or last frame of an opening.</summary>
    public void Pose(string name, float time)
    {
        if (Find(name) is not { } clip) return;
        Stop();
        if (Bind(clip) is not { } binding) return;
        Apply(binding, clip, Math.Clamp(time, 0, clip.Length));
    }

    /// <summary>Stops where it is: the pose stays, the queue is dropped and no end is reported.</summary>
    public void Stop()
    {
        _generation++;
        _current = null;
        _binding = null;
        _onEnd = null;
        _queue.Clear();
    }

    /// <summary>Stops, and puts back everything the clips touched as it stood before the first of them.</summary>
    public void Clear()
    {
        Stop();
        SetToSetupPose();
    }

    public void SetToSetupPose()
    {
        foreach (var ((_, property), (node, value)) in _setup)
            if (!node.IsDestroyed) ClipTrack.Restore(property, node, value);
    }

    Clip? Find(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        (Node?.Runtime ?? Runtime.Current).Log.Error($"The clip player on '{Node?.Path}' has no clip '{name}'.");
        return null;
    }

    void Start(Clip clip, bool loop, Action? onEnd)
    {
        _generation++;
        _current = clip;
        _loop = loop;
        _onEnd = onEnd;
        _time = 0;
        _fresh = true;
        _binding = null;
        Apply();
    }

    protected internal override void OnWake()
    {
        // A clip asked for in layout code, before the nodes it names were all there, binds now.
        if (_current is not null) Apply();
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart is { } name && _current is null) Play(name);
    }

    protected internal override void OnFrame()
    {
        if (_current is null || Paused) return;
        Advance(Runtime.Time.DeltaFor(Unscaled) * Math.Max(0, TimeScale));
    }

    protected internal override void OnDestroyed()
    {
        Stop();
        _bindings.Clear();
        _handlers.Clear();
    }

    protected internal override void OnCopied()
    {
        // The copy shares no state: it binds its own nodes, and listeners added by code stay with the original.
        _clips = new(_clips);
        _bindings = new(ReferenceEqualityComparer.Instance);
        _binding = null;
        _handlers = [];
        _onEnd = null;
        _queue = [];
        var setup = _setup;
        _setup = [];
        foreach (var (key, (_, value)) in setup)
            if (Resolve(key.Path) is { } node) _setup[key] = (node, value);
    }

    /// <summary>Moves the current clip on by <paramref name="dt"/> seconds, through every pass end crossed.</summary>
    internal void Advance(float dt)
    {
        for (var passes = 0; _current is { } clip && passes < 64; passes++)
        {
            var generation = _generation;
            var from = _time;
            var to = _time + dt;
            if (to < clip.Length)
            {
                _time = to;
                Apply();
                Fire(clip, from, to, generation);
                return;
            }
            _time = clip.Length;
            Apply();
            if (!Fire(clip, from, clip.Length, generation)) return;
            dt = to - clip.Length;
            var onEnd = _onEnd;
            if (_loop && _queue.Count == 0)
            {
                _time = 0;
                _fresh = true;
            }
            else if (_queue.Count > 0)
            {
                var next = _queue[0];
                _queue.RemoveAt(0);
                Start(next.Clip, next.Loop, next.OnEnd);
            }
            else
            {
                _current = null;
                _binding = null;
                _onEnd = null;
            }
            generation = _generation;
            onEnd?.Invoke();
            Ended?.Invoke(clip.Name);
            // A callback that played something else has taken over; a clip without length ends once an update.
            if (_generation != generation || clip.Length <= 0) return;
        }
    }

    /// <summary>Fires events in (from, to], or [from, to] as a pass starts; false once a handler took over.</summary>
    bool Fire(Clip clip, float from, float to, int generation)
    {
        var events = clip.Events;
        var fresh = _fresh;
        _fresh = false;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].Time;
            if (at > to) break;
            if (at < from || at == from && !fresh) continue;
            var name = events[i].Name;
            if (_handlers.TryGetValue(name, out var handler)) handler();
            Triggered?.Invoke(name);
            if (_generation != generation) return false;
        }
        return true;
    }

    void Apply()
    {
        if (_current is null || !Woken) return;
        _binding ??= Bind(_current);
        if (_binding is not null) Apply(_binding, _current, _time);
    }

    static void Apply(Binding binding, Clip clip, float time)
    {
        var targets = binding.Targets;
        var tracks = clip.Tracks;
        for (var i = 0; i < targets.Length; i++)
        {
            ref var target = ref targets[i];
            if (target.Node is not { IsDestroyed: false }) continue;
            tracks[i].Apply(ref target, time);
        }
    }

    /// <summary>
    /// Finds the nodes of a clip's tracks, noting the setup pose of every property on first sight. A node that is
    /// missing, or lacks the graphic a track needs, is reported and its track left out.
    /// </summary>
    Binding? Bind(Clip clip)
    {
        if (_bindings.TryGetValue(clip, out var known) && Valid(known)) return known;
        var tracks = clip.Tracks;
        var targets = new ClipTarget[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var node = Resolve(track.Path);
            if (node is null)
            {
                Runtime.Log.Error($"The clip '{clip.Name}' on '{Node.Path}' names no node '{track.Path}'.");
                continue;
            }
            var target = new ClipTarget { Node = node };
            if (track.Property is ClipProperty.Color or ClipProperty.Sprite)
            {
                target.Graphic = track.Property == ClipProperty.Sprite
                    ? node.GetComponent<Picture>()
                    : node.GetComponent<Graphic>();
                if (target.Graphic is null)
                {
                    Runtime.Log.Error($"The clip '{clip.Name}' colours or swaps '{node.Path}', which draws nothing.");
                    continue;
                }
            }
            if (track is SpriteTrack swaps) target.Sprites = Sprites(swaps);
            var key = (track.Path, track.Property);
            if (!_setup.ContainsKey(key)) _setup[key] = (node, ClipTrack.Capture(track.Property, target));
            targets[i] = target;
        }
        var binding = new Binding(targets);
        _bindings[clip] = binding;
        return binding;
    }

    static bool Valid(Binding binding)
    {
        foreach (var target in binding.Targets)
            if (target.Node is { IsDestroyed: true }) return false;
        return true;
    }

    Sprite?[] Sprites(SpriteTrack track)
    {
        var sprites = new Sprite?[track.Addresses.Count];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = Runtime.Assets.Sprite(track.Addresses[i]);
        return sprites;
    }

    Node? Resolve(string path) => path.Length == 0 || path == "." ? Node : Node.Find(path);
}
