using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>The parts and the common motions the active blocks' templates are put together from.</summary>
public static class BlockArt
{
    public const string Folder = "LevelBlocks";

    /// <summary>A picture of the level blocks' atlas.</summary>
    public static string Sprite(string name) => $"{Folder}[{name}]";

    /// <summary>A block's root: a square the size of a board square.</summary>
    public static Node Root(string name) => new(name) { Size = new(LevelCell.Side, LevelCell.Side) };

    /// <summary>A named picture part at a place; it never takes a touch.</summary>
    public static Node Part(string name, string address, float width, float height, float x = 0, float y = 0)
        => new Node(name) { Size = new(width, height), Position = new(x, y) }
            .With(new Picture { Address = address, PreserveAspect = true, HitTarget = false });

    /// <summary>A slow breath of a part, looping.</summary>
    public static Clip Breathe(string name, string path, float depth = 0.04f, float length = 1.6f)
        => Clip.Build(name, length)
            .ScaleXY(path, (0, 1, 1), (length / 2, 1 + depth, 1 - depth, Ease.InOutSine), (length, 1, 1, Ease.InOutSine))
            .Looping();

    /// <summary>A squash and a little shake of a part, as a knock.</summary>
    public static ClipBuilder Knock(string name, string path, float length = 0.35f)
        => Clip.Build(name, length)
            .ScaleXY(path, (0, 1, 1), (0.08f, 1.16f, 0.84f, Ease.OutQuad), (0.2f, 0.94f, 1.06f, Ease.OutQuad),
                (length, 1, 1, Ease.OutBack))
            .Rotation(path, (0, 0), (0.06f, -7), (0.14f, 6), (0.22f, -3), (length, 0));

    /// <summary>A part that swells, spins a little and fades away; the clip ends with its event.</summary>
    public static ClipBuilder Burst(string name, string path, float length, string? endEvent)
    {
        var clip = Clip.Build(name, length)
            .Scale(path, (0, 1), (length * 0.3f, 1.25f, Ease.OutBack), (length, 0.2f, Ease.InBack))
            .Alpha(path, (0, 1), (length * 0.5f, 1), (length, 0, Ease.InQuad))
            .Rotation(path, (0, 0), (length, 20, Ease.InQuad));
        if (endEvent is not null) clip.Event(length, endEvent);
        return clip;
    }

    /// <summary>Swaps a part's picture at once, as a state.</summary>
    public static ClipBuilder Look(string name, string path, string address)
        => Clip.Build(name, 0).Sprite(path, (0, address)).Scale(path, (0, 1)).Alpha(path, (0, 1));
}
