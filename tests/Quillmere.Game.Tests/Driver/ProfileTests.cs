/*
 * Starts a game from each of the two later profiles, waits for the map and then compares the saved
 * level and the state of the home areas with the expected numbers, all inside one game.Run.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Tests.Driver;

/// <summary>The later players' saves read back in the game as the players they describe.</summary>
public sealed class ProfileTests
{
    [Theory]
    [InlineData("mid-game", 300, 10, 9, 4)]
    [InlineData("end-game", Globals.MAX_LEVEL + 1, DecorationModel.MaxAreaID, DecorationModel.MaxAreaID, 11)]
    public void ThePlayerHasReachedTheLevelAndTheHome(string name, int level, int area, int restored, int placed)
    {
        // Any name but the mid-game one selects the end-game profile.
        var profile = name == Profile.MidGame.Name ? Profile.MidGame : Profile.EndGame;
        using var game = GameDriver.Start(profile);
        game.WaitUntil(game.IsOnMap, 30, "the map");
        game.Run(() =>
        {
            var home = DecorationModel.Instance;
            Assert.Equal(level, LocalData.PlayerPassLevel);
            Assert.Equal(area, home.Data.DecorationAreaID);
            Assert.Equal(area, home.GetDecorationOperatingAreaID());
            // In mid-game, areas 1 to 9 are finished and area 10 holds 4 decorations; in end-game
            // the current area is itself among the finished ones.
            for (var done = 1; done <= restored; done++)
            {
                Assert.True(home.CheckTargetAreaIsComplete(done), $"area {done} is restored");
                Assert.True(home.GetTargetAreaGetReward(done), $"area {done}'s reward is taken");
            }
            Assert.Equal(placed, home.GetTargetAreaFinishedDecorationCount(area));
        });
    }
}
