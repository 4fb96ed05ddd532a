/*
 * Checks from two sides that games can run in one process without sharing state.
 * StaticState.Faults scans static fields by reflection and returns a line of text for each one
 * that could change; it is run on the real assemblies, and on a fixture with known good and bad
 * fields to prove the scan itself. The last test runs two games at once on two threads and
 * compares what each one earned and drew.
 */
using System.Reflection;
using Quillmere.Driver;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Tests.UI.Screens;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.Framework;

/// <summary>A running game is one object: nothing static is shared that one game could change under another.</summary>
public sealed class IsolationTests
{
    /// <summary>
    /// The one exemption handed to the scan. It matches by declaring type and name, so renaming the
    /// field would make the scan report it.
    /// </summary>
    static bool IsRuntimeBinding(FieldInfo field)
        => field.DeclaringType == typeof(Runtime) && field.Name == "s_Current";

    [Fact]
    public void No_static_field_of_the_engine_the_game_or_the_services_can_change()
    {
        var types = new List<Type>();
        // Two assemblies are found through a type they contain. The third is loaded by name, so
        // renaming it fails when the test runs and not at compile time.
        foreach (var assembly in (Assembly[])[typeof(Runtime).Assembly, typeof(GameStart).Assembly,
                     Assembly.Load("Quillmere.Services")])
            types.AddRange(assembly.GetTypes());

        Assert.Empty(StaticState.Faults(types, IsRuntimeBinding));
    }

    /// <summary>Each kind of shared state the check must catch, and the kinds it must let pass.</summary>
    static class Fixture
    {
#pragma warning disable CS0169, CS0649, IDE0044, IDE0051 // the fields exist to be found
        /// <summary>
        /// The fields from here to s_ImmutableOfHolders must each be reported; those from s_Names
        /// on must pass. A new kind of fault needs a field here and its line in the expected list
        /// below.
        /// </summary>
        static int s_Counter;
        [ThreadStatic] static int s_PerThread;
        static readonly List<int> s_List = [];
        static readonly int[] s_Array = [1, 2];
        /// <summary>
        /// The declared type looks read-only, but the value is an array that a cast could change,
        /// so the scan has to look at the value and not just the declaration.
        /// </summary>
        static readonly IReadOnlyList<int> s_ArrayBehindInterface = new[] { 1, 2 };
        static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int[]> s_CacheOfArrays = new();
        static readonly Func<int> s_Capturing = Capture(5);
        static readonly Holder s_Holder = new();
        static readonly System.Collections.Immutable.ImmutableArray<Holder> s_ImmutableOfHolders = [new()];

        static readonly System.Collections.Immutable.ImmutableArray<string> s_Names = ["a"];
        static readonly IReadOnlyList<string> s_ReadOnlyNames = ["a", "b"];
        static readonly System.Collections.Frozen.FrozenDictionary<string, int> s_Frozen =
            System.Collections.Frozen.FrozenDictionary.ToFrozenDictionary(new Dictionary<string, int> { ["a"] = 1 });
        /// <summary>
        /// A concurrent dictionary passes as a cache when its values cannot change; s_CacheOfArrays
        /// fails because of its array values.
        /// </summary>
        static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_Cache = new();
        /// <summary>
        /// Passes because the lambda captures nothing, unlike s_Capturing.
        /// </summary>
        static readonly Func<int, int> s_Pure = x => x + 1;
        static readonly SKColor s_Colour = SKColors.Red;
        static readonly Vector2 s_Half = new(0.5f);
        static readonly Record s_Record = new(1, "a");
        const int Limit = 3;
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051

        /// <summary>
        /// The returned lambda holds on to n, which gives the delegate state of its own.
        /// </summary>
        static Func<int> Capture(int n) => () => n;
    }

    /// <summary>
    /// A readonly reference to this does not protect Count, which is why both fields that hold one
    /// are reported.
    /// </summary>
    sealed class Holder
    {
        public int Count = 1;
    }

    sealed record Record(int Number, string Name);

    [Fact]
    public void The_static_field_check_names_each_kind_of_shared_state()
    {
        var prefix = typeof(Fixture).FullName + ".";
        // Nothing is exempted here. The type name is cut off to keep the expected lines short, and
        // a fault without that prefix stays whole and fails the comparison.
        var faults = StaticState.Faults([typeof(Fixture)], _ => false)
            .ConvertAll(f => f.StartsWith(prefix, StringComparison.Ordinal) ? f[prefix.Length..] : f);

        // Reflection lists fields in no promised order.
        Assert.Equal(
        [
            "s_Array holds an array (Int32[])",
            "s_ArrayBehindInterface holds an array (Int32[])",
            "s_CacheOfArrays holds a ConcurrentDictionary of arrays (Int32[])",
            "s_Capturing holds a delegate that captures local state",
            "s_Counter is static and not readonly",
            "s_Holder holds a Holder, whose Count can change",
            "s_ImmutableOfHolders holds an ImmutableArray with a Holder, whose Count can change",
            "s_List holds a List, which can change",
            "s_PerThread is thread-static: only the runtime's binding may be",
        ], faults.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Two_games_run_side_by_side_on_two_threads_without_touching_each_other()
    {
        const int draws = 200;
        using var start = new Barrier(2);
        var results = new (int Coins, int[] Draws, long Frames, bool OwnBinding)[2];
        var errors = new Exception?[2];
        var threads = new Thread[2];
        for (var g = 0; g < 2; g++)
        {
            var index = g;
            threads[g] = new Thread(() =>
            {
                try
                {
                    using var game = GameDriver.Start(KitScreenTests.Kit with { Seed = 7 });
                    // Both games are up before either goes on, so their loops overlap in time.
                    start.SignalAndWait();
                    game.Settle();
                    // The first game earns once, the second three times, while both draw from their rules stream.
                    var values = new int[draws];
                    for (var i = 0; i < draws; i++)
                    {
                        // The draw goes through Run so that the static Engine.Timing resolves to
                        // this thread's game.
                        values[i] = game.Run(() => Engine.Timing.RulesRandom.Next(1000));
                        // The tap falls on i = 0, 50, 100 and 150 as long as i / 50 is at most
                        // index * 2. Game 0 therefore taps once, at 0, and game 1 three times, at
                        // 0, 50 and 100.
                        if (i % 50 == 0 && i / 50 <= index * 2) game.Tap("Play_Btn");
                        game.Step();
                    }
                    game.Settle();
                    results[index] = (game.GetInt(KitScreen.CoinsKey), values, game.Runtime.Time.Frame,
                        game.Run(() => Runtime.Current == game.Runtime));
                }
                catch (Exception error)
                {
                    // An exception that escaped the thread would end the test process, so it is
                    // kept and asserted on the test's own thread. Each thread writes only its own
                    // slot.
                    errors[index] = error;
                }
            });
            threads[g].Start();
        }
        foreach (var thread in threads) thread.Join();

        Assert.Equal([null, null], errors);
        // The totals lie two taps apart, which fits 50 coins a tap on top of 1250. Coins leaking
        // from one game to the other would break both sums.
        Assert.Equal(1300, results[0].Coins);
        Assert.Equal(1400, results[1].Coins);
        Assert.True(results[0].OwnBinding && results[1].OwnBinding);
        // The same seed gives the same draws however the two threads interleave.
        Assert.Equal(results[0].Draws, results[1].Draws);
        // Both loops step 200 times, so the difference comes from tapping and settling. The equal
        // draws therefore do not depend on equal frame counts.
        Assert.NotEqual(results[0].Frames, results[1].Frames);
    }
}
