using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>The crumbs of a cookie taken from its box; it removes itself once its animation is over.</summary>
public sealed partial class CookiesClearEffect : Component
{
    public Node? render;
    public ClipPlayer? ani;

    ClipPlayer? Ani => ani ??= GetComponent<ClipPlayer>();

    protected override void OnWake()
    {
        if (render is not null) LayerOrder.Set(render, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT);
        if (Ani is { } player) player.Ended += _ => Node.Destroy();
    }

    /// <summary>Plays the crumbs of the box with the given hits left.</summary>
    public void Play(int blockType) => Ani?.Play(blockType switch
    {
        1 => "4-5",
        2 => "3-4",
        3 => "2-3",
        4 => "1-2",
        _ => "5-6",
    }, loop: false);
}
