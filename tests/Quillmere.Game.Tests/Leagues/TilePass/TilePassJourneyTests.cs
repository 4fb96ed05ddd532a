/*
 * Plays whole stretches of the pass from a fresh start of the game: the win that unlocks it, three
 * wins that fill a season, and a season that ended with rewards unpaid. Each test prepares a
 * profile and a start date, and the first two also write level files, before StartIn launches the
 * game on the test's own folder. From there taps, the level bot and waits move the game on, and
 * the outcome is read from the model, the coin count and the saved data.
 */
using System.Text.Json;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Leagues.TilePass;
using Quillmere.Game.Tests.Driver;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Leagues.TilePass;

/// <summary>
/// The pass as a player first meets it, played through: the win that unlocks it, its start card, the screen and the
/// first-visit guide, all by taps.
/// </summary>
public sealed class TilePassJourneyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own folder and no saved
    /// progress passes from one to another.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-pass-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The game is a using local of the test method, so it is disposed before this runs. A missing
    /// folder also raises an IOException, and swallowing it keeps the clean-up from failing a test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The pass is still locked with this profile: the first test finds no start card on the map
    /// until level 31 has been won.
    /// </summary>
    static readonly Profile AtLevel31 = new("level 31", [
        .. Profile.Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, 31),
    ]);

    /// <summary>December 2026, a season running, with level 31 a short introduction that the bot wins quickly.</summary>
    GameDriver AtLevel31InSeason()
    {
        // The level file is named after its level number and must be written before StartIn
        // launches the game. The with expression copies the shared sample, so other tests still
        // see it unchanged.
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "31.json"), (BlockLevels.IceCrusher with { Guide = 0 }).Json());
        var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Profile = AtLevel31,
            Start = new(2026, 12, 10, 10, 0, 0, TimeSpan.Zero),
        });
        return game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
    }

    /// <summary>
    /// The node is looked up at the moment of the tap, so one that the guide has moved to another
    /// parent is hit where it stands now. The centre of its rectangle is used because its origin
    /// need not lie in the middle.
    /// </summary>
    static GameDriver TapNode(GameDriver game, Func<Node> node)
        => game.TapAt(game.Run(() => { var n = node(); return n.ToWorld(n.LocalRect.Center); }));

    [Fact]
    public void Winning_level_31_opens_the_season_whose_guide_claims_the_first_reward_and_points_at_the_vip_badge()
    {
        using var game = AtLevel31InSeason();
        // Without this check a card that was already up would satisfy the later wait, and the win
        // would prove nothing.
        Assert.False(game.Shown<TilePassStartMenu>());
        var run = LevelBot.Play(game, 31, 1);
        Assert.True(run.Won, $"level 31 was lost after {run.Drops} drops");
        // The win card's close leads to the map, whose arrival now finds the pass unlocked.
        game.WaitUntil(() => game.IsShown("Close_Btn") && game.Run(() => game.Get("Close_Btn").GetComponent<Button>()!.Interactable),
            10, "the win card's close button").Tap("Close_Btn");
        game.WaitUntil(() => game.Shown<TilePassStartMenu>(), 30, "the season's start card").Wait(1);
        // Kept from before the pass screen opens, so that the same button's badge can be compared
        // while the screen is up and after it closes.
        var entrance = game.Run(() => GameManager.UI.GetUIForm<Game.Map.Hud.MapTopPanelManager>()!.tilePassEntrance!);
        game.Tap("startButton");
        game.WaitUntil(() => game.Shown<TilePassMainMenu>(), 5, "the pass screen").Wait(1);

        var menu = game.Form<TilePassMainMenu>();
        var first = game.Run(() => menu.scrollArea!.GetColumns(TilePassScrollColumn.TemplateName)
            .OfType<TilePassScrollColumn>().First(c => c.index == 0).Column!);
        // The guide lifts a control by making it a child of the overlay, so the parent tells which
        // step is running: first the free reward's button, then the VIP badge.
        Assert.True(game.Run(() => menu.guideMenu is { Node.ActiveSelf: true } overlay
            && first.freeButton!.Node.Parent == overlay.Node));
        var coins = game.Coins();
        TapNode(game, () => first.freeButton!.Node);
        game.WaitUntil(() => game.Run(() => menu.VIP!.Parent == menu.guideMenu?.Node), 5, "the guide's second step")
            .Wait(1.5f);
        Assert.Equal(coins + 100, game.Coins());
        TapNode(game, () => menu.VIP!).Wait(0.5f);

        // The saved JSON is read instead of the live model, which proves that the claim and the
        // guide's end were written out.
        using var saved = JsonDocument.Parse(game.SavedValue("Player.TilePassData")!);
        var pass = saved.RootElement;
        Assert.True(pass.GetProperty("showedGuide").GetBoolean());
        // Tier 0 needs no drums and tier 1 needs 5, so a marker of 1 means that just tier 0 has
        // been reached.
        Assert.Equal(1, pass.GetProperty("currentIndex").GetInt32());
        Assert.True(pass.GetProperty("rewardGetStatus").GetProperty("TilePassFreeRewardGet0").GetBoolean());
        Assert.Equal("Play", game.Run(() => menu.claimAllButton!.Node.GetComponentInChildren<Label>()!.Text));
        Assert.False(game.Run(() => menu.guideMenu!.Node.ActiveSelf));

        // The VIP track is not sold: its reward only shakes its lock.
        TapNode(game, () => first.vipButton!.Node).Wait(0.5f);
        Assert.True(game.Run(() => first.vipLock!.Node.ActiveSelf));
        Assert.False(game.Run(() => menu.textPromptBox!.Node.ActiveSelf || menu.itemPromptBox!.Node.ActiveSelf));
        Assert.False(game.Run(() => TilePassModel.Instance.CheckRewardGetStatus(TilePassModel.VIPKey(0))));

        // The map's button counted the first tier's reward; closing counts again, and lets the map's arrival go on.
        Assert.Equal((true, "1"), game.Run(() => (entrance.warningSign!.ActiveSelf, entrance.warningText!.Text)));
        game.Tap("CloseButton").Wait(1);
        Assert.False(game.Shown<TilePassMainMenu>());
        Assert.False(game.Run(() => entrance.warningSign!.ActiveSelf));
        Assert.True(game.IsOnMap());

        // Play, from the screen opened on the map, starts the next level.
        game.Tap(nameof(TilePassEntrance)).WaitUntil(() => game.Shown<TilePassMainMenu>(), 5, "the pass screen").Wait(1);
        game.Tap("ClaimAllButton");
        game.WaitUntil(game.IsAt<Game.Framework.Procedure.ProcedureLevelGame>, 10, "the next level");
    }

    /// <summary>
    /// The start card and the guide count as seen, so neither stands in the way of the wins. No
    /// drum total is given, and it starts from 0, as the total of 1 after the first win shows.
    /// </summary>
    const string SeasonSeen = "{\"showedStartMenu\": true, \"showedGuide\": true, \"endTime\": \"2026-12-31T23:59:59\"}";

    [Fact]
    public void Three_wins_of_rising_difficulty_fill_the_season_until_the_screen_opens_itself_and_claim_all_pays()
    {
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        // Levels 40, 41 and 42 get difficulties 0, 1 and 2, whose wins bring 1, 3 and 5 drums. The
        // running totals expected below are therefore 1, 1 + 3 = 4 and 4 + 5 = 9.
        for (var difficulty = 0; difficulty <= 2; difficulty++)
        {
            var level = System.Text.Json.Nodes.JsonNode.Parse((BlockLevels.IceCrusher with { Guide = 0 }).Json())!;
            level["difficulty"] = difficulty;
            File.WriteAllText(Path.Combine(levels, $"{40 + difficulty}.json"), level.ToJsonString());
        }
        using var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Profile = new("level 40 in season", [
                .. Profile.Advanced.Values,
                new(LocalConfig.ROUND_CLASSIC, 3),
                new(LocalConfig.PlayerPassLevel, 40),
                new("Player.TilePassData", SeasonSeen),
            ]),
            Start = new(2026, 12, 10, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
        foreach (var (level, total) in new[] { (40, 1), (41, 4), (42, 9) })
        {
            var run = LevelBot.Play(game, level, 1);
            Assert.True(run.Won, $"level {level} was lost after {run.Drops} drops");
            game.WaitUntil(() => game.IsShown("Close_Btn") && game.Run(() => game.Get("Close_Btn").GetComponent<Button>()!.Interactable),
                10, "the win card's close button").Tap("Close_Btn");
            game.WaitUntil(() => game.Run(() => TilePassModel.Instance.TotalTargetNum) == total, 30, $"{total} targets");
            // The two extra seconds give the pass screen time to open by itself, so its absence
            // after levels 40 and 41 is a real result and not an early look.
            game.WaitUntil(game.IsOnMap, 30, "the map").Wait(2);
            // Tier 0 waits alone until the third win reaches tier 1: only then are two rewards waiting.
            Assert.Equal(level == 42, game.Shown<TilePassMainMenu>());
        }
        var coins = game.Coins();
        game.Wait(2).Tap("ClaimAllButton").Wait(0.5f);
        // Nine drums reach tiers 0 and 1. Tier 0's free reward is 100 coins, which leaves 60 from
        // tier 1.
        Assert.Equal(coins + 160, game.Coins());
        Assert.Equal("Play", game.Run(() => game.Form<TilePassMainMenu>().claimAllButton!.Node.GetComponentInChildren<Label>()!.Text));
    }

    /// <summary>
    /// Twelve drums reach tiers 0, 1 and 2 (thresholds 0, 5 and 10) and tier 0 is taken, so tiers 1
    /// and 2 are still owed. The end time lies before the test's start date, which makes the game
    /// settle the season on arrival.
    /// </summary>
    const string EndedSeason = "{\"showedStartMenu\": true, \"showedGuide\": true, \"totalTargetNum\": 12, "
        + "\"currentIndex\": 1, \"rewardGetStatus\": {\"TilePassFreeRewardGet0\": true}, \"endTime\": \"2026-12-31T23:59:59\"}";

    [Fact]
    public void A_season_that_ended_with_rewards_unclaimed_pays_them_once_even_when_the_game_is_killed_meanwhile()
    {
        using var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Profile = new("ended", [.. Profile.Advanced.Values, new(LocalConfig.PlayerPassLevel, 40),
                new("Player.TilePassData", EndedSeason)]),
            Start = new(2027, 1, 2, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(() => game.Shown<TilePassEndMenu>(), 30, "the end card").Wait(1);
        var coins = game.Coins();
        // Escape must leave the card up, so that the player can't go past the settlement without
        // taking the rewards.
        game.Key(Engine.Input.Key.Escape).Wait(0.5f);
        Assert.True(game.Shown<TilePassEndMenu>());

        // Killed while the reward panel is up: the rewards are paid, and the next start owes nothing.
        game.Tap("okButton").Wait(0.3f);
        var paid = game.Coins();
        Assert.True(paid > coins);
        game.Kill();
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(3);
        Assert.Equal(paid, game.Coins());
        // Either course is accepted: if the end card comes back, its button must add nothing, and
        // if it doesn't, the coins must still stand where they were.
        if (game.Shown<TilePassEndMenu>()) game.Tap("okButton").Wait(3);
        Assert.Equal(paid, game.Coins());

        // The next season starts from nothing and without the guide.
        game.WaitUntil(() => game.Shown<TilePassStartMenu>(), 10, "the next season's card").Wait(1);
        Assert.Equal(0, game.Run(() => TilePassModel.Instance.TotalTargetNum));
        game.Tap("startButton").Wait(2);
        Assert.True(game.Shown<TilePassMainMenu>());
        Assert.False(game.Run(() => game.Form<TilePassMainMenu>().guideMenu is { Node.ActiveSelf: true }));
    }
}
