using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Merge.Events;

// The merge event's messages on the game's event bus. Each is pooled: the bus hands it to the handlers of its id on a
// later frame and then releases it, so no handler keeps one.

/// <summary>The board's selection was set (also to the item already selected), or the selected item went.</summary>
public sealed class SelectedPropChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(SelectedPropChangeEventArgs).GetHashCode();

    public override int Id => EventId;

    public static SelectedPropChangeEventArgs Create() => ReferencePool.Acquire<SelectedPropChangeEventArgs>();

    public override void Clear() { }
}

/// <summary>A dragged item was dropped, wherever it landed, and the board's save is scheduled.</summary>
public sealed class ChessboardLayoutChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ChessboardLayoutChangeEventArgs).GetHashCode();

    public override int Id => EventId;

    public static ChessboardLayoutChangeEventArgs Create() => ReferencePool.Acquire<ChessboardLayoutChangeEventArgs>();

    public override void Clear() { }
}

/// <summary>The player's count of merge energy boxes changed: counters and the generator read it again.</summary>
public sealed class RefreshMergeEnergyBoxEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(RefreshMergeEnergyBoxEventArgs).GetHashCode();

    public override int Id => EventId;

    public static RefreshMergeEnergyBoxEventArgs Create() => ReferencePool.Acquire<RefreshMergeEnergyBoxEventArgs>();

    public override void Clear() { }
}

/// <summary>The merge event has started for the player.</summary>
public sealed class MergeStartEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(MergeStartEventArgs).GetHashCode();

    public override int Id => EventId;

    public static MergeStartEventArgs Create() => ReferencePool.Acquire<MergeStartEventArgs>();

    public override void Clear() { }
}

/// <summary>The merge event has ended for a player who took part.</summary>
public sealed class MergeEndEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(MergeEndEventArgs).GetHashCode();

    public override int Id => EventId;

    public static MergeEndEventArgs Create() => ReferencePool.Acquire<MergeEndEventArgs>();

    public override void Clear() { }
}

/// <summary>The last rung of the offer ladder was claimed and its screen has closed.</summary>
public sealed class MergeOfferCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(MergeOfferCompleteEventArgs).GetHashCode();

    public override int Id => EventId;

    public static MergeOfferCompleteEventArgs Create() => ReferencePool.Acquire<MergeOfferCompleteEventArgs>();

    public override void Clear() { }
}
