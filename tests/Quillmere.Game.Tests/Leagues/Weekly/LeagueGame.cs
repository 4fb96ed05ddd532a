using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Leagues.Weekly;

/// <summary>A driven game with the weekly league: its start on the map, its feed, its manager and its toasts.</summary>
static class LeagueGame
{
    /// <summary>Saturday before the term's Monday end, half past noon.</summary>
    public static readonly DateTimeOffset Saturday = new(2026, 12, 26, 12, 30, 0, TimeSpan.Zero);

    /// <summary>A player past the first game's tutorial, on the map at <paramref name="when"/>.</summary>
    public static GameDriver OnMap(DateTimeOffset? when = null)
    {
        var game = GameDriver.Start(new DriverOptions { Profile = Profile.Advanced, Start = when ?? Saturday });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        return game;
    }

    /// <summary>Reads the league's manager on the game's thread.</summary>
    public static T League<T>(GameDriver game, Func<PersonRankActivityManager, T> read)
        => game.Run(() => read(GameManager.Task.PersonRankManager!));

    public static string? Hint(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>() is { Node.ActiveInHierarchy: true } hint
            ? hint.weakHintText!.Text
            : null);

    /// <summary>Feeds the league a week's best score, as the classic game does at its end.</summary>
    public static void Feed(GameDriver game, int score) => game.Run(() =>
    {
        LocalData.ClassicGetScoreWeek = Math.Max(LocalData.ClassicGetScoreWeek, 100);
        GameManager.Task.PersonRankManager!.ScoreInGame = score;
        GameManager.Task.AddTargetCollection(TaskTarget.LevelPass, 1);
        GameManager.Task.ConfirmTargetCollection();
    });

}
