using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Merge.Board;

namespace Quillmere.Game.Merge.Events;

/// <summary>A merge made a chain item of a level never reached before; the saved highest stage is already raised.</summary>
public sealed class MaxStageUpgradeEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(MaxStageUpgradeEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The new item's id.</summary>
    public int PropId { get; private set; }

    /// <summary>The new item.</summary>
    public PropLogic? PropLogic { get; private set; }

    /// <summary>Where the new item's view stands in the world.</summary>
    public Vector3 PropPos { get; private set; }

    public static MaxStageUpgradeEventArgs Create(int propId, PropLogic? propLogic, Vector3 propPos)
    {
        var e = ReferencePool.Acquire<MaxStageUpgradeEventArgs>();
        e.PropId = propId;
        e.PropLogic = propLogic;
        e.PropPos = propPos;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear() { }
}
