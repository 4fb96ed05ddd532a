namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    /// <summary>
    /// <paramref name="count"/> positions <paramref name="deltaPos"/> apart, centred on <paramref name="centerPos"/>;
    /// fewer than two is the centre alone.
    /// </summary>
    public static Vector2[] GetAveragePosition(Vector2 centerPos, Vector2 deltaPos, int count)
    {
        if (count < 2) return [centerPos];
        var positions = new Vector2[count];
        var middle = (count - 1) / 2f;
        for (var i = 0; i < count; i++) positions[i] = centerPos + deltaPos * (i - middle);
        return positions;
    }

    /// <summary>Where, in the parent's space, the point of the rectangle at a normalised pivot lies.</summary>
    public static Vector2 GetNewAnchorPosition(Node rt, Vector2 newPivot)
    {
        var local = (newPivot - rt.Pivot) * rt.RectSize;
        var world = rt.ToWorld(local);
        return rt.Parent is null ? world : rt.Parent.ToLocal(world);
    }

    /// <summary>Destroys every active child, and so everything below it; the node itself stays.</summary>
    public static void DestroyAllChild(Node trans)
    {
        for (var i = trans.ChildCount - 1; i >= 0; i--)
        {
            var child = trans.GetChild(i);
            if (child.ActiveInHierarchy) child.Destroy();
        }
    }
}
