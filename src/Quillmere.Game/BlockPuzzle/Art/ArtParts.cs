using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Art;

/// <summary>The pieces the classic game's skeletons are put together from: pictures of the puzzle's atlas.</summary>
static class ArtParts
{
    public const string Atlas = "BlockPuzzle";

    /// <summary>A picture of the puzzle's atlas as a named bone at a place.</summary>
    public static Node Part(string picture, float width, float height, string name, float x = 0, float y = 0)
    {
        var node = Kit.Picture($"{Atlas}[{picture}]", new(width, height), name);
        node.Position = new(x, y);
        return node;
    }

    /// <summary>A point <paramref name="distance"/> away from the centre at <paramref name="degrees"/> from the right.</summary>
    public static Vector2 Around(float degrees, float distance)
    {
        var radians = degrees * MathF.PI / 180;
        return new(MathF.Cos(radians) * distance, MathF.Sin(radians) * distance);
    }
}
