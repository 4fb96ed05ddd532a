using System.Diagnostics;
using Quillmere.Driver;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Dev.Crash;

/// <summary>
/// Kills the desktop game with SIGKILL at random moments while a player plays in its window, and starts it again.
/// After each kill the save must be one the game reported, no older than the last it reported saved, and each start
/// must reach the map or a board. Two data folders take turns: one begun fresh, in the first game's tutorial, and
/// one of an advanced player, on the map.
/// </summary>
sealed class CrashRun(int rounds, int seed)
{
    static readonly TimeSpan s_StartTimeout = TimeSpan.FromSeconds(90);
    const int LongestPlayMilliseconds = 8000;

    readonly Random _random = new(seed);

    public int Run()
    {
        if (!File.Exists(GameProcess.Program))
        {
            Console.Error.WriteLine($"The desktop program is not built: {GameProcess.Program}");
            return 1;
        }
        var work = Path.Combine(Path.GetTempPath(), "quillmere-crash-" + Guid.NewGuid().ToString("N")[..12]);
        Profile[] profiles = [Profile.Fresh, Profile.Advanced];
        var folders = profiles.Select(p => Prepare(Path.Combine(work, p.Name), p)).ToArray();
        var losses = 0;
        var clock = Stopwatch.StartNew();
        using (var display = VirtualDisplay.Start())
        {
            for (var round = 1; round <= rounds; round++)
            {
                var folder = folders[(round - 1) % folders.Length];
                if (Round(round, folder, Path.Combine(work, "reports"), display.Name) is { } loss)
                {
                    losses++;
                    Console.WriteLine($"round {round} ({Path.GetFileName(folder)}): {loss}");
                }
                if (round % 10 == 0 || round == rounds)
                    Console.Error.WriteLine($"{round} rounds in {clock.Elapsed.TotalSeconds:0} s");
            }
        }
        if (losses == 0) Directory.Delete(work, recursive: true);
        else Console.Error.WriteLine($"The folders and reports are kept in {work}.");
        Console.WriteLine($"{rounds} kills, {losses} losses");
        return losses == 0 ? 0 : 1;
    }

    static string Prepare(string folder, Profile profile)
    {
        using var data = DataFolder.Open(folder);
        using var log = new LogFile(null);
        using var preferences = new Preferences(data.SaveFile, log);
        profile.WriteTo(preferences);
        return folder;
    }

    /// <summary>One start, some play and a kill; the loss it found, or null.</summary>
    string? Round(int round, string folder, string reports, string display)
    {
        Directory.CreateDirectory(reports);
        var name = $"{round:0000}-{Path.GetFileName(folder)}";
        var reportFile = Path.Combine(reports, name + ".report");
        using var game = GameProcess.Start(folder, reportFile, display, Path.Combine(reports, name + ".log"));
        if (game.WaitForPlace(s_StartTimeout) is null)
        {
            return game.HasExited
                ? $"the game ended with {game.ExitCode} before it reached the map or a board"
                : $"the game did not reach the map or a board in {s_StartTimeout.TotalSeconds:0} s";
        }
        using var stop = new CancellationTokenSource();
        var player = new WindowPlayer(display, game.Id, new Random(_random.Next()));
        var playing = Task.Run(() => player.Play(stop.Token));
        var moment = _random.Next(LongestPlayMilliseconds);
        playing.Wait(moment);
        var exitedBeforeKill = game.HasExited;
        game.Kill();
        stop.Cancel();
        playing.Wait();
        if (exitedBeforeKill) return $"the game ended by itself with {game.ExitCode} while it was played";
        return SavedState.Problem(folder, reportFile);
    }
}
