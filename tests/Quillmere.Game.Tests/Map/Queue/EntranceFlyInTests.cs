/*
 * Plays entrance fly-ins in a driven game and checks their order, spacing, landing point, text and
 * the end of the arrival process. A test builds its entrances and hands them to Arrive, which
 * lists every fly-in with EntranceFlyObjectManager before it queues and starts the process that
 * plays them. The start and landing callbacks then write Started and LandedAt on the entrance, and
 * the test lets game time pass and reads those fields back. An arrival ends only when each landing
 * has been answered with EndEntranceFlyEvent.
 */
using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Map.Queue;

namespace Quillmere.Game.Tests.Map.Queue;

public sealed class EntranceFlyInTests
{
    const string Item = "MergeEnergyBox";

    /// <summary>
    /// The node is made and added to the UI while the entrance is constructed, so the game must be
    /// running first. With answers false the landing is recorded but not acknowledged, and the test
    /// has to call EndEntranceFlyEvent itself.
    /// </summary>
    sealed class Entrance(GameDriver game, string name, int count, int priority, bool answers = true,
        bool isDouble = false)
    {
        public readonly Node Node = game.Run(() =>
        {
            var node = new Node(name) { Size = new(160) };
            GameManager.UI.Node.Add(node);
            return node;
        });

        public double? Started;
        public Vector2? LandedAt;
        public int Count => count;
        public int Priority => priority;
        public bool Answers => answers;
        public bool IsDouble => isDouble;

        /// <summary>
        /// Looked up afresh on each read: null before an item hangs under the node and again once
        /// it has left.
        /// </summary>
        public NormalEntranceFlyObject? Flying => Node.GetComponentInChildren<NormalEntranceFlyObject>();
    }

    static double Now => Runtime.Current.Time.Elapsed;

    /// <summary>A map whose entrances have listed their fly-ins, and the arrival process that plays them, queued.</summary>
    static GameDriver Arrive(GameDriver game, params Entrance[] entrances)
    {
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(0.5f);
        game.Run(() =>
        {
            var manager = EntranceFlyObjectManager.Instance!;
            foreach (var entrance in entrances)
            {
                // The loop variable is new for each pass, so each pair of callbacks writes to its
                // own entrance.
                manager.RegisterEntranceFlyEvent(Item, entrance.Count, entrance.Priority, new Vector2(-250, 0),
                    Vector2.Zero, entrance.Node, () => entrance.Started = Now, () =>
                    {
                        // The position is taken before the answer, so nothing the answer sets off
                        // can alter what is recorded.
                        entrance.LandedAt = entrance.Flying?.body.Position;
                        if (entrance.Answers) manager.EndEntranceFlyEvent();
                    }, entrance.IsDouble);
            }
            // Queued after all fly-ins are listed, so the process finds the whole list when it
            // starts.
            ProcedureExecuteProcess.RegisterProcess(ProcessType.EntranceFlyObjects, 99,
                ProcedureExecuteProcess.RegisterEntranceObjectsFlyProcess);
            GameManager.Process.ExecuteProcess();
        });
        return game;
    }

    static bool Playing(GameDriver game)
        => game.Run(() => GameManager.Process.CurrentProcessName == nameof(ProcessType.EntranceFlyObjects));

    [Fact]
    public void Fly_ins_start_a_turn_apart_highest_first_land_on_their_entrance_and_end_the_arrival_once_all_answered()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        // The expected order is late, first, second: priority 22 goes before 21, and the two equal
        // ones keep the order they were registered in.
        Entrance first = new(game, "First", 1, 21), second = new(game, "Second", 2, 21),
            late = new(game, "Late", 3, 22, answers: false);
        Arrive(game, first, second, late);
        game.WaitUntil(() => late.Started is not null, 1, "the first fly-in");
        Assert.Null(first.Started);
        var began = late.Started!.Value;
        // The one item shows no count; two and more show it after a plus sign.
        game.Wait(0.35f);
        // At 0.35 s first (due at 0.3 s) is in flight and second (due at 0.6 s) is not. The next
        // wait brings the clock to 0.65 s, when second is up too.
        Assert.False(game.Run(() => first.Flying!.flyText.Node.ActiveSelf));
        game.Wait(0.3f);
        Assert.Equal("+2", game.Run(() => second.Flying!.flyText.Text));
        Assert.True(game.Run(() => second.Flying!.flyText.Node.ActiveSelf));

        game.Wait(1.5f);
        Entrance[] order = [late, first, second];
        for (var turn = 0; turn < order.Length; turn++)
        {
            // Turns are due at 0, 0.3 and 0.6 s after the first start, with 0.02 s allowed either
            // way for the frame the start falls on.
            Assert.InRange(order[turn].Started!.Value - began, turn * 0.3 - 0.02, turn * 0.3 + 0.02);
            Assert.Equal(Vector2.Zero, order[turn].LandedAt);
            // Every item has gone back to the pool, and with it the picture it loaded.
            Assert.Null(game.Run(() => order[turn].Node.GetComponentInChildren<NormalEntranceFlyObject>()));
        }
        // All three fly-ins share this picture, so a single item that kept its reference would
        // leave the count above zero.
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount(Item));

        // An entrance that has not said its landing is over holds the arrival.
        Assert.True(Playing(game));
        // Gives the answer late withheld; the step lets the process notice it and finish.
        game.Run(() => EntranceFlyObjectManager.Instance!.EndEntranceFlyEvent()).Step();
        Assert.Equal(0, game.Run(() => GameManager.Process.Count));
        Assert.Equal(0, game.Run(() => EntranceFlyObjectManager.Instance!.Count));
        Assert.False(game.Run(() => EntranceFlyObjectManager.Instance!.isShowingFlyObjectsAnim));
    }

    [Fact]
    public void An_entrance_gone_before_its_turn_is_reported_and_the_arrival_still_ends()
    {
        // The test provokes a problem and looks for it in game.Problems, so the driver must not
        // fail on it.
        using var game = GameDriver.Start(new DriverOptions { Profile = Profile.Advanced, FailOnProblems = false });
        Entrance gone = new(game, "Gone", 1, 21), kept = new(game, "Kept", 1, 21);
        Arrive(game, gone, kept);
        // Gone was registered first at equal priority, so its turn comes before that of kept and
        // must be skipped for kept to land.
        game.Run(() => gone.Node.Destroy());
        game.Wait(2);
        Assert.Null(gone.Started);
        Assert.NotNull(kept.LandedAt);
        Assert.False(Playing(game));
        Assert.Equal(0, game.Run(() => GameManager.Process.Count));
        Assert.Contains(game.Problems, problem => problem.Contains("Fly Event is invalid"));
    }

    [Fact]
    public void Clearing_calls_every_fly_in_off_and_ends_the_arrival()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        Entrance first = new(game, "First", 1, 21), second = new(game, "Second", 1, 21);
        Arrive(game, first, second);
        // Shorter than the 0.3 s between turns, so second is still waiting when the list is
        // cleared.
        game.Wait(0.1f);
        game.Run(() => EntranceFlyObjectManager.Instance!.Clear());
        game.Wait(2);
        Assert.Null(second.Started);
        Assert.Null(first.LandedAt);
        // An item that has already left the node counts as called off, just like one that is
        // inactive.
        Assert.False(game.Run(() => first.Flying?.Node.ActiveInHierarchy ?? false));
        Assert.Equal(0, game.Run(() => GameManager.Process.Count));
    }

    [Fact]
    public void A_doubled_fly_in_shows_half_the_count_turns_it_into_the_whole_once_its_tag_lands_and_then_flies()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        var doubled = new Entrance(game, "Doubled", 6, 21, isDouble: true);
        Arrive(game, doubled);
        game.WaitUntil(() => doubled.Started is not null, 1, "the fly-in");
        var item = game.Run(() => doubled.Flying!);
        Assert.Equal("+3", game.Run(() => item.flyText.Text));
        Assert.True(game.Run(() => item.flyText.Node.ActiveSelf && !item.greenFlyText.Node.ActiveSelf));
        // The white and green texts swap within this wait: half of 6 shows as +3 first, then the
        // whole as +6.
        game.Wait(0.35f);
        Assert.Equal("+6", game.Run(() => item.greenFlyText.Text));
        Assert.True(game.Run(() => item.greenFlyText.Node.ActiveSelf && !item.flyText.Node.ActiveSelf));

        game.Wait(1.5f);
        Assert.Equal(Vector2.Zero, doubled.LandedAt);
        Assert.False(Playing(game));
        Assert.Equal(0, game.Run(() => GameManager.Process.Count));
    }
}
