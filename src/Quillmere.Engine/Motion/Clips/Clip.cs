namespace Quillmere.Engine.Motion.Clips;

/// <summary>
/// A named animation: tracks that move, turn, scale, fade, tint, show or swap the pictures of nodes found by paths
/// below the player's node, with named events at set times. A clip is read-only once built, so one clip may serve
/// every node and every game that plays it.
/// </summary>
public sealed class Clip
{
    readonly ClipTrack[] _tracks;
    readonly ClipEvent[] _events;

    internal Clip(string name, float length, bool loop, ClipTrack[] tracks, ClipEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        _tracks = tracks;
        _events = events;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>Whether the clip loops unless the call that plays it says otherwise.</summary>
    public bool Loop { get; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Starts a clip of the given name and length, to be given tracks and events in a chain.</summary>
    public static ClipBuilder Build(string name, float length) => new(name, length);

    public override string ToString() => Name;
}
