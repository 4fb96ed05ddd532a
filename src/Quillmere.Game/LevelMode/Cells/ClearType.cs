namespace Quillmere.Game.LevelMode.Cells;

/// <summary>What delivered a hit to a cell.</summary>
public enum ClearType
{
    /// <summary>A cleared row or column.</summary>
    CLEAR_TYPE_COMMON = 0,

    /// <summary>A paper plane's landing.</summary>
    CLEAR_TYPE_PAPER_PLANE = 1,
}
