/*
 * Checks how the map background changes picture, both when a choice is applied with a dissolve and
 * when it is only shown. Each test starts the game on MapMainBGPanel, waits for the first picture
 * to settle, triggers a change by event or through PlayerData, then samples the panel at chosen
 * moments. The waits matter, as the assertions look at the middle of a transition as well as its
 * end.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Background;

namespace Quillmere.Game.Tests.Map.Background;

public sealed class MapMainBGPanelTests
{
    static MapMainBGPanel Panel(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<MapMainBGPanel>()!);

    [Fact]
    public void Using_a_background_dissolves_the_old_one_and_saves_the_choice_only_at_the_end()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(MapMainBGPanel) });
        game.WaitUntil(() => game.IsShown(nameof(MapMainBGPanel)), what: "the background");
        game.Wait(0.5f);
        var panel = Panel(game);
        Assert.Equal("BG_1", game.Run(() => panel.BG_Image!.Sprite?.Address));

        game.Run(() => GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.UseBGSmall, 5)));
        // One second in, the dissolve is still running: the new picture is already the panel's
        // first child, while the saved index is still 1.
        game.Wait(1f);
        Assert.Equal(1, game.Run(() => GameManager.PlayerData.BGImageIndex));
        Assert.Equal("BG_5", game.Run(() => panel.Node.GetChild(0).GetComponent<Picture>()!.Sprite?.Address));

        game.Wait(1.3f);
        Assert.Equal(5, game.Run(() => GameManager.PlayerData.BGImageIndex));
        Assert.Equal("BG_5", game.Run(() => panel.BG_Image!.Sprite?.Address));
        // A leftover picture from the dissolve would make this count two.
        Assert.Single(game.Run(() => panel.Node.GetComponentsInChildren<Picture>().Where(p => p.Node.Name == "BG_Image")));
    }

    [Fact]
    public void A_new_choice_fades_up_from_black_and_the_one_shown_loads_nothing()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(MapMainBGPanel) });
        game.WaitUntil(() => game.IsShown(nameof(MapMainBGPanel)), what: "the background");
        game.Wait(0.5f);
        var image = game.Run(() => Panel(game).BG_Image!);
        var shown = game.Run(() => image.Sprite);

        // Index 1 is already on show, so the same sprite object must stay, with no darkening.
        game.Run(() => GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.ChangBGImageID, 1))).Step(2);
        Assert.Same(shown, game.Run(() => image.Sprite));
        Assert.Equal(SKColors.White, game.Run(() => image.Color));

        // Setting the saved index is enough to change the picture here; the test fires no event
        // for it.
        game.Run(() => { GameManager.PlayerData.BGImageIndex = 6; }).Step(2);
        Assert.True(game.Run(() => image.Color.Red) < 128);
        game.Wait(0.4f);
        Assert.Equal(("BG_6", SKColors.White), game.Run(() => (image.Sprite?.Address, image.Color)));
    }
}
