using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.TileMatch.Editor;

/// <summary>
/// The level editor opened alone, as the scene that carries it would open it: on the player's level, which it
/// loads from the sample levels and edits in place.
/// </summary>
public static class TileMatchEditorSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(TileMatchEditorScene.Address, () => Open(1)),
        // A hard level (every tenth), three layers deep, shown on its top layer.
        ScreenCatalogue.WithServices(TileMatchEditorScene.Address + ".Hard", () => Open(10)),
    ];

    static void Open(int level)
    {
        GameManager.PlayerData.NowLevel = level;
        var assets = Runtime.Current.Assets;
        if (!assets.HasTemplate(TileMatchEditorScene.Address)) TileMatchEditorScene.Register(assets);
        GameManager.Scene.LoadSceneAsync(TileMatchEditorScene.Address, null);
    }
}
