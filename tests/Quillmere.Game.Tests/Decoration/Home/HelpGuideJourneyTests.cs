using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Guides;

namespace Quillmere.Game.Tests.Decoration.Home;

/// <summary>
/// The way a new player first reaches the home: the fifth level won, home to the map, the winnings flown in, and
/// the help button's guide leading into the decoration screen and the porch's first story.
/// </summary>
public sealed class HelpGuideJourneyTests
{
    const int Level = 5;

    static MapTopPanelManager? Hud(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>());

    [Fact]
    public void After_level_five_the_winnings_fly_in_and_the_help_guide_leads_into_the_first_story()
    {
        using var game = GameDriver.Start(new Profile("level five", [
            .. Profile.Advanced.Values,
            new(LocalConfig.ROUND_CLASSIC, 3),
            new(LocalConfig.IsFinishLevelGuide, 1),
            new(LocalConfig.PlayerPassLevel, Level),
        ]));
        var (coins, stars) = game.Run(() => (GameManager.PlayerData.CoinNum, GameManager.PlayerData.StarNum));
        Assert.True(LevelBot.Play(game, Level, 1).Won);
        game.WaitUntil(() => game.IsShown("Home_Btn") || game.IsShown("HomeSmall_Btn"), 10, "the win card's buttons");
        game.Wait(3).Tap(game.IsShown("HomeSmall_Btn") ? "HomeSmall_Btn" : "Home_Btn");

        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<CommonGuideMenu>()?.Node.ActiveInHierarchy == true),
            30, "the help guide");
        var hud = Hud(game)!;
        // The guide lifts the help button itself over its veil.
        Assert.Same(game.Run(() => GameManager.UI.GetUIForm<CommonGuideMenu>()!.Node),
            game.Run(() => hud.Help_Btn!.Node.Parent));
        game.WaitUntil(() => game.Run(() => GameManager.Process.Count == 0), 30, "the end of the arrival");
        var (won, wonStars) = game.Run(() => (GameManager.PlayerData.CoinNum - coins, GameManager.PlayerData.StarNum - stars));
        Assert.True(won > 0 && wonStars > 0, $"the level paid {won} coins and {wonStars} stars");
        var bar = game.Run(() => hud.Node.GetComponentInChildren<CoinBarManager>()!);
        // The last coins of the rain may still be falling as the queue empties; the bar must end on the saved total.
        game.WaitUntil(() => game.Run(() => bar.ShownCoinNum) == coins + won, 5, "the coin bar on the saved total");
        Assert.False(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpFirstGuide()));

        game.Tap("Help_Btn").WaitUntil(() => game.IsShown("StoryPanel"), 10, "the porch's first story");
        Assert.True(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpFirstGuide()));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<CommonGuideMenu>()?.Node.ActiveInHierarchy == true));
        Assert.True(game.Run(() => IsUnder(hud.Help_Btn!.Node, hud.Node)), "the help button back on the HUD");
        Assert.True(game.Run(() => GameManager.UI.HasUIForm<DecorationOperationPanel>()));
    }

    static bool IsUnder(Engine.Scene.Node node, Engine.Scene.Node root)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            if (parent == root) return true;
        return false;
    }
}
