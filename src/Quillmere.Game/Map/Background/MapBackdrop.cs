using Quillmere.Game.Framework;

namespace Quillmere.Game.Map.Background;

/// <summary>
/// The room behind the map's panels. It sits at the back of the map's background group from the first visit to
/// the map on, under the chosen background whenever that is shown.
/// </summary>
public static class MapBackdrop
{
    public const string Address = "Map[Room]";
    public const string NodeName = "MapBg";

    /// <summary>The room, at the design size and centred, so that a taller or wider screen sees more floor or wall.
    /// </summary>
    public static Node Picture() => new Node("Room") { Size = new(1080, 1920) }.With(new Picture { Address = Address });

    /// <summary>Puts the room at the back of the background group, once; later calls leave it as it is.</summary>
    public static Node? Show()
    {
        if (GameManager.UI.GetUIGroup("BgUI") is not { } group) return null;
        if (group.Node.Find(NodeName) is { } shown) return shown;
        var node = new Node(NodeName).Fill().With(new MapBgManager());
        node.Add(Picture());
        group.Node.Add(node);
        node.SetAsFirstSibling();
        return node;
    }
}
