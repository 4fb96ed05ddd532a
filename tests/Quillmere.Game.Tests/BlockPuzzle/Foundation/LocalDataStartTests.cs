/*
 * Starts the whole game through the driver and checks what the block puzzle's save holds
 * afterwards. Each test waits for the start to end before it reads anything, and reads live state
 * inside Run.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.BlockPuzzle.Foundation;

/// <summary>The start-up loads the block puzzle's save and decides on the update reward with it.</summary>
public sealed class LocalDataStartTests
{
    /// <summary>
    /// The start may end on the map or straight in a game, so either one counts as finished.
    /// </summary>
    static GameDriver ToMap(GameDriver game)
        => game.Step().WaitUntil(() => GameManager.Procedure.CurrentProcedure is ProcedureMap or ProcedureGame, 30, "the end of the start");

    [Fact]
    public void A_first_start_loads_the_save_marks_the_day_and_keeps_the_update_reward_for_after_the_tutorial()
    {
        using var game = ToMap(GameDriver.Start());
        Assert.Equal("0", game.SavedValue("IsNewPlayer"));
        Assert.Equal("10", game.SavedValue("GET_GOLD_BY_AD_TODAY"));
        Assert.NotNull(game.SavedValue("LAST_LOGIN_DATE"));
        Assert.Equal((true, false, GameType.Default), game.Run(() =>
            (LocalData.NeedShowGuide(), GameConfigOld.Can_Get_Version_Reward, GameConfigOld.mGameType)));
    }

    [Fact]
    public void A_player_past_the_tutorial_may_collect_the_update_reward_once_per_version()
    {
        // The profile has a score, which puts the player past the tutorial, and an older version
        // mark, which makes the reward due.
        var profile = new Profile("scored", [new("HighestScore", 1200), new("CAN_GET_VERSION_REWARD", "0.0.1")]);
        using var game = ToMap(GameDriver.Start(profile));
        Assert.Equal(1200, game.Run(() => LocalData.ClassicBestScore));
        Assert.True(game.Run(() => GameConfigOld.Can_Get_Version_Reward));

        // The restart keeps the save, where the first start has left its mark, so the reward is
        // not offered again.
        ToMap(game.Restart());
        Assert.False(game.Run(() => GameConfigOld.Can_Get_Version_Reward));
    }
}
