using Quillmere.Driver;
using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Activities.Ladder;

/// <summary>The rung ladder as a player meets it on the map, through real taps, during a shipped event.</summary>
public sealed class LevelLadderJourneyTests
{
    const string Entrance = nameof(ClimbBeanstalkLevelEntrance);

    static GameDriver OnMap(int level)
    {
        var game = GameDriver.Start(new DriverOptions
        {
            Start = new(2026, 12, 20, 10, 0, 0, TimeSpan.Zero),
            Profile = new($"level {level}", [
                .. Profile.Advanced.Values,
                new(LocalConfig.ROUND_CLASSIC, 3),
                new(LocalConfig.PlayerPassLevel, level),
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
}
