namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Draws its node's subtree in a layer of its own, as a template asks: the engine keeps one stack of layers, so
/// <see cref="sortingOrder"/> places it and <see cref="sortingLayerName"/> is kept with the template.
/// </summary>
public sealed class MeshRendererLayerChanger : Component
{
    public string sortingLayerName { get; set; } = "Default";
    public int sortingOrder { get; set; }

    protected override void OnWake() => Node.SortingOrder = sortingOrder;
}
