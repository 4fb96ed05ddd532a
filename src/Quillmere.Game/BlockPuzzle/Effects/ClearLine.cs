using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>A line of cells in one colour laid over a row or a column as it clears.</summary>
public sealed class ClearLine : Component
{
    public const string Clip = "block_clear";

    public Picture[] imgList = [];
    public ClipPlayer? animator;

    /// <summary>Shows the line over line <paramref name="index"/> (rows 0..7, columns 8..15) in colour <paramref name="color"/>.</summary>
    public void Show(int color, int index)
    {
        Node.SetActive(true);
        animator?.Play(Clip, loop: false);
        var sprite = GridPool.Instance?.GetNormalStateSpriteByIndex(color);
        foreach (var image in imgList) image.Sprite = sprite;
        if (index < 8)
        {
            Node.Rotation = 0;
            Node.Position = new Vector2(0, (4 - index) * Grid.CellSize - Grid.CellSize / 2);
        }
        else
        {
            Node.Rotation = 90;
            Node.Position = new Vector2((index - 12) * Grid.CellSize + Grid.CellSize / 2, 0);
        }
    }

    public void Hide() => Node.SetActive(false);
}
