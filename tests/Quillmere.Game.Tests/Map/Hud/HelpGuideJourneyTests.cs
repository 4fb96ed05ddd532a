using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Tests.Driver;
using Quillmere.Game.UI.Guides;

namespace Quillmere.Game.Tests.Map.Hud;

/// <summary>
/// The fifth level won: Home is the card's only way on, the winnings fly into the map's counters, and the map then
/// points the player at the home to restore.
/// </summary>
public sealed class HelpGuideJourneyTests : IDisposable
{
    const int Level = 5;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-helpguide-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void After_the_fifth_level_the_map_flies_the_winnings_in_then_leads_to_the_home()
    {
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, Level.ToString(CultureInfo.InvariantCulture) + ".json"),
            (BlockLevels.IceCrusher with { Guide = 0 }).Json());
        using var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Profile = new("level five", [
                .. Profile.Advanced.Values,
                new(LocalConfig.ROUND_CLASSIC, 3),
                new(LocalConfig.IsFinishLevelGuide, 1),
                new(LocalConfig.PlayerPassLevel, Level),
            ]),
        });
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        Assert.True(LevelBot.Play(game, Level, 1).Won);
        game.WaitUntil(() => game.IsShown("Home_Btn") || game.IsShown("HomeSmall_Btn"), 10, "the win card's buttons");
        Assert.Equal(Level + 1, game.Run(() => LocalData.PlayerPassLevel));
        var saved = game.Run(() => GameManager.PlayerData.CoinNum);
        Assert.True(saved > coins);

        game.Wait(3).Tap(game.IsShown("HomeSmall_Btn") ? "HomeSmall_Btn" : "Home_Btn");
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<CommonGuideMenu>()?.Node.ActiveInHierarchy == true),
            30, "the help guide");
        var hud = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!);
        var bar = game.Run(() => hud.Node.GetComponentInChildren<CoinBarManager>()!);
        // The guide comes up as the help button has grown in, while the coins may still be on their way.
        game.WaitUntil(() => game.Run(() => GameManager.Process.Count == 0), 30, "the end of the arrival").Wait(0.5f);
        Assert.Equal(saved, game.Run(() => bar.ShownCoinNum));
        var guide = game.Run(() => GameManager.UI.GetUIForm<CommonGuideMenu>()!);
        Assert.True(game.Run(() => hud.Help_Btn!.Node.IsDescendantOf(guide.Node)));
        Assert.False(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpFirstGuide()));

        // The help button stands above the guide's veil: the tap records the guide and opens the decoration screen.
        game.Tap("Help_Btn").Wait(1);

        Assert.True(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpFirstGuide()));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<CommonGuideMenu>()?.Node.ActiveInHierarchy == true));
        // The home opens on its first story, over the decoration screen.
        Assert.True(game.Run(() => GameManager.UI.HasUIForm<DecorationOperationPanel>()));
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<Game.Decoration.Story.StoryPanel>()?.Node.ActiveInHierarchy == true));
        Assert.True(game.Run(() => hud.Help_Btn!.Node.IsDescendantOf(hud.Node)));
    }
}
