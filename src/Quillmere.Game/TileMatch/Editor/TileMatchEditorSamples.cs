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
        // A level of eight tiles being saved: the editor asks first, since eight is not a multiple of three.
        ScreenCatalogue.WithServices(TileMatchEditorScene.Address + ".SaveCheck", () => Open(20, then: panel =>
        {
            for (var i = 0; i < 8; i++)
                panel.PlaceAtLocal(TileMatch_LevelTypePanel.GridPosition((3 + i / 4 * 4) * 16 + 2 + i % 4 * 3));
            panel.SaveLevelBtn.Click();
        })),
        // The play button's scene on the first sample level, its tiles dealt and landing.
        ScreenCatalogue.WithServices(TileMatchEditorScene.Address + ".Play", () => Open(1, TileMatch_LevelTypePanel.GameSceneName)),
    ];

    static void Open(int level, string scene = TileMatchEditorScene.Address, Action<TileMatch_LevelTypePanel>? then = null)
    {
        GameManager.PlayerData.NowLevel = level;
        var assets = Runtime.Current.Assets;
        if (!assets.HasTemplate(TileMatchEditorScene.Address)) TileMatchEditorScene.Register(assets);
        if (!assets.HasTemplate(TileMatch_LevelTypePanel.GameSceneName)) TileMatchPreviewScene.Register(assets);
        GameManager.Scene.LoadSceneAsync(scene, () =>
        {
            // The editor loads its level as it starts, on the next update.
            if (then is not null)
                GameManager.Task.AddDelayTriggerTask(0.1f, () =>
                {
                    if (GameManager.Scene.Node.GetComponentInChildren<TileMatch_LevelTypePanel>() is { } panel) then(panel);
                });
        });
    }
}
