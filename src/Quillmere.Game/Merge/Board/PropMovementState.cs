
namespace Quillmere.Game.Merge.Board;

/// <summary>How an item on the merge board moves: at rest, under the finger, gliding home, or jumping in.</summary>
public enum PropMovementState : byte
{
    Static = 0,
    Draging = 1,
    Moveing = 2,
    Bouncing = 3,
}
