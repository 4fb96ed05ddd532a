namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The flying star's drawing layers: its picture, its sparkles and its trail, each one layer below the one
/// before, lifted above the screen it flies over.
/// </summary>
public sealed class StarFlyObject : Component
{
    public Node? starCanvas;
    public Particles? ps;
    public Node? tr;

    /// <summary>Over the map and its HUD.</summary>
    public void SetMapFlyLayer() => SetLayers(19);

    /// <summary>Over the home's decoration screens.</summary>
    public void SetDecorationFlyLayer() => SetLayers(24);

    /// <summary>Over a game's closing screens.</summary>
    public void SetGameSettlementFlyLayer() => SetLayers(34);

    void SetLayers(int top)
    {
        if (starCanvas is not null) starCanvas.SortingOrder = top;
        if (ps is not null) ps.Node.SortingOrder = top - 1;
        if (tr is not null) tr.SortingOrder = top - 2;
    }
}
