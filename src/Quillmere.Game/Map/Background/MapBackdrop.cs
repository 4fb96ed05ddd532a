using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Map.Background;

/// <summary>
/// What stands behind the map's panels: the home the player is restoring, and the plain room of the spare
/// background form.
/// </summary>
public static class MapBackdrop
{
    public const string Address = "Map[Room]";

    /// <summary>The plain room, at the design size and centred, so that a taller or wider screen sees more floor or
    /// wall.</summary>
    public static Node Picture() => new Node("Room") { Size = new(1080, 1920) }.With(new Picture { Address = Address });

    /// <summary>Opens the home behind the map, as the map shows it, for a screen opened on its own.</summary>
    public static void Show() => HomeSamples.WithTables(() => GameManager.UI.ShowUIForm<MapDecorationBGPanel>());
}
