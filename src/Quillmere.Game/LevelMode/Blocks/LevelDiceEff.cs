using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>The puff of a dice that sets off or lands; it goes when its clip ends.</summary>
public sealed partial class LevelDiceEff : Component
{
    public const string Address = "Prefabs/LevelMode/Fx_Dice";

    public ClipPlayer? player;

    public void ShowAnimation(string ani)
    {
        if (Node.Parent is not null) LayerOrder.Set(Node, (int)GameSorting.GAME_SORTING_ABOVE_CELL);
        if (player is null || !player.Has(ani))
        {
            Node.Destroy();
            return;
        }
        player.Play(ani, loop: false, onEnd: () => Node.Destroy());
    }

    /// <summary>A puff under a parent at a world position, playing one of its clips.</summary>
    public static void Show(Node parent, Vector2 world, string ani)
    {
        if (Runtime.Current.Assets.Instantiate(Address) is not { } node) return;
        node.SetParent(parent, keepWorld: false);
        node.Position = parent.ToLocal(world);
        node.GetComponent<LevelDiceEff>()?.ShowAnimation(ani);
    }
}
