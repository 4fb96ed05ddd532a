using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Layout;

/// <summary>A component that places or sizes nodes before each draw and each hit test.</summary>
public abstract class LayoutRule : Component
{
    /// <summary>Runs after the rules of every descendant.</summary>
    public abstract void Apply();

    /// <summary>The size this rule wants for its node, for an enclosing rule; null when it has no opinion.</summary>
    public virtual Vector2? PreferredSize => null;

    protected internal override void OnEnabled() => Runtime.Invalidate();
}

public static class LayoutPass
{
    /// <summary>Applies every layout rule in the active tree, deepest first.</summary>
    public static void Run(Node node)
    {
        foreach (var child in node.ChildList)
            if (child.ActiveSelf) Run(child);
        foreach (var component in node.ComponentList)
            if (component is LayoutRule { IsActiveAndEnabled: true } rule) rule.Apply();
    }

    /// <summary>What a node's content would like to measure: a layout rule's wish, else a graphic's; null for none.</summary>
    public static Vector2? WishOf(Node node)
    {
        foreach (var component in node.ComponentList)
            if (component is LayoutRule { IsActiveAndEnabled: true, PreferredSize: { } wish }) return wish;
        foreach (var component in node.ComponentList)
            if (component is Graphic { IsActiveAndEnabled: true, PreferredSize: { } wish }) return wish;
        return null;
    }

    /// <summary>What a node would like to measure: its content's wish, else its size.</summary>
    public static Vector2 PreferredSizeOf(Node node) => WishOf(node) ?? node.RectSize;
}

/// <summary>Sets the node's size on either axis to what its content would like.</summary>
public sealed class SizeFit : LayoutRule
{
    public bool Width { get; set; } = true;
    public bool Height { get; set; } = true;
    public Vector2 Padding { get; set; }

    public override void Apply()
    {
        // SizeFit has no wish of its own, so the node's other rules and graphics answer.
        if (LayoutPass.WishOf(Node) is not { } size) return;
        size += Padding * 2;
        var current = Node.Size;
        Node.Size = new(Width ? size.X : current.X, Height ? size.Y : current.Y);
    }
}
