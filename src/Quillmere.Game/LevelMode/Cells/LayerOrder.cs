namespace Quillmere.Game.LevelMode.Cells;

/// <summary>
/// The drawing order of a node among its siblings on the level board (<see cref="GameSorting"/>): siblings draw in
/// ascending order, ties in the order they were set. Orders from <see cref="GameSorting.GAME_SORTING_GUIDE_SHAPE"/>
/// up draw on a layer of their own above the screen, as the tutorial lifts a square above its mask.
/// </summary>
public sealed class LayerOrder : Component
{
    public int Order { get; private set; }

    public static void Set(Node node, int order)
    {
        var layer = node.GetOrAddComponent<LayerOrder>();
        layer.Order = order;
        node.SortingOrder = order >= (int)GameSorting.GAME_SORTING_GUIDE_SHAPE ? order : null;
        if (node.Parent is not { } parent) return;
        var index = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling == node) continue;
            if ((sibling.GetComponent<LayerOrder>()?.Order ?? 0) > order) break;
            index++;
        }
        node.SiblingIndex = index;
    }

    public static int Of(Node node) => node.GetComponent<LayerOrder>()?.Order ?? 0;
}
