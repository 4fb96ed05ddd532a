using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>The parts the background cells share: their frames, the tick of the chosen one and the padlock.</summary>
internal static class AppearanceLook
{
    /// <summary>A cell's place in its grid, and the thumbnail inside it.</summary>
    public static readonly Vector2 CellSize = new(200, 300), ThumbSize = new(164, 287);

    /// <summary>The pale frame of a cell that is not the chosen one.</summary>
    public static Node PlainFrame() => Unhit(Kit.Frame("Norm_F", "Appearance[CellFrame]", ThumbSize + new Vector2(22)));

    /// <summary>The chosen cell's look, laid over the thumbnail: a golden ring round it and a tick that pops in.</summary>
    public static ClipPlayer Chosen()
    {
        var lit = Unhit(Kit.Frame("Ok_Anim", "Appearance[CellLit]", ThumbSize + new Vector2(22)));
        var tick = Kit.Picture("LevelCards[Tick]", new(76, 80), "Tick");
        tick.Position = new(ThumbSize.X / 2 - 22, -ThumbSize.Y / 2 + 26);
        lit.Add(tick);
        lit.SetActive(false);
        return lit.AddComponent(new ClipPlayer(Clip.Build(BGImageCell.TickClip, 0.35f)
            .Scale("Tick", (0, 0), (0.2f, 1.3f, Ease.OutCubic), (0.35f, 1, Ease.InOutSine))
            .Done()));
    }

    public static Node Thumbnail(string name)
        => new Node(name) { Size = ThumbSize }.With(new Picture { PreserveAspect = true });

    /// <summary>A dark veil over the thumbnail with the padlock on it.</summary>
    public static Node Padlock(string name)
    {
        var veil = Unhit(Kit.Frame(name, "Appearance[Veil]", ThumbSize - new Vector2(8, 14)));
        veil.Add(Kit.Picture("Widgets[LockPadlock]", new(92), "Padlock"));
        return veil;
    }

    /// <summary>The invisible face of a cell that takes its taps, with the toggle on it.</summary>
    public static Toggle Face(Node cell, ToggleGroup? group)
    {
        cell.AddComponent(new Box { Color = SKColors.Transparent, HitTarget = true });
        return cell.AddComponent(new Toggle { Group = group, ClickSound = null, PressScale = 1 });
    }

    public static Node Unhit(Node node)
    {
        if (node.GetComponent<Picture>() is { } picture) picture.HitTarget = false;
        return node;
    }
}
