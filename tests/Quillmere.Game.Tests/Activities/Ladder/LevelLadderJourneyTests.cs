using Quillmere.Driver;
using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Activities.Ladder;

/// <summary>The rung ladder as a player meets it on the map, through real taps, during a shipped event.</summary>
public sealed class LevelLadderJourneyTests
{
    const string Entrance = nameof(ClimbBeanstalkLevelEntrance);

    const string SeasonSeen = "{\"showedStartMenu\": true, \"showedGuide\": true, \"endTime\": \"2026-12-31T23:59:59\"}";

    static GameDriver OnMap(int level)
    {
        var game = GameDriver.Start(new DriverOptions
        {
            Start = new(2026, 12, 20, 10, 0, 0, TimeSpan.Zero),
            Profile = new($"level {level}", [
                .. Profile.Advanced.Values,
                new(LocalConfig.ROUND_CLASSIC, 3),
                new(LocalConfig.PlayerPassLevel, level),
                // Met the December tile-pass season already, so that its start card does not cover the map.
                new("Player.TilePassData", SeasonSeen),
            ]),
        });
        return game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
    }

    [Fact]
    public void At_level_40_the_ladder_button_opens_the_welcome_card_naming_55()
    {
        using var game = OnMap(40);
        Assert.Equal("0", game.Run(() => game.Get($"{Entrance}").FindDeep("Value")!.GetComponent<Label>()!.Text));
        game.Tap(Entrance).Wait(0.6f);
        Assert.True(game.Shown<ClimbBeanstalkLevelWelcomeMenu>());
        var button = game.Run(() => game.Form<ClimbBeanstalkLevelWelcomeMenu>().buttonText!);
        Assert.Equal("Opens at level 55", game.Run(() => button.GetComponent<Label>()!.Text));
        game.Tap("Close_Btn").Wait(0.6f);
        Assert.False(game.Shown<ClimbBeanstalkLevelWelcomeMenu>());
    }

    static System.Text.Json.JsonElement Saved(GameDriver game)
        => System.Text.Json.JsonDocument.Parse(game.SavedValue("Player.ClimbBeanstalkData")!).RootElement;

    static int Coins(GameDriver game)
        => game.Run(() => Quillmere.Game.Data.Player.ItemModel.Instance.GetItem(Quillmere.Game.Data.Items.TotalItemType.Coin));

    static bool ChestPanelShown(GameDriver game) => game.Run(() => Quillmere.Game.Rewards.RewardManager.Instance?.RewardPanel
        is Quillmere.Game.Rewards.Panels.ClimbBeanstalkLevelChestRewardPanel { Node.ActiveInHierarchy: true });

    static float AvatarY(GameDriver game)
        => game.Run(() => game.Form<ClimbBeanstalkLevelMenu>().myPortraitTransform!.Position.Y);

    [Fact]
    public void At_level_56_the_first_visit_tours_the_ladder_and_wins_later_raise_the_avatar_to_a_chest_paid_once()
    {
        using var game = OnMap(56);
        // The map's first preparation started the shipped event of the day.
        var activity = game.Run(() => Quillmere.Game.Framework.GameManager.Task.ClimbBeanstalkTaskManager!.CurrentActivityID);
        Assert.Equal([$"ActivityID={activity}"], game.Logged("WinStreak_Open"));
        game.Tap(Entrance).Wait(0.5f);
        Assert.True(game.Shown<ClimbBeanstalkLevelMenu>());
        // The tour: four seconds from the castle down to the meadow, Play held back until it is over.
        Assert.False(game.IsShown("PlayButton"));
        game.Wait(3);
        Assert.False(Saved(game).GetProperty("everShowedIntro").GetBoolean());
        game.Wait(1.2f);
        Assert.True(Saved(game).GetProperty("everShowedIntro").GetBoolean());
        game.Tap("PlayButton").WaitUntil(game.IsAt<Quillmere.Game.Framework.Procedure.ProcedureGame>, 10, "a classic game");
        game.WaitUntilClassicReady();
        Assert.Equal(["Level=56"], game.Logged("Level_Start"));

        // The game's score reaches the week's 100 points, then crosses four thousands: each is a report to the
        // weekly league, and each report is a counted win of the ladder.
        var scene = game.ClassicScene();
        game.Run(() => LocalData.ClassicGetScoreWeek = 40);
        foreach (var score in new[] { 60, 1000, 1000, 1000, 1000 }) game.Run(() => scene.UpdateScore(score, false)).Step(2);
        Assert.Equal(5, game.Run(() => Quillmere.Game.Framework.GameManager.Task.ClimbBeanstalkTaskManager!.CurrentWinStreak));
        game.Tap("Setting_Btn").Wait(1).Tap("Quit_Btn");
        game.WaitUntil(game.IsOnMap, 20, "the map again").Wait(1);
        // The button waits for the arrival's queue: the game's coins fly in and the league's week begins first.
        game.WaitUntil(() => game.Run(() => Quillmere.Game.Framework.GameManager.Process.Count) == 0, 20, "the arrival");
        var coins = Coins(game);
        Assert.Equal("5", game.Run(() => game.Get(Entrance).FindDeep("Value")!.GetComponent<Label>()!.Text));
        game.Tap(Entrance).Wait(0.2f);
        var start = AvatarY(game);
        var target = game.Run(() => game.Form<ClimbBeanstalkLevelMenu>().GetSliderY(5));
        game.Wait(1.3f);
        Assert.NotEqual(start, target);
        Assert.Equal(target, AvatarY(game), 1);
        game.WaitUntil(() => ChestPanelShown(game), 3,
            "the chest panel");
        var saved = Saved(game);
        Assert.Equal(5, saved.GetProperty("highestClaimRewardNum").GetInt32());
        Assert.Equal(5, saved.GetProperty("lastWinStreakNum").GetInt32());
        var paid = Coins(game);
        Assert.True(paid > coins, $"{paid} coins after the chest, {coins} before");
        // The ladder steps aside for the panel; the player breaks the chest open and collects.
        game.WaitUntil(() => !game.Shown<ClimbBeanstalkLevelMenu>(), 3, "the ladder to close");
        game.WaitUntil(() => game.IsShown("Claim_Btn"), 5, "the chest's button").Tap("Claim_Btn");
        game.WaitUntil(() => !ChestPanelShown(game), 10,
            "the rewards collected");

        // The ladder's check after the claim opens it again as the day's first showing; it pays nothing more, and
        // neither does opening it from its button.
        game.WaitUntil(() => game.Shown<ClimbBeanstalkLevelMenu>(), 3, "the day's first showing").Wait(2);
        Assert.False(ChestPanelShown(game));
        Assert.Equal(paid, Coins(game));
        Assert.True(game.IsShown("PlayButton"));
        game.Tap("Close_Btn").Wait(1).Tap(Entrance).Wait(2);
        Assert.True(game.Shown<ClimbBeanstalkLevelMenu>());
        Assert.False(ChestPanelShown(game));
        Assert.Equal(paid, Coins(game));
        Assert.True(game.IsShown("PlayButton"));
    }
}
