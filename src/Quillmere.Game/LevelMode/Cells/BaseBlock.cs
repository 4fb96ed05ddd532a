namespace Quillmere.Game.LevelMode.Cells;

/// <summary>
/// A special block of the level board: an obstacle, a goal item or a machine standing in a cell's stack or in one of
/// its side slots. The cell hands it hits and turn steps; the block counts its own goals and ends itself.
/// </summary>
public abstract class BaseBlock : Component
{
    /// <summary>The block's kind, a <see cref="BlockType"/>; some blocks change it as they lose layers.</summary>
    public int Type { get; set; }

    /// <summary>The block is playing its end: its cell gives it no further hit or step.</summary>
    public bool IsPlayDeathAni;

    /// <summary>The cell whose stack or slot holds the block; set when the cell adds it.</summary>
    public LevelCell? parentCell;

    /// <summary>Records the kind and shows its look; called once, by the factory.</summary>
    public abstract void SetType(int blockType);

    /// <summary>Sets the drawing order of every picture of the block.</summary>
    public abstract void SetSortingOrder(int order);

    /// <summary>The block's place inside its cell, in the cell's space.</summary>
    public abstract Vector3 GetOffsetPosition();

    /// <summary>The side of the square of cells the block covers.</summary>
    public abstract int GetFloorSpace();

    /// <summary>Lights the block while a dragged piece would clear a line through it.</summary>
    public abstract void MarkForLineClear(int blockType);

    public abstract void UnMarkForLineClear();

    public abstract void SetGray(bool gray);

    /// <summary>
    /// The block keeps a hit or a turn step from the blocks below it, and the tile of its square survives a line
    /// clear.
    /// </summary>
    public abstract bool PreventNextClear();

    /// <summary>Removes the block at once, counting no goal.</summary>
    public abstract void ForceClear();

    /// <summary>Takes one hit, from a line clear or a paper plane.</summary>
    public abstract void Clear(ClearInfo clearInfo);

    /// <summary>The step after every turn's clears.</summary>
    public abstract void TriggerStep();
}
