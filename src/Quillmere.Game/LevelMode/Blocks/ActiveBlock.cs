using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// A special block that acts on the board: it produces, moves or strikes. It holds the turn through the scene's
/// waiting list while it acts, and gives the plain answers of a one-square block unless it says otherwise.
/// </summary>
public abstract class ActiveBlock : BaseBlock
{
    /// <summary>The drawing order last given by a cell.</summary>
    protected int Order { get; private set; }

    protected static LevelGameScene? Scene => LevelGameScene.Instance;

    public override void SetType(int blockType) => Type = blockType;

    public override void SetSortingOrder(int order) => Order = order;

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    public override void TriggerStep() { }

    /// <summary>Leaves the cell's stack, when a cell holds the block.</summary>
    protected void LeaveCell() => parentCell?.RemoveBlock(this);

    /// <summary>The turn waits for this block until <see cref="Release(bool)"/>.</summary>
    protected void Hold() => Hold(Node);

    /// <summary>The turn waits for an object the block moves, once, until it is released.</summary>
    protected static void Hold(Node piece)
    {
        if (Scene is { } scene && !scene.WaitingList.Contains(piece)) scene.WaitingList.Add(piece);
    }

    /// <summary>Lets go of the turn, if held, and has the scene test the tray again, and the lines when asked.</summary>
    protected void Release(bool testLines) => Release(Node, testLines);

    /// <summary>Lets go of a held object, if any, and has the scene test the tray again, and the lines when asked.</summary>
    protected static void Release(Node? piece, bool testLines)
    {
        if (Scene is not { } scene) return;
        if (piece is not null) scene.WaitingList.Remove(piece);
        scene.CheckShapeGroupState = true;
        if (testLines) scene.AutoCheck = true;
    }

    /// <summary>Plays one of the block's clips, if the template has a player.</summary>
    protected void Play(ClipPlayer? player, string clip) => player?.Play(clip);

    protected static void PlaySound(string name) => GameManager.Sound?.PlayAudio(name);

    /// <summary>The drawing order of a part among its siblings.</summary>
    protected static void SetOrder(Node? part, int order)
    {
        if (part is not null) LayerOrder.Set(part, order);
    }

    protected void DestroySelf()
    {
        if (!Node.IsDestroyed) Node.Destroy();
    }
}
