using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>The burst where a paper plane strikes; it goes when its clip ends.</summary>
public sealed partial class PlaneBoomEffect : Component
{
    public const string Address = "Prefabs/LevelMode/PlaneBoom";

    public ClipPlayer? player;

    protected override void OnStart()
    {
        LayerOrder.Set(Node, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT);
        if (player is null) Node.Destroy();
        else player.Play("boom", loop: false, onEnd: () => Node.Destroy());
    }

    /// <summary>A burst under a parent at a world position.</summary>
    public static void Show(Node parent, Vector2 world)
    {
        if (Runtime.Current.Assets.Instantiate(Address) is not { } node) return;
        node.SetParent(parent, keepWorld: false);
        node.Position = parent.ToLocal(world);
    }
}
