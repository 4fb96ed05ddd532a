using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>What the obstacles share: their pictures, their sounds and their end.</summary>
static class ObstacleParts
{
    public const string Atlas = "LevelBlocks";

    /// <summary>The clip event that ends a block whose end is played out.</summary>
    public const string DeleteEvent = "OnDelete";

    /// <summary>A block's object: a square of the board (or of two by two) holding its pictures.</summary>
    public static Node Block(string name, float side = LevelCell.Side) => new(name) { Size = new(side, side) };

    /// <summary>A picture of the blocks' atlas as a named part.</summary>
    public static Node Part(string picture, string name, float side = LevelCell.Side, string atlas = Atlas)
        => Kit.Picture($"{atlas}[{picture}]", new(side, side), name);

    public static void Sound(string name) => GameManager.Sound?.PlayAudio(name);

    /// <summary>The block leaves its cell's stack and its object is destroyed.</summary>
    public static void End(BaseBlock block)
    {
        block.parentCell?.RemoveBlock(block);
        block.Node.Destroy();
    }

    /// <summary>Where the block stands on the board, in the board's space.</summary>
    public static Vector3 BoardPosition(BaseBlock block)
        => block.parentCell is { } cell
            ? LevelGameScene.GetPositionByCoord(cell.coord) + block.GetOffsetPosition()
            : new(block.Node.Position.X, block.Node.Position.Y, 0);

    /// <summary>The scene's clear effect of a kind where the block stands.</summary>
    public static void ClearEffect(BaseBlock block, int kind, int hitsLeft = 0)
        => LevelGameScene.Instance?.PlayClearEffect(kind, BoardPosition(block), hitsLeft);

    /// <summary>Counts items for a goal at once, as the hit lands.</summary>
    public static void Count(QuestType goal, int items = 1) => LevelGameScene.Instance?.UpdateQuestInstantCount((int)goal, items);

    /// <summary>Lowers a goal's shown count directly, with no flight.</summary>
    public static void Show(QuestType goal, int items = 1)
        => LevelGameScene.Instance?.UpdateQuestDisplayCount((int)goal, items, false);

    /// <summary>The collected item's flight from the block to its goal, which lowers the shown count as it lands.</summary>
    public static void Fly(BaseBlock block, int kind) => Fly(kind, BoardPosition(block));

    public static void Fly(int kind, Vector3 from) => LevelGameScene.Instance?.PlayCollectEffect(kind, from, 1);

    /// <summary>Sets one drawing order on every part.</summary>
    public static void Order(int order, params Node?[] parts)
    {
        foreach (var part in parts)
            if (part is not null) LayerOrder.Set(part, order);
    }

    /// <summary>A clip that only shows a state: its pictures, whole, at rest.</summary>
    public static ClipBuilder State(string name) => Clip.Build(name, 0);

    /// <summary>A short squash of the whole block, as a hit lands.</summary>
    public static ClipBuilder Knock(this ClipBuilder clip, float at = 0, float strength = 0.12f)
        => clip.ScaleXY("", (at, 1, 1), (at + 0.08f, 1 + strength, 1 - strength, Ease.OutQuad),
            (at + 0.2f, 1 - strength / 2, 1 + strength / 2, Ease.InOutQuad), (at + 0.3f, 1, 1, Ease.OutQuad));
}
