using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.Data.Services;

static class AdsGame
{
    /// <summary>A game started and taken to the map, once its first rewarded advert has loaded.</summary>
    public static GameDriver StartToMap()
    {
        var game = GameDriver.Start(Profile.Advanced);
        game.Step();
        game.WaitUntil(() => game.Run(() => GameManager.Procedure.CurrentProcedure is ProcedureMap), 30, "the map");
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 5, "a rewarded advert");
        return game;
    }
}
