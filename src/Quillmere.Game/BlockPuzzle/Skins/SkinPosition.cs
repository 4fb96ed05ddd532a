namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>The three pieces of artwork of a puzzle board.</summary>
public enum SkinPosition
{
    MiniGameBg = 0,
    MiniGameBoard = 1,
    MiniGameBlock = 2,
}

/// <summary>A board view that puts the current artwork on itself again when the player picks new artwork.</summary>
public interface ISkinChangeable
{
    void ChangeSkin();
}
