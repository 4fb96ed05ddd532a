/*
 * Checks what MapLevelBtn shows around the last level, and how the saved replay state changes with
 * it. Open starts a map sample and returns the driver together with the button. Each test then
 * writes the progress values, refreshes the button directly and reads back the label and the saved
 * keys. Whoever calls Open owns the driver and has to dispose it.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;

namespace Quillmere.Game.Tests.Map.Hud;

public sealed class MapLevelBtnTests
{
    static (GameDriver Game, MapLevelBtn Button) Open()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = MapHudSample.Name(MapHudSample.Moment.Counting) });
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>() is { Node.ActiveInHierarchy: true }));
        game.Wait(1);
        return (game, game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.MapLevelBtn!));
    }

    static string Label(GameDriver game, MapLevelBtn button) => game.Run(() => button.Level_Texts[0].Target!.Text);

    [Fact]
    public void Past_the_last_level_the_button_draws_a_replay_round_and_plays_the_moment_out_before_showing_it()
    {
        var (game, button) = Open();
        // The driver comes out of a tuple, so this second variable exists to have it disposed when
        // the test ends.
        using var _ = game;
        game.Run(() =>
        {
            // MAX_LEVEL is 950 here, so this is 951, the first value past the end. A MaxLevelPass
            // of 0 means no replay level is chosen yet.
            LocalData.PlayerPassLevel = Globals.MAX_LEVEL + 1;
            LocalData.MaxLevelPass = 0;
            button.SetLevelText();
        });
        Assert.True(game.Run(() => button.NeedShowAllLevelPass));
        // The draw has already been made and saved, but the label keeps the plain number until the
        // moment is played.
        Assert.Equal("Level 951", Label(game, button));
        var drawn = game.GetInt(LocalConfig.MaxLevelPass);
        Assert.Contains(drawn, Globals.PASSLEVELS);
        // Drawn levels are kept as text with a comma after each, so a lone draw of 7 would read
        // "7,".
        Assert.Equal(drawn.ToString(CultureInfo.InvariantCulture) + ",", game.GetString(LocalConfig.MaxLevelPassId));
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.IsNeedShowAllPass()));

        // The all-levels-passed notice asks for the round look; a second later the moment is over.
        game.Run(() => Globals.NeedRefreshBtnText = true);
        game.Step(2);
        Assert.Equal("Round 1", Label(game, button));
        Assert.True(game.Run(() => button.PassAllLevelNode!.ActiveSelf));
        game.Wait(1.1f);
        Assert.False(game.Run(() => button.NeedShowAllLevelPass));

        game.Run(button.SetLevelText);
        Assert.Equal("Round 1", Label(game, button));
        // A further refresh keeps the level already chosen instead of drawing another.
        Assert.Equal(drawn, game.GetInt(LocalConfig.MaxLevelPass));
    }

    [Fact]
    public void Once_every_replay_level_was_played_the_draw_starts_the_cycle_again()
    {
        var (game, button) = Open();
        using var _ = game;
        game.Run(() =>
        {
            LocalData.PlayerPassLevel = Globals.MAX_LEVEL + 1;
            LocalData.MaxLevelPass = 0;
            // Listing every replay level as played leaves none to draw from. The list must then
            // start over and hold just the new draw.
            LocalData.MaxLevelPassId = string.Concat(Globals.PASSLEVELS.Select(id => id + ","));
            button.SetBtnAllPassLevel();
        });
        var drawn = game.GetInt(LocalConfig.MaxLevelPass);
        Assert.Contains(drawn, Globals.PASSLEVELS);
        Assert.Equal(drawn.ToString(CultureInfo.InvariantCulture) + ",", game.GetString(LocalConfig.MaxLevelPassId));
    }

    [Fact]
    public void Below_the_last_level_every_refresh_resets_the_replay_state()
    {
        var (game, button) = Open();
        using var _ = game;
        game.Run(() =>
        {
            // The last level itself still counts as below the end, so the refresh must put the
            // three replay values back to 0, empty and 1.
            LocalData.PlayerPassLevel = Globals.MAX_LEVEL;
            LocalData.MaxLevelPass = 7;
            LocalData.MaxLevelPassId = "7,";
            LocalData.MaxLevelNum = 4;
            button.SetLevelText();
        });
        Assert.Equal("Level 950", Label(game, button));
        Assert.Equal((0, "", 1), (game.GetInt(LocalConfig.MaxLevelPass), game.GetString(LocalConfig.MaxLevelPassId),
            game.GetInt(LocalConfig.MaxLevelNum)));
    }
}
