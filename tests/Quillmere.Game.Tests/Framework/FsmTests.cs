/*
 * Checks the state machines that FsmManager makes, updates, destroys and pools. Walker owns a
 * machine and keeps a journal; the WalkerState classes write a line to it from each hook, so a
 * test can compare the exact order of calls. Walker.OnUpdate lets a test act from inside a state's
 * update, for instance to change state or destroy another machine. The tests get the manager from
 * FrameworkEntry while a FrameworkGame is alive, and most call Update themselves instead of
 * stepping the game.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Tests.Framework;

/// <summary>The owner of the test machines: it keeps the journal that their states write.</summary>
public sealed class Walker
{
    public List<string> Journal { get; } = [];
    /// <summary>What a state does in its update, by state name.</summary>
    public Dictionary<string, Action<WalkerState, IFsm<Walker>>> OnUpdate { get; } = [];
}

public abstract class WalkerState : FsmState<Walker>
{
    /// <summary>
    /// The short type name, used both in the journal and as the key into Walker.OnUpdate.
    /// </summary>
    string Name => GetType().Name;

    protected internal override void OnInit(IFsm<Walker> fsm) => fsm.Owner.Journal.Add($"init {Name}");
    protected internal override void OnEnter(IFsm<Walker> fsm) => fsm.Owner.Journal.Add($"enter {Name}");

    protected internal override void OnUpdate(IFsm<Walker> fsm, float elapseSeconds, float realElapseSeconds)
    {
        fsm.Owner.Journal.Add($"update {Name}");
        // The action runs after the journal line, so whatever it causes, such as leaving this
        // state, is written behind "update".
        if (fsm.Owner.OnUpdate.TryGetValue(Name, out var action)) action(this, fsm);
    }

    /// <summary>
    /// A change of state gives "leave", while the end of the whole machine gives "shut" for the
    /// state it was in.
    /// </summary>
    protected internal override void OnLeave(IFsm<Walker> fsm, bool isShutdown)
        => fsm.Owner.Journal.Add(isShutdown ? $"shut {Name}" : $"leave {Name}");

    protected internal override void OnDestroy(IFsm<Walker> fsm) => fsm.Owner.Journal.Add($"destroy {Name}");

    /// <summary>
    /// Makes ChangeState callable from the tests. The machine may be null so that this misuse can
    /// be tried too.
    /// </summary>
    public void Go<TState>(IFsm<Walker>? fsm) where TState : WalkerState => ChangeState<TState>(fsm);

    /// <summary>
    /// Unlike the generic form, this one can be given null or a type that is no state at all.
    /// </summary>
    public void Go(IFsm<Walker>? fsm, Type? type) => ChangeState(fsm, type);
}

public sealed class Idle : WalkerState;
public sealed class Walking : WalkerState;
public sealed class Running : WalkerState;
/// <summary>
/// Not given to any machine here; it stands for a proper state that a machine does not have.
/// </summary>
public sealed class Flying : WalkerState;

public class FsmTests
{
    /// <summary>
    /// In an expression inside FsmTests, Idle means this string; where a type is expected, as in
    /// new Idle() or Start&lt;Idle&gt;(), it still means the class.
    /// </summary>
    static readonly string Idle = typeof(Idle).FullName!;
    static readonly string Flying = typeof(Flying).FullName!;

    /// <summary>
    /// Makes a machine with three states but does not start it, since some tests need one without a
    /// current state. An empty name makes its full name just the owner's type. The manager is
    /// returned as its concrete class, on which the tests call Update.
    /// </summary>
    static (FsmManager Manager, Walker Owner, IFsm<Walker> Fsm) Machine(string name = "")
    {
        var manager = (FsmManager)FrameworkEntry.GetModule<IFsmManager>()!;
        var owner = new Walker();
        var fsm = manager.CreateFsm(name, owner, new Idle(), new Walking(), new Running());
        return (manager, owner, fsm);
    }

    [Fact]
    public void States_initialise_in_order_and_a_change_takes_effect_at_once_with_the_next_update_a_step_later()
    {
        using var game = new FrameworkGame();
        var (manager, owner, fsm) = Machine("legs");
        // Two changes in one update: the first target is entered and left before the second is entered.
        owner.OnUpdate["Idle"] = (state, machine) =>
        {
            state.Go<Walking>(machine);
            state.Go<Running>(machine);
        };

        fsm.Start<Idle>();
        manager.Update(0.25f, 0.5f);
        // Running was entered during the first update but is not updated until this one.
        manager.Update(0.1f, 0.1f);

        Assert.Equal(
        [
            "init Idle", "init Walking", "init Running", "enter Idle", "update Idle",
            "leave Idle", "enter Walking", "leave Walking", "enter Running", "update Running",
        ], owner.Journal);
        Assert.Equal(typeof(Running).FullName, ((FsmBase)fsm).CurrentStateName);
        // The time is 0.1 and not 0.35, because entering a state starts its time afresh.
        Assert.Equal(0.1f, fsm.CurrentStateTime);
        Assert.Equal("Quillmere.Game.Tests.Framework.Walker.legs", fsm.FullName);
        Assert.Equal((3, true, false), (fsm.FsmStateCount, fsm.IsRunning, fsm.IsDestroyed));
    }

    /// <summary>
    /// Pairs a message with the calls that must raise it. Where a row starts the machine first,
    /// that start is valid and only the last call raises.
    /// </summary>
    public static TheoryData<string, Action<IFsm<Walker>>> Misuse => new()
    {
        { "FSM is running, can not start again.", fsm => { fsm.Start<Idle>(); fsm.Start<Walking>(); } },
        { "State type is invalid.", fsm => fsm.Start(null!) },
        { "State type 'System.String' is invalid.", fsm => fsm.Start(typeof(string)) },
        {
            $"FSM 'Quillmere.Game.Tests.Framework.Walker' can not start state '{Flying}' which is not exist.",
            fsm => fsm.Start<Flying>()
        },
        { "Current state is invalid.", fsm => ((Fsm<Walker>)fsm).ChangeState<Walking>() },
        {
            $"FSM 'Quillmere.Game.Tests.Framework.Walker' can not change state to '{Flying}' which is not exist.",
            fsm => { fsm.Start<Idle>(); fsm.GetState<Idle>()!.Go<Flying>(fsm); }
        },
        { "Data name is invalid.", fsm => fsm.SetData("", 1) },
        { "Data name is invalid.", fsm => fsm.GetData(null!) },
        { "Results is invalid.", fsm => fsm.GetAllStates(null!) },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misusing_a_machine_raises_its_message(string message, Action<IFsm<Walker>> misuse)
    {
        using var game = new FrameworkGame();
        var (_, _, fsm) = Machine();

        Assert.Equal(message, Assert.Throws<FrameworkException>(() => misuse(fsm)).Message);
    }

    [Fact]
    public void Making_a_machine_refuses_a_missing_owner_or_state_and_a_second_state_or_machine_of_one_kind()
    {
        using var game = new FrameworkGame();
        var manager = FrameworkEntry.GetModule<IFsmManager>()!;
        var owner = new Walker();
        // This machine has no name, so it takes the plain Walker key that the unnamed creation
        // further down collides with. Sharing one owner object is no conflict, as only owner type
        // and name make the key.
        manager.CreateFsm(owner, new Idle());

        string Fails(Action make) => Assert.Throws<FrameworkException>(make).Message;

        Assert.Equal("FSM owner is invalid.", Fails(() => manager.CreateFsm<Walker>("a", null!, new Idle())));
        Assert.Equal("FSM states is invalid.", Fails(() => manager.CreateFsm("b", owner)));
        // A null among the states is refused with the same message as no states at all.
        Assert.Equal("FSM states is invalid.", Fails(() => manager.CreateFsm("c", owner, new Idle(), null!)));
        // States are told apart by type, so a second Idle object clashes with the first.
        Assert.Equal($"FSM 'Quillmere.Game.Tests.Framework.Walker.d' state '{Idle}' is already exist.",
            Fails(() => manager.CreateFsm("d", owner, new Idle(), new Walking(), new Idle())));
        Assert.Equal("Already exist FSM 'Quillmere.Game.Tests.Framework.Walker'.",
            Fails(() => manager.CreateFsm(owner, new Walking())));
        Assert.Equal("Owner type is invalid.", Fails(() => manager.HasFsm(null!)));
        // The cast picks the overload; a bare null would not say which one is meant.
        Assert.Equal("FSM is invalid.", Fails(() => manager.DestroyFsm((FsmBase)null!)));
        // Only the first machine was kept; the refused ones left nothing behind under their names.
        Assert.Equal(1, manager.Count);
        Assert.False(manager.HasFsm<Walker>("d"));
    }

    [Fact]
    public void Data_is_null_until_stored_and_a_value_type_needs_a_value_of_its_type()
    {
        using var game = new FrameworkGame();
        var (_, _, fsm) = Machine();

        Assert.Null(fsm.GetData("Operate"));
        Assert.Null(fsm.GetData<object[]>("Operate"));
        // Storing null is not the same as storing nothing: GetData gives null either way, but
        // HasData is true from here on.
        fsm.SetData("Operate", null);
        fsm.SetData("Level", 12);
        // A second value under the same name replaces the first, which is why 13 is read back.
        fsm.SetData("Level", 13);

        Assert.True(fsm.HasData("Operate"));
        Assert.Equal(13, fsm.GetData<int>("Level"));
        // The stored null cannot become an int and raises, whereas the object[] read above may
        // simply be null.
        Assert.Throws<InvalidCastException>(() => fsm.GetData<int>("Operate"));
        Assert.Throws<InvalidCastException>(() => fsm.GetData<string>("Level"));
        Assert.True(fsm.RemoveData("Level"));
        Assert.False(fsm.RemoveData("Level"));
        Assert.False(fsm.HasData("Level"));
    }

    [Fact]
    public void A_state_asking_for_a_change_without_a_machine_or_to_no_state_is_logged_and_nothing_changes()
    {
        using var game = new FrameworkGame();
        // No root is built in this test, so the helper that leads framework messages into game.Log
        // is set by hand.
        FrameworkLog.SetLogHelper(new LogFileHelper(game.Log));
        var (_, _, fsm) = Machine();
        fsm.Start<Idle>();
        var idle = fsm.GetState<Idle>()!;

        // The four calls match the four messages in order: no machine through either overload, no
        // target type, and a type that is not a state. They are logged and leave Idle in place,
        // unlike a change to a real state the machine lacks, which raises.
        idle.Go<Walking>(null);
        idle.Go(null, typeof(Walking));
        idle.Go(fsm, null);
        idle.Go(fsm, typeof(string));

        Assert.IsType<Idle>(fsm.CurrentState);
        Assert.Equal(
        [
            "Error   需要切换状态的状态机为空，无法切换",
            "Error   需要切换状态的状态机为空，无法切换",
            "Error   需要切换到的状态为空，无法切换",
            "Error   要切换的状态没有直接或间接实现FsmState<T>，无法切换",
        ], game.Log.Errors);
        // A valid request through the same method still works after the refused ones.
        idle.Go(fsm, typeof(Running));
        Assert.IsType<Running>(fsm.CurrentState);
    }

    [Fact]
    public void An_update_walks_the_machines_there_were_when_it_began_and_skips_those_destroyed_meanwhile()
    {
        using var game = new FrameworkGame();
        var (manager, owner, first) = Machine("first");
        var second = manager.CreateFsm("second", new Walker(), new Walking());
        IFsm<Walker>? third = null;
        // Made before the other is destroyed, so it is not that machine back from the pool.
        owner.OnUpdate["Idle"] = (_, _) =>
        {
            // Idle is updated in the second walk as well; without this guard it would try to make
            // "third" again and be refused for the duplicate name.
            if (third is not null) return;
            third = manager.CreateFsm("third", new Walker(), new Running());
            third.Start<Running>();
            manager.DestroyFsm(second);
        };
        first.Start<Idle>();
        second.Start<Walking>();
        // Read before the update that destroys the second machine, since a destroyed machine is
        // emptied and may be handed out again.
        var secondOwner = second.Owner;

        manager.Update(0.1f, 0.1f);

        // There is no "update Walking": the first machine destroyed this one before the walk
        // reached it.
        Assert.Equal(["init Walking", "enter Walking", "shut Walking", "destroy Walking"], secondOwner.Journal);
        // The third was made and started during the walk but gets its first update only in the
        // next one.
        Assert.Equal(["init Running", "enter Running"], third!.Owner.Journal);
        manager.Update(0.1f, 0.1f);
        Assert.Equal("update Running", third.Owner.Journal[^1]);
        Assert.Equal(["first", "third"], Array.ConvertAll(manager.GetAllFsms(), fsm => fsm.Name));
    }

    [Fact]
    public void Destroying_a_machine_leaves_its_state_as_a_shutdown_and_pools_it_for_the_next_one()
    {
        using var game = new FrameworkGame();
        var (manager, owner, fsm) = Machine();
        fsm.SetData("Operate", "kept");
        fsm.Start<Walking>();

        Assert.True(manager.DestroyFsm<Walker>());
        Assert.False(manager.DestroyFsm<Walker>());

        // Only the current state is shut. After that each state is destroyed in the order given at
        // creation, even those never entered.
        Assert.Equal(["shut Walking", "destroy Idle", "destroy Walking", "destroy Running"], owner.Journal[^4..]);
        // The machine has lost its states and name, and the line below shows its data gone too.
        Assert.Equal((true, false, 0, ""), (fsm.IsDestroyed, fsm.IsRunning, fsm.FsmStateCount, fsm.Name));
        Assert.Null(fsm.GetData("Operate"));
        var next = manager.CreateFsm("next", new Walker(), new Idle());
        // The same object comes back under a new name. A reference kept from before now points at
        // the new machine, and IsDestroyed is false again, so it cannot reveal that.
        Assert.Same(fsm, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void The_component_reaches_the_module_and_the_host_shutdown_ends_every_machine()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new FsmComponent());
        var (_, owner, fsm) = Machine("legs");
        fsm.Start<Idle>();

        Assert.Same(fsm, GameManager.Fsm.GetFsm<Walker>("legs"));
        Assert.True(GameManager.Fsm.HasFsm(typeof(Walker), "legs"));
        // Looking up without a name does not find a machine called "legs".
        Assert.Null(GameManager.Fsm.GetFsm<Walker>());
        // Nothing calls the manager here; stepping the game is enough to update the machine.
        game.Step();
        Assert.Equal("update Idle", owner.Journal[^1]);

        FrameworkEntry.Shutdown();

        // Running is the last of the three states, so its entry closes the journal once the
        // machine has ended.
        Assert.Equal("destroy Running", owner.Journal[^1]);
        Assert.Contains("shut Idle", owner.Journal);
    }

    [Fact]
    public void Type_name_pairs_compare_type_and_name_ordinally_and_refuse_no_type()
    {
        // A missing name counts as an empty one, so both lead to the same machine.
        Assert.Equal(new TypeNamePair(typeof(Walker), null), new TypeNamePair(typeof(Walker), ""));
        Assert.NotEqual(new TypeNamePair(typeof(Walker), "a"), new TypeNamePair(typeof(Walker), "A"));
        Assert.NotEqual(new TypeNamePair(typeof(Walker), "a"), new TypeNamePair(typeof(Idle), "a"));
        Assert.Equal("System.String.x", new TypeNamePair(typeof(string), "x").ToString());
        Assert.Equal("Type is invalid.",
            Assert.Throws<FrameworkException>(() => new TypeNamePair(null!, "x")).Message);
        // A default struct skips the constructor and its check, so the missing type is caught only
        // when the text is made.
        Assert.Equal("Type is invalid.",
            Assert.Throws<FrameworkException>(() => default(TypeNamePair).ToString()).Message);
    }
}
