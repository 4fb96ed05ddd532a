using System.Collections.Immutable;
using Quillmere.Driver;

namespace Quillmere.Dev.Monkey;

/// <summary>Plays every seed of a range from each profile; reports each fault with the seed that repeats it.</summary>
sealed class MonkeyRun(int firstSeed, int lastSeed, int steps)
{
    static readonly ImmutableArray<Profile> s_Profiles = [Profile.Fresh, Profile.Advanced, Profile.InMergeEvent];

    public int Run()
    {
        long played = 0;
        var faults = 0;
        for (var seed = firstSeed; seed <= lastSeed; seed++)
        {
            for (var p = 0; p < s_Profiles.Length; p++)
            {
                var player = new Monkey(seed, p, s_Profiles[p]);
                var fault = player.Play(steps);
                played += player.StepsPlayed;
                if (fault is null)
                {
                    Console.WriteLine($"seed {seed}, {s_Profiles[p]}: {player.StepsPlayed} steps");
                    continue;
                }
                faults++;
                Console.WriteLine($"seed {seed}, {s_Profiles[p]}: fault at step {player.StepsPlayed}");
                Console.WriteLine("  fault: " + fault.Replace("\n", "\n         ", StringComparison.Ordinal));
                foreach (var action in player.LastActions) Console.WriteLine("  after: " + action);
                Console.WriteLine($"  repeat: ./dev monkey --seeds {seed}..{seed} --steps {player.StepsPlayed}");
            }
        }
        Console.WriteLine($"{played} steps, {faults} fault{(faults == 1 ? "" : "s")}");
        return faults == 0 ? 0 : 1;
    }
}
