/*
 * Plays the whole game from its start to the map and beyond through a GameDriver, stepping frames
 * and tapping named nodes as a player would. Two tests begin from the shared arrival helper, while
 * the splash test steps the start itself because it has to read the loading text on each frame.
 * Forms and player data are read inside game.Run.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Debugger;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.UI.Common;
using SkiaSharp;

namespace Quillmere.Game.Tests.Startup;

/// <summary>What a player meets on the map that the framework itself puts there: the margins of a wide screen and
/// the developer console behind the settings' version line.</summary>
public sealed class MapArrivalJourneyTests
{
    /// <summary>
    /// A null size leaves ScreenSize unset. The caller owns the returned driver and must dispose
    /// it.
    /// </summary>
    static GameDriver Arrive(SKSizeI? size = null)
    {
        var game = GameDriver.Start(new DriverOptions { Profile = Profile.Advanced, ScreenSize = size });
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
        return game;
    }

    /// <summary>
    /// 1440 by 1920 is a width of 0.75 of the height, 1080 by 1920 is 0.5625 and 1080 by 2340 about
    /// 0.46, so only the first case expects margins.
    /// </summary>
    [Theory]
    [InlineData(1440, 1920, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2340, false)]
    public void Arriving_on_the_map_brings_the_soft_margins_only_on_a_screen_wider_than_the_design(
        int width, int height, bool margins)
    {
        using var game = Arrive(new SKSizeI(width, height));
        // The pattern is false both when the form does not exist and when it exists but is
        // inactive.
        var shown = game.Run(() => GameManager.UI.GetUIForm<FuzzyBoundary>() is { Node.ActiveInHierarchy: true });
        Assert.Equal(margins, shown);
    }

    [Fact]
    public void A_returning_player_sees_the_splash_count_96_98_and_100_on_the_way_to_the_map()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = Profile.Advanced });
        var texts = new List<string>();
        string? Procedure() => game.Run(() => GameManager.Procedure.CurrentProcedure?.ProcedureName);
        for (var frame = 0; frame < 60 * 30 && !game.IsOnMap(); frame++)
        {
            game.Step();
            // Texts are kept only while the map preload runs, one for each frame, so counting a
            // text counts its frames.
            if (Procedure() != nameof(ProcedureMapPreload)) continue;
            if (game.Run(() => GameManager.UI.GetUIForm<SplashLoadingMenuManager>()?.loadingText?.Target?.Text) is { } text)
                texts.Add(text);
        }
        Assert.True(game.IsOnMap());
        // Five updates of 96, ten of 98 and twenty of 100, in that order, after the loading's own figures.
        var last = texts.SkipWhile(t => t != "Loading 96%").ToList();
        // Distinct keeps the order of first appearance, so this equality checks the order of the
        // three texts too.
        Assert.Equal(["Loading 96%", "Loading 98%", "Loading 100%"], last.Distinct());
        Assert.Equal((5, 10), (last.Count(t => t == "Loading 96%"), last.Count(t => t == "Loading 98%")));
        // The last text may stand up to two frames beyond its twenty.
        Assert.InRange(last.Count(t => t == "Loading 100%"), 20, 22);
    }

    [Fact]
    public void Ten_taps_on_the_settings_version_open_the_console_whose_operations_reach_the_players_stock()
    {
        using var game = Arrive();
        game.Tap("Setting_Btn").WaitUntil(() => game.IsShown("Version_Text"), what: "the settings").Wait(0.5f);
        for (var i = 0; i < 9; i++) game.Tap("Version_Text");
        game.Step();
        // Nine taps must not be enough; the tenth below is the one that counts.
        Assert.False(game.IsShown("Debugger_Icon"));

        game.Tap("Version_Text").Step();
        Assert.True(game.Run(() => GameManager.PlayerData.HasOpenDebug));
        game.Tap("Fps_Btn").Step().Tap("Other_Tab").Step().Tap("Operations_Tab").Step(2);

        var coins = game.Run(() => GameManager.PlayerData.GetItemNum(TotalItemData.Coin));
        var add = game.Run(() => GameManager.GetGameComponent<DebuggerComponent>()!.Node
            .GetComponentsInChildren<Label>()
            .First(label => label.Text == "添加金币 100000" && label.Node.ActiveInHierarchy).Node);
        // The page is long: it is scrolled as a player would until the button stands in the window.
        for (var drags = 0; drags < 10 && game.CentreOf(add).Y < -700; drags++)
            game.DragBetween(new Vector2(0, -600), new Vector2(0, 200), 20).Wait(1);
        // The label sits inside its button, so the hit node may be the label or one of its
        // ancestors; anything else would be covering it.
        var hit = game.HitAt(game.CentreOf(add))!.Node;
        Assert.True(hit == add || add.IsDescendantOf(hit), $"{hit.Path} takes the tap");
        game.TapAt(game.CentreOf(add)).Step();
        Assert.Equal(coins + 100000, game.Run(() => GameManager.PlayerData.GetItemNum(TotalItemData.Coin)));
    }
}
