namespace Quillmere.Engine.Motion.Clips;

/// <summary>
/// Writes a clip in one chain: <c>Clip.Build("open", 0.6f).Scale("Lid", (0, 1), (0.3f, 1.2f, Ease.OutBack),
/// (0.6f, 1)).Event(0.3f, "pop")</c>. Keys may come in any order; each must lie within the clip's length.
/// </summary>
public sealed class ClipBuilder
{
    readonly string _name;
    readonly float _length;
    readonly List<ClipTrack> _tracks = [];
    readonly List<ClipEvent> _events = [];
    bool _loop;

    internal ClipBuilder(string name, float length)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!(length >= 0))
            throw new ArgumentOutOfRangeException(nameof(length), $"The clip '{name}' needs a length of 0 or more.");
        _name = name;
        _length = length;
    }

    public ClipBuilder Position(string path, params Vector2Key[] keys)
    {
        var (times, eases) = Sort(path, keys, static k => k.Time, static k => k.Ease);
        return Add(new Vector2Track(path, ClipProperty.Position, times, Values(keys, static k => k.Value), eases));
    }

    /// <summary>Scales both ways alike.</summary>
    public ClipBuilder Scale(string path, params FloatKey[] keys)
    {
        var (times, eases) = Sort(path, keys, static k => k.Time, static k => k.Ease);
        return Add(new FloatTrack(path, ClipProperty.Scale, times, Values(keys, static k => k.Value), eases));
    }

    /// <summary>Scales across and up apart, as a squash and stretch.</summary>
    public ClipBuilder ScaleXY(string path, params Vector2Key[] keys)
    {
        var (times, eases) = Sort(path, keys, static k => k.Time, static k => k.Ease);
        return Add(new Vector2Track(path, ClipProperty.Scale, times, Values(keys, static k => k.Value), eases));
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public ClipBuilder Rotation(string path, params FloatKey[] keys)
    {
        var (times, eases) = Sort(path, keys, static k => k.Time, static k => k.Ease);
        return Add(new FloatTrack(path, ClipProperty.Rotation, times, Values(keys, static k => k.Value), eases));
    }

    /// <summary>The opacity of the node and everything below it.</summary>
    public ClipBuilder Alpha(string path, params FloatKey[] keys)
    {
        var (times, eases) = Sort(path, keys, static k => k.Time, static k => k.Ease);
        return Add(new FloatTrack(path, ClipProperty.Alpha, times, Values(keys, static k => k.Value), eases));
    }

    /// <summary>The tint of the node's graphic.</summary>
    public ClipBuilder Color(string path, params ColorKey[] keys)
    {
        var (times, eases) = Sort(path, keys, static k => k.Time, static k => k.Ease);
        return Add(new ColorTrack(path, times, Values(keys, static k => k.Value), eases));
    }

    /// <summary>Shows and hides the node at its keys.</summary>
    public ClipBuilder Active(string path, params (float Time, bool On)[] keys)
    {
        var (times, _) = Sort(path, keys, static k => k.Time, static _ => Ease.Linear);
        return Add(new ActiveTrack(path, times, Values(keys, static k => k.On)));
    }

    /// <summary>Swaps the picture of the node's <see cref="Drawing.Picture"/> at its keys, by address.</summary>
    public ClipBuilder Sprite(string path, params (float Time, string Address)[] keys)
    {
        var (times, _) = Sort(path, keys, static k => k.Time, static _ => Ease.Linear);
        return Add(new SpriteTrack(path, times, Values(keys, static k => k.Address)));
    }

    public ClipBuilder Event(float time, string name)
    {
        if (!(time >= 0 && time <= _length))
            throw new ArgumentOutOfRangeException(nameof(time),
                $"The event '{name}' of the clip '{_name}' lies outside its {_length} s.");
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new(time, name));
        return this;
    }

    /// <summary>Loops unless the call that plays the clip says otherwise.</summary>
    public ClipBuilder Looping(bool loop = true)
    {
        _loop = loop;
        return this;
    }

    public Clip Done() => new(_name, _length, _loop, [.. _tracks], [.. _events]);

    public static implicit operator Clip(ClipBuilder builder) => builder.Done();

    ClipBuilder Add(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>
    /// Puts the keys in time order in place (the builder owns the array that params handed it). The sort is stable,
    /// so two keys at one time make a jump from the first value to the second.
    /// </summary>
    (float[] Times, Ease[] Eases) Sort<T>(string path, T[] keys, Func<T, float> time, Func<T, Ease> ease)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.Length == 0)
            throw new ArgumentException($"A track of the clip '{_name}' on '{path}' has no keys.", nameof(keys));
        foreach (var key in keys)
            if (!(time(key) >= 0 && time(key) <= _length))
                throw new ArgumentOutOfRangeException(nameof(keys),
                    $"A key of the clip '{_name}' on '{path}' at {time(key)} s lies outside its {_length} s.");
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i;
            for (; j > 0 && time(keys[j - 1]) > time(key); j--) keys[j] = keys[j - 1];
            keys[j] = key;
        }
        var times = new float[keys.Length];
        var eases = new Ease[keys.Length];
        for (var i = 0; i < keys.Length; i++) (times[i], eases[i]) = (time(keys[i]), ease(keys[i]));
        return (times, eases);
    }

    static TValue[] Values<T, TValue>(T[] keys, Func<T, TValue> value)
    {
        var values = new TValue[keys.Length];
        for (var i = 0; i < keys.Length; i++) values[i] = value(keys[i]);
        return values;
    }
}
