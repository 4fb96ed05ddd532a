namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>Marks a node whose whole subtree fades as one; its opacity is the node's own.</summary>
public sealed class GroupOpacity : Component
{
    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }
}
