using System.Collections.Immutable;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Driver.Levels;

/// <summary>
/// Some seeded tries of one level by the bot: tries <see cref="FirstTry"/> on, <see cref="Tries"/> of them, each
/// in a game of its own; with <see cref="StopAtWin"/> the first win ends them. With <see cref="Picture"/> set, a
/// picture of the level's starting board is saved there first.
/// </summary>
public sealed record LevelJob(int Level, int Seed, int FirstTry, int Tries, bool StopAtWin = false, string? Picture = null);

/// <summary>
/// One try of a level: won or lost after that many drops, or the fault that ended it (an error the game logged,
/// a screen that never came) in <see cref="Failure"/>.
/// </summary>
public sealed record LevelTry(int Level, int Try, bool Won, int Drops, string? Failure = null);

/// <summary>
/// Plays levels with the bot, each try from a new game of a player who has reached the level. Try t of level L
/// under seed S seeds both the game's dealer and the bot's draws from (S, L, t) alone, so any try can be repeated
/// on its own, in any process and in any order.
/// </summary>
public static class LevelTries
{
    /// <summary>A player past the first classic games, who spends no endless lives: every level opens.</summary>
    public static readonly Profile Player = new("level", [
        .. Profile.Advanced.Values,
        new(LocalConfig.IsinEndlessLifeTime, 0),
        new(LocalConfig.ROUND_CLASSIC, 3),
    ]);

    /// <summary>The seed of the game's own randomness in try <paramref name="attempt"/> of a level.</summary>
    public static int GameSeed(int seed, int level, int attempt) => Mix(seed, level, attempt, 1);

    /// <summary>The seed of the bot's draws in try <paramref name="attempt"/> of a level.</summary>
    public static int BotSeed(int seed, int level, int attempt) => Mix(seed, level, attempt, 2);

    /// <summary>Spreads the four numbers over the whole range, so that near tries get unrelated seeds.</summary>
    static int Mix(int seed, int level, int attempt, int stream)
    {
        // Each number is stirred in after the ones before it are spread, so that (1, 7) and (7, 1) part ways.
        var x = 0UL;
        foreach (var part in (ReadOnlySpan<int>)[seed, level, attempt, stream])
        {
            x = (x ^ (uint)part) + 0x9E3779B97F4A7C15UL;
            x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
            x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
            x ^= x >> 31;
        }
        return (int)(x & int.MaxValue);
    }

    /// <summary>The options of the game of one try: the player's save, the try's seed and the level files.</summary>
    public static DriverOptions Options(int seed, int level, int attempt, string? contentRoot = null)
    {
        var options = new DriverOptions { Profile = Player, Seed = GameSeed(seed, level, attempt) };
        return contentRoot is null ? options : options with { ContentRoot = contentRoot };
    }

    /// <summary>Starts the game of one try and waits on the map with the player at the level.</summary>
    static GameDriver Open(int seed, int level, int attempt, string? contentRoot)
    {
        var game = GameDriver.Start(Options(seed, level, attempt, contentRoot));
        try
        {
            return game.WaitUntil(game.IsOnMap, 30, "the map").Run(() => { LocalData.PlayerPassLevel = level; });
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Plays one try in a game of its own; a fault of the game is the try's failure, not an exception.</summary>
    public static LevelTry Play(int seed, int level, int attempt, string? contentRoot = null)
    {
        try
        {
            using var game = Open(seed, level, attempt, contentRoot);
            var run = LevelBot.Play(game, level, BotSeed(seed, level, attempt));
            return new LevelTry(level, attempt, run.Won, run.Drops);
        }
        catch (Exception fault)
        {
            // Whatever ends a try early (an error the game logged or threw, a screen that never came) is reported
            // as the try's failure, so that a worker goes on with its next job.
            return new LevelTry(level, attempt, false, 0, $"{fault.GetType().Name}: {fault.Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>Plays a job's tries in order, here in this process; a failure ends them, since the next try of a
    /// level that fails mostly fails the same way.</summary>
    public static ImmutableArray<LevelTry> Run(LevelJob job, string? contentRoot = null)
    {
        ArgumentNullException.ThrowIfNull(job);
        var tries = ImmutableArray.CreateBuilder<LevelTry>();
        if (job.Picture is { } picture && SavePicture(job, picture, contentRoot) is { } failed)
            return [failed];
        for (var attempt = job.FirstTry; attempt < job.FirstTry + job.Tries; attempt++)
        {
            var run = Play(job.Seed, job.Level, attempt, contentRoot);
            tries.Add(run);
            if (run.Failure is not null || (run.Won && job.StopAtWin)) break;
        }
        return tries.ToImmutable();
    }

    /// <summary>Saves the starting board of the job's first try as a PNG; the failure when that fails.</summary>
    static LevelTry? SavePicture(LevelJob job, string path, string? contentRoot)
    {
        try
        {
            using var game = Open(job.Seed, job.Level, job.FirstTry, contentRoot);
            game.OpenLevel(job.Level);
            // The board as the player sees it once the level's guide, if it has one, is tapped away.
            if (game.IsShown("GuideNode")) game.Tap("GuideNode").Wait(0.5f);
            File.WriteAllBytes(path, LevelPicture.StartingBoard(game));
            return null;
        }
        catch (Exception fault)
        {
            return new LevelTry(job.Level, job.FirstTry, false, 0,
                $"its picture: {fault.GetType().Name}: {fault.Message.ReplaceLineEndings(" ")}");
        }
    }
}
