using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Event;

/// <summary>Ends the running block-puzzle game at once as lost; only the debug console fires it.</summary>
public sealed class EventForceEndMiniGame : GameEventArgs
{
    public static readonly int EventId = typeof(EventForceEndMiniGame).GetHashCode();

    public override int Id => EventId;

    public static EventForceEndMiniGame Create() => ReferencePool.Acquire<EventForceEndMiniGame>();

    public override void Clear() { }
}

/// <summary>Ends the running level at once as won; only the debug console fires it.</summary>
public sealed class EventForceWinMiniGame : GameEventArgs
{
    public static readonly int EventId = typeof(EventForceWinMiniGame).GetHashCode();

    public override int Id => EventId;

    public static EventForceWinMiniGame Create() => ReferencePool.Acquire<EventForceWinMiniGame>();

    public override void Clear() { }
}

/// <summary>An event class that nothing fires or subscribes to.</summary>
public sealed class GameStartEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(GameStartEventArgs).GetHashCode();

    public override int Id => EventId;

    public static GameStartEventArgs Create() => ReferencePool.Acquire<GameStartEventArgs>();

    public override void Clear() { }
}
