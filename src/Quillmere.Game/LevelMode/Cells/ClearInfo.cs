namespace Quillmere.Game.LevelMode.Cells;

/// <summary>One hit on one cell: what delivered it and how many cleared rows and columns crossed the cell.</summary>
public sealed class ClearInfo
{
    /// <summary>A <see cref="ClearType"/>.</summary>
    public int clearType;

    /// <summary>Set to 1 by the line clear; no block reads it.</summary>
    public int color;

    public int rowHitCount;
    public int colHitCount;

    public void AddRowHit() => rowHitCount++;

    public void AddColHit() => colHitCount++;
}
