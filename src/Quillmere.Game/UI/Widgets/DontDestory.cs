namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Keeps its object when the scene it came with is replaced: on waking it leaves that scene for the top of the tree.
/// </summary>
public sealed class DontDestory : Component
{
    protected override void OnWake()
    {
        if (Node.Parent is { } parent && parent != Runtime.Root) Node.SetParent(Runtime.Root, keepWorld: true);
    }
}
